/*
 * Measures colliders from their shape data, merges bounds, copies a collider onto another object,
 * and picks or orders ray hits. GetColliderHalfExtent is the base of the size methods: the radius,
 * the bottom offset and the fallback for empty bounds build on its scaled result. RaycastFromTo
 * fills a caller's buffer and returns a count; the two can go on to GetNearestRaycast, which
 * shares _NearestHit with its 2D form.
 */
namespace Tobrel;

// Measuring and copying colliders, and sorting out ray hits.
public static partial class Helper
{
    const float UnknownColliderHalfExtent = 0.2f;

    /// <summary>In world units.</summary>
    public static Vec3 GetColliderHalfExtent(Collider collider) => collider.Transform.WorldScale * collider switch
    {
        BoxCollider box => box.Size / 2,
        CapsuleCollider capsule => new Vec3(capsule.Radius, MathF.Max(capsule.Radius, capsule.Height / 2), capsule.Radius),
        SphereCollider sphere => new Vec3(sphere.Radius),
        _ => _GuessHalfExtent(collider),
    };

    public static Vec3 GetColliderLocalOffset(Collider collider) => collider.Center;

    /// <summary>The radius of the circle that holds the collider, seen from above.</summary>
    public static float GetColliderRadius(Collider collider)
    {
        Vec3 half = GetColliderHalfExtent(collider);
        // A box reaches out to its corners, so half sizes of 3 and 4 give a radius of 5; the other
        // shapes take the larger axis, here 4.
        return collider is BoxCollider ? half.XZ.Length() : MathF.Max(half.X, half.Z);
    }

    public static float GetColliderOriginToBottomOffset(Collider collider)
    {
        // The center is scaled here because the half extent already is: center 1, half height 1
        // and scale 2 give 2 - 2 = 0.
        return collider.Center.Y * collider.Transform.WorldScale.Y - GetColliderHalfExtent(collider).Y;
    }

    /// <summary>
    /// DefaultIfEmpty turns an empty sequence into one default Bounds; Aggregate without a seed
    /// would throw on it.
    /// </summary>
    public static Bounds GetEnclosedBoundOfAll(IEnumerable<Bounds> boxes) =>
        boxes.DefaultIfEmpty().Aggregate((all, box) => all.Including(box));

    public static Bounds GetEnclosedBoundOfAll(IEnumerable<Collider> colliders)
    {
        // Bounds of zero size say nothing about the shape, so they are rebuilt around the same
        // center, with the half extent doubled into a full size.
        return GetEnclosedBoundOfAll(colliders.Select(collider => V3.IsZero(collider.Bounds.Size)
            ? new Bounds(collider.Bounds.Center, 2 * GetColliderHalfExtent(collider))
            : collider.Bounds));
    }

    public static Collider? CloneCollider(Collider source, SceneObject target)
    {
        Collider? clone = source switch
        {
            BoxCollider box => new BoxCollider { Size = box.Size },
            SphereCollider sphere => new SphereCollider { Radius = sphere.Radius },
            CapsuleCollider capsule =>
                new CapsuleCollider { Radius = capsule.Radius, Height = capsule.Height, Direction = capsule.Direction },
            _ => null,
        };
        // An unsupported type leaves the target untouched, so callers have to handle null.
        if (clone == null)
        {
            Log.Warning($"CloneCollider does not support type {source.GetType()} yet");
            return null;
        }

        clone.Center = source.Center;
        clone.IsTrigger = source.IsTrigger;
        return target.Add(clone);
    }

    /// <summary>Casts between two points, ignoring triggers, into the caller's buffer. Returns the number of hits.</summary>
    public static int RaycastFromTo(Vec3 from, Vec3 to, int layerMask, Span<Hit> results)
    {
        // For points that coincide, the direction is the zero vector and the length is 0.
        return Physics.Raycast(from, V3.Direction(from, to), results, Vec3.Distance(from, to), layerMask, triggers: false);
    }

    /// <summary>The index of the hit nearest to a point, or -1.</summary>
    public static int GetNearestRaycast(ReadOnlySpan<Hit> hits, int checkCount, Vec3 refPos) =>
        _NearestHit(hits, checkCount, refPos, Vec3.One);

    /// <summary>The same with depth (z) left out.</summary>
    public static int GetNearestRaycast2D(ReadOnlySpan<Hit> hits, int checkCount, Vec2 refPos)
    {
        // Multiplying by (1, 1, 0) flattens the hit points before they are measured.
        return _NearestHit(hits, checkCount, refPos.ToVec3(), new Vec3(1, 1, 0));
    }

    public static void SortNearestRaycast(List<Hit> hits, Vec3 refPos)
    {
        // Nearest first, in place. Squared distances sort in the same order as plain ones and save
        // the roots.
        hits.Sort((a, b) => V3.SqDistance(a.Point, refPos).CompareTo(V3.SqDistance(b.Point, refPos)));
    }

    /// <summary>
    /// Looks at the first checkCount entries, so pass the count that the cast returned, not the
    /// buffer's length. Among equally near hits the first wins, and a count of 0 gives -1.
    /// </summary>
    static int _NearestHit(ReadOnlySpan<Hit> hits, int checkCount, Vec3 refPos, Vec3 axes)
    {
        int nearest = -1;
        float shortest = float.MaxValue;
        for (int i = 0; i < checkCount; i++)
        {
            if (V3.CompareForShortestSq(hits[i].Point * axes, refPos, ref shortest))
            {
                nearest = i;
            }
        }

        return nearest;
    }

    static Vec3 _GuessHalfExtent(Collider collider)
    {
        Log.Warning($"templateCollider {collider.Name} is using unsupported collider type {collider.GetType()}, "
            + "make sure to use simple collider for performance");
        return new Vec3(UnknownColliderHalfExtent);
    }
}
