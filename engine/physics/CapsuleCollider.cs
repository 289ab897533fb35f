namespace Tobrel.Engine;

/// <summary>A capsule whose height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => field = Reshape(value); } = 0.5f;

    public float Height { get; set => field = Reshape(value); } = 2f;

    /// <summary>The local axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction { get; set => field = Reshape(value); } = 1;

    private protected override (Vec3 CoreHalfSize, float Radius) Measure(Vec3 scale)
    {
        var radius = Radius * MathF.Max(scale[(Direction + 1) % 3], scale[(Direction + 2) % 3]);
        var core = Vec3.Zero;
        core[Direction] = MathF.Max(0f, Height * scale[Direction] / 2f - radius);
        return (core, radius);
    }
}
