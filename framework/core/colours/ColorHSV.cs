/*
 * Converts between RGB and hue, saturation and value by cutting the hue circle into six sectors.
 * FromRGB finds the sector from the strongest channel, and ToRGB uses the sector to choose which
 * channel is full, which is lowest and which lies between. Alpha passes through unchanged.
 */
namespace Tobrel;

/// <summary>A colour as hue, saturation and value, each from 0 to 1.</summary>
public record struct ColorHSV(float hue, float sat, float value, float alpha = 1)
{
    public static ColorHSV FromRGB(Rgba c)
    {
        float max = Helper.Max3(c.R, c.G, c.B);
        float delta = max - Helper.Min3(c.R, c.G, c.B);
        if (delta == 0)
        {
            // A grey has no hue, and leaving here keeps delta and, for black, max from being
            // divided by as zero.
            return new ColorHSV(0, 0, max, c.A);
        }

        // Red gives -1 to 1, green 1 to 3 and blue 3 to 5; a negative sector then wraps by 6. For
        // (1, 0, 0.5) it is -0.5, so 5.5, and the hue is about 0.917.
        float sector = max == c.R ? (c.G - c.B) / delta : max == c.G ? 2 + (c.B - c.R) / delta : 4 + (c.R - c.G) / delta;
        return new ColorHSV((sector < 0 ? sector + 6 : sector) / 6, delta / max, max, c.A);
    }

    public readonly Rgba ToRGB()
    {
        // Hue 1 is the same red as hue 0. Left at 6 it would reach the last arm with f at 0 and
        // come out magenta.
        float h = hue == 1 ? 0 : hue * 6;
        float f = h - (int)h;
        float p = value * (1 - sat);
        float q = value * (1 - sat * f);
        float t = value * (1 - sat * (1 - f));
        return (int)h switch
        {
            0 => new Rgba(value, t, p, alpha),
            1 => new Rgba(q, value, p, alpha),
            2 => new Rgba(p, value, t, alpha),
            3 => new Rgba(p, q, value, alpha),
            4 => new Rgba(t, p, value, alpha),
            _ => new Rgba(value, p, q, alpha),
        };
    }
}
