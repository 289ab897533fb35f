/*
 * Counts up while the vendor's centre is inside the standing point and down while it is outside,
 * showing the count as a filling image. When full, it hides itself and calls standCallback, which
 * PlayScene sets to release the prepare phase.
 */
using Tobrel.Audio;

/// <summary>The spot where the vendor stands for three seconds to start the day.</summary>
public sealed class SellPhaseStartArea : Component
{
    public const float ReadyTimer = 3f;

    const float PopInterval = 0.1f;

    public Action? standCallback;

    internal Collider m_StandingPoint = null!;
    internal PlayScene? m_PlayScene;
    internal Image m_ProgressShow = null!;
    internal Curve m_ProgressFillCurve = null!;

    float m_Timer;
    float m_PopSoundTimer;

    protected override void Update()
    {
        if (m_PlayScene == null || GameController.Player is not { } player)
        {
            return;
        }

        // Stepping out drains rather than resets: two seconds in and one out leave one.
        m_Timer = MathF.Max(0f, m_Timer + (m_StandingPoint.Bounds.Contains(player.CenterPosition) ? Time.Delta : -Time.Delta));
        m_ProgressShow.FillAmount = m_ProgressFillCurve.Evaluate(m_Timer / ReadyTimer);
        if (m_Timer > ReadyTimer)
        {
            // Zeroed so that the next showing starts empty and no pop follows below.
            m_Timer = 0f;
            SceneObject.SetActive(false);
            standCallback?.Invoke();
        }

        if (m_Timer > 0f && Helper.StepCountdownTimer(ref m_PopSoundTimer, Time.Delta, true))
        {
            m_PopSoundTimer = PopInterval;
            var pop = AudioManager.CreateCommand("ConfettiPop", Transform.Position);
            pop.vol = 0.2f;
            // Pitch climbs with the count, reaching 1.5 halfway.
            pop.pitch = 1f + m_Timer / ReadyTimer;
            AudioManager.PlayCommand(pop);
        }
    }
}
