/*
 * Maps numbers between ranges, looks them up in sorted tables and builds level turns.
 * RemapValueRange is the core: the table look-up picks a segment and leaves the interpolation to
 * it, and Bilinear nests three calls of it. MakeFromToRotation stands apart and shares nothing
 * with the rest.
 */
namespace Tobrel;

// Remapping, interpolation and turning.
public static partial class Helper
{
    /// <summary>
    /// A divider of zero or less counts as already full for a positive value and as empty
    /// otherwise.
    /// </summary>
    public static float MakeRatioValue(float value, float divider) => divider > 0 ? value / divider : (value > 0 ? 1 : 0);

    /// <summary>Where t lies between two values, not clamped; 0 when they are equal.</summary>
    public static float RemapValue01(float x1, float x2, float t) => MathHelper.SafeDiv(t - x1, x2 - x1);

    /// <summary>Maps t from x1..x2 onto y1..y2.</summary>
    public static float RemapValueRange(float x1, float x2, float t, float y1, float y2, bool unclamped = false)
    {
        float ratio = RemapValue01(x1, x2, t);
        // Clamping the ratio instead of the result lets y1 be larger than y2. Equal x1 and x2 give
        // ratio 0, hence y1.
        return y1 + (y2 - y1) * (unclamped ? ratio : Math.Clamp(ratio, 0, 1));
    }

    /// <summary>Piecewise-linear look-up in pairs sorted by key.</summary>
    public static float LookupValueFromTable(List<KeyValuePair<float, float>>? kv, float k, bool unclamped = false)
    {
        if (kv == null || kv.Count < 2)
        {
            // With no pairs the key itself comes back, and a single pair acts as a constant.
            return kv is [var only] ? only.Value : k;
        }

        int end = 1;
        // Stops at the first key above k or at the last pair, so keys outside the table use the
        // nearest end segment. With keys 0, 10 and 20, k = 10 selects 10 to 20, and so does 25, at
        // ratio 1.5 before clamping.
        while (end < kv.Count - 1 && kv[end].Key <= k)
        {
            end++;
        }

        return RemapValueRange(kv[end - 1].Key, kv[end].Key, k, kv[end - 1].Value, kv[end].Value, unclamped);
    }

    public static float Min3(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    public static float Max3(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    public static float Bilinear(float c00, float c10, float c01, float c11, float tx, float ty)
    {
        return RemapValueRange(0, 1, ty, RemapValueRange(0, 1, tx, c00, c10), RemapValueRange(0, 1, tx, c01, c11));
    }

    /// <summary>The turn from one level direction to another. Opposite directions turn about the up axis, not an arbitrary one.</summary>
    public static Quat MakeFromToRotation(Vec3 fromDirection, Vec3 toDirection, Transform? debugTransform = null)
    {
        const float OppositeDegrees = 179;
        const float DetourDegrees = 45;

        float lengths = fromDirection.Length() * toDirection.Length();
        // Rounding can push the quotient just past 1, where Acos gives NaN. A vanishing direction
        // counts as aligned and takes no detour.
        float cosine = lengths < 1e-15f ? 1 : Math.Clamp(Vec3.Dot(fromDirection, toDirection) / lengths, -1, 1);
        Quat detour = float.RadiansToDegrees(MathF.Acos(cosine)) >= OppositeDegrees
            ? Quat.CreateFromAxisAngle(Vec3.UnitY, float.DegreesToRadians(DetourDegrees))
            : Quat.Identity;
        // Exactly opposite directions have no unique axis. Turning 45 degrees about up first
        // leaves 135 degrees, for which the axis is defined.
        Quat rotation = Quat.FromTo(Vec3.Transform(fromDirection, detour), toDirection) * detour;

        Vec3 euler = rotation.Euler;
        if (euler.X != 0 || euler.Z != 0)
        {
            Log.Warning($"Snap rotation {fromDirection} to {toDirection} has nonY {euler}");
            if (debugTransform != null)
            {
                Log.Warning("This happens with " + debugTransform.Name);
            }
        }

        return rotation;
    }
}
