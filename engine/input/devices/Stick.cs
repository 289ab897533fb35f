/*
 * Stores a tilt in two axes and derives four one-sided directions from them, the reverse of Dpad,
 * where the buttons drive the axes. Push writes the axes, and the directions follow when they are
 * read.
 */
namespace Tobrel.Engine;

/// <summary>A thumb stick: two axes, and four directions that follow them.</summary>
public sealed class Stick : InputControl
{
    internal Stick(InputDevice device, string name, string displayName) : base(device, null, name, displayName, ControlKind.Stick)
    {
        X = new InputControl(device, this, "x", "X", ControlKind.Axis);
        Y = new InputControl(device, this, "y", "Y", ControlKind.Axis);
        // The axes must exist before this, because AddDirection captures the axis it is handed.
        Up = AddDirection("Up", Y, 1);
        Down = AddDirection("Down", Y, -1);
        Left = AddDirection("Left", X, -1);
        Right = AddDirection("Right", X, 1);
    }

    public InputControl X { get; }
    public InputControl Y { get; }
    public InputControl Up { get; }
    public InputControl Down { get; }
    public InputControl Left { get; }
    public InputControl Right { get; }

    /// <summary>Queues a new tilt; y is up.</summary>
    public void Push(Vec2 tilt)
    {
        X.Set(tilt.X);
        Y.Set(tilt.Y);
    }

    InputControl AddDirection(string name, InputControl axis, float sign)
    {
        // With x at -0.6, Left reads 0.6 and Right reads 0, never a negative value.
        return new InputControl(Device, this, name.ToLowerInvariant(), name, ControlKind.Button, () => MathF.Max(0, sign * axis.Value));
    }
}
