namespace Tobrel.Engine;

/// <summary>A flat picture in the world, centred on its object and upright when seen along the object's forward direction.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Without a sprite it draws a soft round blob, as for a shadow.</summary>
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = new(1, 1, 1, 1);
    public Vec2 Size { get; set; } = Vec2.One;

    public override Bounds Bounds => new Bounds(Vec3.Zero, new Vec3(Size, 0)).Transformed(Transform.LocalToWorld);
}
