namespace Tobrel.Engine;

/// <summary>The sort of a control, as path patterns name it between angle brackets. A key also counts as a button.</summary>
public enum ControlKind
{
    Axis,
    Button,
    Key,
    Stick,
    Dpad,
    Vector,
}
