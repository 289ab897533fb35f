namespace Tobrel.Engine;

/// <summary>A half-line. The direction is normalised.</summary>
public readonly struct Ray(Vec3 origin, Vec3 direction)
{
    public Vec3 Origin { get; } = origin;

    public Vec3 Direction { get; } = direction.Normalized;

    public Vec3 PointAt(float distance) => Origin + Direction * distance;
}
