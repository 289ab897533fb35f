/*
 * Plays the whole game as an expert with a gamepad in a separate process, then requires from its
 * report no failure, error or warning, week 15, and an ending from 1 to 3.
 */
using Pellimor.Playtest;

namespace Pellimor.Tests;

public sealed class CampaignTests
{
    [Fact]
    public void TheGameCanBePlayedFromTheTitleThroughTheCreditsWithACleanLog()
    {
        var report = PlaytestProcess.Run("campaign", "--player", "expert", "--device", "gamepad");

        Assert.True(report["failure"] == null && (int)report["errors"]! + (int)report["warnings"]! == 0, report.ToJsonString());
        Assert.Equal(15, (int)report["week"]!);
        Assert.InRange((int)report["ending"]!, 1, 3);
    }
}
