using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>
/// Plays a whole game from an empty data folder, and reports how it ended and how each week went. With --data the folder is kept,
/// so that the real game can go on from where the campaign stopped.
/// </summary>
sealed class CampaignCommand : ICommand
{
    public string Usage => "campaign [--player careless|steady|expert] [--plan balanced|study] [--difficulty normal|relax] [--seed N] "
        + "[--device keyboard|gamepad|mouse] [--weeks N] [--data DIR]";

    public void Run(Arguments arguments, Report report)
    {
        var clock = Stopwatch.StartNew();
        using var run = new GameRun(arguments.Number("seed", 1), arguments.Folder("data"));
        var hands = new Hands(run, arguments.Choice("player", Persona.Steady), arguments.Choice("device", Device.Keyboard));
        var player = new CampaignPlayer(hands, arguments.Choice("plan", Plan.Balanced));

        JsonArray weeks = [];
        player.WeekendSpent += weekend => weeks.Add(new JsonObject
        {
            ["week"] = GameController.WeekNumber,
            ["money"] = GameController.Money,
            ["intelligence"] = GameController.Intelligence,
            ["stress"] = GameController.Stress,
            ["memory"] = Memory.Measure(),
            ["street"] = player.Takings.ToJson(),
            ["purse"] = weekend.Purse.ToJson(),
            ["skills"] = string.Join(' ', weekend.Skills),
            ["skillInReach"] = weekend.HadSkillInReach,
            ["activities"] = new JsonArray([.. weekend.Activities.Select(Describe)]),
        });

        run.Launch();
        int week = 0;
        run.Stepped += () => week = Math.Max(week, GameController.WeekNumber);
        try
        {
            player.Start(arguments.Choice("difficulty", Difficulty.Normal));
            player.Play(arguments.Number("weeks", int.MaxValue));
        }
        finally
        {
            report["ending"] = PlayerData.GlobalKey.HighestEnding.Int;
            report["week"] = week;
            report["money"] = GameController.Money;
            report["intelligence"] = GameController.Intelligence;
            report["gameSeconds"] = (int)Time.UnscaledNow;
            report["wallSeconds"] = (int)clock.Elapsed.TotalSeconds;
            report["weeks"] = weeks;
        }
    }

    static JsonObject Describe((string Id, Wealth Gain, float Coins) activity)
    {
        var entry = activity.Gain.ToJson();
        entry.Insert(0, "id", activity.Id);
        entry["coins"] = (int)activity.Coins;
        return entry;
    }
}
