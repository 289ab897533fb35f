/*
 * Takes activities through the start dialog, the timed game, the reports and the rewards, and
 * checks the order in which these come. The controller hands its outcomes to Results, while money,
 * rank points and the flags that hold back icons and the pause menu are shared static state.
 * Helpers such as Offer, Start and Open begin an activity, and HurryUntil and CloseMessage carry
 * it on. A finished game shows its message, the high scores, the rewards and the rank points in
 * that order, and reports Finish after the last is closed.
 */
using Pellimor.Content;
using Pellimor.Playtest;
using UI;
using Result = UI.MinigameController.Result;

namespace Pellimor.Tests;

/// <summary>From the start dialog through the clock to the reports.</summary>
public sealed class ActivityFlowTests : MinigameTest
{
    public static TheoryData<string> EveryGame => [.. Minigames.Activities];

    /// <summary>
    /// Pairs each activity with each device name, so a new member of either list is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string, string> EveryGameOnEveryDevice
    {
        get
        {
            TheoryData<string, string> cases = [];
            foreach (string activity in Minigames.Activities)
            {
                Array.ForEach(Enum.GetNames<Device>(), device => cases.Add(activity, device));
            }

            return cases;
        }
    }

    /// <summary>
    /// Plays two games in a separate process. Both scores must pass 500, and the best score in the
    /// report must be the higher of the two, so a weaker second game may not replace it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGameOnEveryDevice))]
    public void FreePlayCanBePlayedTwiceInARow(string activity, string device)
    {
        var report = PlaytestProcess.Run("minigame", activity, "--device", device, "--games", "2");

        Assert.Null((string?)report["failure"]);
        Assert.Equal((0, 0), ((int)report["errors"]!, (int)report["warnings"]!));
        int[] scores = [.. report["scores"]!.AsArray().Select(score => (int)score!)];
        Assert.All(scores, score => Assert.True(score > 500));
        Assert.Equal(scores.Max(), (int)report["best"]!);
    }

    /// <summary>
    /// Filters the recorded sounds to the expected names before comparing. Other sounds are
    /// ignored, but a missing, extra or misplaced one of these fails.
    /// </summary>
    [Fact]
    public void TheClockWarnsTwiceAndTicksTenTimes()
    {
        var game = Start<RecycleMinigame>("recycle");
        HurryUntil(() => !game.IsPlaying);

        string[] expected = ["MinigameReady", "MinigameGo", "Ding2", "Ding3", .. Enumerable.Repeat("TimerTicking", 10), "MinigameTimeout"];
        Assert.Equal(expected, Sounds.Where(expected.Contains));
    }

    /// <summary>
    /// The banner must be up when play stops and gone by the time the first result message exists,
    /// so the two never share the screen at that moment.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGame))]
    public void TheBannerThatSaysTheTimeIsUpHasGoneBeforeTheResultsComeIn(string activity)
    {
        var game = Start<MinigameBase>(activity);
        HurryUntil(() => !game.IsPlaying);
        Assert.True(game.m_TimeUpText.ActiveSelf);

        HurryUntil(() => Message != null);
        Assert.False(game.m_TimeUpText.ActiveSelf);
    }

    /// <summary>
    /// Plays one game without a miss and stops at each report to see what has happened so far: no
    /// money until the high scores are closed, and no Finish until the rank points are.
    /// </summary>
    [Fact]
    public void AGameReportsThenPaysThenCountsTheRankUpWhileTheIconsWait()
    {
        GameController.Stress = 75;
        int money = GameController.Money;
        var game = Start<RecycleMinigame>("recycle");
        for (int i = 0; i < 60; i++)
        {
            // Names the type of the piece at the head, so each of the 60 answers is right.
            game.Action(game.HeadType.ToString());
        }

        Assert.Equal(FormattableString.Invariant($"Junk sorted: 60\nMisses: 0\nRank points: +{game.Score:#,0}"), CloseMessage());
        HurryUntil(() => Controller.m_HighscoreReportDialog.IsShowing);
        // The score is known by now, but the pay must wait until this dialog is closed.
        Assert.Equal(money, GameController.Money);
        Controller.m_HighscoreReportDialog.Action("close");

        string rewards = CloseMessage();
        Assert.StartsWith("Reward obtained".DecorateStyle("h2"), rewards);
        Assert.Contains("Stressed!", rewards);
        Assert.True(GameController.Money > money);
        HurryUntil(() => Controller.m_ActivityExpAddDialog.IsShowing);
        // The pale gain reaches no further than the number beside the bar, and grows with it from the rank's start.
        var rank = Controller.m_ActivityExpAddDialog.m_LevelWidget;
        // The checks run on each poll while the number counts up, so bar and number must agree all
        // the way, not just at the end. The solid bar stays at zero, where the rank began.
        HurryUntil(() =>
        {
            Assert.Equal(rank.LevelInfo.progress, rank.m_BarGain!.FillAmount, 4);
            Assert.StartsWith(FormattableString.Invariant($"{rank.LevelInfo.current:#,0} / "), rank.m_ValueText.Text);
            Assert.Equal(0f, rank.m_BarFg.FillAmount);
            return rank.LevelInfo.current == game.Score;
        });
        Assert.True(rank.m_BarGain!.FillAmount > 0f);
        Assert.Equal(FormattableString.Invariant($"+{game.Score:#,0} rank points"), Controller.m_ActivityExpAddDialog.m_GainText!.Text);
        Assert.Same(Resources.Require<Sprite>("ActionIcon/recycle"), Controller.m_ActivityExpAddDialog.m_ActivityPicture!.Sprite);
        Assert.True(FlyingItemIconCanvas.PauseSend);
        // The reports are still open, so Finish must not have been sent yet.
        Assert.Equal([Result.Start], Results);

        Controller.m_ActivityExpAddDialog.Action("close");
        Step(2);
        Assert.Equal([Result.Start, Result.Finish], Results);
        Assert.False(FlyingItemIconCanvas.PauseSend || MinigameController.IsPlaying || game.IsShowing);
        Assert.True(SystemMenu.AllowPauseMenu);
    }

