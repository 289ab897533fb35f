using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>
/// Under X11 the picture is drawn into a child of the top-level window, and only the game sizes the child. Any program may resize
/// a top-level window, at any moment, and the GL driver sizes its buffers from the window it draws into: it would follow a resize
/// that came in after the game's last look at the size, to a size that it cannot allocate. The child takes no input of its own, so
/// that keys, buttons and motion pass on to the top-level window; its cursor is the top-level window's.
/// </summary>
sealed unsafe partial class X11Surface : IDisposable
{
    const string Xlib = "libX11.so.6";
    const nuint CopyFromParent = 0;
    const uint InputOutput = 1;
    const nuint BackPixmapMask = 1 << 0;
    const nuint BorderPixelMask = 1 << 3;

    readonly nint m_Display;
    readonly nuint m_Child;
    (int Width, int Height) m_Size;

    X11Surface(nint display, nuint child, SDL_Window* handle, (int, int) size)
    {
        (m_Display, m_Child, m_Size) = (display, child, size);
        Handle = handle;
    }

    /// <summary>The child as an SDL window, to make the GL context on and to swap.</summary>
    public SDL_Window* Handle { get; }

    /// <summary>A child that fills <paramref name="parent"/> as it is now; null on any other window system.</summary>
    public static X11Surface? TryCreate(SDL_Window* parent)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(parent);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || window == 0)
        {
            return null;
        }

        int width;
        int height;
        SDL_GetWindowSizeInPixels(parent, &width, &height);
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));

        // No background, so that a resize does not flash; the same visual as the parent, which SDL chose for GL.
        var attributes = new SetWindowAttributes();
        nuint child = XCreateWindow(display, window, 0, 0, (uint)width, (uint)height, 0, 0, InputOutput, CopyFromParent,
            BackPixmapMask | BorderPixelMask, &attributes);
        if (child == 0)
        {
            return null;
        }

        XMapWindow(display, child);
        XSync(display, 0);

        SDL_SetHint(SDL_HINT_VIDEO_X11_EXTERNAL_WINDOW_INPUT, "0");
        var create = SDL_CreateProperties();
        SDL_SetNumberProperty(create, SDL_PROP_WINDOW_CREATE_X11_WINDOW_NUMBER, (long)child);
        SDL_SetBooleanProperty(create, SDL_PROP_WINDOW_CREATE_OPENGL_BOOLEAN, true);
        var handle = SDL_CreateWindowWithProperties(create);
        SDL_DestroyProperties(create);
        if (handle == null)
        {
            XDestroyWindow(display, child);
            return null;
        }

        return new X11Surface(display, child, handle, (width, height));
    }

    /// <summary>Called between frames, with a size that the renderer can take.</summary>
    public void Resize(int width, int height)
    {
        if ((width, height) == m_Size)
        {
            return;
        }

        m_Size = (width, height);
        XResizeWindow(m_Display, m_Child, (uint)width, (uint)height);

        // The driver must find the new size when it next looks.
        XSync(m_Display, 0);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        XDestroyWindow(m_Display, m_Child);
        XSync(m_Display, 0);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct SetWindowAttributes
    {
        public nuint BackgroundPixmap;
        public nuint BackgroundPixel;
        public nuint BorderPixmap;
        public nuint BorderPixel;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nint EventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap;
        public nuint Cursor;
    }

    [LibraryImport(Xlib)]
    private static partial nuint XCreateWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth,
        int depth, uint windowClass, nuint visual, nuint valueMask, SetWindowAttributes* attributes);

    [LibraryImport(Xlib)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XResizeWindow(nint display, nuint window, uint width, uint height);

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);
}
