/*
 * Turns the arranged lines into text blobs and placed pictures, and paints them. Draw calls Build,
 * which keeps its result until the visible count changes or Arrange resets it, then strokes the
 * outlines, fills the letters and adds the pictures. Text must be set and arranged before it is
 * drawn. The paint, font and blob builder are shared by all blocks, so two draws must not overlap.
 */
using SkiaSharp;

namespace Tobrel.Engine;

public sealed partial class TextBlock
{
    static readonly SKPaint s_Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKFont s_Font = new() { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
    static readonly SKTextBlobBuilder s_Builder = new();

    /// <summary>
    /// The block owns these blobs; Build disposes them before making new ones.
    /// </summary>
    readonly List<(SKTextBlob Blob, TextStyle Style)> m_Runs = [];
    readonly List<(Sprite Sprite, Rgba Tint, SKRect Place)> m_Pictures = [];

    /// <summary>
    /// The visible count that the runs were built for. Draw never passes a negative count, so -1
    /// forces a rebuild.
    /// </summary>
    int m_BuiltCount = -1;

    // Letters in a texture are not on the screen at the size they are drawn, so they are not measured.
    bool m_OffScreen;

    /// <summary>The smallest letters drawn since <see cref="ForgetSmallestDrawn"/>, in pixels on the target, and their text.</summary>
    public static (float Pixels, string Text) SmallestDrawn { get; private set; } = (float.PositiveInfinity, "");

    public static void ForgetSmallestDrawn() => SmallestDrawn = (float.PositiveInfinity, "");

    /// <summary>Draws rich text into a new texture that just holds it.</summary>
    public static Texture Rasterize(string text, float fontSize, Rgba color, float outlineWidth = 0f, Rgba outlineColor = default)
    {
        var block = new TextBlock { m_OffScreen = true };
        block.SetText(text, fontSize);
        Vec2 size = block.Measure();
        block.Arrange(new TextFrame(size, Align.Center, Wrap: false));

        // Room on each side for the outline and one pixel of soft edge: a width of 1.5 gives a
        // border of 3, so the texture is 6 larger each way.
        float border = MathF.Ceiling(outlineWidth) + 1f;
        var texture = new Texture((int)MathF.Ceiling(size.X + 2f * border), (int)MathF.Ceiling(size.Y + 2f * border));
        texture.Paint(canvas =>
        {
            canvas.Translate(border, border);
            block.Draw(canvas, color, outlineWidth, outlineColor);
        });
        return texture;
    }

    /// <summary>Draws the arranged text. The colour's alpha fades all of it, outline and pictures included.</summary>
    /// <param name="pixelScale">Screen pixels to a unit, which decides how finely pictures are rasterised.</param>
    public void Draw(
        SKCanvas canvas, Rgba color, float outlineWidth, Rgba outlineColor, int visibleCount = int.MaxValue, float pixelScale = 1f)
    {
        // Clamping makes the default and the exact character count share one build.
        Build(Math.Clamp(visibleCount, 0, CharacterCount));
        if (!m_OffScreen && m_Runs.Count > 0)
        {
            NoteSize(canvas.TotalMatrix);
        }

        // The outlines are all drawn before any letter is filled, so that no outline covers a
        // neighbouring letter.
        if (outlineWidth > 0f)
        {
            s_Paint.Style = SKPaintStyle.Stroke;
            // A stroke is centred on the letter's edge and the fill covers its inner half, so
            // twice the width leaves the wanted width outside.
            s_Paint.StrokeWidth = outlineWidth * 2f;
            s_Paint.Color = outlineColor.ToSkia(color.A);
            foreach ((SKTextBlob blob, _) in m_Runs)
            {
                canvas.DrawText(blob, 0f, 0f, s_Paint);
            }
        }

        s_Paint.Style = SKPaintStyle.Fill;
        foreach ((SKTextBlob blob, TextStyle style) in m_Runs)
        {
            // The style's outlined colour comes first, when there is an outline, then its plain
            // colour, then the caller's. The caller's already carries its alpha; the others are
            // handed it.
            s_Paint.Color = ((outlineWidth > 0f ? style.OutlinedColor : null) ?? style.Color)?.ToSkia(color.A) ?? color.ToSkia();
            canvas.DrawText(blob, 0f, 0f, s_Paint);
        }

        foreach ((Sprite sprite, Rgba tint, SKRect place) in m_Pictures)
        {
            s_Paint.Tint(tint, color.A);
            canvas.DrawImage(sprite.Rasterize(new Vec2(place.Width, place.Height) * pixelScale), place, SkiaBridge.Smooth, s_Paint);
        }

        // The paint is shared, so a filter left on it would recolour whatever is drawn next.
        s_Paint.ColorFilter = null;
    }

    void NoteSize(in SKMatrix matrix)
    {
        // The length that one vertical unit has on the target, which holds under rotation too: at
        // a quarter turn and scale 2, ScaleY is 0 and SkewX is 2 or -2, giving 2.
        float pixels = FittedSize * float.Hypot(matrix.SkewX, matrix.ScaleY);
        foreach ((_, TextStyle style) in m_Runs)
        {
            // Under a pixel nothing shows, as when a pop begins from nothing.
            if (pixels * style.Scale is >= 1f and var size && size < SmallestDrawn.Pixels)
            {
                SmallestDrawn = (size, PlainText);
            }
        }
    }

    void Build(int visibleCount)
    {
        if (m_BuiltCount == visibleCount)
        {
            return;
        }

        m_BuiltCount = visibleCount;
        m_Runs.ForEach(run => run.Blob.Dispose());
        m_Runs.Clear();
        m_Pictures.Clear();
        List<ShapedText.Glyph> glyphs = m_Shaped.Glyphs;
        foreach (Line line in m_Lines)
        {
            var pen = new Vec2(LeftOf(line), m_Top + line.Baseline);
            // Hidden characters are cut off here, after the lines were laid out from the whole
            // text, so letters do not move as more appear.
            for (int start = line.Start, end; start < line.End && glyphs[start].Cluster < visibleCount; start = end)
            {
                end = start + 1;
                if (glyphs[start].Font is not { } font)
                {
                    AddPicture(start, ref pen);
                    continue;
                }

                // A blob is built with one font setting and painted in one colour, so a run ends
                // where the font or style changes.
                while (end < line.End && glyphs[end].Cluster < visibleCount
                    && glyphs[end].Font == font && m_Shaped.StyleOf(end) == m_Shaped.StyleOf(start))
                {
                    end++;
                }

                AddRun(font, start, end, ref pen);
            }
        }
    }

    void AddRun(Font font, int start, int end, ref Vec2 pen)
    {
        TextStyle style = m_Shaped.StyleOf(start);
        s_Font.Typeface = font.Typeface;
        s_Font.Size = FittedSize * style.Scale;
        s_Font.Embolden = style.Bold || font.IsLight;
        // With y pointing down, a negative skew leans the letters to the right.
        s_Font.SkewX = style.Italic ? -0.2f : 0f;

        Span<ushort> ids = stackalloc ushort[end - start];
        Span<SKPoint> places = stackalloc SKPoint[end - start];
        for (int i = start; i < end; i++)
        {
            ShapedText.Glyph glyph = m_Shaped.Glyphs[i];
            Vec2 place = pen + glyph.Offset * FittedSize;
            ids[i - start] = glyph.Id;
            places[i - start] = new SKPoint(place.X, place.Y);
            // Advances and offsets already include the style's scale, so only the fitted size is
            // applied. The offset shifts its own glyph and leaves the pen alone.
            pen.X += glyph.Advance * FittedSize;
        }

        s_Builder.AddPositionedRun(ids, s_Font, places);
        if (s_Builder.Build() is { } blob)
        {
            m_Runs.Add((blob, style));
        }
    }

    void AddPicture(int index, ref Vec2 pen)
    {
        ShapedText.Glyph glyph = m_Shaped.Glyphs[index];
        float advance = glyph.Advance * FittedSize;
        // A control character or a picture whose sprite is missing draws nothing, but still moves
        // the pen by its advance.
        if (m_Shaped.Source.Pictures.TryGetValue(glyph.Cluster, out var picture) && picture.Sprite != null)
        {
            float em = FittedSize * m_Shaped.StyleOf(index).Scale;
            Vec2 size = picture.Sprite.Size * (ShapedText.PictureEms * em / MathF.Max(picture.Sprite.Size.X, picture.Sprite.Size.Y));
            // Centres the picture in its advance and on the middle of the line, 0.35 em above the
            // baseline. At an em of 20, a 64 by 32 sprite becomes 23 by 11.5; with an advance of
            // 25 its corner lies 1 right of the pen and 12.75 above it.
            Vec2 corner = pen + new Vec2(advance / 2f, (LineEms / 2f - BaselineEms) * em) - size / 2f;
            m_Pictures.Add((picture.Sprite, picture.Tint, SKRect.Create(corner.X, corner.Y, size.X, size.Y)));
        }

        pen.X += advance;
    }
}
