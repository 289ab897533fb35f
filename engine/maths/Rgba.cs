/*
 * Carries a colour as four floats and converts it to and from packed integers and hex text.
 * Arithmetic goes through Vec4, treats alpha like the other channels and does not clamp, so values
 * may leave 0..1 until Byte clamps them on the way out.
 */
using System.Globalization;

namespace Tobrel.Engine;

/// <summary>A colour of four channels, nominally 0..1, with straight alpha.</summary>
public record struct Rgba(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Declaring these fields replaces the properties that the record would otherwise generate, and
    /// the initialisers copy the constructor's arguments.
    /// </summary>
    public float R = R, G = G, B = B, A = A;

    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Rgba Red = new(1, 0, 0);
    public static readonly Rgba Green = new(0, 1, 0);
    public static readonly Rgba Blue = new(0, 0, 1);
    public static readonly Rgba Yellow = new(1, 0.92f, 0.016f);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA". Gives white when it fails.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Rgba colour)
    {
        // Set before the checks, so a failed parse leaves white behind.
        colour = White;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        // Short forms have 4 bits per channel and long ones 8. "#F80" gives a count of 3 and a
        // full value of 15, so the channels are 15/15, 8/15 and 0/15; the missing fourth becomes
        // an alpha of 1.
        int width = digits.Length <= 4 ? 4 : 8;
        int count = digits.Length * 4 / width;
        uint full = (1u << width) - 1;
        float Channel(int index) => index < count ? (bits >> (count - 1 - index) * width & full) / (float)full : 1;
        colour = new Rgba(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    /// <summary>Clamps t to 0..1.</summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t) => From(Vec4.Lerp(from.ToVec4(), to.ToVec4(), Maths.Clamp01(t)));

    public static Rgba From(Vec4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Rgba operator *(Rgba a, Rgba b) => From(a.ToVec4() * b.ToVec4());

    /// <summary>
    /// Scales alpha as well: opaque white times 0.5 is half transparent.
    /// </summary>
    public static Rgba operator *(Rgba colour, float factor) => From(colour.ToVec4() * factor);

    /// <summary>
    /// Alphas add up too, so two opaque colours give an alpha of 2.
    /// </summary>
    public static Rgba operator +(Rgba a, Rgba b) => From(a.ToVec4() + b.ToVec4());

    public readonly Rgba WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vec4 ToVec4() => new(R, G, B, A);

    /// <summary>As 0xAARRGGBB.</summary>
    public readonly uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    /// <summary>"RRGGBB" or "RRGGBBAA", with no leading sign.</summary>
    public readonly string ToHex(bool withAlpha = false) => withAlpha ? $"{ToArgb() & 0xFFFFFF:X6}{Byte(A):X2}" : $"{ToArgb() & 0xFFFFFF:X6}";

    /// <summary>
    /// Clamping first keeps the result in 0..255, so ToArgb can join the bytes without one spilling
    /// into the next. A channel of 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    static uint Byte(float channel) => (uint)MathF.Round(Maths.Clamp01(channel) * 255);
}
