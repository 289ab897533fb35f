namespace Tobrel.Engine;

/// <summary>What the engine asks of the machine. The desktop window implements it, and so does <see cref="HeadlessPlatform"/>.</summary>
public interface IPlatform
{
    /// <summary>Where saves, preferences and the log are kept.</summary>
    string DataFolder { get; }

    DateTime UtcNow { get; }

    string Clipboard { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>The size of the picture in pixels.</summary>
    Resolution ScreenSize { get; }

    WindowMode WindowMode { get; }

    /// <summary>The sizes that the monitor offers, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    void SetDisplay(int width, int height, WindowMode mode);

    void OpenWebPage(Uri address);
}
