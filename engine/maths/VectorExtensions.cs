/*
 * Adds named axes, swizzles, length limits, steps and angles to the two vector types, all without
 * state. Normalized underlies the rest: it returns zero rather than divide by a near-zero length,
 * so ClampLength, MoveTowards and Project inherit that guard.
 */
namespace Tobrel.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics. Note that <c>Vec3.Lerp</c> does not clamp.</summary>
public static class VectorExtensions
{
    const float Tiny = 1e-5f;

    extension(Vec3 v)
    {
        public static Vec3 Up => Vec3.UnitY;
        public static Vec3 Down => -Vec3.UnitY;
        public static Vec3 Right => Vec3.UnitX;
        public static Vec3 Left => -Vec3.UnitX;
        public static Vec3 Forward => Vec3.UnitZ;
        public static Vec3 Back => -Vec3.UnitZ;

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vec3 Normalized => v.Length() is var length and > Tiny ? v / length : Vec3.Zero;

        public Vec2 XY => new(v.X, v.Y);

        // The view from above: the result's Y holds the vector's Z.
        public Vec2 XZ => new(v.X, v.Z);

        // Max must not be negative: only squares are compared, so a longer vector would come out
        // reversed.
        public Vec3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static Vec3 LerpClamped(Vec3 from, Vec3 to, float t) => Vec3.Lerp(from, to, Maths.Clamp01(t));

        // Within one step it returns the target itself, so it lands exactly and cannot overshoot.
        public static Vec3 MoveTowards(Vec3 from, Vec3 to, float maxStep) =>
            Vec3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        /// <summary>In degrees, 0..180; 0 when either vector is zero.</summary>
        public static float Angle(Vec3 a, Vec3 b) => MathF.Atan2(Vec3.Cross(a, b).Length(), Vec3.Dot(a, b) + 0f) * Maths.RadToDeg;

        // Turning z to x about y gives +90, x to z gives -90; exact opposites have no cross
        // product and give +180.
        public static float SignedAngle(Vec3 from, Vec3 to, Vec3 axis) =>
            Vec3.Angle(from, to) * (Vec3.Dot(axis, Vec3.Cross(from, to)) < 0 ? -1 : 1);

        // The length of onto drops out: (3, 4, 0) onto (2, 0, 0) gives (3, 0, 0).
        public static Vec3 Project(Vec3 vector, Vec3 onto) => onto.Normalized * Vec3.Dot(vector, onto.Normalized);
    }

    extension(Vec2 v)
    {
        public Vec2 Normalized => v.Length() is var length and > Tiny ? v / length : Vec2.Zero;

        public Vec3 ToVec3(float z = 0) => new(v, z);

        public Vec2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public static Vec2 LerpClamped(Vec2 from, Vec2 to, float t) => Vec2.Lerp(from, to, Maths.Clamp01(t));

        // From (0, 0) to (3, 4) with a step of 2 gives (1.2, 1.6).
        public static Vec2 MoveTowards(Vec2 from, Vec2 to, float maxStep) =>
            Vec2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;
    }
}
