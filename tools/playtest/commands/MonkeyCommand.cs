using System.Text.Json;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>
/// Lets the monkey loose. Then a steady player must reach the next week twice: from where the monkey stopped, and in a fresh process
/// from the files that it left on disk. With --data the files are kept, and the log there lists every move.
/// </summary>
sealed class MonkeyCommand : ICommand
{
    /// <summary>These weekends are lessons, whose state only playing them can make.</summary>
    const int LastLessonWeek = 2;

    const int WeekendActions = 3;

    public string Usage => "monkey [--seed N] [--minutes M] [--week N] [--data DIR] [--resume DIR]";

    public void Run(Arguments arguments, Report report)
    {
        int seed = arguments.Number("seed", 1);
        if (arguments.Text("resume") is { } folder)
        {
            using var resumed = new GameRun(seed, folder);
            resumed.Launch();
            resumed.Stepped += new Watchdog().Check;
            MustNotStick(report, () => Rescue(resumed, report));
            return;
        }

        int week = arguments.Number("week", 1);
        if (week is < 1 or > PrePlayScene.ExamWeek)
        {
            throw arguments.Misuse();
        }

        using var run = new GameRun(seed, arguments.Folder("data"));
        var monkey = new Monkey(run);
        var leftOnDisk = Directory.CreateTempSubdirectory("pellimor-monkey-");
        try
        {
            Prepare(run, week);
            run.Stepped += new Watchdog().Check;
            MustNotStick(report, () =>
            {
                monkey.Play(60f * arguments.Number("minutes", 10));
                CopyFiles(run.Platform.DataFolder, leftOnDisk.FullName);
                Rescue(run, report);
            });

            var fromDisk = PlaytestProcess.Run("monkey", "--seed", $"{seed}", "--resume", leftOnDisk.FullName);
            report.Include(fromDisk);
            report["stuck"] = (bool?)fromDisk["stuck"] != false;
            report["fromDisk"] = fromDisk;
        }
        finally
        {
            report["places"] = JsonSerializer.SerializeToNode(monkey.Places);
            report["moves"] = JsonSerializer.SerializeToNode(monkey.Moves);
            leftOnDisk.Delete(recursive: true);
        }
    }

    /// <summary>Ends in that week: before its selling day for an odd seed, and at the start of its weekend for an even one.</summary>
    static void Prepare(GameRun run, int week)
    {
        bool atWeekend = run.Seed % 2 == 0 && week is > LastLessonWeek and <= InterDayScene.LastWeek;
        int savedWeek = atWeekend ? week : week - 1;
        if (savedWeek > LastLessonWeek)
        {
            SaveProfile(run.Seed, savedWeek, atWeekend);
        }

        run.Launch();
        if (savedWeek is > 0 and <= LastLessonWeek)
        {
            var player = new CampaignPlayer(new Hands(run));
            player.Start(Difficulty.Normal);
            player.Play(savedWeek);
        }
    }

    /// <summary>
    /// The seed varies what there is to get lost in: the title's extras, the better endings and the endless mode. Every slot holds the
    /// game, so that a slot picked at random in the title goes on in that week; a new game needs a slot erased first.
    /// </summary>
    static void SaveProfile(int seed, int week, bool atWeekend)
    {
        PreparedWeekend.Prepare(week, reported: !atWeekend);
        PlayerData.ProfileKey.SetSkillLevel("iceBox", 1);
        GameController.Exp = 30 * week * week;
        GameController.InterDayTurnLeft = atWeekend ? WeekendActions : 0;
        PlayerData.GlobalKey.HighestEnding.Int = seed % 3 == 0 ? 3 : 0;
        if (seed % 4 < 2)
        {
            GameController.Money *= 4;
            GameController.Intelligence *= 3;
        }

        for (int slot = Menus.SaveSlotCount; slot > 0; slot--)
        {
            PlayerData.LastUsedSaveFileSlotIndex = slot;
            PlayerData.SaveIfRequired(false);
        }
    }

    static void Rescue(GameRun run, Report report)
    {
        report["takenOverIn"] = Rescuer.Situation;
        new Rescuer(new Hands(run, Persona.Steady, Device.Gamepad)).ReachNextWeek();
        report["week"] = GameController.WeekNumber;
    }

    static void MustNotStick(Report report, Action play)
    {
        try
        {
            play();
            report["stuck"] = false;
        }
        catch (PlaytestFailure failure)
        {
            report["stuck"] = true;
            throw new PlaytestFailure($"{failure.Message} At {Time.UnscaledNow:F2} s: {Rescuer.Situation}");
        }
    }

    static void CopyFiles(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
