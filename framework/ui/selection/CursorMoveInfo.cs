/*
 * Carries one step of the selection from the widget it leaves to the search for the next;
 * SetAsDepartFrom fills the three fields together, and both direction properties follow walkDir.
 */
namespace Tobrel.UI.SV2;

/// <summary>One move of the selection: its direction and where it set out from.</summary>
public sealed class CursorMoveInfo
{
    public Walker.Control walkDir;
    public SelectableV2? sourceWidget;
    public Vec2 sourceExitPoint;

    public CursorMoveInfo()
    {
    }

    public CursorMoveInfo(CursorMoveInfo other)
    {
        walkDir = other.walkDir;
        sourceWidget = other.sourceWidget;
        sourceExitPoint = other.sourceExitPoint;
    }

    public Vec2 ExitDirection => Walker.GetDirectionVector(walkDir);
    /// <summary>
    /// For a walk to the Right this is the vector of Left, the side on which the next widget is
    /// entered.
    /// </summary>
    public Vec2 ReceivingDirection => Walker.GetDirectionVector(Walker.GetOppositeWalkControl(walkDir));

    public void SetAsDepartFrom(SelectableV2 source, Walker.Control dir)
    {
        var point = source.GetDepartPointOnWalkDirection(dir);
        sourceWidget = source;
        walkDir = dir;
        sourceExitPoint = new Vec2(point.X, point.Y);
    }
}
