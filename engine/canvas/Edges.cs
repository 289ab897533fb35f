namespace Tobrel.Engine;

/// <summary>A distance from each side of a rectangle. A plain number stands for all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    /// <summary>The width and the height that the edges take up together.</summary>
    public Vec2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);
}
