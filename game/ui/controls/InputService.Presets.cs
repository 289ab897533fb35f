/*
 * Builds the control presets once, on first need, and translates between them and the stored
 * options. GetControlPreset turns a slot and a code into a preset, ApplyControlPresetFromProfile
 * loads the custom strings and then activates the gamepad slots, and SaveCustomControlToProfile
 * writes custom bindings back. Each of these calls _InitKeyBinding first, as does the service's
 * OnCreate. The static properties do not, so a preset read through them is empty until one of
 * those calls has run.
 */
using Tobrel.Input;

namespace Input;

// The control presets, how the options choose among them, and how custom bindings are kept.
public sealed partial class InputService
{
    static bool s_PresetsBuilt;

    public static InputPreset CbKeyMapping { get; } = new() { name = "kbd default" };
    public static InputPreset UserCustomKeyMapping { get; } = new() { name = "User custom" };
    public static InputPreset GamepadMappingNone { get; } = new() { name = "gamepad off" };
    public static InputPreset GamepadMappingA { get; } = new() { name = "gamepad A" };
    public static InputPreset GamepadMappingCustom { get; } = new() { name = "gamepad Custom" };
    public static InputPreset GamepadUiA { get; } = new() { name = "gamepad UI-a" };
    public static InputPreset GamepadUiB { get; } = new() { name = "gamepad UI-b" };

    /// <summary>The preset that a code names; an unknown code gives the slot's default. The keyboard always has the player's own.</summary>
    public static InputPreset? GetControlPreset(MappingSlot slot, string? code)
    {
        _InitKeyBinding();
        // The arms are tried from the top, so each catch-all must stay below the named codes of
        // its slot. For example, Gamepad with "type-a" matches no named arm and ends at
        // GamepadMappingA, while Pc with "cb" still gives UserCustomKeyMapping.
        return (slot, code) switch
        {
            (MappingSlot.Pc, _) => UserCustomKeyMapping,
            (MappingSlot.Gamepad or MappingSlot.GamepadUi, PresetNames.Gamepad_None) => GamepadMappingNone,
            (MappingSlot.Gamepad, PresetNames.Gamepad_Custom) => GamepadMappingCustom,
            (MappingSlot.Gamepad, _) => GamepadMappingA,
            (MappingSlot.GamepadUi, PresetNames.GamepadUiJapan) => GamepadUiB,
            (MappingSlot.GamepadUi, _) => GamepadUiA,
            _ => null,
        };
    }

    /// <summary>Puts the stored options into effect: custom bindings, button pictures and the gamepad presets.</summary>
    public static void ApplyControlPresetFromProfile()
    {
        _InitKeyBinding();
        UserCustomKeyMapping.LoadFromString(Option(PlayerData.OptionKey.opt_CustomPcBinding));
        GamepadMappingCustom.LoadFromString(Option(PlayerData.OptionKey.opt_CustomGamepadBinding));
        OverrideGamepadLayout = Helper.ParseEnum(Option(PlayerData.OptionKey.opt_GamepadSpriteOverride), GamepadLayout.Auto);
        // Only the second call flushes, so both gamepad slots go live in one rebuild. That rebuild
        // also reads the keyboard preset again, whose bindings were just loaded in place.
        ApplyControlPresetCode(MappingSlot.Gamepad, Option(PlayerData.OptionKey.opt_ControlPresetGamepad), flush: false);
        ApplyControlPresetCode(MappingSlot.GamepadUi, Option(PlayerData.OptionKey.opt_GamepadUiControl), flush: true);

        static string? Option(PlayerData.OptionKey key) => PlayerData.GetGameOptionString(key, "");
    }

    /// <summary>Stores the slot's custom bindings in the options: those of the given actions, or all.</summary>
    public static void SaveCustomControlToProfile(MappingSlot slot, IReadOnlyCollection<ActionCode>? actionSet)
    {
        _InitKeyBinding();
        // The GamepadUi slot stores nothing, since its presets have no custom variant.
        if (slot == MappingSlot.Pc)
        {
            PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_CustomPcBinding, UserCustomKeyMapping.SaveToString(actionSet));
        }
        else if (slot == MappingSlot.Gamepad)
        {
            PlayerData.SetGameOptionString(PlayerData.OptionKey.opt_CustomGamepadBinding, GamepadMappingCustom.SaveToString(actionSet));
        }
    }

    static void _InitKeyBinding()
    {
        if (s_PresetsBuilt)
        {
            return;
        }

        s_PresetsBuilt = true;
        DefaultBindings.AddKeyboardAndMouse(CbKeyMapping);
        // Each custom preset starts as a deep copy, so that rebinding it leaves the default alone.
        // The copy has to come after the default is filled, or it would start without bindings.
        UserCustomKeyMapping.CopyFrom(CbKeyMapping, deepClone: true);
        DefaultBindings.AddGamepad(GamepadMappingA);
        GamepadMappingCustom.CopyFrom(GamepadMappingA, deepClone: true);
        // The two UI presets get the same two buttons in swapped roles: A accepts with south, B
        // with east.
        DefaultBindings.AddGamepadUi(GamepadUiA, cancel: "buttonEast", accept: "buttonSouth");
        DefaultBindings.AddGamepadUi(GamepadUiB, cancel: "buttonSouth", accept: "buttonEast");
    }

    /// <summary>The codes by which the options name presets.</summary>
    public static class PresetNames
    {
        public const string PC_Cb = "cb";
        public const string PC_Custom = "custom";
        public const string Gamepad_TypeA = "type-a";
        public const string Gamepad_None = "none";
        public const string Gamepad_Custom = "gp-custom";
        public const string GamepadUiStandard = "gpui-a";
        public const string GamepadUiJapan = "gpui-b";
    }
}
