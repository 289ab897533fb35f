namespace Tobrel;

// The application and the machine it runs on.
public static partial class Helper
{
    /// <summary>Creates the folder that a file will be written to or, with <paramref name="isFolder"/>, the path itself.</summary>
    public static void EnsureWritePath(string targetFilename, bool isFolder = false)
    {
        Directory.CreateDirectory(isFolder ? targetFilename : Path.GetDirectoryName(Path.GetFullPath(targetFilename))!);
    }

    /// <summary>The folder above the assets.</summary>
    public static string GetEditorProjectRootPath() => Path.GetFullPath(Path.Join(Resources.Root, ".."));

    public static string GetActiveSceneName() => Scenes.Active.Name;

    public static void QuitApplication() => Host.Quit();

    public static void OpenURL(string site) => Host.OpenWebPage(site);

    public static void SetSystemClipboard(string text) => Host.Clipboard = text;

    public static string GetSystemClipboard() => Host.Clipboard;

    public static bool IsMobilePlatform() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
}
