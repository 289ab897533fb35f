/*
 * Paints the image graphics that PaintGraphic hands over, in the node's own units with y down.
 * PaintImage sends a box to PaintBox; other images are clipped to their filled part, then drawn as
 * a flat or gradient rectangle or, by PaintPicture, as a nine-patch, scrolled tiles or a stretched
 * picture. All share m_Paint with the rest of the painter, so each path puts back the shader,
 * colour filter and stroke style that it sets.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pellimor.Desktop;

public sealed partial class CanvasPainter
{
    /// <summary>
    /// Weak keys let a gradient be collected although its blend is kept here. A gradient has one
    /// entry, the last that SetFill built.
    /// </summary>
    readonly ConditionalWeakTable<ColorGradient, Blend> m_Blends = [];

    /// <summary>The part of an area that a linear fill uncovers.</summary>
    static SKRect Filled(SKRect area, Image image) => image.Fill switch
    {
        FillMode.FromLeft => area with { Right = area.Left + area.Width * image.FillAmount },
        FillMode.FromRight => area with { Left = area.Right - area.Width * image.FillAmount },
        FillMode.FromBottom => area with { Top = area.Bottom - area.Height * image.FillAmount },
        FillMode.FromTop => area with { Bottom = area.Top + area.Height * image.FillAmount },
        _ => area,
    };

    /// <summary>
    /// Skia counts angles clockwise from the right, so -90 is the top. A counter-clockwise quarter
    /// starts at -180, the left, and its 90 degrees sweep up to the top.
    /// </summary>
    static float StartAngle(Image image) => image.Fill == FillMode.Clockwise ? -90f : -90f - 360f * image.FillAmount;

    static bool IsSector(Image image) => image is { Fill: FillMode.Clockwise or FillMode.CounterClockwise, FillAmount: < 1f };

    void PaintImage(Image image, SKRect area, float alpha, float scale)
    {
        if (image is Box box)
        {
            // This comes before the alpha test because a box's outline does not take the fill's
            // alpha and may show alone.
            PaintBox(box, area, alpha);
            return;
        }

        if (alpha * image.Alpha < Invisible)
        {
            return;
        }

        Vec2 natural = image.Sprite?.Size ?? (image.Texture is { } texture ? new Vec2(texture.Width, texture.Height) : Vec2.Zero);
        SKRect place = area;
        if (image.PreserveAspect || image.Cover)
        {
            // A picture that is not there yet must not show as a white square.
            if (natural == Vec2.Zero)
            {
                return;
            }

            var size = new SKSize(natural.X, natural.Y);
            place = image.Cover ? area.AspectFill(size) : area.AspectFit(size);
        }

        m_Target.Save();
        if (IsSector(image))
        {
            ClipSector(area, image);
        }
        else if (image.FillAmount < 1f || image.Cover)
        {
            // A covering picture reaches past the area, so its fill is measured on the area, a
            // fitted one's on its own place.
            m_Target.ClipRect(Filled(image.Cover ? area : place, image));
        }

        if (natural == Vec2.Zero)
        {
            SetFill(image, area, alpha);
            m_Target.DrawRect(area, m_Paint);
        }
        else
        {
            PaintPicture(image, place, alpha, scale);
        }

        m_Paint.Shader = null;
        m_Paint.ColorFilter = null;
        m_Target.Restore();
    }

    void PaintPicture(Image image, SKRect place, float alpha, float scale)
    {
        Edges slice = image.Slice;
        bool sliced = slice != default && image.Sprite != null;
        Vec2 size = sliced ? image.Sprite!.Size : new Vec2(place.Width, place.Height);
        SKImage picture = image.Sprite?.Rasterize(size * scale) ?? image.Texture!.Snapshot;
        m_Paint.Tint(image.Color, alpha);
        if (sliced)
        {
            // Skia keeps the borders one pixel to a unit, so it is handed the place in the raster's pixels.
            float pixels = picture.Width / size.X;
            // A sprite 40 units wide with a raster of 80 pixels has 2 pixels to a unit, so a left
            // border of 10 units starts the middle at 20. Scaling the canvas by a half and the
            // place by 2 then cancel out.
            var middle = SKRectI.Round(new SKRect(
                slice.Left * pixels, slice.Top * pixels, picture.Width - slice.Right * pixels, picture.Height - slice.Bottom * pixels));
            m_Target.Scale(1f / pixels);
            m_Target.DrawImageNinePatch(picture, middle, SKMatrix.CreateScale(pixels, pixels).MapRect(place), SKFilterMode.Linear, m_Paint);
        }
        else if (image.Material?.MainTextureOffset is { } offset)
        {
            m_Target.ClipRect(place);
            // Only the fraction of the offset counts: 1.25 across shifts the tiles left by a
            // quarter. Two by two, going right and up from there, they fill the place, and the
            // clip cuts off the rest.
            place.Offset((MathF.Floor(offset.X) - offset.X) * place.Width, (offset.Y - MathF.Floor(offset.Y)) * place.Height);
            for (int tile = 0; tile < 4; tile++)
            {
                var corner = new SKPoint(place.Left + tile % 2 * place.Width, place.Top - tile / 2 * place.Height);
                m_Target.DrawImage(picture, SKRect.Create(corner, place.Size), SkiaBridge.Smooth, m_Paint);
            }
        }
        else
        {
            m_Target.DrawImage(picture, place, SkiaBridge.Smooth, m_Paint);
        }
    }

    void PaintBox(Box box, SKRect whole, float alpha)
    {
        SKRect area = Filled(whole, box);
        float radius = MathF.Min(box.Radius, MathF.Min(area.Width, area.Height) / 2f);
        if (box.ShadowDrop != 0f)
        {
            m_Paint.Color = box.ShadowColor.ToSkia(alpha * box.Alpha);
            m_Target.DrawRoundRect(
                area with { Top = area.Top + box.ShadowDrop, Bottom = area.Bottom + box.ShadowDrop }, radius, radius, m_Paint);
        }

        // The fill ends under the middle of the line, so that none of it shows around the outside.
        float inset = box.LineWidth / 2f;
        // With a line of 4 the edge moves in by 2 and a radius of 10 becomes 8; the stroke,
        // centred there, then reaches out to the box's own edge.
        area.Inflate(-inset, -inset);
        radius = MathF.Max(radius - inset, 0f);
        if (box.Alpha >= Invisible)
        {
            // The gradient spans the whole box, so it stays put while a linear fill grows, and its
            // cached shader still matches.
            SetFill(box, whole, alpha);
            PaintShape(box, area, radius);
            m_Paint.Shader = null;
        }

        if (box.LineWidth > 0f)
        {
            m_Paint.Style = SKPaintStyle.Stroke;
            m_Paint.StrokeWidth = box.LineWidth;
            m_Paint.Color = box.LineColor.ToSkia(alpha);
            PaintShape(box, area, radius);
            m_Paint.Style = SKPaintStyle.Fill;
        }
    }

    /// <summary>A box with a radial fill is a slice of the circle in its rectangle.</summary>
    void PaintShape(Box box, SKRect area, float radius)
    {
        if (IsSector(box))
        {
            // A fill is closed through the centre as a wedge; a stroke follows only the arc,
            // without the two straight sides.
            m_Target.DrawArc(area, StartAngle(box), 360f * box.FillAmount, useCenter: m_Paint.Style == SKPaintStyle.Fill, m_Paint);
        }
        else
        {
            m_Target.DrawRoundRect(area, radius, radius, m_Paint);
        }
    }

    void ClipSector(SKRect area, Image image)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        // The oval is three times the area's size, so its arc lies outside the corners and only
        // the two straight sides cut the picture.
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), StartAngle(image), 360f * image.FillAmount, forceMoveTo: false);
        using SKPath sector = builder.Detach();
        m_Target.ClipPath(sector, antialias: true);
    }

    void SetFill(Image image, SKRect area, float alpha)
    {
        m_Paint.Color = image.Color.ToSkia(alpha);
        if (image.UiTransform.Parts.Gradient is not { } gradient)
        {
            return;
        }

        // The paint's alpha also fades a shader, so the image's alpha stays out of these colours
        // and a fade does not rebuild the blend.
        SKColor first = (gradient.First * image.Color with { A = 1f }).ToSkia();
        SKColor second = (gradient.Second * image.Color with { A = 1f }).ToSkia();
        if (!m_Blends.TryGetValue(gradient, out Blend? blend) || blend.First != first || blend.Second != second || blend.Area != area)
        {
            blend?.Shader.Dispose();
            SKPoint end = gradient.Vertical ? new SKPoint(area.Left, area.Bottom) : new SKPoint(area.Right, area.Top);
            blend = new Blend(
                first, second, area, SKShader.CreateLinearGradient(area.Location, end, [first, second], SKShaderTileMode.Clamp));
            m_Blends.AddOrUpdate(gradient, blend);
        }

        m_Paint.Shader = blend.Shader;
    }

    sealed record Blend(SKColor First, SKColor Second, SKRect Area, SKShader Shader);
}
