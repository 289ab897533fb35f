/*
 * Plays the two study quizzes and compares the game's verdicts with QuizReader, which judges from
 * the question and an answer button whether they fit. The long theory walks through all the
 * difficulties, clicking wrong answers before a right one. The other tests cover the item legend,
 * repeated clicks, reopening, and where the points appear. RightAnswer needs an open question, so
 * it is called straight after Start.
 */
using Pellimor.Playtest;

namespace Pellimor.Tests;

public sealed class QuizTests : MinigameTest
{
    const int Difficulties = 12;
    const int QuestionsEach = 40;

    [Theory]
    [InlineData("selfStudy", 1, 2)]
    [InlineData("selfStudy", 2, 2)]
    [InlineData("netCafeStudy", 1, 4)]
    [InlineData("netCafeStudy", 2, 4)]
    [InlineData("netCafeStudy", 3, 4)]
    public void ExactlyTheAnswersThatTheScreenBearsOutAreRight(string activity, int seed, int kinds)
    {
        Game.rng.Setup(seed);
        var game = Start<SelfStudyMinigame>(activity, extraSeconds: 1000);
        // Raised after the start so that the run gives every difficulty 40 questions, 480 in all;
        // the extra 1000 seconds keep the clock from ending it.
        game.m_QuestionPerDifficulty = QuestionsEach;
        HashSet<QuestionMaker> asked = [];
        for (int i = 0; i < Difficulties * QuestionsEach; i++)
        {
            HurryUntil(() => game.OpenQuestion != null);
            asked.Add(game.OpenQuestion!);
            // A lookup gives an empty sequence for a missing key, so a question without wrong
            // answers simply skips the loop below.
            var answers = game.m_AllAnswerButtons.ToLookup(answer => QuizReader.Fits(game.OpenQuestion!, answer));
            int score = game.Score;
            foreach (var wrong in answers[false])
            {
                Click(wrong.m_ButtonPart);
                Assert.Contains(answers[true], answer => answer.m_HintPart.SceneObject.ActiveSelf);
                // One wrong click locks all the wrong answers and hints at a right one, so the
                // later clicks of this loop land on locked buttons and must change nothing.
                Assert.All(answers[false], answer => Assert.True(answer.m_ButtonPart.LooksLocked));
            }

            Assert.DoesNotContain(answers[true], answer => answer.m_ButtonPart.LooksLocked);

            Assert.Equal(score, game.Score);
            // Where several answers are right, the index moves round them: with two, even rounds
            // take the first and odd rounds the second.
            Click(answers[true].ElementAt(i % answers[true].Count()).m_ButtonPart);
            Assert.True(game.Score > score);
        }

        Assert.Equal(kinds, asked.Count);
    }

    [Fact]
    public void TheLegendMatchesTheGridEvenWhenTwoItemsWantFiveCellsEach()
    {
        var maker = Start<SelfStudyMinigame>("netCafeStudy").m_ItemConsistencyQuestion;
        maker.SceneObject.SetActive(true);
        maker.difficulty = 10;
        for (int i = 0; i < 200; i++)
        {
            maker.Make([]);
            var legend = maker.m_ItemCountContainer.GetAllInChildren<ItemConsistencyItemCountDisplay>();
            Assert.All(legend, line =>
                Assert.Equal($"x{maker.m_AllTiles.Count(cell => cell.Sprite == line.m_Icon.Sprite)}", line.m_Text.Text));
        }
    }

    [Fact]
    public void AnAnsweredQuestionScoresOnceHoweverLongThePageTakesToTurn()
    {
        var game = Start<SelfStudyMinigame>("selfStudy");
        // With the animator stopped the page cannot turn, so the second click meets the same
        // answered question. A second payment would make the score more than 50.
        game.m_StageAnimator.Speed = 0;
        var right = RightAnswer(game);
        Click(right);
        Hurry(1f);
        Click(right);

        Assert.Equal(50, game.Score);
    }

    [Fact]
    public void AGameThatEndedOnARightAnswerDoesNotSwallowTheNextOnesFirst()
    {
        var game = Start<SelfStudyMinigame>("selfStudy");
        Click(RightAnswer(game));
        game.Close();

        Start<SelfStudyMinigame>("selfStudy");
        Click(RightAnswer(game));
        Assert.Equal(50, game.Score);
    }

    [Theory]
    [InlineData("selfStudy")]
    [InlineData("netCafeStudy")]
    public void PointsFromTheLowerRowRiseOverNoAnswer(string activity)
    {
        var game = Start<SelfStudyMinigame>(activity, extraSeconds: 1000);
        float topRow = game.m_AllAnswerButtons.Max(answer => answer.Transform.Position.Y);
        SelfStudyAnswerButton right;
        do
        {
            // Gives the points of the previous answer time to vanish, as the check at the end
            // allows a single floating text.
            Hurry(1.2f);
            HurryUntil(() => game.OpenQuestion != null);
            right = game.m_AllAnswerButtons.First(answer => QuizReader.Fits(game.OpenQuestion!, answer));
            Click(right.m_ButtonPart);
        }
        while (right.Transform.Position.Y >= topRow);

        var points = Assert.Single(Scenes.FindAll<Pellimor.Content.FloatingUp>());
        Assert.True(points.Transform.Position.Y >= topRow, $"The points start at {points.Transform.Position.Y}, below {topRow}.");
    }

    static Tobrel.UI.SelectableButton RightAnswer(SelfStudyMinigame game) =>
        game.m_AllAnswerButtons.First(answer => QuizReader.Fits(game.OpenQuestion!, answer)).m_ButtonPart;
}
