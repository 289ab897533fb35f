namespace Tobrel;

/// <summary>Scalar rounding, safe division, near-equality and distance to a segment.</summary>
public static class MathHelper
{
    public static float SafeDiv(float v, float div) => div == 0 ? 0 : v / div;

    public static void PreventDiv0(ref float v, float newValue) => v = v == 0 ? newValue : v;

    public static void Clamp(ref float v, float min, float max) => v = v < min ? min : MathF.Min(v, max);

    public static bool IsFinite(float v) => float.IsFinite(v);

    /// <summary>The multiple of the step next to the value, toward zero.</summary>
    public static float Floor(float v, float step) => v - v % step;

    /// <summary>The nearest multiple, halves to even.</summary>
    public static float RoundF(float v, float denominator)
    {
        return denominator > 0
            ? MathF.Round(v / denominator) * denominator
            : throw new ArgumentException("RoundFloat cannot have negative denominator");
    }

    /// <summary>Snaps to a whole number when the fraction, cut into steps, is within a few steps of either end.</summary>
    public static float RoundNearFraction(float value, int nominator, int distanceToEnd)
    {
        float step = MathF.Floor(MathF.Abs(value) * nominator) % nominator;
        return step > distanceToEnd && step < nominator - distanceToEnd ? value : MathF.Round(value);
    }

    public static bool IsFloatNearlyEqual(float x, float y, float epsilon = 0.0001f) => x.Equals(y) || (x > y - epsilon && x < y + epsilon);

    public static bool IsFloatNearlyEqual(double x, double y, double epsilon) => x.Equals(y) || (x > y - epsilon && x < y + epsilon);

    public static bool IsFloatDiffer(float x, float y, float epsilon = 0.0001f) => !IsFloatNearlyEqual(x, y, epsilon);

    public static float GetFloatFraction(float f) => f - MathF.Truncate(f);

    /// <summary>Addition that stops at the ends of the range instead of wrapping.</summary>
    public static int AddWithOverflowCheck(int v1, int adder) => int.CreateSaturating((long)v1 + adder);

    public static Vec3 ClosestPointOnLineSegment(Vec3 test, Vec3 linePoint1, Vec3 linePoint2)
    {
        Vec3 direction = V3.Direction(linePoint1, linePoint2);
        return linePoint1 + direction * Math.Clamp(Vec3.Dot(test - linePoint1, direction), 0, Vec3.Distance(linePoint1, linePoint2));
    }

    public static float DistanceFromLineSegment(Vec3 test, Vec3 linePoint1, Vec3 linePoint2)
    {
        return Vec3.Distance(test, ClosestPointOnLineSegment(test, linePoint1, linePoint2));
    }

    public static bool IsEvenNumber(int v) => int.IsEvenInteger(v);

    public static bool IsEvenNumber(float v) => IsEvenNumber((int)v);

    /// <summary>Strictly between two bounds given in either order.</summary>
    public static bool IsValueInBetween(float v, float a, float b) => v > MathF.Min(a, b) && v < MathF.Max(a, b);

    public static bool IsSameSign(float f1, float f2) => (f1 >= 0) == (f2 >= 0);
}
