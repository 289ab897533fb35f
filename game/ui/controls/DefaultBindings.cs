/*
 * Fills an InputPreset with the starting controls: keyboard and mouse, gamepad, and the gamepad's
 * two menu buttons. The Add methods walk the tables and call AddAction, which returns the existing
 * action for a code it has seen, so several rows for one code pile up on one action in table
 * order. OnKeyboard and OnGamepad turn the bare control names into binding paths. One control may
 * serve several actions, and what it does then depends on which action the game asks for.
 */
using Tobrel.Input;
using static Input.ActionCode;

namespace Input;

/// <summary>The controls of a first run. Saved bindings go by index, so add to an action only at its end.</summary>
static class DefaultBindings
{
    /// <summary>
    /// Small deflections, below 0.2, read as no movement. It goes to the left stick's axes; the
    /// right stick's rows are bound without it.
    /// </summary>
    const string StickDeadzone = "AxisDeadzone(min=0.2)";

    /// <summary>
    /// The positive key comes first: "d" pushes horizontal above zero and "a" below it. The arrow
    /// row is the second binding of the same action.
    /// </summary>
    static readonly (ActionCode Action, string Positive, string Negative)[] s_KeyAxes =
    [
        (horizontal, "d", "a"), (horizontal, "rightArrow", "leftArrow"),
        (vertical, "w", "s"), (vertical, "upArrow", "downArrow"),
        (infoHorizontal, "home", "end"), (infoVertical, "pageUp", "pageDown"),
    ];

    /// <summary>
    /// Keys repeat on purpose across actions: "escape" is both systemMenu and uiCancel, and "1"
    /// both shortcut1 and commShortcut1. Masking one of them in GameControlInput leaves the other
    /// readable.
    /// </summary>
    static readonly (ActionCode Action, string Key)[] s_Keys =
    [
        (attack, "comma"), (ranged, "period"), (guard, "space"), (interact, "e"), (dash, "shift"),
        (shortcut1, "1"), (shortcut2, "2"), (shortcut3, "3"), (shortcut4, "4"),
        (shortcut5, "k"), (shortcut6, "l"), (shortcut7, "semicolon"),
        (tabMenu, "tab"), (systemMenu, "escape"), (itemDialog, "i"),
        (uiCancel, "escape"), (uiCancel, "backspace"), (uiAccept, "enter"), (uiAccept, "numpadEnter"),
        (itemSplitModifier, "ctrl"), (itemQuickMoveModifier, "shift"),
        (openChat, "y"), (infoStyleToggle, "home"), (minimapToggle, "m"), (communicationMenu, "ctrl"),
        (commShortcut1, "1"), (commShortcut2, "2"), (commShortcut3, "3"), (commShortcut4, "4"), (commShortcut5, "5"),
    ];

    static readonly (ActionCode Action, string Control)[] s_GamepadControls =
    [
        (attack, "buttonWest"), (ranged, "buttonSouth"), (guard, "rightTrigger"), (interact, "buttonEast"), (dash, "leftTrigger"),
        (shortcutModifier, "rightShoulder"), (socialModifer, "leftShoulder"),
        (tabMenu, "select"), (systemMenu, "start"), (itemDialog, "buttonNorth"), (useItem, "buttonWest"),
        (itemSplitModifier, "rightTrigger"), (itemQuickMoveModifier, "leftTrigger"),
        (infoStyleToggle, "rightStickPress"), (infoHorizontal, "rightStick/x"), (infoVertical, "rightStick/y"),
        (minimapToggle, "rightStickPress"), (dpadHorizontal, "dpad/x"), (dpadVertical, "dpad/y"),
    ];

    /// <summary>
    /// These buttons have uses of their own as well: buttonWest alone is attack and useItem, with
    /// rightShoulder it is shortcut5.
    /// </summary>
    static readonly (ActionCode Action, string Modifier, string Button)[] s_GamepadCombinations =
    [
        (shortcut1, "rightShoulder", "dpad/left"), (shortcut2, "rightShoulder", "dpad/up"),
        (shortcut3, "rightShoulder", "dpad/right"), (shortcut4, "rightShoulder", "dpad/down"),
        (shortcut5, "rightShoulder", "buttonWest"), (shortcut6, "rightShoulder", "buttonSouth"),
        (shortcut7, "rightShoulder", "buttonEast"),
        (openChat, "leftShoulder", "dpad/left"), (communicationMenu, "leftShoulder", "dpad/right"),
    ];

    public static void AddKeyboardAndMouse(InputPreset preset)
    {
        foreach (var (action, positive, negative) in s_KeyAxes)
        {
            preset.AddAction(action).AddAxis(OnKeyboard(positive), OnKeyboard(negative));
        }
        foreach (var (action, key) in s_Keys)
        {
            preset.AddAction(action).AddBinding(OnKeyboard(key));
        }

        // The table has already given this action "home", so the middle button is its second
        // binding. Moving this above the loops would swap their indexes.
        preset.AddAction(infoStyleToggle).AddBinding(Devices.Mouse.Middle);
        // Brings the wheel's raw steps down to the scale of an axis: 100 becomes 3.
        preset.AddAction(infoVerticalWheel).AddAxisByPath(LooseBinding.Make(ControlMethod.Mouse, "scroll", "y"), "Scale(factor=0.03)");
        preset.AddAction(mouseLeftClick).AddBinding(Devices.Mouse.Left);
        preset.AddAction(mouseRightClick).AddBinding(Devices.Mouse.Right);
        // In a preset with this alias, a lookup of useItem goes straight to interact, and bindings
        // added to useItem itself are not reached.
        preset.AddAlias(useItem, interact);
        preset.AddAlias(uiBack, uiCancel);
    }

    public static void AddGamepad(InputPreset preset)
    {
        preset.AddAction(horizontal).AddAxisByPath(OnGamepad("leftStick/x"), StickDeadzone);
        preset.AddAction(vertical).AddAxisByPath(OnGamepad("leftStick/y"), StickDeadzone);
        foreach (var (action, control) in s_GamepadControls)
        {
            preset.AddAction(action).AddBinding(OnGamepad(control));
        }
        foreach (var (action, modifier, button) in s_GamepadCombinations)
        {
            preset.AddAction(action).AddCombinationBinding(OnGamepad(modifier), OnGamepad(button));
        }
    }

    /// <summary>
    /// Takes bare control names such as "buttonEast", without the device. The two should differ, or
    /// one press would both accept and cancel.
    /// </summary>
    public static void AddGamepadUi(InputPreset preset, string cancel, string accept)
    {
        preset.AddAction(uiCancel).AddBinding(OnGamepad(cancel));
        preset.AddAction(uiAccept).AddBinding(OnGamepad(accept));
    }

    static string OnKeyboard(string key) => LooseBinding.Make(ControlMethod.Keyboard, key);

    static string OnGamepad(string control) => LooseBinding.Make(ControlMethod.Gamepad, control);
}
