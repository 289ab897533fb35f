using Tobrel.Input;
using Tobrel.UI.SV2;

namespace Input;

/// <summary>How the player is steering at one moment; prompts compare two of these to notice a change.</summary>
public readonly record struct ControlMethodSnapshot(SelectableV2.MoveMethod uiMoveMethod, ControlMethod inputMethod)
{
    public static ControlMethodSnapshot FromCurrentState() => new(SelectableV2.lastMoveMethod, WInput.currentControlMethod);

    public override int GetHashCode() => (int)inputMethod + 8 * (int)uiMoveMethod;
}
