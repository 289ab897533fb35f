using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Tobrel.Engine;

/// <summary>
/// Bounds the opacity layers that the SVG reader leaves unbounded, such as one around a straight line, which has no area. Each
/// of those costs a clear and a blend of the whole raster. A bounded layer has its corner at its bound's, not at the clip's, so a
/// shape in it is drawn at coordinates shifted by whole pixels, whose rounding now and then moves a channel of an edge pixel by one
/// step in 255.
/// </summary>
static class LayerBounds
{
    // Beyond an outline's bounds, which already contain every pixel that the outline touches.
    const float Margin = 2f;

    /// <summary>Bounds the plain layers that nothing but filled and stroked paths draw into, under an upright transform.</summary>
    /// <remarks>The drawing must be drawn upright too: with positive scales and no turn.</remarks>
    public static void Fill(Model.SKPicture drawing, SkiaModel skia)
    {
        if (drawing.Commands is not { } commands)
        {
            return;
        }

        var saved = new Stack<Model.SKMatrix>();
        Model.SKMatrix matrix = Model.SKMatrix.Identity;
        for (int i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Model.SaveLayerCanvasCommand layer:
                    saved.Push(matrix);
                    if (layer.Bounds == null && IsPlain(layer.Paint) && IsUpright(matrix) && Extent(commands, i + 1, skia) is { } extent)
                    {
                        SKRect bound = SKRect.Inflate(extent, Margin, Margin);
                        commands[i] = layer with { Bounds = new Model.SKRect(bound.Left, bound.Top, bound.Right, bound.Bottom) };
                    }

                    break;
                case Model.SaveCanvasCommand:
                    saved.Push(matrix);
                    break;
                case Model.RestoreCanvasCommand when saved.Count > 0:
                    matrix = saved.Pop();
                    break;
                case Model.SetMatrixCanvasCommand set:
                    matrix = set.TotalMatrix;
                    break;
            }
        }
    }

    /// <summary>The union of what a layer's paths cover, up to its restore; null if it draws anything else, or nothing.</summary>
    static SKRect? Extent(IList<Model.CanvasCommand> commands, int start, SkiaModel skia)
    {
        SKRect? extent = null;
        int depth = 0;
        for (int i = start; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case Model.RestoreCanvasCommand when depth == 0:
                    return extent;
                case Model.RestoreCanvasCommand:
                    depth--;
                    break;
                case Model.SaveCanvasCommand:
                case Model.SaveLayerCanvasCommand nested when IsPlain(nested.Paint):
                    depth++;
                    break;
                case Model.ClipPathCanvasCommand or Model.ClipRectCanvasCommand:
                    break;
                case Model.DrawPathCanvasCommand { Path: { } path, Paint: { } paint } when Reach(paint) is { } reach:
                    using (SKPath shape = skia.ToSKPath(path))
                    {
                        SKRect covered = SKRect.Inflate(shape.Bounds, reach, reach);
                        extent = extent is { } sofar ? SKRect.Union(sofar, covered) : covered;
                    }

                    break;
                default:
                    return null;
            }
        }

        return null;
    }

    /// <summary>How far past a path's bounds the paint reaches; null when it may reach further than its outline.</summary>
    static float? Reach(Model.SKPaint paint)
    {
        if (paint is { ImageFilter: not null } or { PathEffect: not null } or { IsStrokeNonScaling: true })
        {
            return null;
        }

        if (paint.Style == Model.SKPaintStyle.Fill)
        {
            return Margin;
        }

        // A hairline is a pixel wide at any scale. A miter reaches its limit times the half width, a square cap a diagonal.
        return paint.StrokeWidth > 0f ? paint.StrokeWidth / 2f * MathF.Max(paint.StrokeMiter, 1.5f) + Margin : null;
    }

    /// <summary>A layer that only fades what it holds: outside its bound, where it holds nothing, it changes nothing.</summary>
    static bool IsPlain(Model.SKPaint? paint) =>
        paint is null or { Shader: null, ColorFilter: null, ImageFilter: null, BlendMode: Model.SKBlendMode.SrcOver };

    static bool IsUpright(Model.SKMatrix matrix) => matrix is
        { SkewX: 0f, SkewY: 0f, ScaleX: > 0f, ScaleY: > 0f, Persp0: 0f, Persp1: 0f, Persp2: 1f };
}
