using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>A picture: an SVG drawing that is rasterised at the size shown, or a texture.</summary>
public sealed class Sprite : Asset, IResource<Sprite>
{
    const int MaxSide = 4096;
    const int MaxRasters = 6;
    const int IdleFramesKept = 1800;

    static readonly List<Sprite> s_Rasterized = [];

    readonly SvgDrawing? m_Drawing;
    readonly List<Raster> m_Rasters = [];

    public Sprite(Texture texture)
    {
        Texture = texture;
        Size = new Vec2(texture.Width, texture.Height);
    }

    Sprite(SvgDrawing drawing)
    {
        m_Drawing = drawing;
        Size = drawing.Size;
    }

    public static string Folder => "sprites";

    public static string[] Extensions => [".svg", ".png"];

    /// <summary>The pixels behind the sprite; null for a drawing.</summary>
    public Texture? Texture { get; }

    /// <summary>The natural size: a drawing's view box, a texture's pixels.</summary>
    public Vec2 Size { get; }

    /// <summary>The point that stands on an object's position in the world, as fractions from the bottom left.</summary>
    public Vec2 Pivot { get; set; } = new(0.5f);

    public float PixelsPerUnit { get; set; } = 100f;

    public static Sprite Read(ResourceFile file) =>
        file.Extension == ".svg" ? FromSvg(new TextAsset(file.ReadBytes()).Text) : new Sprite(Texture.Read(file));

    public static Sprite FromSvg(string svg) => new(new SvgDrawing(svg));

    /// <summary>Frees the rasters that have not been drawn for a long while.</summary>
    public static void DropIdleRasters()
    {
        for (int i = s_Rasterized.Count - 1; i >= 0; i--)
        {
            List<Raster> rasters = s_Rasterized[i].m_Rasters;
            for (int r = rasters.Count - 1; r >= 0; r--)
            {
                if (Time.Frame - rasters[r].LastFrame > IdleFramesKept)
                {
                    rasters[r].Image.Dispose();
                    rasters.RemoveAt(r);
                }
            }

            if (rasters.Count == 0)
            {
                s_Rasterized.RemoveAt(i);
            }
        }
    }

    /// <summary>The picture at about the given size in pixels, kept for later frames. Draw it at once; do not hold it.</summary>
    public SKImage Rasterize(Vec2 pixels)
    {
        if (Texture != null)
        {
            return Texture.Snapshot;
        }

        int width = Math.Clamp((int)MathF.Round(pixels.X), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Round(pixels.Y), 1, MaxSide);
        Raster raster = FindRaster(width, height) ?? AddRaster(width, height);
        raster.LastFrame = Time.Frame;
        return raster.Image;
    }

    /// <summary>Parses a drawing now, on any thread, so that its first raster takes only the drawing.</summary>
    public void Read() => m_Drawing?.Read(this);

    /// <summary>Parses every drawing of the assets, the largest first, so that no scene waits for a parse later.</summary>
    public static void ReadAll()
    {
        var folder = new DirectoryInfo(Path.Join(Resources.Root, Folder));
        if (!folder.Exists)
            return;
        foreach (FileInfo file in folder.EnumerateFiles("*.svg", SearchOption.AllDirectories).OrderByDescending(file => file.Length))
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(folder.FullName, file.FullName), null).Replace('\\', '/');
            Resources.Load<Sprite>(name)?.Read();
        }
    }

    /// <summary>The picture as a new texture whose longer side has the given length, or the sprite's own texture.</summary>
    public Texture ToTexture(int longerSide)
    {
        if (Texture != null)
        {
            return Texture;
        }

        Vec2 size = Size * (longerSide / MathF.Max(Size.X, Size.Y));
        var texture = new Texture((int)MathF.Round(size.X), (int)MathF.Round(size.Y)) { Name = Name };
        texture.Paint(canvas => m_Drawing!.Draw(canvas, texture.Width, texture.Height, this));
        return texture;
    }

    /// <summary>
    /// The smallest raster that is large enough. A somewhat larger one will do, so that a changing size is not drawn anew each frame.
    /// </summary>
    Raster? FindRaster(int width, int height)
    {
        Raster? best = null;
        foreach (Raster raster in m_Rasters)
        {
            bool fits = raster.Width >= width && raster.Height >= height && raster.Width <= width * 1.3f && raster.Height <= height * 1.3f;
            if (fits && (best == null || raster.Width < best.Width))
            {
                best = raster;
            }
        }

        return best;
    }

    Raster AddRaster(int width, int height)
    {
        if (m_Rasters.Count == 0)
        {
            s_Rasterized.Add(this);
        }
        else if (m_Rasters.Count >= MaxRasters)
        {
            Raster oldest = m_Rasters.MinBy(raster => raster.LastFrame)!;
            m_Rasters.Remove(oldest);
            oldest.Image.Dispose();
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        m_Drawing!.Draw(surface.Canvas, width, height, this);
        m_Rasters.Add(new Raster(surface.Snapshot(), width, height));
        return m_Rasters[^1];
    }

    sealed record Raster(SKImage Image, int Width, int Height)
    {
        public long LastFrame { get; set; }
    }
}
