using System.Diagnostics;
using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>How long a player waits: for the game to start, and for each scene.</summary>
static class LoadTimes
{
    static readonly string[] s_Scenes =
    [
        Game.SceneName.InterDayScene, Game.SceneName.PrePlayScene, Game.SceneName.PlayScene, Game.SceneName.CreditScene,
        Game.SceneName.TitleScene, Game.SceneName.CommentScene, FreePlaySceneBuilder.Name,
    ];

    /// <summary>Launches the real executable off screen, and reads from its log when the title was first shown.</summary>
    /// <returns>Null off Linux, where the game cannot be pointed away from the player's own data folder.</returns>
    public static int? MeasureStartMs()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var data = Directory.CreateTempSubdirectory("pellimor-start-");
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Join(AppContext.BaseDirectory, "Pellimor.dll")])
        {
            Environment = { ["XDG_DATA_HOME"] = data.FullName, ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        try
        {
            for (int tries = 0; tries < 300 && !game.WaitForExit(100); tries++)
            {
                string log = string.Concat(data.GetFiles("log.txt", SearchOption.AllDirectories).Select(file => File.ReadAllText(file.FullName)));
                if (log.Split(GameWindow.StartedMessage) is [_, var rest])
                    return Helper.ParseIntOrDefault(rest.Split(' ')[0]);
            }
            throw new PlaytestFailure("The game did not show its title.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    /// <summary>For each scene, from the frame that loads it to its first picture.</summary>
    public static Dictionary<string, int> MeasureScenesMs(GameRun run, OffscreenRenderer renderer) => s_Scenes.ToDictionary(scene => scene, scene =>
    {
        long start = Stopwatch.GetTimestamp();
        run.Launch(scene);
        renderer.DrawFrame();
        return (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    });
}
