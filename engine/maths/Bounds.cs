/*
 * Keeps a box as centre and size, and converts to corners and back where that makes the work
 * simpler, as in growing or clamping. The methods return new values and leave the box unchanged.
 */
namespace Tobrel.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vec3 Center, Vec3 Size)
{
    /// <summary>Half the size.</summary>
    public readonly Vec3 Extents => Size / 2;
    public readonly Vec3 Min => Center - Extents;
    public readonly Vec3 Max => Center + Extents;

    public static Bounds FromMinMax(Vec3 min, Vec3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// A point on a face counts as inside. A negative size on one axis makes the box contain
    /// nothing.
    /// </summary>
    public readonly bool Contains(Vec3 point) => Vec3.LessThanOrEqualAll(Vec3.Abs(point - Center), Extents);

    /// <summary>
    /// Boxes that merely touch count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds other) => Vec3.LessThanOrEqualAll(Vec3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vec3 ClosestPoint(Vec3 point) => Vec3.Min(Vec3.Max(point, Min), Max);

    /// <summary>
    /// A default box is a point at the origin, not an empty box, so growing one keeps the origin
    /// inside.
    /// </summary>
    public readonly Bounds Including(Vec3 point) => FromMinMax(Vec3.Min(Min, point), Vec3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => FromMinMax(Vec3.Min(Min, other.Min), Vec3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box around this one after the transformation.</summary>
    public readonly Bounds Transformed(in Mat4 matrix) => new(
        Vec3.Transform(Center, matrix),
        System.Numerics.Vector.AsVector3(Vec4.Abs(matrix.X) * Size.X + Vec4.Abs(matrix.Y) * Size.Y + Vec4.Abs(matrix.Z) * Size.Z));
}
