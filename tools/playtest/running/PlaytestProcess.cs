using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>Runs a command in a fresh process, which is the only way to get the game's statics as they are at launch.</summary>
static class PlaytestProcess
{
    static readonly TimeSpan s_Limit = TimeSpan.FromMinutes(20);

    /// <returns>The command's report. What it logged goes to this process's standard error.</returns>
    public static JsonObject Run(params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(PlaytestProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(s_Limit))
            process.Kill();

        string lastLine = output.Result.TrimEnd().Split('\n')[^1];
        return lastLine.StartsWith('{')
            ? JsonNode.Parse(lastLine)!.AsObject()
            : new JsonObject { ["failure"] = $"'{string.Join(' ', arguments)}' ended without a report.", ["errors"] = 1, ["warnings"] = 0 };
    }
}
