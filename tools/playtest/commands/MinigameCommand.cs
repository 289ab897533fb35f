/*
 * Launches the free-play scene once, then picks, plays and closes the same activity as often as
 * asked, all within one run. Each game is played in up to two stretches, so that its score can be
 * read both at the activity's own time and at its real end.
 */
using System.Text.Json.Nodes;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>Plays a minigame from the free-play menu and reports the score.</summary>
sealed class MinigameCommand : ICommand
{
    public string Usage => "minigame ID [--player careless|steady|expert|novice] [--device keyboard|gamepad|mouse] [--seed N] [--games N]";

    public void Run(Arguments arguments, Report report)
    {
        string activity = arguments.Word(0);
        using var run = new GameRun(arguments.Number("seed", 1));
        run.Launch(FreePlaySceneBuilder.Name);
        var player =
            new MinigamePlayer(new Hands(run, arguments.Choice("player", Persona.Steady), arguments.Choice("device", Device.Keyboard)));

        JsonArray scores = [];
        for (int i = arguments.Number("games", 1); i > 0; i--)
        {
            player.Pick(activity);
            var game = player.Start();
            run.WaitUntil(() => game.IsPlaying);

            // Free play grants the longest candle; balancing needs the score within the activity's own time too.
            float plainEnd = Time.Now + GameController.GetActionStat(activity).Get("timer", MinigameBase.DefaultGameTime);
            player.PlayUntil(game, () => Time.Now >= plainEnd);
            // Each game overwrites this value and the score below, so both end up as the last
            // game's; the scores array keeps one entry per game.
            report["scoreWithoutExtraTime"] = game.Score;
            if (game.IsPlaying)
            {
                // This condition is never met, so it cannot cut the game short.
                player.PlayUntil(game, () => false);
            }

            player.CloseReports();
            report["score"] = game.Score;
            scores.Add(game.Score);
        }

        report["scores"] = scores;
        report["best"] = PlayerData.ProfileKey.GetActivityHighScore(activity, true)[0];
    }
}
