/*
 * Walks the node trees of the overlay canvases, parents before children, and either paints them
 * or, while m_Cover is set, only collects what opaque boxes cover. PaintNode carries the matrix
 * and alpha down the tree and hands each graphic to its painter. Paint must set m_Target before
 * the painters run; the collecting walk does not touch it. The painters share m_Paint and leave it
 * in fill style with no shader or colour filter.
 */
using SkiaSharp;

namespace Pellimor.Desktop;

/// <summary>Paints every overlay canvas with Skia. Alpha is multiplied down the tree, so no layer is ever needed.</summary>
public sealed partial class CanvasPainter : IDisposable
{
    const float Invisible = 0.002f;

    // Shadows and outlines reach a little past their rectangle.
    const float CullMargin = 32f;

    readonly SKPaint m_Paint = new() { IsAntialias = true };
    readonly SKRoundRect m_Outline = new();

    SKCanvas m_Target = null!;
    float m_CanvasScale;

    /// <summary>Paints over what the target holds. Its size must be the display's, with the origin at the top left.</summary>
    public void Paint(SKCanvas target)
    {
        m_Target = target;
        int saved = target.Save();
        PaintOverlays();
        target.RestoreToCount(saved);
        Sprite.DropIdleRasters();
    }

    void PaintOverlays()
    {
        for (int i = 0; i < Canvas.Overlays.Count; i++)
        {
            m_CanvasScale = Canvas.Overlays[i].ScaleFactor;
            // Shifting by the display's height puts the origin at the bottom left: 100 pixels up
            // is -100 in Skia's y, which lands on 980 of 1080.
            PaintNode(Canvas.Overlays[i].Transform, SKMatrix.CreateTranslation(0f, Display.Height), 1f);
        }
    }

    public void Dispose()
    {
        m_Paint.Dispose();
        m_Outline.Dispose();
    }

    /// <summary>A node's placement with y turned down, as Skia has it, so that text and pictures come out upright.</summary>
    static SKMatrix LocalMatrix(Transform node)
    {
        Vec3 right = Vec3.Transform(Vec3.UnitX, node.LocalRotation) * node.LocalScale.X;
        Vec3 up = Vec3.Transform(Vec3.UnitY, node.LocalRotation) * node.LocalScale.Y;
        Vec3 position = node.LocalPosition;
        // Depth is dropped without perspective, so a turn of 60 degrees about y halves the width.
        // Turning y over changes the sign of the two cross terms and of the y position, but not of
        // the two scales.
        return new SKMatrix(right.X, -up.X, position.X, -right.Y, up.Y, -position.Y, 0f, 0f, 1f);
    }

    /// <summary>
    /// Applies inner first, then outer. The perspective row is left out, being 0, 0, 1 in every
    /// matrix that the walk builds.
    /// </summary>
    static SKMatrix Concat(in SKMatrix outer, in SKMatrix inner) => new(
        outer.ScaleX * inner.ScaleX + outer.SkewX * inner.SkewY,
        outer.ScaleX * inner.SkewX + outer.SkewX * inner.ScaleY,
        outer.ScaleX * inner.TransX + outer.SkewX * inner.TransY + outer.TransX,
        outer.SkewY * inner.ScaleX + outer.ScaleY * inner.SkewY,
        outer.SkewY * inner.SkewX + outer.ScaleY * inner.ScaleY,
        outer.SkewY * inner.TransX + outer.ScaleY * inner.TransY + outer.TransY,
        0f,
        0f,
        1f);

    /// <summary>
    /// The pivot is the local origin. With pivot (0.5, 0) and a size of 100 by 40, left is -50 and
    /// top -40, so the box stands on its pivot.
    /// </summary>
    static SKRect AreaOf(UiTransform rect) =>
        SKRect.Create(-rect.Pivot.X * rect.Size.X, (rect.Pivot.Y - 1f) * rect.Size.Y, rect.Size.X, rect.Size.Y);

    void PaintNode(Transform node, in SKMatrix parent, float alpha)
    {
        var rect = node as UiTransform;
        if (rect?.Parts.Group is { } group)
        {
            alpha = group.Alpha * (group.IgnoreParentGroups ? 1f : alpha);
        }

        if (!node.SceneObject.ActiveSelf || alpha < Invisible)
        {
            // The children go too, even one whose group ignores its parents. A graphic's own alpha
            // is not in this test, so a transparent graphic still shows its children.
            return;
        }

        SKMatrix matrix = Concat(parent, LocalMatrix(node));
        if (rect?.Parts.Graphic is { } graphic)
        {
            if (m_Cover is null)
            {
                // This replaces the whole matrix, so a shift that a painter left behind does not
                // reach the next node.
                m_Target.SetMatrix(matrix);
                PaintGraphic(graphic, AreaOf(rect), alpha, RasterScale(matrix));
            }
            else if (m_Clips == 0 && graphic is Box box)
            {
                AddCover(box, AreaOf(rect), alpha, matrix);
            }
        }

        Mask? mask = rect?.Parts.Mask;
        if (mask != null)
        {
            // The node's own graphic is already painted, so the mask clips its children alone.
            BeginClip(AreaOf(rect!), mask.Radius, matrix);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            PaintNode(node.Children[i], matrix, alpha);
        }

        if (mask != null)
        {
            EndClip();
        }
    }

