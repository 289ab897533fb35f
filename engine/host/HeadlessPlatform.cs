namespace Tobrel.Engine;

/// <summary>A machine with no window, whose calendar follows the stepped clock so that runs can be repeated.</summary>
public sealed class HeadlessPlatform(string dataFolder) : IPlatform
{
    public string DataFolder => dataFolder;

    /// <summary>The moment at which the stepped clock reads 0. The game seeds its random numbers from the time.</summary>
    public DateTime Epoch { get; init; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow => Epoch.AddSeconds(Time.PreciseUnscaledNow);

    public string Clipboard { get; set; } = "";

    public bool CursorVisible { get; set; } = true;

    public Resolution ScreenSize { get; set; } = new(1280, 720);

    public WindowMode WindowMode { get; private set; } = WindowMode.Windowed;

    public IReadOnlyList<Resolution> Resolutions { get; } = [new(1024, 768), new(1280, 720), new(1600, 900), new(1920, 1080)];

    public List<Uri> OpenedPages { get; } = [];

    public void SetDisplay(int width, int height, WindowMode mode) => (ScreenSize, WindowMode) = (new(width, height), mode);

    public void OpenWebPage(Uri address) => OpenedPages.Add(address);
}
