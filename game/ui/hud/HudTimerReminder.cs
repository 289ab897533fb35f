/*
 * Shows the time once 30 seconds or less remain and the game is not paused. The first such frame
 * plays a chime, and later drops to a lower whole second play a tick; the state does not go back
 * to Normal, so the chime sounds once.
 */
using Tobrel.Audio;

namespace UI;

/// <summary>Counts the day's last half minute down, in sight and in sound.</summary>
public sealed class HudTimerReminder : Component
{
    const float ReminderSec = 30;

    internal Label m_TimerText = null!;

    TimerSignal m_TimerSignalState;
    float m_LastTimer;

    public enum TimerSignal
    {
        Normal,
        Last30,
    }

    protected override void Start() => m_TimerSignalState = TimerSignal.Normal;

    protected override void Update()
    {
        float remaining = GameController.TimeOfDayRemain;
        bool shown = remaining <= ReminderSec && !GameController.Pause;
        m_TimerText.SceneObject.SetActive(shown);
        if (!shown)
            return;

        if (m_TimerSignalState == TimerSignal.Normal || (int)remaining != (int)m_LastTimer)
            m_TimerText.Text = GameHelper.PrintTimeMMSS(remaining);

        if (m_TimerSignalState == TimerSignal.Normal)
        {
            m_TimerSignalState = TimerSignal.Last30;
            AudioManager.Play2D("Ding3");
        }
        else if ((int)remaining < (int)m_LastTimer)
        {
            AudioManager.Play2D("TimerTicking");
        }
        // Kept for the next frame's comparison: going from 12.1 to 11.9 turns 12 into 11 and
        // ticks.
        m_LastTimer = remaining;
    }
}
