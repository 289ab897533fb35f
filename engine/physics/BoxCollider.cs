namespace Tobrel.Engine;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vec3 Size { get; set => field = Reshape(value); } = Vec3.One;

    private protected override (Vec3 CoreHalfSize, float Radius) Measure(Vec3 scale) => (Size * scale / 2f, 0f);
}
