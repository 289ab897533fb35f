using SDL;
using SkiaSharp;

namespace Pellimor.Desktop;

/// <summary>Lets the canvas painter draw with Skia straight onto a framebuffer of the current GL context.</summary>
sealed class CanvasLayer : IDisposable
{
    const long CacheBytes = 96 << 20;

    // Textures that have not been drawn for this long are freed, as the sprites' rasters are: the cache then holds what the scene
    // shows, not everything that the game has shown since it started.
    const long IdleMilliseconds = 30_000;

    readonly CanvasPainter m_Painter = new();
    readonly GRGlInterface m_Interface;
    readonly GRContext m_Context;
    SKSurface? m_Surface;
    (uint Framebuffer, int Width, int Height) m_Target;

    public CanvasLayer()
    {
        // GLX answers any name with a pointer, and Skia would then call EGL functions that are not there.
        m_Interface = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SkiaDrawCounter.Wrap(name, SDL3.SDL_GL_GetProcAddress(name)));
        m_Context = GRContext.CreateGl(m_Interface) ?? throw StartupException.NoOpenGl("the interface cannot be drawn with it");
        m_Context.SetResourceCacheLimit(CacheBytes);
    }

    /// <summary>Paints the canvases into Skia's list of work for a framebuffer, which calls no GL until it is submitted.</summary>
    public void Record(uint framebuffer, int width, int height)
    {
        m_Context.ResetContext();
        if (m_Surface is null || m_Target != (framebuffer, width, height))
        {
            m_Target = (framebuffer, width, height);
            var info = new GRGlFramebufferInfo(framebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, 0, GlWindow.StencilBits, info);
            m_Surface?.Dispose();
            m_Surface = SKSurface.Create(m_Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        m_Painter.Paint(m_Surface.Canvas);
    }

    /// <summary>Draws what was recorded over what the framebuffer holds.</summary>
    public void Submit()
    {
        m_Context.Flush();
        m_Context.PurgeUnusedResources(IdleMilliseconds);
    }

    /// <inheritdoc cref="CanvasPainter.FindCover"/>
    public void FindCover(List<Rect> into, float margin) => m_Painter.FindCover(into, margin);

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Painter.Dispose();
        m_Context.AbandonContext(releaseResources: true);
        m_Context.Dispose();
        m_Interface.Dispose();
    }
}
