namespace Tobrel.Engine;

/// <summary>Which symbols are printed on a gamepad's buttons.</summary>
public enum GamepadFamily
{
    XInput,
    DualShock,
    Switch,
}
