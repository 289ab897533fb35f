using System.Diagnostics.CodeAnalysis;

// The player's options.
public static partial class PlayerData
{
    /// <summary>An option is stored under its member's name: up to 100 in the global file, above that in the machine settings.</summary>
    public enum OptionKey
    {
        Unknown = 0,
        opt_ControlPreset = 1,
        opt_ControlPresetGamepad = 2,
        opt_GamepadUiControl = 3,
        opt_AudioBgmLevel = 4,
        opt_AudioSeLevel = 5,
        opt_CustomPcBinding = 6,
        opt_CustomGamepadBinding = 7,
        opt_DisplayLanguage = 8,
        opt_GamepadSpriteOverride = 9,
        msk_MskStartIndex = 100,
        msk_GfxQualityLevel = 101,
        msk_GfxResolution = 102,
        msk_GfxWindowMode = 103,
        msk_UiScaling = 104,
    }

    public const string OptionKeyPrefix = "opt_";

    // Unlike ToString, which boxes, this costs nothing: the scalers read an option on every frame.
    static string KeyName(OptionKey k) => Enum.GetName(k) ?? k.ToString();

    /// <summary>Raised after every write of an option, also when its value stays the same.</summary>
    public static event Action<OptionKey>? onOptionChanged;

    public static int GetGameOptionInt(OptionKey k, int defaultValue = 0) =>
        _KeysOf(k)?.GetGameKeyInt(KeyName(k), defaultValue) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetGameOptionString(OptionKey k, string? defaultValue = null) =>
        _KeysOf(k)?.GetGameKeyString(KeyName(k)) ?? defaultValue;

    /// <summary>The default when the option is missing; the zero member when its text names none.</summary>
    public static T GetGameOptionStringEnum<T>(OptionKey k, T defaultValue)
        where T : struct, Enum
    {
        return GetGameOptionString(k) is { } text ? Helper.ParseEnum<T>(text) : defaultValue;
    }

    public static void SetGameOptionInt(OptionKey k, int value)
    {
        _KeysOf(k)!.SetGameKeyInt(KeyName(k), value);
        onOptionChanged?.Invoke(k);
    }

    public static void SetGameOptionString(OptionKey k, string? value)
    {
        _KeysOf(k)!.SetGameKeyString(KeyName(k), value);
        onOptionChanged?.Invoke(k);
    }

    static KeyCollection? _KeysOf(OptionKey k) => k > OptionKey.msk_MskStartIndex ? s_MachineKeys?.keys : s_GlobalData?.outerKeys;
}
