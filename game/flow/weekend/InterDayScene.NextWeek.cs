using Tobrel.UI.SV2;

// Once every action is spent, the selection waits on the way to the next week.
public sealed partial class InterDayScene
{
    internal SelectableV2 m_NextWeekButton = null!;

    /// <summary>Set when the screen opens and after each activity; the story clears it when it names the next step itself.</summary>
    bool m_LeadToNextWeek = true;

    /// <summary>Acts once the selection is back on the cards, that is once every dialog and message has handed it back.</summary>
    void _LeadToNextWeek()
    {
        if (!m_LeadToNextWeek || SelectableV2.currentSelected is not InterDayActionButton)
        {
            return;
        }

        m_LeadToNextWeek = false;
        if (GameController.InterDayTurnLeft <= 0)
        {
            m_NextWeekButton.Select();
        }
    }
}
