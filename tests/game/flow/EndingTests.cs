/*
 * Checks how the ending is chosen and what the endings open up afterwards: achievements, another
 * last week, replays, the commentary and the hidden extras. Apart from the first test, each
 * launches a scene over a prepared profile and plays it through the scripted helpers of FlowTest.
 */
using Pellimor.Playtest;
using Tobrel.UI;

namespace Pellimor.Tests;

public sealed class EndingTests : FlowTest
{
    /// <summary>
    /// The rows stand on both sides of the limits. 5000 money with 7000 intelligence earns ending
    /// 3, one less of either gives 2, and with 2999 money even 9000 intelligence leaves 1.
    /// </summary>
    [Theory]
    [InlineData(5000, 7000, 3)]
    [InlineData(5000, 6999, 2)]
    [InlineData(4999, 9000, 2)]
    [InlineData(3000, 3000, 2)]
    [InlineData(2999, 9000, 1)]
    [InlineData(-9000, 9000, 1)]
    public void MoneyAndIntelligenceDecideTheEnding(int money, int intelligence, int ending)
    {
        (GameController.Money, GameController.Intelligence) = (money, intelligence);

        Assert.Equal(ending, PrePlayScene.EarnedEnding);
    }

    [Fact]
    public void TheBestEndingKeepsItsAchievements_AndRepeatsTheLastWeek()
    {
        // The values are set after the week is prepared and before the scene starts, so the scene
        // already sees them.
        Launch(Game.SceneName.PrePlayScene, 15, prepare: () => (GameController.Money, GameController.Intelligence) = (5000, 10_000));
        var campaign = new CampaignPlayer(Hands);
        campaign.Play();
        campaign.Start(Difficulty.Normal);

        var earned = AchievementManager.AllUnlockList.Where(entry => !entry.IsLocked).Select(entry => entry.runtimeCondition.ev);
        Assert.Superset(new HashSet<UnlockEvent> { UnlockEvent.ReachEnding, UnlockEvent.ReachEnding3Int10k }, earned.ToHashSet());

        Player.Settle();
        Press("next");
        AssertMessage("another week?");
        Run.WaitUntil(() => Scenes.Active.Name == Game.SceneName.PlayScene);
        // The profile stood at week 15, so repeating the last week sets it back by one.
        Assert.Equal(14, GameController.WeekNumber);
    }

    [Fact]
    public void AReplayCanBeSkipped_ChangesNothing_AndReturnsToTheEndings()
    {
        Launch(Game.SceneName.TitleScene, 5, prepare: () => PlayerData.GlobalKey.HighestEnding.Int = 2);
        Press("extra", "endings");
        // The best ending so far is 2, so the third replay stays closed.
        Assert.False(Scenes.Find<TitleScene>()!.m_EndingReplay3.interactable);
        Press("end2");
        Reader.ReadUntil(() => Scenes.Active.Name == Game.SceneName.CreditScene);
        Run.Wait(2f);
        Hands.SystemMenu();

        Run.WaitUntil(() => StoryReader.Front is TitleScene, seconds: 3f);
        Assert.True(Scenes.Find<TitleScene>()!.m_EndingReplay2.IsActiveAndEnabled);
        // The replay must leave the real game in week 5.
        Assert.Equal((5, 2), (GameController.WeekNumber, CreditScene.UsingEnding));
    }

    [Fact]
    public void TheCommentaryAsksBeforeItIsLeftAtEitherEnd()
    {
        Launch(Game.SceneName.TitleScene, 5, prepare: () => PlayerData.GlobalKey.HighestEnding.Int = 1);
        Press("extra", "comment");
        var book = Reader.Await<CommentScene>();
        Press("back", "No");
        // One press for each page: the last goes past the final page and brings up the question.
        Press([.. book.m_Pages.Select(_ => "next")]);

        Assert.Equal("Garland Jazz2", AudioManager.SharedBgmChannel!.PlayingBgmId);
        AssertMessage("back to the title?");
        Reader.Await<TitleScene>();
    }

    [Fact]
    public void TheFiftyFifthPressOnTheLogoUnlocksTheExtras()
    {
        Launch(Game.SceneName.TitleScene, 5);
        Assert.DoesNotContain(Scenes.FindAll<SelectableButton>(), button => button.Name == "extra");
        Run.Wait(1f);
        Devices.Mouse.MoveTo(new Vec2(640f, 580f));
        for (int press = 0; press < 55; press++)
        {
            // Checked before each press, so the first 54 must have no effect.
            Assert.Equal(0, PlayerData.GlobalKey.HighestEnding.Int);
            Devices.Mouse.Left.Tap();
            Run.Step(4);
        }

        // Starting again from the files shows that the unlock was saved and not just held in
        // memory.
        Relaunch();
        Assert.Equal(1, PlayerData.GlobalKey.HighestEnding.Int);
    }
}
