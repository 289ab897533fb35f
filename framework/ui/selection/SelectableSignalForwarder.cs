namespace Tobrel.UI.SV2;

/// <summary>A button that passes every signal, and its own clicks as Decide, to its group.</summary>
public class SelectableSignalForwarder : SelectableButton
{
    readonly Walker.WalkEvent m_InternalWalkEvent = new();

    public override void OnUIControl(Walker.WalkEvent sc) => GetParentGroup()?.OnUIControl(sc);

    protected override void OnClick()
    {
        m_InternalWalkEvent.signal = Walker.Control.Decide;
        m_InternalWalkEvent.wr = Walker.WalkResult.Unused;
        OnUIControl(m_InternalWalkEvent);
    }
}
