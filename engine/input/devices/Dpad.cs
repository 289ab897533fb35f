/*
 * Groups four buttons under one parent control and derives two axes from them, so input has to
 * reach the buttons and the axes follow when they are read.
 */
namespace Tobrel.Engine;

/// <summary>A directional pad: four buttons, and two axes that follow them.</summary>
public sealed class Dpad : InputControl
{
    internal Dpad(InputDevice device) : base(device, null, "dpad", "D-Pad", ControlKind.Dpad)
    {
        Up = new InputControl(device, this, "up", "Up", ControlKind.Button);
        Down = new InputControl(device, this, "down", "Down", ControlKind.Button);
        Left = new InputControl(device, this, "left", "Left", ControlKind.Button);
        Right = new InputControl(device, this, "right", "Right", ControlKind.Button);
        // Right alone gives 1, Left alone -1, and both together cancel to 0. The value is computed
        // from the buttons, not stored by this class.
        X = new InputControl(device, this, "x", "X", ControlKind.Axis, () => Right.Value - Left.Value);
        Y = new InputControl(device, this, "y", "Y", ControlKind.Axis, () => Up.Value - Down.Value);
    }

    public InputControl Up { get; }
    public InputControl Down { get; }
    public InputControl Left { get; }
    public InputControl Right { get; }
    public InputControl X { get; }
    public InputControl Y { get; }
}
