namespace Tobrel.Engine;

/// <summary>
/// A collider in world space: an oriented box, the core, grown by a radius. A sphere's core is a point and a capsule's a line,
/// so one set of tests serves every kind.
/// </summary>
readonly struct Shape
{
    const float Touching = 1e-4f;
    const int MaxRefinements = 24;

    public readonly Vec3 Center;
    public readonly Vec3 Extents;

    readonly Vec3 m_X;
    readonly Vec3 m_Y;
    readonly Vec3 m_Z;
    readonly Vec3 m_Core;
    readonly float m_Radius;

    public Shape(Vec3 center, Quat rotation, Vec3 coreHalfSize, float radius)
    {
        Center = center;
        m_X = Vec3.Transform(Vec3.UnitX, rotation);
        m_Y = Vec3.Transform(Vec3.UnitY, rotation);
        m_Z = Vec3.Transform(Vec3.UnitZ, rotation);
        m_Core = coreHalfSize;
        m_Radius = radius;
        Extents = Vec3.Abs(m_X) * m_Core.X + Vec3.Abs(m_Y) * m_Core.Y + Vec3.Abs(m_Z) * m_Core.Z + new Vec3(radius);
    }

    Shape(in Shape shape, Vec3 offset)
    {
        this = shape;
        Center = shape.Center + offset;
    }

    /// <summary>The same shape, shifted.</summary>
    public Shape Moved(Vec3 offset) => new(this, offset);

    /// <summary>The cheap first test: whether the bounding box meets another.</summary>
    public bool IsNear(Vec3 center, Vec3 extents) => Vec3.LessThanOrEqualAll(Vec3.Abs(center - Center), extents + Extents);

    /// <summary>The nearest point of the shape; a point inside it is its own nearest.</summary>
    public Vec3 ClosestPoint(Vec3 point)
    {
        var core = ClosestCorePoint(point);
        var distance = Vec3.Distance(point, core);
        return distance <= m_Radius ? point : core + (point - core) * (m_Radius / distance);
    }

    /// <summary>Moves a sphere along a unit direction until it touches. One that starts overlapped touches at distance 0.</summary>
    public bool Sweep(Vec3 origin, float radius, Vec3 direction, float length, out float distance, out Vec3 point, out Vec3 normal)
    {
        // The gap is a convex function of the distance travelled, so Newton's steps never pass the first touch.
        distance = 0f;
        normal = -direction;
        for (var i = 0; i < MaxRefinements && distance <= length; i++)
        {
            var at = origin + direction * distance;
            var away = at - ClosestCorePoint(at);
            var coreDistance = away.Length();
            var gap = coreDistance - m_Radius - radius;
            if (coreDistance > Touching)
            {
                normal = away / coreDistance;
            }

            if (gap <= Touching)
            {
                point = ClosestPoint(at);
                return true;
            }

            var approach = -Vec3.Dot(normal, direction);
            if (approach <= 0f)
            {
                break;
            }

            distance += gap / approach;
        }

        point = default;
        return false;
    }

    /// <summary>How deep this shape lies in the other, negative when they are apart, and the direction that leads out.</summary>
    public float Penetration(in Shape other, out Vec3 normal)
    {
        normal = Vec3.UnitY;
        var coreDepth = float.MaxValue;
        foreach (var axis in (ReadOnlySpan<Vec3>)[other.m_X, other.m_Z, other.m_Y, m_X, m_Z, m_Y])
        {
            var offset = Vec3.Dot(Center - other.Center, axis);
            var depth = CoreReach(axis) + other.CoreReach(axis) - MathF.Abs(offset);
            if (depth < coreDepth)
            {
                coreDepth = depth;
                normal = offset < 0f ? -axis : axis;
            }
        }

        if (coreDepth > -Touching)
        {
            return coreDepth + m_Radius + other.m_Radius;
        }

        // The cores are apart: hopping between them homes in on their nearest points.
        var mine = Center;
        var theirs = other.ClosestCorePoint(mine);
        for (var i = 0; i < MaxRefinements; i++)
        {
            var previous = mine;
            mine = ClosestCorePoint(theirs);
            theirs = other.ClosestCorePoint(mine);
            if (Vec3.DistanceSquared(previous, mine) < Touching * Touching)
            {
                break;
            }
        }

        var distance = Vec3.Distance(mine, theirs);
        if (distance > 0f)
        {
            normal = (mine - theirs) / distance;
        }

        return m_Radius + other.m_Radius - distance;
    }

    Vec3 ToCoreAxes(Vec3 v) => new(Vec3.Dot(v, m_X), Vec3.Dot(v, m_Y), Vec3.Dot(v, m_Z));

    float CoreReach(Vec3 axis) => Vec3.Dot(Vec3.Abs(ToCoreAxes(axis)), m_Core);

    Vec3 ClosestCorePoint(Vec3 point)
    {
        var local = ToCoreAxes(point - Center);
        var excess = local - Vec3.Clamp(local, -m_Core, m_Core);
        return point - (m_X * excess.X + m_Y * excess.Y + m_Z * excess.Z);
    }
}
