using System.Globalization;

namespace Tobrel.Engine;

/// <summary>The application as the game sees it: its folders, the focus, the clipboard, the web and quitting.</summary>
public static class Host
{
    static IPlatform? s_Platform;

    public static IPlatform Platform => s_Platform ?? throw new InvalidOperationException("The host has not been started.");

    public static string DataFolder => Platform.DataFolder;

    public static DateTime UtcNow => Platform.UtcNow;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>The loop that steps the frames ends when this is set.</summary>
    public static bool QuitRequested { get; private set; }

    public static string Clipboard
    {
        get => Platform.Clipboard;
        set => Platform.Clipboard = value;
    }

    /// <summary>Opens the log and the preferences, and restores the stored window size and mode.</summary>
    public static void Start(IPlatform platform)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        (s_Platform, HasFocus, QuitRequested) = (platform, true, false);
        FrameLoop.StartOver();
        Log.OpenFile(Path.Join(DataFolder, "log.txt"));
        Preferences.Open(Path.Join(DataFolder, "preferences.json"));
        Chance.Seed(UtcNow.GetHashCode());
        Display.Restore();
    }

    /// <summary>Called by the platform.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        foreach (var component in Scenes.FindAll<Component>())
            component.Call(Hook.FocusChanged);
    }

    /// <summary>Opens http and https addresses only: the system would run anything else as a file or a program.</summary>
    public static void OpenWebPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Platform.OpenWebPage(uri);
        else
            Log.Warning($"'{address}' is not a web address and was not opened.");
    }

    public static void Quit() => QuitRequested = true;
}
