/*
 * Plays the garland minigame through its named actions and checks points, combo and what carries
 * over between games. Goal reads the wanted flowers off the goal string, and Finish ties them in
 * order and waits for the bonus. Scores are worked out from the goal's length, since goals vary
 * from 2 to 6 flowers.
 */
using Flower = MakeGarlandMinigame.Flower;

namespace Pellimor.Tests;

public sealed class GarlandTests : MinigameTest
{
    [Fact]
    public void FlowersAndGarlandsScoreAndAWrongFlowerOnlyEndsTheCombo()
    {
        var game = Start<MakeGarlandMinigame>("makeGarland");
        // A flower pays 11 and the finished garland 135, so three flowers make 168. The combo then
        // lifts the next flower to 12, and losing it brings the one after back to 11.
        int first = Finish(game) * 11 + 135;
        Assert.Equal(first, game.Score);
        Assert.Equal("Score x1.1", game.m_ComboUi.m_ComboEffect.Text);

        Hurry(1f);
        game.Action(Goal(game)[0].ToString());
        Assert.Equal(first + 12, game.Score);

        game.Action(nameof(Flower.Jumpy));
        Assert.Equal(0f, game.m_ComboUi.m_CanvasGroup.Alpha);
        Assert.Single(game.m_PlayGarland.AllNodes);
        game.Action(Goal(game)[1].ToString());
        Assert.Equal(first + 12 + 11, game.Score);
    }

    [Fact]
    public void AGameThatEndedOnAGarlandDoesNotSwallowTheNextOnesFirstFlower()
    {
        var game = Start<MakeGarlandMinigame>("makeGarland");
        Finish(game);
        game.Close();

        Start<MakeGarlandMinigame>("makeGarland");
        // The first reference still serves, because reopening the activity brings back the same
        // game object.
        game.Action(Goal(game)[0].ToString());
        Hurry(1f);
        Assert.Single(game.m_PlayGarland.AllNodes);
    }

    [Fact]
    public void EveryGoalFitsTheStringAndEveryFlowerComesUp()
    {
        var game = Start<MakeGarlandMinigame>("makeGarland", extraSeconds: 200);
        HashSet<Flower> seen = [];
        for (int i = 0; i < 80; i++)
        {
            seen.UnionWith(Goal(game));
            Assert.InRange(Finish(game), 2, 6);
            Hurry(0.8f);
        }

        Assert.Equal(5, seen.Count);
    }

    static Flower[] Goal(MakeGarlandMinigame game) => [.. game.m_GoalGarland.AllNodes.Select(node => node.type)];

    /// <returns>The number of flowers.</returns>
    static int Finish(MakeGarlandMinigame game)
    {
        var goal = Goal(game);
        Array.ForEach(goal, flower => game.Action(flower.ToString()));
        // Read after the flowers have paid, so that only the garland's later bonus can end the
        // wait.
        int score = game.Score;
        HurryUntil(() => game.Score > score);
        return goal.Length;
    }
}
