using System.Text.Json.Nodes;
using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>
/// Loads and draws every scene, round after round at changing window sizes, and measures the memory after each round. The rounds are all
/// alike, so whatever grows after the first few is a leak.
/// </summary>
sealed class MemoryCommand : ICommand
{
    const int Week = 12;

    static readonly Resolution[] s_Sizes = [new(1280, 720), new(1024, 768)];

    static readonly string[] s_Scenes =
    [
        Game.SceneName.PlayScene, Game.SceneName.InterDayScene, Game.SceneName.PrePlayScene, Game.SceneName.CreditScene,
        Game.SceneName.CommentScene, Game.SceneName.TitleScene,
    ];

    public string Usage => "memory [--rounds N] [--quality 0|1]";

    public void Run(Arguments arguments, Report report)
    {
        using var run = new GameRun();
        using var renderer = new OffscreenRenderer();
        JsonArray rounds = [];
        report["rounds"] = rounds;
        for (int round = arguments.Number("rounds", 20); round > 0; round--)
        {
            PreparedWeekend.Prepare(Week, reported: false);
            Array.ForEach(s_Scenes, Show);
            Show(FreePlaySceneBuilder.Name);
            rounds.Add(Memory.Measure());
        }

        void Show(string scene)
        {
            run.Launch(scene);
            foreach (var size in s_Sizes)
            {
                run.Platform.ScreenSize = size;
                run.Wait(2.5f);
                Graphics.QualityLevel = arguments.Number("quality", 1);
                renderer.DrawFrame();
            }
        }
    }
}
