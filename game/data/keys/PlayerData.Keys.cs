/*
 * Gives access by name to three separate stores: the current profile, the global block and the
 * machine settings. A getter returns its default while its store is null, and the text getters
 * also do so when the key has no text. A setter has no such fallback and throws on a null store,
 * so loading must come first. The same key name can hold a different value in each store.
 */
using System.Diagnostics.CodeAnalysis;

// Keys by name, in the profile, the global block and the machine settings. Reading before start-up gives the default.
public static partial class PlayerData
{
    public static int GetProfileKeyInt(string key, int defaultValue = 0) =>
        s_Data?.profileKeys.GetGameKeyInt(key, defaultValue) ?? defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetProfileKeyString(string key, string? defaultValue = null) =>
        s_Data?.profileKeys.GetGameKeyString(key) ?? defaultValue;

    public static void SetProfileKeyInt(string key, int value) => s_Data!.profileKeys.SetGameKeyInt(key, value);

    public static void SetProfileKeyString(string key, string? value) => s_Data!.profileKeys.SetGameKeyString(key, value);

    /// <summary>Writes only while the key reads 0. True when it wrote.</summary>
    public static bool SetProfileKeyIntIfFirstTime(string key, int value)
    {
        // A key that holds 0 counts as never written. Passing 0 as the value therefore returns
        // true again on the next call.
        bool isFirst = GetProfileKeyInt(key) == 0;
        if (isFirst)
        {
            SetProfileKeyInt(key, value);
        }

        return isFirst;
    }

    /// <summary>
    /// Skill levels, event progress and the profile's own high scores go with the rest; free play's
    /// scores stay, being global keys.
    /// </summary>
    public static void ResetProfileKeys() => s_Data!.profileKeys.Clear();

    public static int GetGlobalKeyInt(string key, int defaultValue = 0)
    {
        // Options in the global file live in outerKeys instead, so an option and a global key of
        // one name do not collide.
        return s_GlobalData?.profileKeys.GetGameKeyInt(key, defaultValue) ?? defaultValue;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetGlobalKeyString(string key, string? defaultValue = null)
    {
        return s_GlobalData?.profileKeys.GetGameKeyString(key) ?? defaultValue;
    }

    public static void SetGlobalKeyInt(string key, int value) => s_GlobalData!.profileKeys.SetGameKeyInt(key, value);

    public static void SetGlobalKeyString(string key, string? value) => s_GlobalData!.profileKeys.SetGameKeyString(key, value);

    public static int GetMachineSpecificKeyInt(string key, int defaultValue = 0)
    {
        return s_MachineKeys?.keys.GetGameKeyInt(key, defaultValue) ?? defaultValue;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetMachineSpecificKeyString(string key, string? defaultValue = null)
    {
        return s_MachineKeys?.keys.GetGameKeyString(key) ?? defaultValue;
    }

    /// <summary>
    /// Machine options share this collection, but onOptionChanged is raised by the option setters,
    /// not here. Write an option through SetGameOptionInt, or its listeners miss the change.
    /// </summary>
    public static void SetMachineSpecificKeyInt(string key, int value) => s_MachineKeys!.keys.SetGameKeyInt(key, value);

    public static void SetMachineSpecificKeyString(string key, string? value) => s_MachineKeys!.keys.SetGameKeyString(key, value);

    /// <summary>True on the first run on a machine.</summary>
    public static bool IsMachineSpecificKeyEmpty() => s_MachineKeys?.keys is null or { gameKeyInt.Count: 0, gameKeyString.Count: 0 };
}
