namespace Tobrel.Engine;

// Queries fill the caller's buffer in no particular order and always see the transforms as they are now.
public static partial class Physics
{
    /// <summary>Every collider that a moving sphere touches, those that it overlaps at its origin included.</summary>
    public static int SphereCast(Vec3 origin, float radius, Vec3 direction, Span<Hit> hits, float length, int mask, bool triggers = true)
    {
        var sweep = new Sweep(origin, radius, direction, length);
        var count = 0;
        for (var i = 0; i < s_Colliders.Count && count < hits.Length; i++)
        {
            if (Matches(s_Colliders[i], mask, triggers) && sweep.Meets(s_Colliders[i], out var hit))
            {
                hits[count++] = hit;
            }
        }

        return count;
    }

    /// <summary>Every collider that a ray enters; one that it starts inside is not reported.</summary>
    public static int Raycast(Vec3 origin, Vec3 direction, Span<Hit> hits, float length, int mask, bool triggers = true)
    {
        return SphereCast(origin, 0f, direction, hits, length, mask, triggers);
    }

    /// <summary>The first collider that a ray enters.</summary>
    public static bool Raycast(Vec3 origin, Vec3 direction, out Hit nearest, float length, int mask, bool triggers = true)
    {
        var sweep = new Sweep(origin, 0f, direction, length);
        var found = false;
        nearest = default;
        foreach (var collider in s_Colliders)
        {
            if (Matches(collider, mask, triggers) && sweep.Meets(collider, out var hit) && (!found || hit.Distance < nearest.Distance))
            {
                nearest = hit;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Whether anything lies between two points.</summary>
    public static bool Linecast(Vec3 from, Vec3 to, int mask, bool triggers = true)
    {
        return Raycast(from, to - from, out _, Vec3.Distance(from, to), mask, triggers);
    }

    public static int OverlapSphere(Vec3 center, float radius, Span<Collider> found, int mask, bool triggers = true)
    {
        var count = 0;
        for (var i = 0; i < s_Colliders.Count && count < found.Length; i++)
        {
            var collider = s_Colliders[i];
            if (Matches(collider, mask, triggers) && Vec3.DistanceSquared(collider.ClosestPoint(center), center) <= radius * radius)
            {
                found[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>Whether any collider reaches into a sphere.</summary>
    public static bool CheckSphere(Vec3 center, float radius, int mask, bool triggers = true)
    {
        Collider first = null!;
        return OverlapSphere(center, radius, new Span<Collider>(ref first), mask, triggers) > 0;
    }

    static bool Matches(Collider collider, int mask, bool triggers)
    {
        return Layers.Contains(mask, collider.SceneObject.Layer) && (triggers || !collider.IsTrigger);
    }

    /// <summary>A cast with its bounding box worked out once. A ray is a sweep without a radius.</summary>
    readonly struct Sweep
    {
        readonly Vec3 m_Origin;
        readonly Vec3 m_Direction;
        readonly Vec3 m_Center;
        readonly Vec3 m_Extents;
        readonly float m_Radius;
        readonly float m_Length;

        public Sweep(Vec3 origin, float radius, Vec3 direction, float length)
        {
            m_Origin = origin;
            m_Direction = direction == Vec3.Zero ? direction : Vec3.Normalize(direction);
            m_Radius = radius;
            m_Length = MathF.Min(length, MaxCastLength);
            var half = m_Direction * (m_Length / 2f);
            m_Center = origin + half;
            m_Extents = Vec3.Abs(half) + new Vec3(radius);
        }

        public bool Meets(Collider collider, out Hit hit)
        {
            ref readonly var shape = ref collider.Shape;
            if (shape.IsNear(m_Center, m_Extents)
                && shape.Sweep(m_Origin, m_Radius, m_Direction, m_Length, out var distance, out var point, out var normal)
                && (m_Radius > 0f || distance > 0f))
            {
                hit = new Hit(collider, point, normal, distance);
                return true;
            }

            hit = default;
            return false;
        }
    }
}
