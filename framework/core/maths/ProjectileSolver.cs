/*
 * Wraps ArcSolver for two kinds of throw: a fixed launch speed under the world's gravity, and a
 * fixed horizontal speed with a given height, where the gravity itself is a result.
 */
namespace Tobrel;

/// <summary>Launch velocities that land a thrown object on a target.</summary>
public static partial class ProjectileSolver
{
    public static bool SolveProjectile_FixedLaunchSpeed(
        Vec3 start, float projectileSpeed, Vec3 target, out Vec3 solution, bool preferHighAngle = false)
    {
        // Negated so that a downward pull reaches the solver as a positive number.
        int count = ArcSolver.solve_ballistic_arc(start, projectileSpeed, target, -Physics.Gravity.Y, out Vec3 low, out Vec3 high);
        // With one solution or none this is the low result, so use it only when the method returns
        // true.
        solution = count > 1 && preferHighAngle ? high : low;
        return count > 0;
    }

    public static bool SolveProjectile_FixedHspdHeight(
        Vec3 start, float horizontalSpeed, Vec3 target, float maxFlyHeight, out Vec3 requiredVelocity, out float requiredGravity)
    {
        return ArcSolver.solve_ballistic_arc_lateral(start, horizontalSpeed, target, maxFlyHeight, out requiredVelocity,
            out requiredGravity);
    }
}
