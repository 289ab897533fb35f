/*
 * Refills a countdown at each opening, runs it down in the dialog's update and drops every action
 * that arrives before it reaches zero.
 */
namespace UI;

/// <summary>A message box that cannot be answered until a lead-in time has run out.</summary>
public class MessageBoxPopupWithTime : MessageBoxPopup
{
    internal Image? m_TimerFillImage;
    internal float m_LeadInTime = 5f;

    float m_LeadInTimer;

    protected override void OnOpen()
    {
        m_LeadInTimer = m_LeadInTime;
        base.OnOpen();
    }

    protected override void OnDialogUpdate()
    {
        base.OnDialogUpdate();
        // Unscaled time keeps the countdown running while the game's time scale is 0.
        Helper.StepCountdownTimer(ref m_LeadInTimer, Time.UnscaledDelta);
        // Without a lead-in there is no ratio to show, and actions pass from the start.
        if (m_LeadInTime > 0f)
        {
            m_TimerFillImage?.FillAmount = Helper.MakeRatioValue(m_LeadInTimer, m_LeadInTime);
        }
    }

    public override void OnAction(string action)
    {
        if (m_LeadInTimer <= 0f)
        {
            base.OnAction(action);
        }
    }
}