    /// <summary>
    /// Two saved scores are refused and the start dialog stays open; a third allows quick play.
    /// From 1000, 800 and 500 it makes a score of 840, and relaxed mode turns that into 840 × 1.3 =
    /// 1092 rank points.
    /// </summary>
    [Fact]
    public void QuickPlayNeedsThreeScoresAndPaysWithoutOpeningTheGame_TheRelaxedRankPointsShowingTheirScore()
    {
        PlayerData.CurrentData.gs.Difficulty = 1;
        var start = Controller.m_PreMinigameDialog;
        PlayerData.ProfileKey.TryInsertActivityHighScore("recycle", 1000, false);
        PlayerData.ProfileKey.TryInsertActivityHighScore("recycle", 500, false);
        Offer("recycle");
        start.Action("quick");
        Assert.Contains("three best scores", CloseMessage());
        Assert.True(start.IsShowing);

        PlayerData.ProfileKey.TryInsertActivityHighScore("recycle", 800, false);
        start.Action("quick");
        Assert.Contains("840", CloseMessage());
        Assert.StartsWith("Reward obtained".DecorateStyle("h2"), CloseMessage());
        HurryUntil(() => Controller.m_ActivityExpAddDialog.IsShowing);
        Assert.False(Controller.m_RecycleMinigame.IsShowing);

        // A close while the points count ends the count, so that the bar is seen where they take it; the next one closes.
        Controller.m_ActivityExpAddDialog.Action("close");
        Step();
        Assert.True(Controller.m_ActivityExpAddDialog.IsShowing);
        Assert.Equal(1092, Controller.m_ActivityExpAddDialog.m_LevelWidget.LevelInfo.current);
        Assert.Equal("+1,092 rank points (840 × 1.3 in relaxed mode)", Controller.m_ActivityExpAddDialog.m_GainText!.Text);
        Assert.StartsWith("1,092 / ", Controller.m_ActivityExpAddDialog.m_LevelWidget.m_ValueText.Text, StringComparison.Ordinal);
        Controller.m_ActivityExpAddDialog.Action("close");
        Step(2);

        // Quick play is announced by its own result, and the refused attempt left none.
        Assert.Equal([Result.StartQuickPlay, Result.Finish], Results);
        Assert.Equal(1092, PlayerData.ProfileKey.GetActivityExp("recycle"));
    }

    /// <summary>
    /// Repeats quick play three times, then opens the real game and counts its pieces, since
    /// anything left from those rounds would add to the count.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGame))]
    public void QuickPlaysLeaveNothingBehindOnTheStage(string activity)
    {
        var game = Open<MinigameBase>(activity);
        game.Close();
        Hurry(1f);
        Array.ForEach([1000, 800, 500], score => PlayerData.ProfileKey.TryInsertActivityHighScore(activity, score, false));
        for (int i = 1; i <= 3; i++)
        {
            Offer(activity);
            Controller.m_PreMinigameDialog.Action("quick");
            CloseMessage();
            Assert.StartsWith("Reward obtained".DecorateStyle("h2"), CloseMessage());
            HurryUntil(() => Controller.m_ActivityExpAddDialog.IsShowing);
            Controller.m_ActivityExpAddDialog.Action("close");
            // The first close ends the running count and this one shuts the dialog.
            Controller.m_ActivityExpAddDialog.Action("close");
            Hurry(1f);
            // The total grows by the same 840 per round: 840, 1680, 2520.
            Assert.Equal(i * 840, PlayerData.ProfileKey.GetActivityExp(activity));
        }

        Open<MinigameBase>(activity);
        Step(2);
        int pieces = game.GetAllInChildren<SlidingNode>().Count + game.GetAllInChildren<Minigame.StoreShelfItem>().Count;
        // These are the pieces that a freshly opened game lays out before play begins; the other
        // activities have none of these two kinds.
        Assert.Equal(activity switch { "recycle" => RecycleMinigame.MaxJunk, "foodStall" => 1, "storeSort" => 4, _ => 0 }, pieces);
        HurryUntil(() => game.IsPlaying);
    }

