namespace Tobrel.Input;

/// <summary>The sort of device that the player is using.</summary>
public enum ControlMethod
{
    None,
    Keyboard,
    Gamepad,
    Mouse,
}
