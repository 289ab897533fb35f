namespace Tobrel.Engine;

/// <summary>One short line of plain text in the world, centred on its object and read along the object's forward direction.</summary>
public sealed class WorldLabel : Renderer
{
    public string Text { get; set; } = "";
    public Rgba Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>Multiplies the colour, for text that is a lamp.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>How far the colour burns out towards white, from 0 to 1, as a lamp's does.</summary>
    public float Glare { get; set; }

    /// <summary>The height of the line in the object's units.</summary>
    public float Height { get; set; } = 1f;

    public override Bounds Bounds => new Bounds(Vec3.Zero, new Vec3(Height * Text.Length, Height, 0)).Transformed(Transform.LocalToWorld);
}
