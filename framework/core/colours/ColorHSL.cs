/*
 * Converts between RGB and hue, saturation and lightness, with alpha carried through unchanged.
 * FromRGB borrows the hue from ColorHSV, as both models share it; ToRGB finds the highest and
 * lowest channel and lets _Channel place each of red, green and blue between them.
 */
namespace Tobrel;

/// <summary>A colour as hue, saturation and lightness, each from 0 to 1.</summary>
public record struct ColorHSL(float hue, float sat, float lightness, float alpha = 1)
{
    public static ColorHSL FromRGB(Rgba c)
    {
        float max = Helper.Max3(c.R, c.G, c.B);
        float min = Helper.Min3(c.R, c.G, c.B);
        float lightness = (max + min) / 2;
        // Greys, black and white have max equal to min and get 0 here, which also avoids 0 / 0 for
        // black and white. Orange (1, 0.5, 0) has lightness 0.5 and saturation 1 / (2 - 1) = 1.
        float sat = max == min ? 0 : (max - min) / (lightness < 0.5f ? max + min : 2 - max - min);
        return new ColorHSL(ColorHSV.FromRGB(c).hue, sat, lightness, c.A);
    }

    public readonly Rgba ToRGB()
    {
        float high = lightness < 0.5f ? lightness * (1 + sat) : lightness + sat - sat * lightness;
        float low = 2 * lightness - high;
        return new Rgba(_Channel(low, high, hue + 1 / 3f), _Channel(low, high, hue), _Channel(low, high, hue - 1 / 3f), alpha);
    }

    static float _Channel(float low, float high, float hue)
    {
        // The shift of a third can push a hue from 0 to 1 just past either end, so one turn added
        // or removed is enough. For red, hue 0, the red channel gets 1/3, sector 2, and so high.
        float sector = 6 * (hue < 0 ? hue + 1 : hue > 1 ? hue - 1 : hue);
        return sector switch
        {
            < 1 => low + (high - low) * sector,
            < 3 => high,
            < 4 => low + (high - low) * (4 - sector),
            _ => low,
        };
    }
}
