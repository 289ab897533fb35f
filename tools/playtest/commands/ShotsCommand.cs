/*
 * Finds the static methods marked with ShotsAttribute, filters their screen names, and runs each
 * tour that still has some to write its pictures into the folder. A single matching tour runs in
 * this process. Several are each handed to a child process, which gets the same arguments plus the
 * tour's name and so takes the single-tour branch itself. Both branches fill the same table of
 * smallest text sizes, which is summed up at the end.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>Writes one picture for each named screen. "--only street" also picks "street-rush" and the like.</summary>
sealed class ShotsCommand : ICommand
{
    const int ToursAtOnce = 3;

    public string Usage => "shots DIR [--only NAME] [--size WxH] [--hud TENTHS] [--quality 0|1] [--lang CODE] [--tour METHOD]";

    public void Run(Arguments arguments, Report report)
    {
        string folder = Directory.CreateDirectory(arguments.Word(0)).FullName;
        var tours = FindTours(arguments.Text("only"), arguments.Text("tour"));
        if (tours.Count == 0)
            throw new PlaytestFailure("No such screen. There are: " + string.Join(", ", FindTours(null, null).SelectMany(tour => tour.Names)));

        report["shots"] = new JsonArray([.. tours.SelectMany(tour => tour.Names).Select(name => (JsonNode)name)]);
        var textPx = new JsonObject();
        if (tours is [var (method, names)])
        {
            // JSON has no infinity, so a size that is not finite becomes null, and
            // ReportSmallestText passes over that screen.
            foreach ((string name, (float pixels, string text)) in RunTour(method, names, folder, arguments))
                textPx[name] = new JsonObject { ["px"] = float.IsFinite(pixels) ? MathF.Round(pixels, 1) : null, ["text"] = text };
        }
        else
        {
            // The query is not ordered, so results may arrive in another order than the tours; the
            // loop below still merges them one at a time on this thread.
            var runs = tours.AsParallel().WithDegreeOfParallelism(ToursAtOnce)
                .Select(tour => PlaytestProcess.Run(["shots", .. arguments.All, "--tour", NameOf(tour.Method)]));
            foreach (var run in runs)
            {
                report.Include(run);
                // A JsonNode can have only one parent, so the child's node is cloned before it
                // joins this table.
                foreach ((string name, JsonNode? shot) in run["textPx"]?.AsObject() ?? [])
                    textPx[name] = shot?.DeepClone();
            }
        }

        ReportSmallestText(textPx, report);
    }

    /// <summary>The smallest letters of each screen, and the screen with the smallest of all, so that the floor can be checked.</summary>
    static void ReportSmallestText(JsonObject textPx, Report report)
    {
        var measured = textPx.Where(shot => shot.Value?["px"] != null).ToList();
        if (measured.Count > 0)
        {
            var (worst, shot) = measured.MinBy(shot => (float)shot.Value!["px"]!);
            report["smallestTextPx"] = (float)shot!["px"]!;
            report["smallestTextScreen"] = worst;
            report["smallestText"] = (string?)shot["text"];
        }

        report["textPx"] = textPx;
    }

    static Dictionary<string, (float Pixels, string Text)> RunTour(MethodInfo tour, string[] names, string folder, Arguments arguments)
    {

        string language = arguments.Text("lang") ?? LanguageTable.DefaultCode;
        using var run = new ShotRun(folder, names, arguments.Size("size") ?? new(1280, 720), arguments.Number("quality", 1), language)
        {
            HudTenths = arguments.Number("hud", 0),
        };
        // Throws unless the marked method takes one ShotRun and returns nothing.
        tour.CreateDelegate<Action<ShotRun>>()(run);
        if (run.Missing.Count > 0)
            throw new PlaytestFailure($"{NameOf(tour)} did not take {string.Join(", ", run.Missing)}.");
        return run.SmallestText;
    }

    /// <summary>
    /// With "street" as only, the names "street" and "street-rush" match but "streets" does not; a
    /// method left with no names is dropped.
    /// </summary>
    static List<(MethodInfo Method, string[] Names)> FindTours(string? only, string? tour) =>
    [
        .. from type in typeof(ShotsCommand).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           where tour == null || tour == NameOf(method)
           let offered = method.GetCustomAttribute<ShotsAttribute>()?.Names ?? []
           let names = offered.Where(name => only == null || name == only || name.StartsWith(only + "-", StringComparison.Ordinal)).ToArray()
           where names.Length > 0
           select (method, names),
    ];

    /// <summary>
    /// Parent and child must get the same text here, since --tour is matched against it.
    /// </summary>
    static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";
}
