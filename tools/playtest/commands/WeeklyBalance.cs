using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>One row of the balance week by week: what the money in hand could buy, whether the week's takings decided the
/// ending, whether a skill was in reach, and which activity paid best.</summary>
static class WeeklyBalance
{
    public static void Print(string name, JsonObject[] runs)
    {
        var weeks = runs.SelectMany(run => Weeks(run).Select(week => (Run: run, Week: week)))
            .GroupBy(entry => (int)entry.Week["week"]!)
            .OrderBy(group => group.Key)
            .ToList();
        Console.WriteLine();
        Console.WriteLine($"| {name}, week | {string.Join(" | ", weeks.Select(week => week.Key))} |");
        Console.WriteLine($"|---|{string.Concat(weeks.Select(_ => "---|"))}");
        Line("cash at the weekend", entry => Purse(entry)["cash"], Median);
        Line("all its paid options", entry => Purse(entry)["all"], Median);
        Line("cash buys them all", entry => (int)Purse(entry)["cash"]! >= (int)Purse(entry)["all"]! ? 1 : 0, Count);
        Line("they cost more than is spare", entry => IsBeyondSpare(entry) ? 1 : 0, Count);
        Line("takings decide the ending", entry => IsDecisive(entry) ? 1 : 0, Count);
        Line("money matters", entry => IsBeyondSpare(entry) || IsDecisive(entry) ? 1 : 0, Count);
        Line("skill in reach", entry => (bool)entry.Week["skillInReach"]! ? 1 : 0, Count);
        Console.WriteLine($"| best activity | {string.Join(" | ", weeks.Select(Best))} |");

        void Line(string label, Func<(JsonObject Run, JsonNode Week), JsonNode?> figure, Func<int[], string> summary) =>
            Console.WriteLine($"| {label} | {string.Join(" | ", weeks.Select(week => summary([.. week.Select(figure).Select(node => (int)node!)])))} |");
    }

    public static IEnumerable<JsonNode> Weeks(JsonObject run) => run["weeks"]!.AsArray().OfType<JsonNode>();

    static JsonNode Purse((JsonObject Run, JsonNode Week) entry) => entry.Week["purse"]!;

    /// <summary>Buying every paid option of the weekend would have cost the run its ending.</summary>
    static bool IsBeyondSpare((JsonObject Run, JsonNode Week) entry)
    {
        int money = (int)entry.Run["money"]!;
        int target = Ending(money, (int)entry.Run["intelligence"]!) switch
        {
            3 => GameController.School2MoneyTarget,
            2 => GameController.School1MoneyTarget,
            _ => 0,
        };
        return (int)Purse(entry)["all"]! > money - target;
    }

    /// <summary>The run would have ended otherwise with one such week's takings less, or one more.</summary>
    static bool IsDecisive((JsonObject Run, JsonNode Week) entry)
    {
        int money = (int)entry.Run["money"]!;
        int intelligence = (int)entry.Run["intelligence"]!;
        int takings = (int)entry.Week["street"]!["money"]!;
        int ending = Ending(money, intelligence);
        return Ending(money - takings, intelligence) != ending || Ending(money + takings, intelligence) != ending;
    }

    static int Ending(int money, int intelligence) =>
        money >= GameController.School2MoneyTarget && intelligence >= GameController.School2IntTarget ? 3
        : money >= GameController.School1MoneyTarget && intelligence >= GameController.School1IntTarget ? 2
        : 1;

    /// <summary>The activity that brought most for each action it took, on average over the runs that week, and that in coins.
    /// Rests bring nothing.</summary>
    static string Best(IEnumerable<(JsonObject Run, JsonNode Week)> week) => week
        .SelectMany(entry => entry.Week["activities"]!.AsArray().OfType<JsonNode>())
        .Where(activity => (string)activity["id"]! is not (InterDayScene.PlaygroundActivityId or InterDayScene.NetCafePlayActivityId))
        .GroupBy(activity => (string)activity["id"]!, activity => (int)activity["coins"]!)
        .Select(group => (Id: group.Key, Coins: group.Average()))
        .MaxBy(best => best.Coins) is { Id: { } id } best ? $"{id} {best.Coins:0}" : "";

    static string Median(int[] figures) => figures.Order().ElementAt(figures.Length / 2).ToString();

    static string Count(int[] flags) => $"{flags.Sum()}/{flags.Length}";
}
