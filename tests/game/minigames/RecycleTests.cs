/*
 * Sorts junk by sending the head item's own type as the action, which always names the right bin.
 * The tests follow the hint arrow through hits, a pause and a miss, and check that the queue
 * neither runs dry nor leaves a bin unused. AssertHint compares the arrow's position with the bin
 * of the current head.
 */
using JunkType = RecycleMinigame.JunkType;

namespace Pellimor.Tests;

public sealed class RecycleTests : MinigameTest
{
    [Fact]
    public void TheArrowShowsTheRightBinAtFirstAfterAPauseAndAfterAMiss()
    {
        var game = Start<RecycleMinigame>("recycle");
        AssertHint(game);
        game.Action(game.HeadType.ToString());
        Assert.Equal(19, game.Score);

        Hurry(1.3f);
        // The arrow stays away for 1.3 seconds after a hit and is back by 1.6.
        Assert.False(game.m_HintArrow.SceneObject.ActiveSelf);
        Hurry(0.3f);
        AssertHint(game);

        game.Action(game.HeadType.ToString());
        // Picks a bin that is sure to be wrong: Can, unless the head is itself a can.
        game.Action(game.HeadType == JunkType.Can ? "Pet" : "Can");
        AssertHint(game);
        Assert.Equal("Junk sorted: 2\nMisses: 1", game.GetScoreReport());
    }

    [Theory]
    [InlineData("cola-can")]
    [InlineData("cola-can", "green-bottle", "jug")]
    public void TheQueueKeepsComingWithoutAnyOtherJunk(params string[] templates)
    {
        var recycle = Controller.m_RecycleMinigame;
        // Narrowed before the start, so the queue is filled from these templates alone. With one
        // template the same junk has to follow itself.
        recycle.m_JunkTemplates = Array.FindAll(recycle.m_JunkTemplates, junk => templates.Contains(junk.Name));
        var game = Start<RecycleMinigame>("recycle");
        for (int i = 0; i < 100; i++)
        {
            game.Action(game.HeadType.ToString());
        }

        Assert.Equal("Junk sorted: 100\nMisses: 0", game.GetScoreReport());
    }

    [Fact]
    public void AllFourBinsAreInUseAfterAHundredAndFiftyItems()
    {
        var game = Start<RecycleMinigame>("recycle");
        HashSet<JunkType> seen = [];
        for (int i = 0; i < 150; i++)
        {
            seen.Add(game.HeadType);
            game.Action(game.HeadType.ToString());
        }

        Assert.Equal(4, seen.Count);
    }

    static void AssertHint(RecycleMinigame game)
    {
        Assert.True(game.m_HintArrow.SceneObject.ActiveSelf);
        // The types of junk with a bin count from 1 and the buttons from 0, hence the step down.
        Assert.Equal(game.m_BinButtons[(int)game.HeadType - 1].Transform.Position.X, game.m_HintArrow.Position.X, 0.1f);
    }
}
