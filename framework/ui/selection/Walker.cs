/*
 * Turns a navigation signal into one call on the currently selected widget and reports whether
 * anything took it. Walk fills a shared WalkEvent, hands it to the widget's OnUIControl, and
 * returns the result that Consume or Reject left in it. The same event object serves each call, so
 * a handler must read what it needs before it returns and not keep the reference.
 */
namespace Tobrel.UI.SV2;

/// <summary>Hands navigation signals to the selected widget.</summary>
public static class Walker
{
    static readonly WalkEvent s_WalkEvent = new();

    /// <summary>A navigation signal.</summary>
    public enum Control
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
        Decide = 5,
        Cancel = 6,
        RestoreSelection = 50,
        Custom = 100,
    }

    /// <summary>What became of a signal.</summary>
    public enum WalkResult
    {
        Unused,
        Consumed,
        Rejected,
    }

    public static WalkResult Walk(Control c, int userData = 0, bool isRepeat = false)
    {
        var selected = SelectableV2.currentSelected;
        if (!selected.IsAlive())
        {
            return WalkResult.Unused;
        }

        s_WalkEvent.signal = c;
        s_WalkEvent.isRepeat = isRepeat;
        s_WalkEvent.userData = userData;
        // The object still holds the last outcome; a leftover Consumed would make Is answer false
        // for the new signal.
        s_WalkEvent.wr = WalkResult.Unused;
        s_WalkEvent.cursorMove.SetAsDepartFrom(selected, c);
        selected.OnUIControl(s_WalkEvent);
        return s_WalkEvent.wr;
    }

    public static Control GetOppositeWalkControl(Control c) => c switch
    {
        Control.Up => Control.Down,
        Control.Down => Control.Up,
        Control.Left => Control.Right,
        Control.Right => Control.Left,
        _ => c,
    };

    /// <summary>
    /// Relies on the four directions being numbered 1 to 4 in one block, with the other signals
    /// outside it.
    /// </summary>
    public static bool IsDirectional(Control c) => c is >= Control.Up and <= Control.Right;

    public static Vec2 GetDirectionVector(Control c) => c switch
    {
        Control.Up => new Vec2(0, 1),
        Control.Down => new Vec2(0, -1),
        Control.Left => new Vec2(-1, 0),
        Control.Right => new Vec2(1, 0),
        _ => Vec2.Zero,
    };

    /// <summary>A signal on its way from the selected widget up through its parents.</summary>
    public sealed class WalkEvent
    {
        public Control signal;
        public bool isRepeat;
        public int userData;
        public WalkResult wr;
        public readonly CursorMoveInfo cursorMove = new();

        public bool IsEnded => wr != WalkResult.Unused;

        /// <summary>
        /// False once the event has ended, so a handler further up cannot act on a signal already
        /// taken. A repeat matches only if the caller allows it.
        /// </summary>
        public bool Is(Control c, bool allowsRepeat = false) => !IsEnded && signal == c && (allowsRepeat || !isRepeat);

        public bool IsCustomMove(int withUserData, bool allowsRepeat = false)
        {
            return Is(Control.Custom, allowsRepeat) && userData == withUserData;
        }

        /// <summary>
        /// Keeps an earlier Rejected, whereas Reject overwrites an earlier Consumed.
        /// </summary>
        public void Consume()
        {
            if (!IsEnded)
            {
                wr = WalkResult.Consumed;
            }
        }

        public void Reject() => wr = WalkResult.Rejected;
    }
}
