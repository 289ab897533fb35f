using SkiaSharp;

namespace Pellimor.Desktop;

public sealed partial class CanvasPainter
{
    /// <summary>Set while the tree is walked for what it covers rather than painted.</summary>
    List<Rect>? m_Cover;
    float m_CoverMargin;

    /// <summary>How many clipping masks the walk is inside. What they clip may not cover its whole box, so it is not counted.</summary>
    int m_Clips;

    /// <summary>
    /// Finds the pixels that the next paint will cover with opaque boxes, whose colour then owes nothing to what is painted under them.
    /// </summary>
    /// <param name="into">Receives rectangles of whole pixels, with the origin at the bottom left, as the driver counts them.</param>
    /// <param name="margin">How far inside a box's opaque part each rectangle keeps, in pixels.</param>
    public void FindCover(List<Rect> into, float margin)
    {
        (m_Cover, m_CoverMargin, m_Clips) = (into, margin, 0);
        PaintOverlays();
        m_Cover = null;
    }

    /// <summary>
    /// A box that is upright and filled with one opaque colour covers its rectangle but for the rounded corners and the antialiased
    /// rim: there a pixel is the fill's colour, whatever was under it. That is two bands, one across and one down.
    /// </summary>
    void AddCover(Box box, SKRect whole, float alpha, in SKMatrix matrix)
    {
        if (matrix.SkewX != 0f || matrix.SkewY != 0f || matrix.ScaleX <= 0f || matrix.ScaleY <= 0f || IsSector(box)
            || box.UiTransform.Parts.Gradient != null || box.Color.ToSkia(alpha).Alpha != byte.MaxValue)
        {
            return;
        }

        SKRect area = Filled(whole, box);
        float inset = box.LineWidth / 2f;
        area.Inflate(-inset, -inset);
        float radius = MathF.Max(MathF.Min(box.Radius, MathF.Min(area.Width, area.Height) / 2f) - inset, 0f);
        SKRect pixels = matrix.MapRect(area);
        float corner = radius * MathF.Max(matrix.ScaleX, matrix.ScaleY);
        AddCover(SKRect.Inflate(pixels, -corner - m_CoverMargin, -m_CoverMargin));
        AddCover(SKRect.Inflate(pixels, -m_CoverMargin, -corner - m_CoverMargin));
    }

    /// <summary>Keeps the pixels whose centres lie inside, turned to the driver's way up, unless a rectangle kept before holds them.</summary>
    void AddCover(SKRect pixels)
    {
        float left = MathF.Ceiling(pixels.Left - 0.5f), right = MathF.Floor(pixels.Right - 0.5f) + 1f;
        float top = MathF.Ceiling(pixels.Top - 0.5f), bottom = MathF.Floor(pixels.Bottom - 0.5f) + 1f;
        var cover = new Rect(left, Display.Height - bottom, right - left, bottom - top);
        if (right <= left || bottom <= top)
        {
            return;
        }

        foreach (var kept in m_Cover!)
        {
            if (kept.X <= cover.X && kept.Y <= cover.Y && kept.XMax >= cover.XMax && kept.YMax >= cover.YMax)
            {
                return;
            }
        }

        m_Cover.Add(cover);
    }
}
