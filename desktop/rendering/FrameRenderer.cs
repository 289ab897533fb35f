using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>Draws a whole frame: the cameras, the canvases over them, and the cameras that look out through a dialog.</summary>
sealed class FrameRenderer : IFrameCapture, IDisposable
{
    const int FancySamples = 4;

    /// <summary>
    /// How far from a pixel the passes that lay a picture on the screen read: the fast level's smoothing blurs up to three pixels
    /// along an edge, with filtering. A pixel of the 3D picture that far inside an opaque box of the canvas is never seen.
    /// </summary>
    const float PictureReach = 6f;

    readonly GL m_Gl;
    readonly SceneRenderer m_Scene;
    readonly CanvasLayer m_Canvas;
    readonly RenderTarget m_Multisampled;
    readonly RenderTarget m_Resolved;
    readonly RenderTarget m_Capture;
    readonly List<Rect> m_Covered = [];
    bool m_CanvasRecorded;

    public FrameRenderer(GlWindow window)
    {
        m_Gl = window.Gl;
        m_Scene = new SceneRenderer(m_Gl);
        m_Canvas = new CanvasLayer();
        m_Multisampled = new RenderTarget(m_Gl, Math.Min(FancySamples, m_Gl.GetInteger((GetPName)GLEnum.MaxSamples)));
        m_Resolved = new RenderTarget(m_Gl, 0);
        m_Capture = new RenderTarget(m_Gl, 0);
        Graphics.Capture = this;
    }

    /// <summary>While set, each frame drawn is divided into it.</summary>
    public FrameProfile? Profile { get; set; }

    public void DrawToWindow() => Draw(0);

    public void DrawOffscreen()
    {
        m_Capture.Bind(Display.Width, Display.Height);
        Draw(m_Capture.Framebuffer);
    }

    public byte[] CaptureScreen()
    {
        DrawOffscreen();
        return m_Capture.Read().EncodePng();
    }

    public byte[] CaptureCamera(Camera camera)
    {
        ResetState();
        DrawToTexture(camera, withSky: false);
        return m_Resolved.Read().EncodePng();
    }

    public void Dispose()
    {
        Graphics.Capture = null;
        m_Canvas.Dispose();
        m_Multisampled.Dispose();
        m_Resolved.Dispose();
        m_Capture.Dispose();
    }

    void Draw(uint framebuffer)
    {
        (Graphics.DrawCalls, Graphics.Triangles) = (0, 0);
        Profile?.Begin(m_Gl);
        ResetState();
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

        // The palette's ink: the game has no pure black.
        m_Gl.ClearColor(0.29f, 0.18f, 0.14f, 1);
        m_Gl.Clear(ClearBufferMask.ColorBufferBit);
        m_Covered.Clear();
        m_Canvas.FindCover(m_Covered, PictureReach);
        m_CanvasRecorded = false;
        DrawCameras(framebuffer, overCanvas: false);
        if (!m_CanvasRecorded)
        {
            m_Canvas.Record(framebuffer, Display.Width, Display.Height);
        }

        m_Canvas.Submit();
        Profile?.Mark(m_Gl, FrameProfile.Stage.Canvas);
        ResetState();
        DrawCameras(framebuffer, overCanvas: true);
    }

    void DrawCameras(uint framebuffer, bool overCanvas)
    {
        var cameras = Camera.Active;
        int last = -1;
        for (int i = 0; i < cameras.Count; i++)
        {
            last = IsDrawn(cameras[i], overCanvas) ? i : last;
        }

        for (int i = 0; i <= last; i++)
        {
            var camera = cameras[i];
            if (!IsDrawn(camera, overCanvas))
            {
                continue;
            }

            // An opaque picture is resolved as it is laid on the screen, which spares a full-screen pass. One that is blended over
            // what lies behind it is resolved first, so that it blends with the same rounding as a picture of the fast level.
            bool resolvesOnScreen = Fancy && camera.DrawsSky;
            DrawToTexture(camera, camera.DrawsSky, resolve: !resolvesOnScreen, overCanvas ? null : m_Covered);
            if (!overCanvas && i == last && Profile is null)
            {
                RecordCanvas(framebuffer);
            }

            Aim(framebuffer, camera.PixelRect);
            if (resolvesOnScreen)
            {
                m_Scene.OverlayMultisampled(m_Multisampled.Picture, m_Multisampled.Samples);
            }
            else
            {
                m_Scene.Overlay(m_Resolved.Picture, smooth: !Fancy, opaque: camera.DrawsSky);
            }

            Profile?.Mark(m_Gl, FrameProfile.Stage.Post);
        }
    }

    static bool IsDrawn(Camera camera, bool overCanvas) =>
        camera.DrawsOverCanvas == overCanvas && camera.PixelRect is { Width: >= 1, Height: >= 1 };

    /// <summary>
    /// Sends the driver's threads off to draw the last picture under the canvas, and records the canvas while they do: Skia's
    /// painting is work on this thread alone, and only its flush must come after the picture is laid. A profiled frame records it
    /// in the canvas's own part instead.
    /// </summary>
    void RecordCanvas(uint framebuffer)
    {
        m_Gl.Flush();
        m_Canvas.Record(framebuffer, Display.Width, Display.Height);
        m_CanvasRecorded = true;

        // Recording touches no state but a new target's.
        ResetState();
    }

    static bool Fancy => Graphics.QualityLevel > 0;

    /// <summary>The fancy level draws shadows and multisamples; the fast one draws straight into the plain picture.</summary>
    /// <param name="resolve">Whether the fancy level's samples are to be resolved into the plain picture.</param>
    /// <param name="covered">The screen's pixels that the canvas will cover, which need not be drawn.</param>
    void DrawToTexture(Camera camera, bool withSky, bool resolve = true, List<Rect>? covered = null)
    {
        m_Scene.Prepare(camera, withShadows: Fancy, Profile);
        var target = Fancy ? m_Multisampled : m_Resolved;
        target.Bind((int)camera.PixelRect.Width, (int)camera.PixelRect.Height);
        m_Scene.Draw(camera, withSky, covered);
        Profile?.Mark(m_Gl, FrameProfile.Stage.Scene);
        if (Fancy && resolve)
        {
            m_Multisampled.ResolveInto(m_Resolved);
        }
    }

    void Aim(uint framebuffer, Rect pixels)
    {
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_Gl.Viewport((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }

    /// <summary>Skia shares the context and leaves it in any state.</summary>
    void ResetState()
    {
        m_Gl.Disable(EnableCap.ScissorTest);
        m_Gl.Disable(EnableCap.StencilTest);
        m_Gl.Disable(EnableCap.Blend);
        m_Gl.Disable(EnableCap.Dither);
        m_Gl.Disable(EnableCap.FramebufferSrgb);
        m_Gl.Enable(EnableCap.Multisample);
        m_Gl.ColorMask(true, true, true, true);
        m_Gl.DepthMask(true);
        m_Gl.StencilMask(0xFF);
        m_Gl.ClearStencil(0);
        m_Gl.DepthFunc(DepthFunction.Lequal);
        m_Gl.FrontFace(FrontFaceDirection.CW);
        m_Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        m_Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        m_Gl.ActiveTexture(TextureUnit.Texture0);
        m_Gl.BindSampler(0, 0);
        m_Gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        m_Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
