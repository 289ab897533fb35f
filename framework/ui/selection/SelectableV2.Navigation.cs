/*
 * Answers where a walk leads from a widget and whether a side lets it through.
 * FindNextSelectableOnSide checks the side being left before it asks the overridable
 * OnFindSelectableOnSide, so a closed side also stops the search by position that
 * SelectableV2Group adds. The side being entered is checked later, when OnWillSelect asks the
 * neighbour to take the selection.
 */
namespace Tobrel.UI.SV2;

// A widget's neighbours, and the sides through which a walk may pass.
public partial class SelectableV2
{
    /// <summary>
    /// The getter hands out a copy of a struct, so a change to one link must be made on the copy
    /// and assigned back whole.
    /// </summary>
    public Navigation navigation
    {
        get => m_Navigation;
        set => m_Navigation = value;
    }

    public SelectableV2? FindNextSelectableOnSide(CursorMoveInfo cmi)
    {
        return CanMoveOutByDirection(cmi.walkDir) ? OnFindSelectableOnSide(cmi) : null;
    }

    /// <summary>
    /// A signal that is no direction maps to None and so passes. OnUIControl rejects a walk at a
    /// closed side, but hands such other signals to the parent.
    /// </summary>
    public bool CanMoveOutByDirection(Walker.Control c) => (m_Navigation.forbidFlags & WalkerControlToDirectionFlag(c)) == 0;

    protected static Navigation.DirFlag WalkerControlToDirectionFlag(Walker.Control c) => c switch
    {
        Walker.Control.Up => Navigation.DirFlag.Up,
        Walker.Control.Down => Navigation.DirFlag.Down,
        Walker.Control.Left => Navigation.DirFlag.Left,
        Walker.Control.Right => Navigation.DirFlag.Right,
        _ => Navigation.DirFlag.None,
    };

    protected virtual SelectableV2? OnFindSelectableOnSide(CursorMoveInfo? cmi)
    {
        var link = cmi?.walkDir switch
        {
            Walker.Control.Up => m_Navigation.selectOnUp,
            Walker.Control.Down => m_Navigation.selectOnDown,
            Walker.Control.Left => m_Navigation.selectOnLeft,
            Walker.Control.Right => m_Navigation.selectOnRight,
            _ => null,
        };
        // A destroyed neighbour counts as none, which lets a group go on to its search by
        // position.
        return link.IsAlive() ? link : null;
    }

    /// <summary>
    /// Takes the side being entered, not the walk's direction: a walk Right enters through Left.
    /// With Left in forbidFlags and Up in inboundForbidFlags under the override, entering by either
    /// fails, while leaving by Up still works.
    /// </summary>
    bool CanMoveInByDirection(Walker.Control c)
    {
        bool closedInbound = m_Navigation.overrideInboundForbid && (m_Navigation.inboundForbidFlags & WalkerControlToDirectionFlag(c)) != 0;
        return !closedInbound && CanMoveOutByDirection(c);
    }

    /// <summary>A widget's links to its neighbours and its closed sides.</summary>
    public struct Navigation
    {
        /// <summary>Sides through which a walk may neither leave nor enter.</summary>
        public DirFlag forbidFlags;

        public SelectableV2? selectOnUp;
        public SelectableV2? selectOnDown;
        public SelectableV2? selectOnLeft;
        public SelectableV2? selectOnRight;
        public bool overrideInboundForbid;

        /// <summary>Further sides closed for entering, when <see cref="overrideInboundForbid"/> is set.</summary>
        public DirFlag inboundForbidFlags;

        /// <summary>Sides of a widget.</summary>
        [Flags]
        public enum DirFlag
        {
            None = 0,
            Up = 1,
            Down = 2,
            Left = 4,
            Right = 8,
            All = 15,
        }

        public readonly bool IsForbidUp => (forbidFlags & DirFlag.Up) != 0;
        public readonly bool IsForbidDown => (forbidFlags & DirFlag.Down) != 0;
        public readonly bool IsForbidLeft => (forbidFlags & DirFlag.Left) != 0;
        public readonly bool IsForbidRight => (forbidFlags & DirFlag.Right) != 0;
        /// <summary>
        /// Needs all four bits: Up, Down and Left together give 7, not 15.
        /// </summary>
        public readonly bool IsForbidAll => (forbidFlags & DirFlag.All) == DirFlag.All;
    }
}
