using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>Kills the game again and again while it saves. Each launch says what it could load of what the one before left behind.</summary>
sealed class KillsCommand : ICommand
{
    const int LongestWaitMs = 40;

    public string Usage => "kills [--times N] [--seed N] [--saver DIR]";

    public void Run(Arguments arguments, Report report)
    {
        if (arguments.Text("saver") is { } dataFolder)
        {
            SavingLoop.Run(dataFolder, report);
            return;
        }

        int times = arguments.Number("times", 100);
        var random = new Random(arguments.Number("seed", 1));
        var folder = Directory.CreateTempSubdirectory("pellimor-kills-");
        int kills = 0;
        int killsInsideAWrite = 0;
        int lastFinished = 0;
        try
        {
            for (; ; kills++)
            {
                using var saver = PlaytestProcess.Start("kills", "--saver", folder.FullName);
                try
                {
                    CheckLaunch(saver, lastFinished, report);
                    if (kills == times)
                        return;
                    lastFinished = KillWhileSaving(saver, random.Next(LongestWaitMs));
                    killsInsideAWrite += folder.EnumerateFiles("*.tmp", SearchOption.AllDirectories).Any() ? 1 : 0;
                }
                finally
                {
                    saver.Kill();
                    saver.WaitForExit();
                }
            }
        }
        finally
        {
            report["kills"] = kills;
            report["killsInsideAWrite"] = killsInsideAWrite;
            report["saves"] = lastFinished;
            folder.Delete(recursive: true);
        }
    }

    static void CheckLaunch(Process saver, int lastFinished, Report report)
    {
        var launch = JsonNode.Parse(NextLine(saver))!.AsObject();
        report.Include(launch);
        if (!report.Passed)
            throw new PlaytestFailure("A launch after a kill did not load cleanly.");

        // The save that was cut short may or may not have reached its slot.
        int newest = (int)launch["newest"]!;
        if (newest - lastFinished is not (0 or 1))
            throw new PlaytestFailure($"Save {lastFinished} was finished, but the newest on disk is {newest}.");
    }

    /// <returns>The number of the last save that the process reported as finished.</returns>
    static int KillWhileSaving(Process saver, int waitMs)
    {
        // A full round first, so that every slot holds a game and no earlier kill's temporary file is left.
        string last = "";
        for (int i = 0; i < SavingLoop.Slots; i++)
            last = NextLine(saver);

        Thread.Sleep(waitMs);
        if (saver.HasExited)
            throw new PlaytestFailure("The saving process ended before it was killed.");
        saver.Kill();
        saver.WaitForExit();

        while (saver.StandardOutput.ReadLine() is { } line)
            last = line;
        return int.Parse(last, CultureInfo.InvariantCulture);
    }

    static string NextLine(Process saver) =>
        saver.StandardOutput.ReadLine() ?? throw new PlaytestFailure("The saving process ended before it was killed.");
}
