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
        using var process = Start(arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(s_Limit))
            process.Kill();

        string lastLine = output.Result.TrimEnd().Split('\n')[^1];
        return lastLine.StartsWith('{')
            ? JsonNode.Parse(lastLine)!.AsObject()
            : new JsonObject { ["failure"] = $"'{string.Join(' ', arguments)}' ended without a report.", ["errors"] = 1, ["warnings"] = 0 };
    }

    /// <summary>Starts a command whose standard output the caller reads.</summary>
    public static Process Start(params IEnumerable<string> arguments)
    {
        string program = typeof(PlaytestProcess).Assembly.Location;
        return Process.Start(new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardOutput = true })!;
    }
}
