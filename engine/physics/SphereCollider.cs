namespace Tobrel.Engine;

/// <summary>A sphere, scaled by the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => field = Reshape(value); } = 0.5f;

    private protected override (Vec3 CoreHalfSize, float Radius) Measure(Vec3 scale)
    {
        return (Vec3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
