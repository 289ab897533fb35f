/*
 * Checks what the game records: achievements, the profit summary, high scores, profile defaults
 * and display settings. The tests feed values through static classes and read the results back,
 * starting from the blank profile and small database that GameDataTest sets up.
 */
using static PlayerData;

namespace Pellimor.Tests;

public sealed class RecordKeepingTests : GameDataTest
{
    /// <summary>
    /// Garland sales add up, so two are short of 3, while money has to reach 5000 in one report.
    /// Week 0 must not pass although it is below 3, and week 4 is too late. The filter a + b lets b
    /// through, but not c or null.
    /// </summary>
    [Fact]
    public void AchievementsCountReachAndFilter()
    {
        static string Done() =>
            string.Join(" ", AchievementManager.AllUnlockList.Where(entry => !entry.IsLocked).Select(entry => entry.id));

        for (int i = 0; i < 2; i++)
        {
            AchievementManager.NotifyEvent(UnlockEvent.DoSellGarland, 1);
            AchievementManager.NotifyEvent(UnlockEvent.ReachMoney, 4999);
            AchievementManager.NotifyEvent(UnlockEvent.ReachWeekNumber, i * 4);
            AchievementManager.NotifyEvent(UnlockEvent.ReachMinigameHighScore, 99, i == 0 ? "c" : null);
        }

        Assert.Equal("", Done());
        AchievementManager.NotifyEvent(UnlockEvent.DoSellGarland, 1);
        AchievementManager.NotifyEvent(UnlockEvent.ReachMoney, 5000);
        // Falling back to 0 must not lock the achievement again.
        AchievementManager.NotifyEvent(UnlockEvent.ReachMoney, 0);
        AchievementManager.NotifyEvent(UnlockEvent.ReachWeekNumber, 3);
        AchievementManager.NotifyEvent(UnlockEvent.ReachMinigameHighScore, 10, "b");
        Assert.Equal("sales rich early score", Done());
        Assert.Single(SteamSystem.PendingAchievements, "rich");

        CreateDefaultProfile();
        Assert.Equal("", Done());
    }

    /// <summary>
    /// Losses on an item are gathered under source: -5 there, and 12 + 15 = 27 for sausage. The
    /// total is 20 + 27 - 5 - 40 = 2.
    /// </summary>
    [Fact]
    public void TheSummaryFollowsTheFixedOrderAndAddsUp()
    {
        static string[] Summary() => [.. ProfitReport.GetSummary().Select(line => $"{line.item} {line.money} {line.exp}")];

        Assert.Equal(["total 0 0"], Summary());
        ProfitReport.Add("sausage", -5);
        ProfitReport.Add("sausage", 12, 1);
        ProfitReport.Add("flower1", 20, 2);
        ProfitReport.Add("sausage", 15, 3);
        ProfitReport.Add(ProfitReport.ExpenseKeyword, -40);
        Assert.Equal(["flower1 20 2", "sausage 27 4", "source -5 0", "expense -40 0", "total 2 6"], Summary());
    }

    [Fact]
    public void HighScoresKeepTheBestThreeAndFreePlayKeepsItsOwn()
    {
        // The second 100 only ties with the lowest of 500, 300, 100 and is refused; the second 300
        // beats it and stands beside the first.
        Assert.Equal(
            [true, true, true, false, true],
            new[] { 100, 500, 300, 100, 300 }.Select(score => ProfileKey.TryInsertActivityHighScore("study", score)).ToArray());
        Assert.Equal([500, 300, 300], ProfileKey.GetActivityHighScore("study"));
        Assert.Equal([0, 0, 0], ProfileKey.GetActivityHighScore("study", freeplay: true));
    }

    /// <summary>
    /// An explicit 0 counts as present, so the default 1 for cmd.play does not overwrite it.
    /// opt_Own ends up in the outer keys.
    /// </summary>
    [Fact]
    public void DefaultsFillOnlyWhatIsMissing()
    {
        var block = _CreateNewDataBlock();
        block.profileKeys.SetGameKeyInt("cmd.play", 0);
        ApplyDataBlock(block);
        Assert.False(ProfileKey.IsInterdayCommandUnlocked("play"));
        Assert.Equal(("hello", 2), (GetProfileKeyString("greeting"), block.outerKeys.GetGameKeyInt("opt_Own")));

        Assert.True(IsMachineSpecificKeyEmpty());
        GameDatabase.gameRuleDatabase.ApplyOrRepairMsk();
        Assert.Equal((15, "Windowed"), (GetGameOptionInt(OptionKey.msk_UiScaling), GetGameOptionString(OptionKey.msk_GfxWindowMode)));
    }

    /// <summary>
    /// A size without a comma is ignored; in "1600, x" the width applies and the height stays 720.
    /// The first row already matches the display, so nothing changes. An unknown mode counts as
    /// full screen.
    /// </summary>
    [Theory]
    [InlineData("Windowed", "1280,720", false, 1280, 720, 0)]
    [InlineData("Windowed", "1600", false, 1280, 720, 0)]
    [InlineData("Windowed", "1600, x", true, 1600, 720, 0)]
    [InlineData("FullScreenWindow", "2560,1440", true, 2560, 1440, 15)]
    [InlineData("anything", "3840,2160", true, 3840, 2160, 20)]
    public void DisplaySettingsApplyAsFarAsTheyParse(string mode, string size, bool changed, int width, int height, int scaling)
    {
        Assert.Equal(changed, ResolutionHelper.ApplyResolutionSettings(mode, size));
        Assert.Equal((width, height, scaling), (Display.Width, Display.Height, ResolutionHelper.GetAutoUiScaling()));
        Assert.Equal(mode == "Windowed" ? mode : "FullScreenWindow", ResolutionHelper.GetCurrentWindowModeIdentifier());
    }
}
