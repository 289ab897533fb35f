using Tobrel.UI;

/// <summary>One place on the grill. A click flips its skewer when the first side is done, and after that selects it for serving.</summary>
public sealed class MSM_OvenSlot : SelectableButton
{
    /// <summary>The grace after the first side is done; the second side gets twice as long.</summary>
    public const float BurnStartDelay = 3f;
    public const float BurnProgressRate = 0.3f;

    const float FirstSide = 0.5f;

    internal Image m_FoodSprite = null!;

    /// <summary>Stands in for the food while it is given away or burns, when the slot is already free again.</summary>
    internal Image m_FoodSpriteAnim = null!;
    internal SceneObject m_ProgressRoot = null!;
    internal Image m_GoodProgress = null!;
    internal Image m_BadProgress = null!;
    internal Image m_PotentialProgress = null!;
    internal SceneObject m_FlipClue = null!;
    internal SceneObject m_ReadyClue = null!;
    internal SceneObject m_SelectClue = null!;
    internal Animator m_FoodAnimator = null!;
    internal UiParticles m_SmokeParticle = null!;

    MeatballStallMinigame m_Parent = null!;
    int m_FlipCount;
    bool m_NeedFlip;
    float m_BurnStartDelay;
    float m_RunnableProgress;
    float m_TimerPerSide;

    public string? CurrentFood { get; private set; }

    /// <summary>0.5 when the first side is done, 1 when both are.</summary>
    public float GoodProgress { get; private set; }

    /// <summary>The food burns when this overtakes the cooking.</summary>
    public float BadProgress { get; private set; }

    public bool IsEmpty => CurrentFood == null;

    public bool IsDone => GoodProgress >= 1;

    public bool IsBurnt => GoodProgress > 0.45f && GoodProgress < BadProgress;

    public void SetParent(MeatballStallMinigame parent) => m_Parent = parent;

    public void SetFood(string id, float timePerSide)
    {
        CurrentFood = id;
        GoodProgress = 0;
        BadProgress = 0;
        m_FlipCount = 0;
        m_RunnableProgress = FirstSide;
        m_NeedFlip = false;
        m_BurnStartDelay = BurnStartDelay;
        m_TimerPerSide = timePerSide;
        m_FoodSprite.Sprite = m_Parent.GetSpriteForFood(id);
        _UpdatePicture();
        m_FoodAnimator.SetTrigger("place");
        m_SmokeParticle.Play();
    }

    public void UpdateFood(float dt)
    {
        if (IsEmpty)
            return;

        float step = dt / m_TimerPerSide;
        if (GoodProgress < m_RunnableProgress)
        {
            GoodProgress += step;
        }
        else
        {
            GoodProgress = m_RunnableProgress;
            m_NeedFlip = m_FlipCount == 0;
            if (Helper.StepCountdownTimer(ref m_BurnStartDelay, dt, checkNegative: true))
                BadProgress += step * BurnProgressRate;
        }

        if (IsBurnt)
            m_Parent.NotifyFoodBurnt(this);
    }

    public void Flip()
    {
        if (m_NeedFlip)
        {
            m_NeedFlip = false;
            m_FlipCount++;
            m_BurnStartDelay = BurnStartDelay * 2;
            m_RunnableProgress = 1;
            m_FoodAnimator.SetTrigger("flip");
        }
        else if (m_RunnableProgress == 1)
        {
            m_Parent.NotifyOvenSlotSelected(this);
        }
    }

    public void Clear()
    {
        CurrentFood = null;
        m_RunnableProgress = 0;
        GoodProgress = 0;
        BadProgress = 0;

        // Or a slot whose food burnt unflipped could be flipped, and then selected, while empty.
        m_NeedFlip = false;
        _UpdatePicture();
        m_SmokeParticle.Stop();
    }

    public void PlayGiveToCustomer() => _Release("give");

    public void EjectBurntFood() => _Release("burn");

    public void NotifySelecting(bool select) => m_SelectClue.SetActive(select);

    protected override void OnCreate()
    {
        base.OnCreate();
        Clear();
    }

    protected override void Update() => _UpdatePicture();

    protected override void OnClick()
    {
        base.OnClick();
        Flip();
    }

    void _Release(string trigger)
    {
        m_FoodSpriteAnim.Sprite = m_FoodSprite.Sprite;
        m_FoodAnimator.SetTrigger(trigger);
        Clear();
    }

    void _UpdatePicture()
    {
        m_FoodSprite.Enabled = !IsEmpty;
        m_FlipClue.SetActive(m_NeedFlip);
        m_ReadyClue.SetActive(IsDone);
        m_ProgressRoot.SetActive(GoodProgress > 0);
        m_GoodProgress.FillAmount = GoodProgress;
        m_BadProgress.FillAmount = BadProgress;
        m_PotentialProgress.FillAmount = m_RunnableProgress;
        if (IsEmpty)
            NotifySelecting(false);
    }
}
