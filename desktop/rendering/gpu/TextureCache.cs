/*
 * Uploads textures on demand and hands out their GL handles, uploading again when a texture's
 * version has moved on. Sprites and texts are first rasterized into textures, kept by sprite or
 * string, and then take the same path through Get.
 */
using Silk.NET.OpenGL;
using Texture = Tobrel.Engine.Texture;

namespace Pellimor.Desktop;

/// <summary>The graphics card's copies of the textures, sprites and texts shown in the world.</summary>
sealed class TextureCache
{
    const int SpritePixels = 256;
    const float TextPixels = 48f;

    readonly GL m_Gl;
    readonly Dictionary<Texture, (uint Handle, int Version)> m_Uploaded = [];
    readonly Dictionary<Sprite, Texture> m_Sprites = [];
    readonly Dictionary<string, Texture> m_Texts = [];

    public TextureCache(GL gl)
    {
        m_Gl = gl;
        var white = new Texture(1, 1);
        white.Pixels.Fill(byte.MaxValue);
        // White is still unset here, which does no harm because Get reads it only for null.
        White = Get(white);
    }

    /// <summary>Stands in for "no texture".</summary>
    public uint White { get; }

    public uint Get(Texture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        if (m_Uploaded.TryGetValue(texture, out var copy) && copy.Version == texture.Version)
        {
            return copy.Handle;
        }

        const TextureTarget flat = TextureTarget.Texture2D;
        // A failed lookup leaves the handle at 0, which GL never hands out, so a new one is made.
        // A stale copy keeps its handle, and handles already given out show the new pixels.
        uint handle = copy.Handle != 0 ? copy.Handle : m_Gl.GenTexture();
        m_Gl.BindTexture(flat, handle);
        m_Gl.TexImage2D<byte>(
            flat, 0, InternalFormat.Rgba8, (
                uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        // This filter reads mipmaps, so they are rebuilt after each upload.
        m_Gl.TexParameter(flat, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        m_Gl.GenerateMipmap(flat);
        m_Uploaded[texture] = (handle, texture.Version);
        return handle;
    }

    public uint Get(Sprite sprite)
    {
        if (!m_Sprites.TryGetValue(sprite, out var texture))
        {
            m_Sprites[sprite] = texture = sprite.ToTexture(SpritePixels);
        }

        return Get(texture);
    }

    /// <summary>A line of text in white, and its width over its height.</summary>
    public (uint Handle, float Aspect) GetText(string text)
    {
        if (!m_Texts.TryGetValue(text, out var texture))
        {
            // White lets the vertex colour tint the text, since the Blended shader multiplies the
            // two.
            m_Texts[text] = texture = TextBlock.Rasterize(text, TextPixels, Rgba.White);
        }

        return (Get(texture), (float)texture.Width / texture.Height);
    }
}