    /// <summary>
    /// The Playground has no game, so its start gives a result of its own and nothing is left
    /// playing.
    /// </summary>
    [Theory]
    [InlineData("recycle", "close", Result.Cancel)]
    [InlineData("play", "go", Result.StartNotMinigame)]
    public void TheStartDialogAnswersOnce(string activity, string action, Result result)
    {
        Offer(activity);
        Controller.m_PreMinigameDialog.Action(action);
        // Leaves time for a second answer to arrive, which the comparison would then catch.
        Hurry(1f);

        Assert.Equal([result], Results);
        Assert.False(MinigameController.IsPlaying);
    }

    /// <summary>
    /// Cancel is tried twice: on a start dialog that was opened without the right to cancel, and on
    /// the game that follows it.
    /// </summary>
    [Fact]
    public void CancelLeavesNeitherAForcedStartDialogNorARunningGame()
    {
        GameInit.ApplyOptions();
        Offer("recycle", MinigameController.Options.NoCancel);
        PressCancel();
        Assert.True(Controller.m_PreMinigameDialog.IsShowing);

        Controller.m_PreMinigameDialog.Action("go");
        PressCancel();
        Assert.True(Controller.m_RecycleMinigame.IsShowing);

        // Waits before the key so that an opening screen can take it, and after it so that a
        // closing one would be gone.
        static void PressCancel()
        {
            Hurry(1f);
            Tobrel.Input.WInput.DriveUiInput(Tobrel.UI.SV2.Walker.Control.Cancel);
            Hurry(1f);
        }
    }

    /// <summary>
    /// Swaps the scene while the rank points are open. The flags are static and outlast the scene,
    /// so unloading must reset them, but it must not count as a finish.
    /// </summary>
    [Fact]
    public void LeavingTheSceneDuringTheReportsLeavesNothingSwitchedOff()
    {
        Start<RecycleMinigame>("recycle");
        CloseMessage();
        CloseMessage();
        HurryUntil(() => Controller.m_ActivityExpAddDialog.IsShowing);
        Scenes.LoadNow("Empty", () => SceneServices.Build());

        Assert.False(FlyingItemIconCanvas.PauseSend || MinigameController.IsPlaying);
        Assert.True(SystemMenu.AllowPauseMenu);
        Assert.DoesNotContain(Result.Finish, Results);
    }

    /// <summary>
    /// Another scene replaces the menu without the back button being used. The 7 points must
    /// survive, and the long wait would let a delayed switch to the title show itself.
    /// </summary>
    [Fact]
    public void UnloadingTheFreePlayMenuNeitherDropsTheProfileNorLeadsToTheTitle()
    {
        Scenes.LoadNow(FreePlaySceneBuilder.Name, FreePlaySceneBuilder.Build);
        Hurry(1f);
        PlayerData.ProfileKey.SetActivityExp("recycle", 7);
        Scenes.LoadNow("Empty", () => SceneServices.Build());
        Hurry(3f);

        Assert.Equal(("Empty", 7), (Scenes.Active.Name, PlayerData.ProfileKey.GetActivityExp("recycle")));
    }

    /// <summary>
    /// The counterpart to a plain unload: using the back button does drop the profile, so the 7
    /// points read 0 afterwards.
    /// </summary>
    [Fact]
    public void BackLeavesTheFreePlayMenuForTheTitleAndDropsTheProfile()
    {
        // Gives the title's name a bare scene, so the switch can complete without building the
        // real one.
        Scenes.Register(Game.SceneName.TitleScene, () => SceneServices.Build());
        Scenes.LoadNow(FreePlaySceneBuilder.Name, FreePlaySceneBuilder.Build);
        Hurry(1f);
        PlayerData.ProfileKey.SetActivityExp("recycle", 7);
        Click(Scenes.Find<MinigameFreePlayScene>()!.m_BackButton);

        HurryUntil(() => Scenes.Active.Name == Game.SceneName.TitleScene);
        Assert.Equal(0, PlayerData.ProfileKey.GetActivityExp("recycle"));
    }

    /// <summary>
    /// The new 700 meets an older 700, and 500 drops out of the top three. The older one keeps
    /// second place, so the third line is the one that is coloured and blinks.
    /// </summary>
    [Fact]
    public void ANewScoreFlashesBelowItsEquals()
    {
        Array.ForEach([900, 700, 500, 700], score => PlayerData.ProfileKey.TryInsertActivityHighScore("recycle", score, false));
        Controller.m_HighscoreReportDialog.OpenSession("recycle", 700, isFreePlay: false);

        var lines = Controller.m_HighscoreReportDialog.m_HighScoreWidget.m_HighScoreTexts;
        Assert.Equal(["1: 900", "2: 700", "<style=hred>3: 700</style>"], lines.Select(line => line.Text));
        Assert.Equal([false, false, true], lines.Select(line => line.Get<Tobrel.UI.BlinkingGraphics>()!.Enabled));
    }
}
