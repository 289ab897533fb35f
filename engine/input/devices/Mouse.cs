namespace Tobrel.Engine;

/// <summary>The mouse. Positions are pixels from the bottom left of the screen.</summary>
public sealed class Mouse : InputDevice
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelNotch = 120;

    readonly InputControl[] m_Buttons;
    readonly InputControl m_ScrollX;
    readonly InputControl m_ScrollY;

    internal Mouse() : base("Mouse", "Mouse", "Mouse")
    {
        m_Buttons =
        [
            AddButton("leftButton", "Left Button"),
            AddButton("rightButton", "Right Button"),
            AddButton("middleButton", "Middle Button"),
            AddButton("backButton", "Back Button"),
            AddButton("forwardButton", "Forward Button"),
        ];
        var scroll = new InputControl(this, null, "scroll", "Scroll", ControlKind.Vector);
        m_ScrollX = new InputControl(this, scroll, "x", "Left/Right", ControlKind.Axis);
        m_ScrollY = new InputControl(this, scroll, "y", "Up/Down", ControlKind.Axis);
    }

    public InputControl Left => m_Buttons[0];
    public InputControl Right => m_Buttons[1];
    public InputControl Middle => m_Buttons[2];
    public InputControl Back => m_Buttons[3];
    public InputControl Forward => m_Buttons[4];

    public Vec2 Position { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vec2 Delta { get; private set; }

    /// <summary>How far the wheel turned in this frame; away from the player is positive y.</summary>
    public Vec2 Scroll => new(m_ScrollX.Value, m_ScrollY.Value);

    /// <summary>Button 0 is the left one, 1 the right and 2 the middle.</summary>
    public InputControl Button(int index) => m_Buttons[index];

    /// <summary>Queues a move of the pointer.</summary>
    public void MoveTo(Vec2 position) => Devices.Queue(new InputEvent(this, InputEventKind.Move, Value: position));

    /// <summary>Queues a turn of the wheel, in notches.</summary>
    public void Roll(float notches, float sideways = 0)
    {
        Devices.Queue(new InputEvent(this, InputEventKind.Scroll, Value: new Vec2(sideways, notches) * WheelNotch));
    }

    internal override bool HasLayout(ReadOnlySpan<char> layout) => base.HasLayout(layout) || layout is "Pointer";

    internal override void BeginFrame()
    {
        m_ScrollX.Store(0);
        m_ScrollY.Store(0);
        Delta = Vec2.Zero;
        base.BeginFrame();
    }

    internal override bool MustWait(in InputEvent next)
    {
        // A press or release must be seen where it happened, not where the pointer went afterwards.
        return next.Kind == InputEventKind.Move
            ? Array.Exists(m_Buttons, static button => button.WasPressed || button.WasReleased)
            : base.MustWait(next);
    }

    internal override void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Move:
                Delta += next.Value - Position;
                Position = next.Value;
                break;
            case InputEventKind.Scroll:
                m_ScrollX.Store(m_ScrollX.Value + next.Value.X);
                m_ScrollY.Store(m_ScrollY.Value + next.Value.Y);
                break;
            default:
                base.Apply(next);
                break;
        }
    }
}
