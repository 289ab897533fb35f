/*
 * Lays out the controls of a gamepad once, in the constructor; the properties have no setters, so
 * the set is fixed for the life of the device. Buttons belong directly to the device, while the
 * sticks and the pad are controls that build children of their own.
 */
namespace Tobrel.Engine;

/// <summary>A gamepad. Its face buttons are named by their place, whatever is printed on them.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>
    /// The first name passed to the base is the same for all families, while the second is built
    /// from the enum member, such as "DualShockGamepad". Renaming a member of GamepadFamily
    /// therefore changes that string.
    /// </summary>
    public Gamepad(GamepadFamily family = GamepadFamily.XInput, string displayName = "Gamepad")
        : base("Gamepad", $"{family}Gamepad", displayName)
    {
        South = AddButton("buttonSouth", "Button South");
        East = AddButton("buttonEast", "Button East");
        West = AddButton("buttonWest", "Button West");
        North = AddButton("buttonNorth", "Button North");
        LeftShoulder = AddButton("leftShoulder", "Left Shoulder");
        RightShoulder = AddButton("rightShoulder", "Right Shoulder");
        // Triggers are made as buttons like the rest, not as axes.
        LeftTrigger = AddButton("leftTrigger", "Left Trigger");
        RightTrigger = AddButton("rightTrigger", "Right Trigger");
        LeftStickPress = AddButton("leftStickPress", "Left Stick Press");
        RightStickPress = AddButton("rightStickPress", "Right Stick Press");
        Select = AddButton("select", "Select");
        Start = AddButton("start", "Start");
        LeftStick = new Stick(this, "leftStick", "Left Stick");
        RightStick = new Stick(this, "rightStick", "Right Stick");
        Dpad = new Dpad(this);
    }

    public InputControl South { get; }
    public InputControl East { get; }
    public InputControl West { get; }
    public InputControl North { get; }
    public InputControl LeftShoulder { get; }
    public InputControl RightShoulder { get; }
    public InputControl LeftTrigger { get; }
    public InputControl RightTrigger { get; }
    public InputControl LeftStickPress { get; }
    public InputControl RightStickPress { get; }
    public InputControl Select { get; }
    public InputControl Start { get; }
    public Stick LeftStick { get; }
    public Stick RightStick { get; }
    public Dpad Dpad { get; }
}
