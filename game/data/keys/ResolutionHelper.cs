/*
 * Carries the window's size and mode between the display and the machine options, and picks a UI
 * scale that fits the display. Sizes are stored as "width,height", the form that
 * ApplyResolutionSettings splits again. Storing goes through the option setters, so the machine
 * settings must be loaded first, and listeners of onOptionChanged hear of each write.
 */
using static PlayerData.OptionKey;

/// <summary>Turns the display's size and mode into machine settings and back.</summary>
public static class ResolutionHelper
{
    /// <summary>
    /// Marks a missing option. 0 cannot do so, as it is a valid stored scale.
    /// </summary>
    const int Unset = int.MinValue;

    public static Resolution GetCurrentGameResolution() => Display.Current;

    public static string ConvertResolutionToIdentifier(Resolution resolution) => $"{resolution.Width},{resolution.Height}";

    public static string GetCurrentWindowModeIdentifier() => Display.Mode.ToString();

    public static void ReadCurrentDisplaySettingsIntoPlayerData()
    {
        string resolution = ConvertResolutionToIdentifier(Display.Current);
        string mode = GetCurrentWindowModeIdentifier();
        PlayerData.SetGameOptionString(msk_GfxResolution, resolution);
        PlayerData.SetGameOptionString(msk_GfxWindowMode, mode);
        Log.Info($"ReadCurrentDisplaySettingsIntoPlayerData is determined to be {resolution} {mode}");
    }

    /// <summary>Sets the display, which remembers it for the next launch. True when anything changed.</summary>
    public static bool ApplyResolutionSettings(string? windowMode, string? resMode)
    {
        Log.Info($"See current game resolution here with {Display.Current} {Display.Mode}");
        // The present size fills in for what cannot be read, each number by itself: "1280,x" on a
        // 1920 by 1080 display gives 1280 by 1080.
        var (width, height) = (Display.Width, Display.Height);
        if (Helper.SplitString(resMode, ',') is [var widthText, var heightText, ..])
        {
            width = Helper.ParseIntOrDefault(widthText, width);
            height = Helper.ParseIntOrDefault(heightText, height);
        }

        // Any text but the exact name "Windowed", null included, selects the full-screen window.
        var mode = windowMode == nameof(WindowMode.Windowed) ? WindowMode.Windowed : WindowMode.FullScreenWindow;
        // Must be compared before Display.Set, while Display still holds the old values.
        bool changed = (width, height, mode) != (Display.Width, Display.Height, Display.Mode);
        Log.Info($"Finally apply resolution {width} {height} {mode}");
        Display.Set(width, height, mode);
        return changed;
    }

    public static bool ApplyResolutionSettingsFromProfile()
    {
        string resolution = PlayerData.GetGameOptionString(msk_GfxResolution, "");
        string mode = PlayerData.GetGameOptionString(msk_GfxWindowMode, "");
        Log.Info($"Applying resolution here with {resolution} {mode}");
        return ApplyResolutionSettings(mode, resolution);
    }

    /// <summary>The scale that suits the display, in tenths; 0 stands for 1.0.</summary>
    public static int GetAutoUiScaling() => (Display.Width * Display.Height) switch
    {
        > 7_680_000 => 20,
        > 3_072_000 => 15,
        _ => 0,
    };

    /// <summary>Stores the automatic scale when none is stored, or when the stored one is too large for this display.</summary>
    public static void ApplyUiScaling(ref bool willSaveMsk)
    {
        int stored = PlayerData.GetGameOptionInt(msk_UiScaling, Unset);
        // 1920 by 1080 is 2,073,600 pixels and gives 0; 2560 by 1440 gives 15, and 3840 by 2160
        // gives 20.
        int automatic = GetAutoUiScaling();
        if (stored == Unset)
        {
            Log.Info($"This run does not have msk_UiScaling set, it is determined for first time = {automatic} (0=1x, 2=2x, etc)");
        }

        // A stored 20 falls to 0 on a 1920 by 1080 display, while a stored scale below the
        // automatic one is kept as it is. Unset needs its own test, being lower than any scale.
        if (stored == Unset || automatic < stored)
        {
            PlayerData.SetGameOptionInt(msk_UiScaling, automatic);
            // Only ever raised here, so a caller's earlier true survives; the saving itself is
            // left to the caller.
            willSaveMsk = true;
        }

        Log.Info($"Using UI scaling {PlayerData.GetGameOptionInt(msk_UiScaling)}");
    }
}
