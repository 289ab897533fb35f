namespace Tobrel;

public static partial class ProjectileSolver
{
    /// <summary>Closed-form ballistic arcs. Gravity is a positive number that pulls down.</summary>
    public static partial class ArcSolver
    {
        /// <summary>How far a launch at 45 degrees carries from a height.</summary>
        public static float ballistic_range(float speed, float gravity, float initial_height)
        {
            float part = speed * MathF.Sqrt(0.5f);
            return part * (part + MathF.Sqrt(part * part + 2 * gravity * initial_height)) / gravity;
        }

        /// <summary>The low and the high launch of a given speed at a still target. Returns how many exist.</summary>
        public static int solve_ballistic_arc(Vec3 start, float speed, Vec3 target, float gravity, out Vec3 low, out Vec3 high)
        {
            return solve_ballistic_arc(start, speed, target, Vec3.Zero, gravity, out low, out high);
        }

        /// <summary>The same at a target that moves at a constant velocity.</summary>
        public static int solve_ballistic_arc(
            Vec3 start, float speed, Vec3 target, Vec3 targetVelocity, float gravity, out Vec3 low, out Vec3 high)
        {
            // A launch that meets the target after t seconds is offset / t + targetVelocity + lift * t. Its length must be the speed.
            Vec3 offset = target - start;
            var lift = new Vec3(0, gravity / 2, 0);
            Span<double> times = stackalloc double[4];
            SolveQuartic(
                lift.LengthSquared(),
                2.0 * Vec3.Dot(lift, targetVelocity),
                targetVelocity.LengthSquared() + 2.0 * Vec3.Dot(lift, offset) - (double)speed * speed,
                2.0 * Vec3.Dot(offset, targetVelocity),
                offset.LengthSquared(),
                out times[0], out times[1], out times[2], out times[3]);
            times.Sort();

            low = high = Vec3.Zero;
            int count = 0;
            foreach (double time in times)
            {
                if (time > Epsilon && count < 2)
                {
                    ref Vec3 launch = ref count++ == 0 ? ref low : ref high;
                    launch = offset / (float)time + targetVelocity + lift * (float)time;
                }
            }

            return count;
        }

        /// <summary>The launch and the gravity for a flight of fixed ground speed that is at a given world height half-way.</summary>
        public static bool solve_ballistic_arc_lateral(
            Vec3 start, float lateralSpeed, Vec3 target, float maxHeight, out Vec3 velocity, out float gravity)
        {
            return solve_ballistic_arc_lateral(start, lateralSpeed, target, Vec3.Zero, maxHeight, out velocity, out gravity, out _);
        }

        /// <summary>The same at a target that moves at a constant velocity.</summary>
        public static bool solve_ballistic_arc_lateral(
            Vec3 start, float lateralSpeed, Vec3 target, Vec3 targetVelocity, float maxHeight,
            out Vec3 velocity, out float gravity, out Vec3 impactPoint)
        {
            Vec3 offset = (target - start) with { Y = 0 };
            Vec3 drift = targetVelocity with { Y = 0 };
            SolveQuadric(
                drift.LengthSquared() - (double)lateralSpeed * lateralSpeed, 2.0 * Vec3.Dot(offset, drift), offset.LengthSquared(),
                out double first, out double second);
            float time = (float)(first > Epsilon ? first : second);
            if (offset == Vec3.Zero || !(time > 0))
            {
                (velocity, gravity, impactPoint) = (Vec3.Zero, 0, Vec3.Zero);
                return false;
            }

            impactPoint = target + targetVelocity * time;
            gravity = 4 * (2 * maxHeight - start.Y - impactPoint.Y) / (time * time);
            velocity = (impactPoint - start) / time + new Vec3(0, gravity * time / 2, 0);
            return true;
        }
    }
}
