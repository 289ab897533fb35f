/*
 * Gathers zoom and drag amounts in two stores and pays them out over the following frames, which
 * is what smooths the movement. _OnInput and the pointer handlers only fill m_StoringWheel and
 * m_StoringDragDelta; LateUpdate drains both through _Deliver, which raises the event. Key input
 * and touch tracking are switched on in OnEnable and off in OnDisable.
 */
using Input;
using Tobrel.Input;

namespace UI;

/// <summary>Turns drags, pinches and axes over a model into smoothed drag and zoom events. What they do is up to the listener.</summary>
public partial class ModelViewController : UiComponent
{
    public const float SmoothingRatio = 4;
    public const float SmoothingConstZoom = 0.02f;
    public const float SmoothingConstDelta = 0.02f;
    const int DefaultPriority = 111;

    internal bool m_CaptureKeyInput = true;
    internal int m_CaptureKeyInputPriority;
    internal bool m_EndInputChain = true;
    internal float m_InputZoomMultiplier = 1;
    internal float m_MouseDragMultiplier = 1;
    internal float m_InputRotationMultiplier = 0.15f;

    readonly Event m_Event = new();
    Vec2 m_StoringWheel;
    Vec2 m_StoringDragDelta;
    InputFrom m_StoringDragDeltaButton;

    /// <summary>The one event object is reused, so read it during the call.</summary>
    public delegate void _OnControlEvent(Event ev);

    public event _OnControlEvent? onControlEvent;

    public enum InputFrom
    {
        MouseLeft,
        MouseRight,
        MouseMiddle,
        /// <summary>
        /// Kept apart from the values above, which OnDrag casts from a pointer button.
        /// </summary>
        KeyOrGamepad = 100,
    }

    protected virtual void OnControlEvent(Event ev) => onControlEvent?.Invoke(ev);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A priority of zero or less counts as not set.
        if (m_CaptureKeyInputPriority <= 0)
            m_CaptureKeyInputPriority = DefaultPriority;
        // Read only on enabling, so a change to the flag or the priority takes effect the next
        // time the component is enabled.
        if (m_CaptureKeyInput)
            InputService.RegisterChain(m_CaptureKeyInputPriority, _OnInput);
        Devices.Touchscreen.TracksTouches = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputService.UnregisterChain(_OnInput);
        Devices.Touchscreen.TracksTouches = false;
    }

    protected override void LateUpdate()
    {
        _Deliver(Event.Type.MouseWheel, ref m_StoringWheel, SmoothingConstZoom);
        _Deliver(Event.Type.DragDelta, ref m_StoringDragDelta, SmoothingConstDelta);
    }

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        float zoom = input.GetInputAsAxis(ActionCode.infoVertical) + (m_PointerIn ? input.GetInputAsAxis(ActionCode.infoVerticalWheel) : 0);
        float turn = input.GetInputAsAxis(ActionCode.infoHorizontal);
        // Multiplied by the frame time, so an axis held at 1 for half a second adds 0.5 at any
        // frame rate.
        m_StoringWheel.Y += zoom * m_InputZoomMultiplier * deltaTime;
        if (turn != 0)
            _StoreDrag(new Vec2(turn * m_InputRotationMultiplier * deltaTime, 0), InputFrom.KeyOrGamepad);
        // An idle frame leaves the chain open for the handlers after this one.
        if (m_EndInputChain && (zoom != 0 || turn != 0))
            sc.EndInputChain();
    }

    void _StoreDrag(Vec2 amount, InputFrom source)
    {
        // An event names one source, so amounts from two sources must not be mixed. If 0.3 is left
        // from the left button and the right one adds 0.1, the store becomes 0.1, not 0.4.
        m_StoringDragDelta = source == m_StoringDragDeltaButton ? m_StoringDragDelta + amount : amount;
        m_StoringDragDeltaButton = source;
    }

    /// <summary>Hands out a part of what is stored, in proportion to its size.</summary>
    void _Deliver(Event.Type type, ref Vec2 stored, float leastSpeed)
    {
        if (stored == Vec2.Zero)
            return;
        var (length, direction) = (stored.Length(), stored.Normalized);
        // With 1 stored and a frame of 0.02 seconds, the step is 0.02 * (1 * 4 + 0.02) = 0.0804.
        // The constant term makes the store run out; a pure proportion would only shrink it.
        float step = Helper.UnscaledDeltaTimeWithClamp * (length * SmoothingRatio + leastSpeed);
        (m_Event.type, m_Event.delta) = (type, direction * step);
        // On a wheel event the button is left over from an earlier drag and means nothing.
        if (type == Event.Type.DragDelta)
            m_Event.button = m_StoringDragDeltaButton;
        OnControlEvent(m_Event);
        // The last step can be longer than what is stored, so the rest is held at zero instead of
        // turning back.
        stored = direction * MathF.Max(0, length - step);
    }

    public sealed class Event
    {
        public Type type;
        public Vec2 delta;
        public InputFrom button;

        public enum Type
        {
            DragDelta,
            MouseWheel,
        }
    }
}
