namespace Tobrel;

/// <summary>
/// Vector helpers that compare without square roots or work in place. Vectors that are only read may be passed by reference.
/// </summary>
public static class V3
{
    const float ZeroLength = 1e-5f;

    public static float SqDistance(in Vec3 p1, in Vec3 p2) => Vec3.DistanceSquared(p1, p2);

    public static bool CompareDistanceBelow(in Vec3 p1, in Vec3 p2, float distance) => SqDistance(p1, p2) <= distance * distance;

    /// <summary>Strictly below. Despite its name, the out value is the plain distance.</summary>
    public static bool CompareDistanceBelow(in Vec3 p1, in Vec3 p2, float distance, out float outSqDistance)
    {
        outSqDistance = Vec3.Distance(p1, p2);
        return outSqDistance < distance;
    }

    public static bool CompareDistanceGreater(in Vec3 p1, in Vec3 p2, float distance) => SqDistance(p1, p2) > distance * distance;

    public static bool CompareMagnitudeBelow(in Vec3 v, float distance) => v.LengthSquared() <= distance * distance;

    public static bool CompareMagnitudeGreater(in Vec3 v, float distance) => v.LengthSquared() > distance * distance;

    public static bool IsMagnitudeLargerThan(in Vec3 v, float test) => CompareMagnitudeGreater(v, test);

    /// <summary>One step of a search for the nearest candidate: true, and the distance is kept, when this one is the best so far.</summary>
    public static bool CompareForShortestSq(in Vec3 a, in Vec3 target, ref float lastSqDist)
    {
        float sqDistance = SqDistance(a, target);
        bool nearer = sqDistance < lastSqDist;
        lastSqDist = nearer ? sqDistance : lastSqDist;
        return nearer;
    }

    public static void Resize(ref Vec3 v, float newSize) => v = Direction(Vec3.Zero, v) * newSize;

    public static void ClampMagnitude(ref Vec3 v, float size)
    {
        if (CompareMagnitudeGreater(v, size))
        {
            Resize(ref v, size);
        }
    }

    public static float NormalizeAndGetMagnitude(ref Vec3 dir)
    {
        float length = dir.Length();
        if (length > 0)
        {
            dir /= length;
        }

        return length;
    }

    /// <summary>The unit vector from one point to another; zero when they coincide.</summary>
    public static Vec3 Direction(in Vec3 from, in Vec3 to)
    {
        Vec3 offset = to - from;
        return NormalizeAndGetMagnitude(ref offset) > ZeroLength ? offset : Vec3.Zero;
    }

    public static void Round(ref Vec3 v) => v = Vec3.Round(v);

    public static bool IsZero(in Vec3 v) => v == Vec3.Zero;

    public static bool IsZero(in Vec2 v) => v == Vec2.Zero;

    public static bool IsFinite(in Vec3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vec3 Abs(in Vec3 v) => Vec3.Abs(v);

    public static float MaxComponent(in Vec3 v) => Helper.Max3(v.X, v.Y, v.Z);

    public static void Subtract(out Vec3 diff, in Vec3 v1, in Vec3 v2) => diff = v1 - v2;

    /// <summary>Component-wise division in which a zero divisor gives 0.</summary>
    public static Vec3 ScaleDiv(in Vec3 v1, in Vec3 div)
    {
        return new Vec3(MathHelper.SafeDiv(v1.X, div.X), MathHelper.SafeDiv(v1.Y, div.Y), MathHelper.SafeDiv(v1.Z, div.Z));
    }

    public static void Inverse(ref Vec3 v) => v = ScaleDiv(Vec3.One, v);

    /// <summary>Component-wise division by at least a limit; a divisor that is still zero leaves its component alone.</summary>
    public static Vec3 MemberWiseClampDiv(in Vec3 v1, Vec3 div, float dividerLowestLimit)
    {
        MemberWiseClampIfLowerThan(ref div, dividerLowestLimit);
        MathHelper.PreventDiv0(ref div.X, 1);
        MathHelper.PreventDiv0(ref div.Y, 1);
        MathHelper.PreventDiv0(ref div.Z, 1);
        return v1 / div;
    }

    public static void MemberWiseClampIfLowerThan(ref Vec3 v, float minLimit) => v = Vec3.Max(v, new Vec3(minLimit));

    /// <summary>Reads a 2D vector as a range and picks a point in it.</summary>
    public static float LerpFromVector2(in Vec2 v, float t) => Helper.RemapValueRange(0, 1, t, v.X, v.Y);

    public static bool IsNearlyEqual(in Vec2 v1, in Vec2 v2, float error) => IsNearlyEqual(new Vec3(v1, 0), new Vec3(v2, 0), error);

    public static bool IsNearlyEqual(in Vec3 v1, in Vec3 v2, float error)
    {
        return MathHelper.IsFloatNearlyEqual(v1.X, v2.X, error)
            && MathHelper.IsFloatNearlyEqual(v1.Y, v2.Y, error)
            && MathHelper.IsFloatNearlyEqual(v1.Z, v2.Z, error);
    }
}
