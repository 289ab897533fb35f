namespace Tobrel.Input;

/// <summary>Which button pictures the prompts show.</summary>
public enum GamepadLayout
{
    Auto,
    XInput,
    DualShock,
    Switch,
}
