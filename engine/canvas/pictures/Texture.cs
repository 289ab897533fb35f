using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>A grid of pixels: four bytes each (red, green, blue, alpha; premultiplied), top row first.</summary>
public sealed class Texture : Asset, IResource<Texture>
{
    readonly SKBitmap m_Bitmap;

    SKImage? m_Image;

    public Texture(int width, int height)
    {
        m_Bitmap = new SKBitmap(new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul));
        m_Bitmap.Erase(SKColors.Transparent);
    }

    public static string Folder => "sprites";

    public static string[] Extensions => [".png"];

    public int Width => m_Bitmap.Width;

    public int Height => m_Bitmap.Height;

    /// <summary>Call <see cref="MarkChanged"/> after writing to them.</summary>
    public Span<byte> Pixels => m_Bitmap.GetPixelSpan();

    /// <summary>Rises with every change, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as they are now, for drawing.</summary>
    public SKImage Snapshot => m_Image ??= SKImage.FromBitmap(m_Bitmap);

    public static Texture Read(ResourceFile file) =>
        Decode(file.ReadBytes()) ?? throw new InvalidDataException("The file is not a picture.");

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are none of these.</summary>
    public static Texture? Decode(byte[] file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec == null)
        {
            return null;
        }

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return texture.Fill(codec, SKCodecOptions.Default) ? texture : null;
    }

    public byte[] EncodePng()
    {
        using SKData data = m_Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Paint(Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(m_Bitmap);
        paint(canvas);
        MarkChanged();
    }

    public void Clear()
    {
        m_Bitmap.Erase(SKColors.Transparent);
        MarkChanged();
    }

    public void MarkChanged()
    {
        m_Image?.Dispose();
        m_Image = null;
        Version++;
    }

    internal bool Fill(SKCodec codec, SKCodecOptions options)
    {
        MarkChanged();
        return codec.GetPixels(m_Bitmap.Info, m_Bitmap.GetPixels(), options) == SKCodecResult.Success;
    }
}
