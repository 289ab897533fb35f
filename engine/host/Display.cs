/*
 * Passes the window's size, mode and cursor through to Host.Platform and holds no copy of them, so
 * the platform must be set before use. Set applies a size and mode and stores them in the
 * preferences; Restore reads them back and goes through Set again.
 */
namespace Tobrel.Engine;

/// <summary>The size and mode of the window.</summary>
public static class Display
{
    /// <summary>The preferences from which the size and mode are restored at launch.</summary>
    public const string WidthKey = "Screenmanager Resolution Width";
    public const string HeightKey = "Screenmanager Resolution Height";
    public const string ModeKey = "Screenmanager Fullscreen mode";

    const int SmallestSide = 240;
    const int LargestSide = 16384;

    public static Resolution Current => Host.Platform.ScreenSize;

    public static int Width => Current.Width;

    public static int Height => Current.Height;

    public static Vec2 Size => new(Width, Height);

    public static WindowMode Mode => Host.Platform.WindowMode;

    public static IReadOnlyList<Resolution> Resolutions => Host.Platform.Resolutions;

    public static bool CursorVisible
    {
        get => Host.Platform.CursorVisible;
        set => Host.Platform.CursorVisible = value;
    }

    /// <summary>The size and mode are remembered for the next launch.</summary>
    public static void Set(int width, int height, WindowMode mode)
    {
        (width, height) = (Math.Clamp(width, SmallestSide, LargestSide), Math.Clamp(height, SmallestSide, LargestSide));
        // The clamped size is both applied and stored: 100 by 20000 becomes 240 by 16384.
        Host.Platform.SetDisplay(width, height, mode);
        Preferences.SetInt(WidthKey, width);
        Preferences.SetInt(HeightKey, height);
        Preferences.SetInt(ModeKey, (int)mode);
    }

    internal static void Restore()
    {
        // Without a stored width the window stays as it is.
        if (!Preferences.Has(WidthKey))
            return;
        // Any stored number other than that of FullScreenWindow gives a window, so an unknown
        // value does not reach the platform.
        var mode = Preferences.GetInt(ModeKey) == (int)WindowMode.FullScreenWindow ? WindowMode.FullScreenWindow : WindowMode.Windowed;
        Set(Preferences.GetInt(WidthKey, Width), Preferences.GetInt(HeightKey, Height), mode);
    }
}
