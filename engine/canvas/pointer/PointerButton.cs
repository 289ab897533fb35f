namespace Tobrel.Engine;

/// <summary>The buttons of the pointer. A finger is the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
