/*
 * Pins down the conventions of rotations and of parent and child placement: handedness, the order
 * of Euler angles, their range on reading back, and what reparenting preserves. AssertNear
 * compares by distance, since the results carry rounding errors.
 */
namespace Pellimor.Tests;

public sealed class SpaceTests : EngineTest
{
    /// <summary>
    /// Angles come back between 0 and 360: -90 + 360 = 270 and 497 - 360 = 137.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(180, 180)]
    [InlineData(-90, 270)]
    [InlineData(497, 137)]
    public void APureYawReadsBackWithNoPitchOrRoll(float yaw, float expected)
    {
        var euler = Quat.FromEuler(0, yaw, 0).Euler;
        Assert.Equal((0f, 0f), (euler.X, euler.Z));
        Assert.Equal(expected, euler.Y, 0.001f);
    }

    [Fact]
    public void RotationsAreLeftHandedAndRollComesFirst()
    {
        AssertNear(Vec3.Right, Quat.FromEuler(0, 90, 0) * Vec3.Forward);
        AssertNear(Vec3.Down, Quat.FromEuler(90, 0, 0) * Vec3.Forward);
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right. With
        // yaw first the result would be left.
        AssertNear(Vec3.Right, Quat.FromEuler(90, 90, 90) * Vec3.Right);
        AssertNear(new Vec3(340, 50, 70), Quat.FromEuler(-20, 50, 70).Euler);
        AssertNear(new Vec3(1, 2, 3).Normalized, Quat.LookRotation(new Vec3(1, 2, 3), Vec3.Up) * Vec3.Forward);
        // Opposite directions leave the axis open; a half turn about up is expected.
        AssertNear(new Vec3(0, 180, 0), Quat.FromTo(Vec3.Forward, Vec3.Back).Euler);
        Assert.Equal(Quat.Identity, Quat.FromTo(Vec3.Forward, Vec3.Zero));
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPlacement()
    {
        // A child at local forward is doubled to length 2, turned to the right and moved by 10,
        // hence x = 12.
        var parent = new SceneObject("parent") { Transform = { Position = new(10, 0, 0), Euler = new(0, 90, 0), LocalScale = new(2) } }.Transform;
        var local = new SceneObject("local") { Transform = { Position = Vec3.Forward } }.Transform;
        // Copied before reparenting, so both objects start from the same placement.
        var world = local.Copy();

        local.SetParent(parent);
        world.SetParent(parent, keepWorld: true);
        AssertNear(new Vec3(12, 0, 0), local.Position);
        AssertNear(Vec3.Forward, world.Position);
        AssertNear(Vec3.One, world.WorldScale);

        parent.Position += Vec3.Up;
        AssertNear(new Vec3(12, 1, 0), local.Position);
    }

    static void AssertNear(Vec3 expected, Vec3 actual) => Assert.True(Vec3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
