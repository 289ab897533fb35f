/*
 * Owns a framebuffer with a colour texture and a depth-stencil renderbuffer, multisampled when the
 * sample count is above zero. The constructor only makes the names; storage is allocated by Bind,
 * on first use and whenever the size changes. ResolveInto sizes a second target to match and
 * copies the colour across, and Read brings the pixels back to main memory.
 */
using Silk.NET.OpenGL;
using Texture = Tobrel.Engine.Texture;

namespace Pellimor.Desktop;

/// <summary>
/// An off-screen picture with depth and stencil. A multisampled one must be resolved into a plain one before it is read back, though
/// a shader can fetch its samples.
/// </summary>
sealed unsafe class RenderTarget(GL gl, int samples) : IDisposable
{
    readonly uint m_Depth = gl.GenRenderbuffer();

    public uint Framebuffer { get; } = gl.GenFramebuffer();
    public uint Picture { get; } = gl.GenTexture();
    public int Samples => samples;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes it the target, at this size.</summary>
    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Storage is kept while the size stays the same. Width and Height start at zero, so the
        // first real size falls through and allocates. A change of size discards the old picture,
        // leaving its contents undefined until something is drawn or cleared.
        if (width == Width && height == Height)
        {
            return;
        }

        (Width, Height) = (width, height);
        // Attach reads Width and Height and works on the bound framebuffer, so it must follow both
        // steps above.
        Attach(m_Depth, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        if (samples > 0)
        {
            // The colour texture needs the same sample count as the depth buffer, or the
            // framebuffer is incomplete. Multisampled textures take no filter or wrap settings,
            // hence the early return.
            gl.BindTexture(TextureTarget.Texture2DMultisample, Picture);
            gl.TexImage2DMultisample(
                TextureTarget.Texture2DMultisample, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height, fixedsamplelocations: true);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, Picture, 0);
            return;
        }

        gl.BindTexture(TextureTarget.Texture2D, Picture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);

        // Linear and clamped for the fast level's smoothing, which samples between pixels; a plain copy lands on their centres.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Picture, 0);
    }

    public void ResolveInto(RenderTarget plain)
    {
        // Bind gives the other target equal size, which a multisampled blit requires, and binds it
        // for both reading and drawing. Only the reading side is then pointed back here, so the
        // plain target is still the one drawn to afterwards.
        plain.Bind(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        // Only colour is copied; the plain target's depth and stencil are left as they were.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        for (int row = 0; row < Height; row++)
        {
            // GL counts rows from the bottom while the texture is filled from the top, so with a
            // height of 4, row 0 reads y = 3. A row is Width * 4 bytes, one byte per channel.
            gl.ReadPixels(
                0, Height - 1 - row, (uint)Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels[(row * Width * 4)..]);
        }

        return picture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Picture);
        gl.DeleteRenderbuffer(m_Depth);
    }

    void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero samples gives ordinary single-sample storage, so one call serves both kinds of
        // target.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
