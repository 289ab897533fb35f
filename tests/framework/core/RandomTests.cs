/*
 * Checks the engine's random sources: the seeded generator, the provider built around it, two
 * small repeatable sources and the weighted picker. The generators hold state that a draw
 * advances, so results depend on the order of calls as much as on the seed. Expected values
 * therefore come either from a second generator driven in lockstep or from fixed numbers for a
 * known seed.
 */
using Tobrel;
using Tobrel.Collections;

namespace Pellimor.Tests;

public sealed class RandomTests : EngineTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(int.MinValue)]
    public void TheGeneratorMatchesAnIndependentSubtractiveGenerator(int seed)
    {
        // A seeded System.Random is the same published algorithm, and is promised never to change.
        var reference = new Random(seed);
        var ours = new Tobrel.Internal.Random(seed);
        for (int i = 0; i < 200; i++)
        {
            // Both generators must receive the same calls in the same order, because a draw moves
            // the state on and one extra call would shift the later comparisons.
            Assert.Equal(reference.Next(), ours.Next());
            Assert.Equal(reference.NextDouble(), ours.NextDouble());
            Assert.Equal(reference.Next(-7, 1000), ours.Next(-7, 1000));
            // This span is 4294967295, too wide for an int, so a generator that computes max minus
            // min in int arithmetic would overflow here.
            Assert.Equal(reference.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void AProviderCountsItsDrawsAndCanBeCloned()
    {
        var rng = new Helper.RandomProvider(0);
        // Reversed bounds are accepted: 7 and 3 cover 3 to 6, with the upper bound left out. The
        // first raw draw for seed 0 is 1559595546, whose remainder by 4 is 2, giving 5.
        Assert.Equal(3 + 1559595546 % 4, rng.Range(7, 3));
        Assert.Equal(5, rng.Range(5, 5));
        rng.VectorRange(new Vec3(1, 2, 3), new Vec3(1, 9, 3));
        rng.ShuffleList([1, 2, 3]);
        Assert.Equal(-1, rng.PickOneFromArray<int>([], out _));
        Assert.Equal("seed 0 seq 9", rng.ToString());

        // A clone without the position starts at draw 0, so skipping the 9 counted draws brings it
        // level with rng. The other clone is read before rng itself advances.
        var fromStart = rng.Clone(alsoClonePosition: false);
        fromStart.FastForward(9);
        int next = rng.Clone(alsoClonePosition: true).NextInt();
        Assert.Equal((next, next), (rng.NextInt(), fromStart.NextInt()));
    }

    [Fact]
    public void TheCosmeticSourcesRepeat()
    {
        var table = new FixedRandomTable();
        double[] values = [.. Enumerable.Range(0, FixedRandomTable.PATTERNSIZE + 1).Select(_ => table.NextDouble())];
        // One value more than the table size shows the period: the last equals the first, and the
        // rest are distinct.
        Assert.Equal(values[0], values[^1]);
        Assert.Equal(FixedRandomTable.PATTERNSIZE, values.Distinct().Count());

        var simple = new Helper.SimpleRandomGenerator(1);
        int first = simple.GetNextInt();
        simple.Reset();
        Assert.Equal((428_028_736, 428_028_736), (first, simple.GetNextInt()));
    }

    /// <summary>
    /// Weights 1 and 3 split the interval at 0.25, and that boundary belongs to the later item. A
    /// weight that can't be parsed still leaves the item pickable, while a total of zero yields
    /// null.
    /// </summary>
    [Theory]
    [InlineData("a, b*3", 0.249f, "a")]
    [InlineData("a, b*3", 0.25f, "b")]
    [InlineData("a, b*3", 1f, "b")]
    [InlineData("a*0, b*x, c*-1", 0f, "b")]
    [InlineData("a*0", 0.5f, null)]
    public void WeightsDivideTheUnitInterval(string entries, float value, string? expected)
    {
        var picker = new WeightedPickup<string>();
        picker.SetFromString(entries);
        Assert.Equal(expected, picker.Pick(value));
    }

    [Fact]
    public void AMaskedItemIsNeverPickedWhileTheMaskApplies()
    {
        var picker = new WeightedPickup<string>();
        picker.SetFromString("first, a*4, b*7, c*1, last");
        picker.StartMaskSession();
        picker.SetMaskForItem("first", 0);
        picker.SetMaskForItem("last", 0);
        // With both ends masked, values outside or at the edge of the interval must land on the
        // nearest unmasked item. 0.99999994 is the largest float below 1.
        Assert.Equal(("a", "c", "c"), (picker.Pick(-1), picker.Pick(0.99999994f), picker.Pick(1)));

        Assert.Equal("a", picker.PickAndRemove(0));
        // After the removal, "first" can be picked again although its mask had been set to 0.
        Assert.Equal("first", picker.Pick(0));

        picker.SetAllMask(0);
        Assert.True(picker.IsZeroWeight());
        picker.StopMaskSession();
        Assert.Equal("last", picker.Pick(1));
    }
}
