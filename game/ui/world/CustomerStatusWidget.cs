using Actor;

namespace UI;

/// <summary>The bubble over a customer: served, refusing, being begged or thinking.</summary>
public sealed class CustomerStatusWidget : Component
{
    /// <summary>How long after its last step the work still counts as heard, so that a frame without one does not flicker.</summary>
    const float HeardForSec = 0.15f;

    internal Animator m_DoneRoot = null!;
    internal UiTransform m_DenyRoot = null!;
    internal UiTransform m_BegRoot = null!;
    internal UiTransform m_ThinkingRoot = null!;
    internal Image m_BegGauge = null!;

    /// <summary>
    /// Plays "Beating" while a begun beg waits, and "Still" otherwise. A heart left standing near full was read as one that waited for
    /// his answer, and a pale one as full; a beating heart asks for more.
    /// </summary>
    internal Animator m_BegBeat = null!;

    /// <summary>
    /// The gauge's fill amount for each share of the beg done. A heart is narrow at its point and wide at its lobes, so a gauge
    /// filled by height looks full while the lobes still wait; this one fills the heart's painted area in step with the work.
    /// </summary>
    internal Curve m_GaugeByArea = Curve.Linear((0f, 0f), (1f, 1f));

    public Customer? customer;

    float m_ShownProgress;
    float m_HeardAt = float.NegativeInfinity;

    // Asked by whatever floats near the vendor, so the bubbles keep a list of themselves rather than be looked for in the scene.
    static readonly List<CustomerStatusWidget> s_Shown = [];

    protected override void OnEnable() => s_Shown.Add(this);

    protected override void OnDisable() => s_Shown.Remove(this);

    /// <summary>Whether any bubble on the screen overlaps the area, in screen units.</summary>
    public static bool AnyOverlaps(Bounds area)
    {
        foreach (var widget in s_Shown)
        {
            foreach (var bubble in (ReadOnlySpan<UiTransform>)[widget.m_DoneRoot.UiTransform, widget.m_DenyRoot, widget.m_BegRoot, widget.m_ThinkingRoot])
            {
                if (bubble.SceneObject.ActiveInHierarchy && Helper.GetRectTransformBounds(bubble).Intersects(area))
                    return true;
            }
        }

        return false;
    }

    public static bool IsAlive(Customer? customer) => customer.IsAlive() && (customer.IsAcceptingGoods || customer.IsInItemSelectionState);

    protected override void Update() => Redraw();

    internal void Redraw()
    {
        if (!customer.IsAlive())
            return;

        bool done = customer.State == Customer.BuyState.Fulfilled;
        bool justDone = done && !m_DoneRoot.SceneObject.ActiveSelf;
        m_DoneRoot.SceneObject.SetActive(done);
        if (justDone)
            m_DoneRoot.Play("Done");

        // A driver who has already heard a beg out keeps his work from then, so his heart would stand full and never answer. An empty
        // heart shows over one whom the vendor could beg from where he stands, and a begun one stays wherever he goes.
        bool begging = customer.CanBeg && !customer.IsThinking && customer.CanStillBeWonOver
            && (customer.BegProgress > 0 || Game.player?.CanBegFromHere(customer) == true);
        m_BegRoot.SceneObject.SetActive(begging);
        if (begging)
            ShowBeg(customer.BegProgress);

        m_DenyRoot.SceneObject.SetActive(customer.State == Customer.BuyState.Deny);
        m_ThinkingRoot.SceneObject.SetActive(customer.IsThinking);
    }

    /// <summary>The heart fills to the full exactly as the driver answers, and beats while the work stands still.</summary>
    void ShowBeg(float progress)
    {
        if (progress != m_ShownProgress)
        {
            m_ShownProgress = progress;
            m_HeardAt = Time.Now;
        }

        m_BegGauge.FillAmount = m_GaugeByArea.Evaluate(progress);
        m_BegBeat.Play(IsWaiting ? "Beating" : "Still");
    }

    /// <summary>Whether the driver has heard part of a beg and waits for the rest.</summary>
    internal bool IsWaiting => m_BegRoot.SceneObject.ActiveSelf && m_ShownProgress > 0f && Time.Now - m_HeardAt > HeardForSec;
}
