/*
 * Shows one resource as a number, either watched every frame or set through SetValue.
 * AddOffsetForFlyingResource raises a debt on the enabled counters of a currency, and Update shows
 * the real value minus that debt. Each landing lowers the debt and restarts a short timer; when it
 * runs out, the rest of the debt is dropped.
 */
namespace UI;

/// <summary>A HUD counter. It holds back what is still in the air, so that it rises as the icons land.</summary>
public sealed class HudResource : Component
{
    const float ReleaseAfterLandingSec = 0.2f;

    static readonly List<HudResource> s_Instances = [];

    internal Game.Currency m_ResourceType;
    internal Label m_Text = null!;
    internal bool m_AutoMonitor;
    internal bool m_AddIcon;
    internal Animator? m_JumpAnimator;

    int m_CurrentValue;
    int m_LastValue = -1;
    bool m_FirstUpdateNoJump = true;
    /// <summary>
    /// The amount still in the air: with 50 owned and 10 flying the counter shows 40, then 45 once
    /// an icon worth 5 lands.
    /// </summary>
    int m_MinusFlyingOffset;
    float m_FlyingOffsetCancelTimer;
    FlyingItemReceiver? m_FlyingReceiver;

    int RunValue => m_ResourceType switch
    {
        Game.Currency.Intelligence => GameController.Intelligence,
        Game.Currency.Exp => GameController.Exp,
        Game.Currency.Stress => GameController.Stress,
        _ => GameController.Money,
    };

    public static void AddOffsetForFlyingResource(Game.Currency currency, int amount)
    {
        foreach (var counter in s_Instances)
        {
            if (counter.m_ResourceType == currency)
                counter.m_MinusFlyingOffset = Math.Max(0, counter.m_MinusFlyingOffset + amount);
        }
    }

    public void SetValue(int v)
    {
        m_CurrentValue = v;
        m_Text.Text = m_AddIcon ? GameHelper.PrintResource(m_ResourceType, m_CurrentValue) : GameHelper.PrintScore(m_CurrentValue);
        // The first value appears without a jump, since nothing was gained at that moment.
        if (!m_FirstUpdateNoJump)
            m_JumpAnimator?.SetTrigger("Jump");
        m_FirstUpdateNoJump = false;
    }

    protected override void OnCreate()
    {
        m_FlyingReceiver = Get<FlyingItemReceiver>();
        m_FlyingReceiver?.onReceived += _OnReceived;
    }

    protected override void OnEnable() => s_Instances.Add(this);

    protected override void OnDisable() => s_Instances.Remove(this);

    protected override void Update()
    {
        // A debt of exactly 1 equals the initial last value, and must be shown all the same.
        int target = RunValue - m_MinusFlyingOffset;
        if (m_AutoMonitor && (target != m_LastValue || m_FirstUpdateNoJump))
            SetValue(m_LastValue = target);

        // Without this, a debt larger than what lands would hold the counter low. The timer starts
        // on a landing, so icons still on their first flight do not set it off.
        if (Helper.StepCountdownTimer(ref m_FlyingOffsetCancelTimer, Time.Delta))
            m_MinusFlyingOffset = 0;
    }

    void _OnReceived(Game.Currency currency, int amount)
    {
        if (currency != m_ResourceType || m_MinusFlyingOffset <= 0)
            return;
        m_MinusFlyingOffset = Math.Max(0, m_MinusFlyingOffset - amount);
        m_FlyingOffsetCancelTimer = ReleaseAfterLandingSec;
    }
}