    void PaintGraphic(Graphic graphic, SKRect area, float alpha, float scale)
    {
        if (graphic is UiParticles particles)
        {
            PaintParticles(particles, alpha, scale);
        }
        else if (graphic is Label label)
        {
            PaintLabel(label, area, alpha, scale);
        }
        else if (graphic is Image image && area is { Width: > 0f, Height: > 0f } && image.FillAmount > 0f && !IsOutOfSight(area))
        {
            PaintImage(image, area, alpha, scale);
        }
    }

    void PaintLabel(Label label, SKRect area, float alpha, float scale)
    {
        alpha *= label.Alpha;
        if (label.Text.Length > 0 && alpha >= Invisible && !IsOutOfSight(area))
        {
            m_Target.Translate(area.Left + label.Margin.Left, area.Top + label.Margin.Top);
            label.Arranged.Draw(
                m_Target, label.Color with { A = alpha }, label.OutlineWidth, label.OutlineColor, label.VisibleCount, scale);
        }
    }

    void PaintParticles(UiParticles particles, float alpha, float scale)
    {
        if (particles.Particles.IsEmpty)
        {
            return;
        }

        // Measured in widths, so that a particle's Size is its width before growth: a sprite of 64
        // by 32 gives (1, 0.5).
        Vec2 shape = particles.Sprite is { } sprite ? sprite.Size / sprite.Size.X : new Vec2(1f, 0.6f);
        SKImage? picture = particles.Sprite?.Rasterize(shape * particles.Size * MathF.Max(1f + particles.Growth, 1f) * scale);
        foreach (UiParticles.Particle particle in particles.Particles)
        {
            Vec2 half = shape * particle.Size * (1f + particles.Growth * particle.Progress) / 2f;
            // Full strength until a progress of 0.75, then falling evenly to nothing at 1; at 0.9
            // the last factor is 0.4.
            float fade = alpha * particles.Alpha * MathF.Min((1f - particle.Progress) * 4f, 1f);
            m_Target.Save();
            m_Target.Translate(particle.Position.X, -particle.Position.Y);
            m_Target.RotateDegrees(-particle.Angle);
            if (picture != null)
            {
                m_Paint.Tint(particle.Color, fade);
                m_Target.DrawImage(picture, new SKRect(-half.X, -half.Y, half.X, half.Y), SkiaBridge.Smooth, m_Paint);
            }
            else
            {
                // Paper looks thinner as it tumbles edge on.
                half.Y *= MathF.Abs(MathF.Cos(particle.Angle * 0.04f));
                m_Paint.Color = particle.Color.ToSkia(fade);
                m_Target.DrawRect(new SKRect(-half.X, -half.Y, half.X, half.Y), m_Paint);
            }

            m_Target.Restore();
        }

        m_Paint.ColorFilter = null;
    }

    /// <summary>
    /// The test uses the matrix and clip that the target has now, so the node's matrix must be set
    /// before.
    /// </summary>
    bool IsOutOfSight(SKRect area) => m_Target.QuickReject(SKRect.Inflate(area, CullMargin, CullMargin));

    void BeginClip(SKRect area, float radius, in SKMatrix matrix)
    {
        if (m_Cover != null)
        {
            m_Clips++;
            return;
        }

        m_Target.Save();
        // Set again, since a node without a graphic has not set it and a label has moved it.
        m_Target.SetMatrix(matrix);
        Clip(area, radius);
    }

    void EndClip()
    {
        if (m_Cover != null)
        {
            m_Clips--;
            return;
        }

        m_Target.Restore();
    }

    void Clip(SKRect area, float radius)
    {
        if (radius > 0f)
        {
            m_Outline.SetRect(area, radius, radius);
            m_Target.ClipRoundRect(m_Outline, antialias: true);
        }
        else
        {
            m_Target.ClipRect(area);
        }
    }

    /// <summary>Pixels to a unit for rasterising. It moves in coarse steps, so that a pop or a pulse reuses the resting raster.</summary>
    float RasterScale(in SKMatrix matrix)
    {
        // These are the lengths of the matrix's two axes, so rotation does not count. On a canvas
        // of scale 1.5, a length of 1.65 is a zoom of 1.1 and gives 1.5, as at rest; 1.95 is a
        // zoom of 1.3 and gives 3.
        float zoom = MathF.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY)) / m_CanvasScale;
        return m_CanvasScale * (zoom > 2.4f ? 4f : zoom > 1.2f ? 2f : zoom > 0.5f ? 1f : 0.5f);
    }
}
