namespace Tobrel.Engine;

/// <summary>Rotations in degrees: roll about z first, then pitch about x (positive looks down), then yaw about y.</summary>
public static class RotationExtensions
{
    extension(Quat q)
    {
        /// <summary>Pitch, yaw and roll, each in 0..360. A pure yaw reads back with exactly no pitch and roll.</summary>
        public Vec3 Euler
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                if (Math.Abs(sinPitch) > 0.9999995)
                    return new Vec3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);
                return new Vec3(
                    Degrees(Math.Asin(sinPitch)),
                    Degrees(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                    Degrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
            }
        }

        public static Vec3 operator *(Quat rotation, Vec3 vector) => Vec3.Transform(vector, rotation);

        public static Quat FromEuler(float pitch, float yaw, float roll) =>
            Quat.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

        public static Quat FromEuler(Vec3 euler) => Quat.FromEuler(euler.X, euler.Y, euler.Z);

        public static Quat AngleAxis(float degrees, Vec3 axis) =>
            axis == Vec3.Zero ? Quat.Identity : Quat.CreateFromAxisAngle(Vec3.Normalize(axis), degrees * Maths.DegToRad);

        /// <summary>Turns +z to the direction with no roll; the identity for a zero direction.</summary>
        public static Quat LookRotation(Vec3 forward) => forward == Vec3.Zero
            ? Quat.Identity
            : Quat.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), MathF.Atan2(-forward.Y, forward.XZ.Length()), 0);

        public static Quat LookRotation(Vec3 forward, Vec3 up)
        {
            var z = forward.Normalized;
            var x = Vec3.Cross(up, z).Normalized;
            if (x == Vec3.Zero)
                return Quat.LookRotation(forward);
            var y = Vec3.Cross(z, x);
            return Quat.CreateFromRotationMatrix(new Mat4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn between two directions; the identity when either is zero. Level opposites turn by yaw.</summary>
        public static Quat FromTo(Vec3 from, Vec3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            if (from == Vec3.Zero || to == Vec3.Zero)
                return Quat.Identity;
            float w = 1 + Vec3.Dot(from, to);
            if (w > 1e-6f)
                return Quat.Normalize(new Quat(Vec3.Cross(from, to), w));
            var axis = (Vec3.UnitY - from * from.Y).Normalized;
            return new Quat(axis == Vec3.Zero ? Vec3.UnitX : axis, 0);
        }

        public static float Angle(Quat a, Quat b) => 2 * MathF.Acos(MathF.Min(MathF.Abs(Quat.Dot(a, b)), 1)) * Maths.RadToDeg;

        public static Quat RotateTowards(Quat from, Quat to, float maxDegrees) =>
            Quat.Angle(from, to) is var angle && angle > maxDegrees ? Quat.Slerp(from, to, maxDegrees / angle) : to;
    }

    extension(Mat4)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Mat4 Compose(Vec3 position, Quat rotation, Vec3 scale)
        {
            var matrix = Mat4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    static float Degrees(double radians)
    {
        float degrees = (float)((double.RadiansToDegrees(radians) + 720) % 360);
        return degrees < 360 ? degrees : 0;
    }
}
