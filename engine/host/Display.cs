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

    public static void Set(int width, int height, WindowMode mode) =>
        Host.Platform.SetDisplay(Math.Clamp(width, SmallestSide, LargestSide), Math.Clamp(height, SmallestSide, LargestSide), mode);

    internal static void Restore()
    {
        if (!Preferences.Has(WidthKey))
            return;
        bool fullScreen = Preferences.GetInt(ModeKey) == (int)WindowMode.FullScreenWindow;
        Set(Preferences.GetInt(WidthKey), Preferences.GetInt(HeightKey, Height), fullScreen ? WindowMode.FullScreenWindow : WindowMode.Windowed);
    }
}
