/*
 * Makes a graphic blink by flipping it at each beat, either through the Enabled flags of its
 * targets or through the alpha of one graphic. Enabling the component starts the blinking, and
 * Update counts down two timers: one gives the next beat, the other ends a timed run. Both act
 * through _SetState, the one place that touches the targets. Stopping or disabling forces them on,
 * so a blink cut short does not leave them hidden.
 */
namespace Tobrel.UI;

/// <summary>Switches a graphic or a renderer on and off at a steady beat.</summary>
public class BlinkingGraphics : Component
{
    /// <summary>How the targets are switched.</summary>
    public enum Method
    {
        ComponentEnable,
        Alpha,
    }

    /// <summary>What one beat does to the targets.</summary>
    public enum State
    {
        ForceOff,
        ForceOn,
        Toggle,
    }

    public Graphic? targetGraphic;
    public Renderer? targetComponent;
    public float blinkInterval = 0.5f;
    public Method useMethod;
    internal float m_AutoStopAfterSec;
    internal Graphic[] m_AdditionalLink = [];

    /// <summary>With <see cref="Method.Alpha"/>: how much of its alpha the graphic keeps on the off beat.</summary>
    internal float m_OffAlpha;

    bool m_Running;
    float m_Accumulator;
    bool m_AlphaInitOnce;
    float m_VisibleAlpha;
    float m_AutoOffTimer;

    public void Play() => PlayFor(0f);

    /// <summary>
    /// A call during a run replaces the time left, while the current beat goes on from where it
    /// was.
    /// </summary>
    public void PlayFor(float sec)
    {
        m_Running = true;
        m_AutoOffTimer = sec;
    }

    public void Stop()
    {
        m_Running = false;
        m_AutoOffTimer = 0f;
        _SetState(State.ForceOn);
    }

    protected override void OnCreate()
    {
        targetGraphic ??= SceneObject.Get<Graphic>();
        m_Accumulator = blinkInterval;
    }

    protected override void OnEnable() => PlayFor(MathF.Max(m_AutoStopAfterSec, 0f));

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        float dt = Helper.UnscaledDeltaTimeWithClamp;
        if (m_Running && Helper.StepCountdownTimer(ref m_Accumulator, dt))
        {
            m_Accumulator = blinkInterval;
            _SetState(State.Toggle);
        }

        if (Helper.StepCountdownTimer(ref m_AutoOffTimer, dt))
        {
            Stop();
        }
    }

    static bool _IsOn(State state, bool wasOn) => state == State.Toggle ? !wasOn : state == State.ForceOn;

    void _SetState(State state)
    {
        if (useMethod == Method.ComponentEnable)
        {
            // Each target flips from its own state, so two that start out opposite keep
            // alternating.
            targetGraphic?.Enabled = _IsOn(state, targetGraphic.Enabled);
            targetComponent?.Enabled = _IsOn(state, targetComponent.Enabled);
            foreach (Graphic linked in m_AdditionalLink)
            {
                linked.Enabled = _IsOn(state, linked.Enabled);
            }
        }
        else if (targetGraphic != null)
        {
            // The alpha is read before the first change, since a later reading could be the dimmed
            // value.
            if (!m_AlphaInitOnce)
            {
                m_AlphaInitOnce = true;
                m_VisibleAlpha = targetGraphic.Alpha;
            }

            float offAlpha = m_VisibleAlpha * m_OffAlpha;
            // With a visible alpha of 0.8 and m_OffAlpha at 0.25, the off beat is 0.2; as 0.2 is
            // not above 0.2, the next toggle returns to 0.8.
            targetGraphic.Alpha = _IsOn(state, targetGraphic.Alpha > offAlpha) ? m_VisibleAlpha : offAlpha;
        }
    }
}
