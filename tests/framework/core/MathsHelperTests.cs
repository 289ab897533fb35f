/*
 * Checks the numeric helpers: rounding, lookup tables, rotations, running averages, polynomial
 * roots, ballistic arcs and colour conversion. The results are mostly tested by what they must
 * achieve, such as putting a launch back into the equation of motion or turning a colour there and
 * back, rather than against stored output.
 */
using Tobrel;
using static Tobrel.ProjectileSolver;

namespace Pellimor.Tests;

public sealed class MathsHelperTests : EngineTest
{
    /// <summary>
    /// 2.15 snaps but 2.85 does not, although both are 0.15 from a whole number, so a single
    /// distance limit cannot replace the rule.
    /// </summary>
    [Theory]
    [InlineData(2.15f, 2)]
    [InlineData(2.25f, 2.25f)]
    [InlineData(2.85f, 2.85f)]
    [InlineData(-2.95f, -3)]
    public void NearlyWholeNumbersSnap(float value, float expected) => Assert.Equal(expected, MathHelper.RoundNearFraction(value, 10, 1));

    [Theory]
    [InlineData(5, 50, 50)]
    [InlineData(15, 50, 50)]
    [InlineData(25, -50, 0)]
    [InlineData(-5, -50, 0)]
    public void ALookupTableExtendsOrClampsItsEnds(float input, float extended, float clamped)
    {
        // The keys are given out of order on purpose. Beyond 20 the last slope of -10 goes on, so
        // 25 gives -50, and clamping holds the end value 0 instead.
        var table = new LinearLookupTable(new Dictionary<float, float> { [20] = 0, [0] = 0, [10] = 100 });
        Assert.Equal(extended, table.Evaluate(input));
        table.leftSideClamp = table.rightSideClamp = true;
        Assert.Equal(clamped, table.Evaluate(input));
    }

    [Fact]
    public void LevelDirectionsAlwaysTurnAboutTheUpAxis()
    {
        // The full circle includes the half turn, where the two directions alone do not settle the
        // axis.
        for (int degrees = 0; degrees < 360; degrees++)
        {
            foreach (Vec3 from in new[] { Vec3.Forward, Vec3.Right, new Vec3(0.6f, 0, -0.8f) })
            {
                Vec3 to = Quat.AngleAxis(degrees, Vec3.Up) * from;
                Assert.True(V3.IsNearlyEqual(Helper.MakeFromToRotation(from, to) * from, to, 0.002f), $"{from} by {degrees}");
            }
        }

        Assert.Empty(TakeProblems());
        Helper.MakeFromToRotation(Vec3.Right, Vec3.Up);
        AssertProblem("has nonY");
    }

    [Fact]
    public void ASampleRingForgetsOldSamplesButNotItsExtremes()
    {
        var ring = new Helper.SampleAvergeFloat(4);
        // The fifth sample pushes out the 1, leaving (2 + 3 + 4 + 5) / 4 = 3.5 and a local range
        // of 2 to 5.
        Array.ForEach([1f, 2, 3, 4, 5], ring.Add);
        Assert.Equal((3.5f, new Vec2(2, 5), 2.5f), (ring.GetAverage(), ring.GetLocalMinMax(), ring.GetAverageAllTimeMinMax()));
    }

    [Fact]
    public void PolynomialsGiveTheirRealRoots()
    {
        // Slots without a real root are not finite and are dropped; rounding and sorting make the
        // rest comparable.
        static double[] Found(params double[] roots) => [.. roots.Where(double.IsFinite).Select(root => Math.Round(root, 6)).Order()];

        // The polynomial is 2(x + 5)(x - 1)(x - 2)(x - 3).
        Assert.Equal(4, ArcSolver.SolveQuartic(2, -2, -38, 98, -60, out double a, out double b, out double c, out double d));
        Assert.Equal([-5, 1, 2, 3], Found(a, b, c, d));
        Assert.Equal(2, ArcSolver.SolveQuartic(1, 0, 0, 0, -16, out a, out b, out c, out d));
        Assert.Equal([-2, 2], Found(a, b, c, d));
        // This is (x - 1)(x - 1)(x + 2), and the double root at 1 counts once.
        Assert.Equal(2, ArcSolver.SolveCubic(1, 0, -3, 2, out a, out b, out c));
        Assert.Equal([-2, 1], Found(a, b, c));
        Assert.Equal(0, ArcSolver.SolveQuadric(1, 0, 1, out _, out _));
    }

    [Fact]
    public void LaunchesLandOnTheirTarget()
    {
        var (start, target) = (new Vec3(1, 1, 0), new Vec3(9, 2, 0));
        // Finds the flight time from the level distance and puts it into the equation of motion,
        // independently of the solver.
        float HeightAt(float x, Vec3 launch, float gravity)
        {
            float time = (x - start.X) / launch.X;
            return start.Y + launch.Y * time - gravity * time * time / 2;
        }

        Assert.Equal(2, ArcSolver.solve_ballistic_arc(start, 12, target, 10, out Vec3 low, out Vec3 high));
        Assert.True(low.Y < high.Y);
        Assert.All([low, high], launch => Assert.Equal(12, launch.Length(), 0.001f));
        Assert.All([low, high], launch => Assert.Equal(target.Y, HeightAt(target.X, launch, 10), 0.001f));
        Assert.False(SolveProjectile_FixedLaunchSpeed(start, 3, target, out _));

        Assert.True(SolveProjectile_FixedHspdHeight(start, 4, target, 5, out Vec3 velocity, out float pull));
        // The 5 is the height halfway along, at x = 5 after one second. With the target reached
        // after two, this gives an upward speed of 7.5 and a pull of 7, so the peak lies slightly
        // beyond the middle.
        Assert.Equal((4, 5, target.Y), (velocity.X, HeightAt(5, velocity, pull), HeightAt(target.X, velocity, pull)));
    }

    [Fact]
    public void EveryWebColourIsRightAndSurvivesEachConversion()
    {
        Assert.Equal(148, HtmlColors.AllNames.Count);
        foreach (var (name, colour) in HtmlColors.AllNames.Zip(HtmlColors.AllColors))
        {
            // The platform's table knows the spelling Gray alone, whereas the names here include
            // Grey.
            var reference = System.Drawing.Color.FromName(name.Replace("Grey", "Gray"));
            // The mask removes the alpha byte, and X6 keeps leading zeros.
            string hex = $"#{reference.ToArgb() & 0xFFFFFF:X6}";
            Assert.Equal(hex, Helper.PrintColor(colour));
            Assert.Equal(hex, Helper.PrintColor(ColorHSV.FromRGB(colour).ToRGB()));
            Assert.Equal(hex, Helper.PrintColor(ColorHSL.FromRGB(colour).ToRGB()));
        }

        // Blue lies at 240 of 360 degrees, and the hue is stored as a fraction of the circle.
        Assert.Equal(new ColorHSL(2 / 3f, 1, 0.5f), ColorHSL.FromRGB(Rgba.Blue));
        Assert.Equal("#FFA50080", Helper.PrintColor(Helper.ParseColor("orange", Rgba.White).WithAlpha(0.5f)));
        // An unreadable colour gives the fallback passed in.
        Assert.Equal(Rgba.Red, Helper.ParseColor("#12", Rgba.Red));
    }
}
