namespace Tobrel.Engine;

/// <summary>A rounded box filled with its colour, with a line around it and a shadow below. It is sharp at any size.</summary>
public sealed class Box : Image
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 10000f;

    public float Radius { get; set; }

    /// <summary>The line lies inside the rectangle.</summary>
    public float LineWidth { get; set; }

    public Rgba LineColor { get; set; }

    /// <summary>How far below the box its shadow falls.</summary>
    public float ShadowDrop { get; set; }

    public Rgba ShadowColor { get; set; }
}
