using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>An SDL window with a current OpenGL 3.3 context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    public const string Title = "Pellimor";
    public const int StencilBits = 8;

    readonly SDL_GLContextState* m_Context;
    readonly X11Surface? m_Child;

    public GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoDisplay())
        {
            throw StartupException.NoDisplay();
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        Handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        m_Child = Handle != null ? X11Surface.TryCreate(Handle) : null;
        Surface = m_Child != null ? m_Child.Handle : Handle;
        m_Context = Surface != null ? SDL_GL_CreateContext(Surface) : null;
        if (m_Context == null)
        {
            throw StartupException.NoOpenGl(SDL_GetError() ?? "no context");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    /// <summary>The window that the player and other programs see, move and resize.</summary>
    public SDL_Window* Handle { get; }

    /// <summary>The window that the picture is drawn into and swapped on: the top-level one, or its child.</summary>
    public SDL_Window* Surface { get; }

    /// <summary>True when the drawing surface keeps the size it is given, whatever size the window is made.</summary>
    public bool HasOwnSurfaceSize => m_Child != null;

    /// <summary>Sizes the drawing surface, in pixels; a surface that is the window itself has the window's size.</summary>
    public void SizeSurface(int width, int height) => m_Child?.Resize(width, height);

    public GL Gl { get; }

    public void Dispose()
    {
        SDL_GL_DestroyContext(m_Context);
        m_Child?.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Without a display SDL may settle for a driver that shows nothing, and the game would run unseen.</summary>
    static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
}
