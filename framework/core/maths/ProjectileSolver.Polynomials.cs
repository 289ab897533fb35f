/*
 * Finds real roots by stepping down in degree: the quartic goes through a cubic to two quadratics,
 * and each solver passes an equation whose leading coefficient is nearly zero to the next simpler
 * case. The arc solver calls these for flight times and skips the NaN results, since a comparison
 * with NaN is false. A repeated root within a quadratic or cubic is reported once.
 */
namespace Tobrel;

public static partial class ProjectileSolver
{
    // Real roots of polynomials, highest coefficient first. Each returns how many it found; the other results are NaN.
    public static partial class ArcSolver
    {
        /// <summary>
        /// An absolute tolerance, so the scale of the coefficients matters. The arc solver also
        /// uses it as the shortest flight time it accepts.
        /// </summary>
        const double Epsilon = 1e-9;

        /// <summary>The smaller root comes first.</summary>
        public static int SolveQuadric(double a, double b, double c, out double s0, out double s1)
        {
            s0 = s1 = double.NaN;
            if (_IsZero(a))
            {
                s0 = _IsZero(b) ? double.NaN : -c / b;
                return _IsZero(b) ? 0 : 1;
            }

            double middle = -b / (2 * a);
            // This is the discriminant after dividing by a, a quarter of the usual one. For 1, -3,
            // 2 the middle is 1.5 and this is 0.25, giving the roots 1 and 2.
            double discriminant = middle * middle - c / a;
            if (_IsZero(discriminant))
            {
                s0 = middle;
                return 1;
            }

            // A negative discriminant makes both square roots NaN, which matches the count of 0.
            s0 = middle - Math.Sqrt(discriminant);
            s1 = middle + Math.Sqrt(discriminant);
            return discriminant > 0 ? 2 : 0;
        }

        public static int SolveCubic(double a, double b, double c, double d, out double s0, out double s1, out double s2)
        {
            s1 = s2 = double.NaN;
            if (_IsZero(a))
            {
                return SolveQuadric(b, c, d, out s0, out s1);
            }

            // With x = y - shift the equation becomes y^3 + 3py + 2q = 0.
            double shift = b / (3 * a);
            double p = c / (3 * a) - shift * shift;
            double q = shift * shift * shift + (d - shift * c) / (2 * a);
            double discriminant = q * q + p * p * p;
            if (_IsZero(discriminant))
            {
                // Here two roots coincide, or all three when q is zero. For x^3 - 3x + 2, u is -1
                // and the roots are -2 and the double root 1.
                double u = _IsZero(q) ? 0 : Math.Cbrt(-q);
                s0 = 2 * u - shift;
                s1 = u == 0 ? double.NaN : -u - shift;
                return u == 0 ? 1 : 2;
            }

            if (discriminant > 0)
            {
                s0 = Math.Cbrt(Math.Sqrt(discriminant) - q) - Math.Cbrt(Math.Sqrt(discriminant) + q) - shift;
                return 1;
            }

            // A negative discriminant implies a negative p, so the square roots are real. For x^3
            // - x the angle is 30 degrees and the roots come out as 1, -1, 0: the largest first,
            // the rest unsorted.
            double angle = Math.Acos(-q / Math.Sqrt(-p * p * p)) / 3;
            double radius = 2 * Math.Sqrt(-p);
            s0 = radius * Math.Cos(angle) - shift;
            s1 = radius * Math.Cos(angle + Math.Tau / 3) - shift;
            s2 = radius * Math.Cos(angle - Math.Tau / 3) - shift;
            return 3;
        }

        public static int SolveQuartic(
            double a, double b, double c, double d, double e, out double s0, out double s1, out double s2, out double s3)
        {
            s3 = double.NaN;
            if (_IsZero(a))
            {
                return SolveCubic(b, c, d, e, out s0, out s1, out s2);
            }

            // With x = y - shift the equation becomes y^4 + py^2 + qy + r = 0.
            double shift = b / (4 * a);
            double p = c / a - 6 * shift * shift;
            double q = d / a - 2 * shift * c / a + 8 * shift * shift * shift;
            double r = e / a - shift * d / a + shift * shift * c / a - 3 * Math.Pow(shift, 4);

            // The largest root of the resolvent cubic splits it into two quadratics.
            SolveCubic(1, -p / 2, -r, r * p / 2 - q * q / 8, out double z0, out double z1, out double z2);
            // MaxNumber ignores NaN, so this also works when the cubic has fewer than three roots.
            double z = double.MaxNumber(z0, double.MaxNumber(z1, z2));
            // Rounding can take either radicand slightly below zero, hence the Max. v takes the
            // sign of q because the split needs 2uv = q. For y^4 - 5y^2 + 4, z is 2, u is 0 and v
            // is 3, giving the roots -2, -1 and 1, 2.
            double u = Math.Sqrt(Math.Max(z * z - r, 0));
            double v = Math.CopySign(Math.Sqrt(Math.Max(2 * z - p, 0)), q);
            Span<double> roots = [double.NaN, double.NaN, double.NaN, double.NaN];
            int count = SolveQuadric(1, v, z - u, out roots[0], out roots[1]);
            // Writing from index count on keeps the found roots together at the front and
            // overwrites unused NaN slots; count is at most 2 here, so the indexes fit.
            count += SolveQuadric(1, -v, z + u, out roots[count], out roots[count + 1]);
            (s0, s1, s2, s3) = (roots[0] - shift, roots[1] - shift, roots[2] - shift, roots[3] - shift);
            return count;
        }

        static bool _IsZero(double value) => Math.Abs(value) < Epsilon;
    }
}
