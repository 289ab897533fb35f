/*
 * Shows a bar for the interactable given to SetTarget. Each frame Update decides whether the bar
 * is visible, fills it and applies the sway. Shake only sets m_ShakeTimer, which Update counts
 * down and turns into a sideways offset.
 */
using Actor;

namespace UI;

/// <summary>How far the work on an interactable, or the pause after it, has come. A press that comes meanwhile shakes it.</summary>
public sealed class InteractProgressWidget : Component
{
    const float InstantSec = 0.1f;
    const float ShakeSec = 0.4f;
    const float ShakePixels = 10f;

    internal UiTransform m_DrawRoot = null!;
    internal Image m_BarFg = null!;

    Interactable? m_Target;
    float m_ShakeTimer;

    public void SetTarget(Interactable? interactable) => m_Target = interactable;

    protected override void OnEnable() => PlayerActor.onPressWhileBusy += Shake;

    protected override void OnDisable() => PlayerActor.onPressWhileBusy -= Shake;

    protected override void Update()
    {
        if (!m_Target.IsAlive())
            return;
        // Work of 0.1 seconds or less gets no bar, but a freeze does whatever the work's length,
        // and its progress is the one shown.
        bool shown = m_Target.HasFreezeTimer || (m_Target.interactTime > InstantSec && m_Target.InteractProgress > 0);
        m_DrawRoot.SceneObject.SetActive(shown);
        if (shown)
            m_BarFg.FillAmount = m_Target.HasFreezeTimer ? m_Target.InteractFreezeProgress : m_Target.InteractProgress;

        Helper.StepCountdownTimer(ref m_ShakeTimer, Time.UnscaledDelta, false);
        // The swing fades with the timer: with 0.2 seconds left it reaches at most 5 pixels to
        // either side, and a timer of zero gives X 0.
        var sway = MathF.Sin(m_ShakeTimer * 70f) * ShakePixels * (m_ShakeTimer / ShakeSec);
        m_DrawRoot.AnchoredPosition = m_DrawRoot.AnchoredPosition with { X = sway };
    }

    void Shake(Interactable? busy)
    {
        // Every enabled bar hears the press, so each checks that it is its own target's.
        if (busy != null && busy == m_Target)
            m_ShakeTimer = ShakeSec;
    }
}
