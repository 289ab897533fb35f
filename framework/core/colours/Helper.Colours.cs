namespace Tobrel;

// Shades of a colour, and colours as "#" hex text.
public static partial class Helper
{
    /// <summary>Toward white for a positive brightness, toward black for a negative one.</summary>
    public static Rgba MakeColorVariation(Rgba source, float brightness)
    {
        float end = brightness > 0 ? 1 : 0;
        return Rgba.Lerp(source, new Rgba(end, end, end, source.A), MathF.Min(MathF.Abs(brightness), 1));
    }

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a web colour name.</summary>
    public static Rgba ParseColor(string? s, Rgba defaultValue)
    {
        int named = HtmlColors.AllNames.FindIndex(name => IsStringSameIgnoreCase(name, s));
        if (named >= 0)
        {
            return HtmlColors.AllColors[named];
        }

        return Rgba.TryParse(s, out Rgba colour) ? colour : defaultValue;
    }

    /// <summary>#RRGGBB, or #RRGGBBAA for a colour that is not opaque.</summary>
    public static string PrintColor(Rgba c) => "#" + c.ToHex(withAlpha: c.A < 1);
}
