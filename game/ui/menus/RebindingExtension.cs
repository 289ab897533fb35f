namespace UI;

/// <summary>The game's rules for rebinding.</summary>
public static class RebindingExtension
{
    /// <summary>Refuses the controls that can never be given to an action.</summary>
    public static Rebinding WithoutReservedKeys(this Rebinding operation)
    {
        return operation.Exclude(
            "<Pointer>/delta", "<Pointer>/position", "<Touchscreen>/touch*/position", "<Touchscreen>/touch*/delta",
            "<Mouse>/clickCount", "<Mouse>/scroll", "<Keyboard>/printScreen", "<Keyboard>/backspace", "<Keyboard>/anyKey");
    }
}
