using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>The depth of the scene as the sun sees it, over the patch of ground that the camera looks at.</summary>
sealed unsafe class ShadowMap
{
    const uint Size = 2048;
    const float Radius = 27f;
    const float Depth = 60f;
    const float FurthestFocus = 30f;

    readonly GL m_Gl;
    readonly uint m_Framebuffer;

    public ShadowMap(GL gl)
    {
        const TextureTarget flat = TextureTarget.Texture2D;
        m_Gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(flat, Texture);
        gl.TexImage2D(flat, 0, InternalFormat.DepthComponent16, Size, Size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        m_Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, flat, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public uint Texture { get; }
    public Mat4 Projection { get; private set; }

    /// <summary>Aims the map, empties it and makes it the target.</summary>
    public void Begin(Transform camera, Quat sunRotation)
    {
        float reach = MathF.Min(MathF.Abs(camera.Position.Y) / MathF.Max(-camera.Forward.Y, 0.01f), FurthestFocus);
        var toSunSpace = Mat4.CreateFromQuaternion(Quat.Conjugate(sunRotation));
        var focus = Vec3.Transform(camera.Position + camera.Forward * reach, toSunSpace);

        // Moving in whole texels keeps the edges of shadows from crawling as the camera glides.
        const float texel = 2 * Radius / Size;
        focus = Vec3.Round(focus / texel) * texel;
        Projection = toSunSpace * Mat4.CreateTranslation(-focus) * Mat4.CreateScale(1 / Radius, 1 / Radius, 1 / Depth);

        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_Framebuffer);
        m_Gl.Viewport(0, 0, Size, Size);
        m_Gl.Clear(ClearBufferMask.DepthBufferBit);
    }
}
