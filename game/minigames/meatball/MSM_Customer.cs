/// <summary>The picture of one customer at the meatball stall, with the order balloon and the patience bar.</summary>
public sealed class MSM_Customer : SlidingNode
{
    internal Image m_CustomerSprite = null!;
    internal SceneObject m_OrderRoot = null!;
    internal SceneObject m_OrderCompleted = null!;
    internal SceneObject m_PatienceRoot = null!;
    internal Image[] m_OrderNodes = [];
    internal Image m_Patience = null!;
    internal Image m_PatienceGreen = null!;
    internal Image m_PatienceYellow = null!;
    internal Image m_PatienceRed = null!;
    internal Transform m_BalloonRoot = null!;
    internal Transform m_BalloonTrackPoint = null!;

    /// <summary>If set, the balloon moves there, so that it is drawn in front of the counter and the other customers.</summary>
    internal Transform? m_BalloonOverrideLayer;
    internal Sprite[] m_CustomerSpriteList = [];

    MeatballStallMinigame m_Parent = null!;
    MeatballStallMinigame.Customer m_Data = null!;

    public void SetData(MeatballStallMinigame parent, MeatballStallMinigame.Customer customer)
    {
        m_Parent = parent;
        m_Data = customer;
        m_OrderRoot.SetActive(true);
        m_OrderCompleted.SetActive(false);
        m_PatienceRoot.SetActive(true);
        NotifyItemChanged();
        if (m_BalloonOverrideLayer != null)
            m_BalloonRoot.SetParent(m_BalloonOverrideLayer, keepWorld: true);
        m_CustomerSprite.Sprite = m_CustomerSpriteList[FixedRandomTable.GetNextInt(m_CustomerSpriteList.Length)];
    }

    public void NotifyItemChanged()
    {
        for (int i = 0; i < m_OrderNodes.Length; i++)
        {
            bool isWanted = i < m_Data.wantItem.Count;
            m_OrderNodes[i].SceneObject.SetActive(isWanted);
            if (isWanted)
                m_OrderNodes[i].Sprite = m_Parent.GetSpriteForFood(m_Data.wantItem[i]);
        }
    }

    public void NotifyDone()
    {
        m_OrderCompleted.SetActive(m_Data.done);
        m_OrderRoot.SetActive(false);
        m_PatienceRoot.SetActive(false);
    }

    protected override void Update()
    {
        base.Update();
        float ratio = m_Data.PatienceRatio;
        m_Patience.FillAmount = ratio;
        m_PatienceGreen.Enabled = ratio > MeatballStallMinigame.Customer.PatientAbove;
        m_PatienceRed.Enabled = ratio <= MeatballStallMinigame.Customer.RestlessAbove;
        m_PatienceYellow.Enabled = !m_PatienceGreen.Enabled && !m_PatienceRed.Enabled;
        if (m_BalloonOverrideLayer != null)
            m_BalloonRoot.Position = m_BalloonTrackPoint.Position;
    }

    protected override void OnDestroy()
    {
        if (m_BalloonOverrideLayer != null && m_BalloonRoot.IsAlive())
            Helper.DestroyObject(m_BalloonRoot.SceneObject);
    }
}
