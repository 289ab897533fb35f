namespace Tobrel.Engine;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an <see cref="Align"/> into numbers.</summary>
public static class AlignExtensions
{
    /// <summary>The place as fractions of the rectangle, from its bottom left.</summary>
    public static Vec2 Point(this Align align) => new((int)align % 3 * 0.5f, 1f - (int)align / 3 * 0.5f);
}
