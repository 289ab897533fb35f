/*
 * Runs the playtest process in its monkey mode with a fixed seed, and judges the run by the JSON
 * report it returns.
 */
using Pellimor.Playtest;

namespace Pellimor.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void RandomInputLeavesAGameThatCanBePlayedOnAndASaveThatCanBeResumed()
    {
        var report = PlaytestProcess.Run("monkey", "--seed", "6", "--minutes", "4", "--week", "6");

        Assert.True(report["failure"] == null && (int)report["errors"]! + (int)report["warnings"]! == 0, report.ToJsonString());
        Assert.False((bool)report["stuck"]!);
    }
}
