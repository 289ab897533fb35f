/*
 * Keeps a rectangle as corner and size, and derives the far edges when asked.
 */
namespace Tobrel.Engine;

/// <summary>An axis-aligned rectangle from its lowest corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vec2 min, Vec2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vec2 Min => new(X, Y);
    public readonly Vec2 Max => new(XMax, YMax);
    public readonly Vec2 Size => new(Width, Height);
    public readonly Vec2 Center => Min + Size / 2;

    public static Rect FromMinMax(Vec2 min, Vec2 max) => new(min, max - min);

    /// <summary>
    /// The far edges are excluded, so of two rectangles side by side just one contains a point on
    /// their shared edge. From 0 with width 10, 0 is inside and 10 is not.
    /// </summary>
    public readonly bool Contains(Vec2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Touching edges do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
