using Tobrel.Input;

namespace Tobrel.UI.SV2;

/// <summary>A plain selectable rectangle, which the pointer selects by entering it.</summary>
public class SelectableRect : SelectableV2, IPointerEnterHandler
{
    /// <summary>The rectangle can be clicked but never keeps the selection.</summary>
    internal bool m_DoNotStayHighlight;

    public bool allowsHighlight
    {
        get => !m_DoNotStayHighlight;
        set => m_DoNotStayHighlight = !value;
    }

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        // A widget that slides under a resting pointer must not steal the selection from the keys.
        bool resting = lastMoveMethod == MoveMethod.UiMove && !WInput.IsMouseMovedFromLastFrame(WInput.mousePosition);
        if (resting || eventData.Position == Vec2.Zero)
        {
            return;
        }

        lastMoveMethod = MoveMethod.Pointer;
        if (allowsHighlight)
        {
            Select();
        }
    }

    protected override SelectableV2? OnWillSelect(CursorMoveInfo cmi)
    {
        if (allowsHighlight)
        {
            return base.OnWillSelect(cmi);
        }

        if (Walker.IsDirectional(cmi.walkDir))
        {
            Log.Error($"BugCheck: Attempt to walk {cmi.walkDir} into m_DoNotStayHighlight rect {Name}. Check your UI structure!", this);
        }
        return null;
    }
}
