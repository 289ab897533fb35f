/*
 * Plays the minigames one after another in a single run of the game, with hands that make no
 * errors, and saves every fourth frame as a PNG in the run's data folder. Encode then has img2webp
 * join them into one clip per activity, and the report gets the clip's size.
 */
using System.Diagnostics;
using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Playtest;

/// <summary>Films each minigame being played, for the start dialog. It needs img2webp.</summary>
sealed class DemosCommand : ICommand
{
    const int StepsPerPicture = 4;
    const float Seconds = 9f;

    static readonly Resolution s_Size = new(640, 360);

    public string Usage => "demos FOLDER [--seed N]";

    public void Run(Arguments arguments, Report report)
    {
        string folder = Directory.CreateDirectory(arguments.Word(0)).FullName;
        using var run = new GameRun(arguments.Number("seed", 1));
        run.Platform.ScreenSize = s_Size;
        using var renderer = new OffscreenRenderer();
        run.Launch(FreePlaySceneBuilder.Name);
        var player = new MinigamePlayer(new Hands(run, Persona.Steady, Device.Mouse, errs: false));
        foreach (string activity in Minigames.Activities)
        {
            List<string> pictures = [];
            player.Pick(activity);
            var game = player.Start();
            run.WaitUntil(() => game.IsPlaying);
            // Counted from when play has begun, so the wait before it takes nothing from the nine
            // seconds.
            float end = Time.Now + Seconds;

            run.Stepped += Film;
            player.PlayUntil(game, () => Time.Now >= end);
            // Unhooked before the round runs out, so the end is not filmed and this handler does
            // not go on drawing during the next activity.
            run.Stepped -= Film;
            run.WaitUntil(() => !game.IsPlaying, 200f);
            player.CloseReports();
            report[activity] = Encode(pictures, Path.Join(folder, activity + ".webp"));

            void Film()
            {
                if (Time.Frame % StepsPerPicture == 0)
                {
                    HideWords(game);
                    // Numbering restarts at 0 for each activity and overwrites the last one's
                    // pictures, which works because Encode waits for img2webp to exit.
                    pictures.Add(Path.Join(run.Platform.DataFolder, $"{pictures.Count}.png"));
                    renderer.SavePng(pictures[^1]);
                }
            }
        }
    }

    /// <summary>One clip serves every language. A tag that holds nothing but words goes with them.</summary>
    static void HideWords(Component stage)
    {
        // More than one letter counts as words: "Miss" is hidden, while "60" and "x3" stay. This
        // runs for each picture, so labels that appear during play are caught too.
        foreach (var label in stage.GetAllInChildren<Label>().Where(label => label.Text.Count(char.IsLetter) > 1))
        {
            var holder = label.Transform.Parent!;
            bool isTag = holder.Children.Count == 1 && holder.Get<RowLayout>() != null;
            (isTag ? holder.SceneObject : label.SceneObject).SetActive(false);
        }
    }

    /// <returns>The size of the clip in bytes.</returns>
    static long Encode(List<string> pictures, string path)
    {
        // Derived from the same step count as the filming, so the clip plays at the game's speed.
        // With steps of 1/60 s, four would last 66.7 ms, rounded to 67.
        int milliseconds = Maths.RoundToInt(StepsPerPicture * GameRun.FrameSeconds * 1000f);
        using var encoder =
            Process.Start("img2webp", ["-kmax", "0", "-lossy", "-q", "70", "-d", $"{milliseconds}", .. pictures, "-o", path]);
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? new FileInfo(path).Length : throw new PlaytestFailure($"img2webp could not write {path}.");
    }
}
