using System.Diagnostics;
using System.Text.Json.Nodes;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>
/// Plays a whole game from an empty data folder, and reports how it ended and how each week went. With --data the folder is kept,
/// so that the real game can go on from where the campaign stopped. With --games N it plays N games in a row, each in its own slot,
/// in one process, and with --draw N it draws every Nth frame with the real renderer: memory that keeps growing past the first game
/// is a leak.
/// </summary>
sealed class CampaignCommand : ICommand
{
    public string Usage => "campaign [--player careless|steady|expert|novice] [--plan balanced|study] [--difficulty normal|relax] [--seed N] "
        + "[--device keyboard|gamepad|mouse] [--weeks N] [--data DIR] [--games 1-4] [--draw N]";

    public void Run(Arguments arguments, Report report)
    {
        int games = arguments.Number("games", 1);
        if (games is < 1 or > Content.Menus.SaveSlotCount)
            throw arguments.Misuse();

        var clock = Stopwatch.StartNew();
        using var run = new GameRun(arguments.Number("seed", 1), arguments.Folder("data"));
        var hands = new Hands(run, arguments.Choice("player", Persona.Steady), arguments.Choice("device", Device.Keyboard));
        var player = new CampaignPlayer(hands, arguments.Choice("plan", Plan.Balanced));
        var hardship = new Hardship(run);

        int game = 1;
        JsonArray weeks = [];
        player.WeekendSpent += weekend => weeks.Add(new JsonObject
        {
            ["game"] = game,
            ["week"] = GameController.WeekNumber,
            ["money"] = GameController.Money,
            ["intelligence"] = GameController.Intelligence,
            ["stress"] = GameController.Stress,
            ["memory"] = Memory.Measure(),
            ["street"] = player.Takings.ToJson(),
            ["sales"] = player.DailySales.LastOrDefault(),
            ["fouls"] = GameController.FoulCount,
            ["purse"] = weekend.Purse.ToJson(),
            ["skills"] = string.Join(' ', weekend.Skills),
            ["skillInReach"] = weekend.HadSkillInReach,
            ["activities"] = new JsonArray([.. weekend.Activities.Select(Describe)]),
        });

        using var renderer = arguments.Number("draw", 0) is > 0 and var every ? Draw(run, every) : null;
        run.Launch();
        int week = 0;
        run.Stepped += () => week = Math.Max(week, GameController.WeekNumber);
        try
        {
            for (; game <= games; game++)
            {
                player.Start(arguments.Choice("difficulty", Difficulty.Normal), slot: game);
                player.Play(arguments.Number("weeks", int.MaxValue));
            }
        }
        finally
        {
            report["ending"] = PlayerData.GlobalKey.HighestEnding.Int;
            report["week"] = week;
            report["money"] = GameController.Money;
            report["intelligence"] = GameController.Intelligence;
            foreach (var (name, figure) in hardship.ToJson(player.DailySales))
            {
                report[name] = figure?.DeepClone();
            }

            report["gameSeconds"] = (int)Time.UnscaledNow;
            report["wallSeconds"] = (int)clock.Elapsed.TotalSeconds;
            report["weeks"] = weeks;
        }
    }

    /// <summary>Draws every so many frames, which brings in what only drawing holds: rasters, glyphs, textures and the driver's memory.</summary>
    static OffscreenRenderer Draw(GameRun run, int every)
    {
        var renderer = new OffscreenRenderer();
        run.Platform.ScreenSize = new Resolution(1280, 720);
        run.Stepped += () =>
        {
            if (Time.Frame % every == 0)
                renderer.DrawFrame();
        };
        return renderer;
    }

    static JsonObject Describe((string Id, Wealth Gain, float Coins) activity)
    {
        var entry = activity.Gain.ToJson();
        entry.Insert(0, "id", activity.Id);
        entry["coins"] = (int)activity.Coins;
        return entry;
    }
}
