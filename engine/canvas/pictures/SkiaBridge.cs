/*
 * Converts engine colours for Skia and sets up paints that tint images. Tint splits a colour in
 * two: its alpha goes into the paint, and the opaque rest into a multiplying filter that FilterFor
 * keeps in a shared dictionary for later calls.
 */
using SkiaSharp;

namespace Tobrel.Engine;

/// <summary>Hands the engine's colours to Skia without allocating.</summary>
public static class SkiaBridge
{
    const int TintLimit = 256;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    static readonly Dictionary<SKColor, SKColorFilter> s_Tints = [];

    public static SKColor ToSkia(this Rgba color, float alpha = 1f) => new(color.WithAlpha(color.A * alpha).ToArgb());

    /// <summary>Sets a paint up to draw images multiplied by a colour.</summary>
    public static void Tint(this SKPaint paint, Rgba color, float alpha)
    {
        paint.Color = color.ToSkia(alpha);
        // The filter is looked up without alpha, so a picture that fades keeps using one filter.
        // White would multiply by one, so it needs none.
        SKColor opaque = paint.Color.WithAlpha(255);
        paint.ColorFilter = opaque == SKColors.White ? null : FilterFor(opaque);
    }

    static SKColorFilter FilterFor(SKColor tint)
    {
        if (!s_Tints.TryGetValue(tint, out SKColorFilter? filter))
        {
            if (s_Tints.Count >= TintLimit)
            {
                s_Tints.Clear();
            }

            s_Tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }
}
