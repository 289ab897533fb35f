using Tobrel.UI.SV2;

// Once every action is spent, the selection waits on the way to the next week.
public sealed partial class InterDayScene
{
    internal SelectableV2 m_NextWeekButton = null!;

    /// <summary>Set when the screen opens and after each activity; the story clears it when it names the next step itself.</summary>
    bool m_LeadToNextWeek = true;

    /// <summary>
    /// Down from the side bar's last button finds nothing straight below it, since the foot's button lies far to the right; the eye
    /// still goes on down to the foot, so the walk does too.
    /// </summary>
    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (sc.Is(Walker.Control.Down, allowsRepeat: true) && IsShowing && _IsAboveTheFoot(SelectableV2.currentSelected))
        {
            m_NextWeekButton.Select();
            sc.Consume();
            return;
        }

        base.OnUIControl(sc);
    }

    bool _IsAboveTheFoot(SelectableV2? widget) =>
        widget.IsAlive() && widget != m_NextWeekButton && widget.Transform.IsChildNodeOf(Transform)
        && Helper.GetRectTransformBounds(widget.UiTransform).Min.Y > Helper.GetRectTransformBounds(m_NextWeekButton.UiTransform).Max.Y;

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
