using SDL;

namespace Pellimor.Desktop;

/// <summary>The real renderer without a display, for screenshots and measurements. It draws at the host's screen size.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    readonly GlWindow m_Window;
    readonly FrameRenderer m_Renderer;
    readonly FrameProfile m_Profile = new();
    ReferenceFrame? m_Reference;

    /// <exception cref="StartupException">The machine has no OpenGL 3.3.</exception>
    public OffscreenRenderer()
    {
        if (OperatingSystem.IsLinux())
        {
            SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        m_Window = new GlWindow(64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        m_Renderer = new FrameRenderer(m_Window);
    }

    /// <summary>Draws the game as it stands and waits until the picture is done, so that the call can be timed.</summary>
    public void DrawFrame()
    {
        m_Renderer.DrawOffscreen();
        m_Window.Gl.Finish();
    }

    /// <summary>Draws the game as it stands, and tells how the frame divided.</summary>
    /// <returns>The renderer's own profile, which the next call fills again.</returns>
    public FrameProfile DrawProfiledFrame()
    {
        m_Renderer.Profile = m_Profile;
        DrawFrame();
        m_Renderer.Profile = null;
        return m_Profile;
    }

    /// <summary>Draws the machine's reference frame, which has nothing of the game's, and tells how long it took.</summary>
    public double DrawReferenceFrame() => (m_Reference ??= new ReferenceFrame(m_Window.Gl)).MeasureMs();

    public void SavePng(string path) => File.WriteAllBytes(path, m_Renderer.CaptureScreen());

    public void Dispose()
    {
        m_Reference?.Dispose();
        m_Renderer.Dispose();
        m_Window.Dispose();
    }
}
