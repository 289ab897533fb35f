/*
 * Runs the campaign command once per row and seed through PlaytestProcess, a limited number at a
 * time, and turns the JSON results into Markdown tables. Run starts all campaigns, then waits for
 * the rows in their listed order, printing a line for each. A row with a failed run is marked so
 * and left out of the hardship and weekly tables that follow, though its runs still go into the
 * report.
 */
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>Plays each kind of campaign over several seeds and prints the table of docs/balance.md.</summary>
sealed class BalanceCommand : ICommand
{
    /// <summary>
    /// The name is what --only searches and what the tables show. The options are later split at
    /// single spaces, so no value in them may hold a space.
    /// </summary>
    static readonly (string Name, string Options)[] s_Rows =
    [
        ("expert", "--player expert"),
        ("steady", "--player steady"),
        ("steady, relaxed", "--player steady --difficulty relax"),
        ("expert, study", "--player expert --plan study"),
        ("careless", "--player careless"),
        ("steady, mouse", "--player steady --device mouse"),
        ("expert, mouse", "--player expert --device mouse"),
        ("novice", "--player novice"),
        ("novice, relaxed", "--player novice --difficulty relax"),
    ];

    /// <summary>
    /// Keys looked up in each run's JSON, and also the column heads. A key that a run lacks gives
    /// an empty figure, not an error.
    /// </summary>
    static readonly string[] s_Hardships = ["redCardDays", "firstRedCardWeek", "yellowCards", "peakStress", "lowestMoney", "medianSalesPerDay"];

    public string Usage => "balance [--seeds N] [--jobs N] [--only TEXT]";

    public void Run(Arguments arguments, Report report)
    {
        // Without --only the empty text matches every row; "--only mouse" keeps the two rows with
        // that word in their names.
        var rows = Array.FindAll(s_Rows, row => row.Name.Contains(arguments.Text("only") ?? "", StringComparison.Ordinal));
        int seeds = arguments.Number("seeds", 5);
        int jobs = arguments.Number("jobs", 4);
        if (rows.Length == 0 || seeds < 1 || jobs < 1)
        {
            throw arguments.Misuse();
        }

        // Seven columns: the name, then the six cells that Describe joins in this same order. A
        // change to one needs the other.
        Console.WriteLine("| player | endings | money | intelligence | street takings | weekends with a new skill | actions, all seeds |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        using var places = new SemaphoreSlim(jobs);
        // This query is lazy, and the ToList below starts every row at once; without it Zip would
        // start a row only after the one before was done. With the defaults, 9 rows of 5 seeds
        // make 45 campaigns, 4 at a time. WhenAll keeps the runs in seed order.
        var campaigns = rows.Select(row => Task.WhenAll(Enumerable.Range(1, seeds).Select(seed => Play(row.Options, seed, places))));
        List<(string Name, JsonObject[] Runs)> played = [];
        foreach (var (row, pending) in rows.Zip(campaigns.ToList()))
        {
            var runs = pending.Result;
            Array.ForEach(runs, report.Include);
            bool failed = runs.Any(run => run["failure"] != null);
            Console.WriteLine($"| {row.Name} | {(failed ? "failed" : Describe(runs))} |");
            if (!failed)
            {
                played.Add((row.Name, runs));
            }
        }

        PrintHardships(played);
        played.ForEach(row => WeeklyBalance.Print(row.Name, row.Runs));
    }

    /// <summary>The cards, the stress and the money of every run, seed by seed.</summary>
    static void PrintHardships(List<(string Name, JsonObject[] Runs)> played)
    {
        Console.WriteLine();
        Console.WriteLine($"| player | {string.Join(" | ", s_Hardships)} |");
        Console.WriteLine($"|---|{string.Concat(s_Hardships.Select(_ => "---|"))}");
        foreach (var (name, runs) in played)
        {
            var figures = s_Hardships.Select(figure => string.Join(' ', runs.Select(run => run[figure])));
            Console.WriteLine($"| {name} | {string.Join(" | ", figures)} |");
        }
    }

    /// <summary>
    /// The place is taken before the try, so that only a place really held is given back. The
    /// finally returns it after a failed run too; otherwise the campaigns still waiting could wait
    /// forever.
    /// </summary>
    static async Task<JsonObject> Play(string options, int seed, SemaphoreSlim places)
    {
        await places.WaitAsync();
        try
        {
            return await Task.Run(() => PlaytestProcess.Run($"campaign {options} --seed {seed}".Split(' ')));
        }
        finally
        {
            places.Release();
        }
    }

    static string Describe(JsonObject[] runs)
    {
        var actions = runs.SelectMany(WeeklyBalance.Weeks).SelectMany(week => week["activities"]!.AsArray())
            .CountBy(activity => (string)activity!["id"]!)
            .OrderByDescending(count => count.Value);
        return string.Join(
            " | ",
            string.Join(' ', runs.Select(run => run["ending"])),
            Range(run => (int)run["money"]!),
            Range(run => (int)run["intelligence"]!),
            Range(run => WeeklyBalance.Weeks(run).Sum(week => (int)week["street"]!["money"]!)),
            Range(run => WeeklyBalance.Weeks(run).Count(week => (string)week["skills"]! != "")),
            string.Join(", ", actions.Select(count => $"{count.Key} {count.Value}")));

        // Takes the lowest and highest over the seeds: 120, 95 and 140 give "95-140", and a single
        // seed gives the same number twice.
        string Range(Func<JsonObject, int> figure) => $"{runs.Min(figure)}-{runs.Max(figure)}";
    }
}
