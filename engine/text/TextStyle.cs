namespace Tobrel.Engine;

/// <summary>How a stretch of rich text differs from the text around it.</summary>
/// <param name="Scale">Multiplies the font size.</param>
/// <param name="Color">Replaces the colour, when set.</param>
public sealed record TextStyle(float Scale = 1f, Rgba? Color = null, bool Bold = false, bool Italic = false)
{
    public static readonly TextStyle Plain = new();

    /// <summary>The styles that a style tag can name.</summary>
    public static Dictionary<string, TextStyle> Sheet { get; } = [];

    /// <summary>Used instead of the colour in outlined text, where a dark one would be lost in its outline.</summary>
    public Rgba? OutlinedColor { get; init; }

    internal TextStyle Inside(TextStyle outer) =>
        new(Scale * outer.Scale, Color ?? outer.Color, Bold || outer.Bold, Italic || outer.Italic)
        {
            OutlinedColor = Color == null ? outer.OutlinedColor : OutlinedColor,
        };
}
