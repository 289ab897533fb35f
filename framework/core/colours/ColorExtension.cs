namespace Tobrel;

/// <summary>Small additions to the engine's colour.</summary>
public static class ColorExtension
{
    /// <summary>True for black, whatever its alpha.</summary>
    public static bool IsEmpty(this Rgba c) => c is { R: 0, G: 0, B: 0 };

    public static Rgba WithRgbFrom(this Rgba c, Rgba other) => new(other.R, other.G, other.B, c.A);
}
