using SDL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>Gives the engine the window, the monitor, the clipboard and the user's data folder.</summary>
sealed unsafe class WindowPlatform : IPlatform
{
    const int UsualRefreshRate = 60;

    // The largest drawing that the renderer's buffers are made for: a side of an 8K monitor turned either way, and its area.
    const int LargestSide = 7680;
    const long LargestArea = 7680L * 4320;

    // A monitor may list only its own size, and a window can be smaller than that.
    static readonly (int Width, int Height)[] s_CommonSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    readonly GlWindow m_GlWindow;
    readonly SDL_Window* m_Window;

    // While the window is larger than the renderer can take, it is asked back to a size that is, and not drawn meanwhile unless its
    // surface keeps its own size.
    bool m_Oversized;

    /// <param name="dataFolder">Null for the user's own.</param>
    public WindowPlatform(GlWindow window, string? dataFolder = null)
    {
        m_GlWindow = window;
        m_Window = window.Handle;
        DataFolder = Path.TrimEndingDirectorySeparator(
            dataFolder ?? SDL_GetPrefPath("", GlWindow.Title) ?? throw StartupException.NoDataFolder(SDL_GetError() ?? ""));
        try
        {
            // The system may hand over a path that a file already holds.
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw StartupException.NoDataFolder($"{DataFolder}: {fault.Message}");
        }

        ReadSize();
    }

    public string DataFolder { get; }

    public DateTime UtcNow => DateTime.UtcNow;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public Resolution ScreenSize { get; private set; }


    public WindowMode WindowMode =>
        SDL_GetWindowFlags(m_Window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) ? WindowMode.FullScreenWindow : WindowMode.Windowed;

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var desktop = Desktop;
            List<(int Width, int Height)> sizes =
                [.. s_CommonSizes, (desktop.Width, desktop.Height), (ScreenSize.Width, ScreenSize.Height)];
            using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(m_Window));
            for (int i = 0; i < (modes?.Count ?? 0); i++)
            {
                sizes.Add((modes![i].w, modes[i].h));
            }

            return
            [
                .. sizes.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height).Distinct().Order()
                    .Select(size => new Resolution(size.Width, size.Height, desktop.RefreshRate)),
            ];
        }
    }

    /// <summary>The window's monitor, in pixels.</summary>
    Resolution Desktop
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(m_Window));
            if (mode == null)
            {
                return ScreenSize with { RefreshRate = UsualRefreshRate };
            }

            int rate = mode->refresh_rate >= 20 ? (int)MathF.Round(mode->refresh_rate) : UsualRefreshRate;
            return new Resolution((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), rate);
        }
    }

    /// <summary>Borderless full screen always has the monitor's size; the size given is then the one that the window returns to.</summary>
    public void SetDisplay(int width, int height, WindowMode mode)
    {
        bool isFullScreen = mode == WindowMode.FullScreenWindow;
        SDL_SetWindowFullscreen(m_Window, isFullScreen);
        SDL_SyncWindow(m_Window);
        ReadSize();
        if (isFullScreen || (width, height) == (ScreenSize.Width, ScreenSize.Height))
        {
            return;
        }

        // The size may have been stored for a larger monitor.
        float density = SDL_GetWindowPixelDensity(m_Window);
        int centered = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)SDL_GetDisplayForWindow(m_Window));
        SDL_RestoreWindow(m_Window);
        SDL_SetWindowSize(m_Window, (int)(Math.Min(width, Desktop.Width) / density), (int)(Math.Min(height, Desktop.Height) / density));
        SDL_SetWindowPosition(m_Window, centered, centered);
        SDL_SyncWindow(m_Window);
        ReadSize();
    }

    public void OpenWebPage(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// False while the window is larger than the renderer can take, which it would not survive. Asked just before drawing, since the
    /// window may have been resized after the frame's events were read. A surface that keeps its own size can always be drawn.
    /// </summary>
    public bool MayDraw()
    {
        if (m_GlWindow.HasOwnSurfaceSize)
        {
            return true;
        }

        SDL_PumpEvents();
        int width;
        int height;
        SDL_GetWindowSizeInPixels(m_Window, &width, &height);
        if (m_Oversized || Shrink(Math.Max(width, 1), Math.Max(height, 1)) < 1)
        {
            ReadSize();
        }

        return !m_Oversized;
    }

    /// <summary>Called between frames, so that the size holds still throughout one.</summary>
    public void ReadSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(m_Window, &width, &height);
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));

        // A window manager, or another program, may make the window any size at all.
        double shrink = Shrink(width, height);
        m_Oversized = shrink < 1;
        if (m_Oversized)
        {
            (width, height) = ((int)(width * shrink), (int)(height * shrink));
            float density = SDL_GetWindowPixelDensity(m_Window);
            Log.Info($"The window was made larger than can be drawn, and is brought back to {width}x{height}");
            SDL_SetWindowSize(m_Window, (int)(width / density), (int)(height / density));
        }

        ScreenSize = new Resolution(width, height, Desktop.RefreshRate);
        m_GlWindow.SizeSurface(width, height);
    }

    /// <summary>By how much a drawing of this size must shrink to fit the renderer: 1 when it fits.</summary>
    static double Shrink(int width, int height) =>
        Math.Min(1, Math.Min((double)LargestSide / Math.Max(width, height), Math.Sqrt(LargestArea / ((double)width * height))));
}
