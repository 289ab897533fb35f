/*
 * Sets the static week, money and stress counters, then checks the sentence that the weekend
 * advice builds from them. The base class gets a database in which a Playground visit takes 25
 * stress off, and the expected texts quote that number.
 */
using UI;

namespace Pellimor.Tests;

public sealed class WeekendAdviceTests()
    : GameDataTest(SmallDatabase.Replace("actions:\n", "actions:\n  play: { levels: [{ effect: [\"stress, -25\"] }] }\n"))
{
    /// <summary>
    /// Money at 129 brings the warning and 130 does not. The last row is short of money and
    /// stressed at once, and the stress wins.
    /// </summary>
    [Theory]
    [InlineData(500, 50, null)]
    [InlineData(500, 85, "Stress takes 63% off the EXP and intelligence you gain.")]
    [InlineData(129, 20, "Money is low: next weekend's living costs")]
    [InlineData(130, 20, null)]
    [InlineData(20, 85, "Stress takes 63%")]
    public void ASinkingPlayerIsToldWhatHelps_TheStressFirst(int money, int stress, string? advice)
    {
        (GameController.WeekNumber, GameController.Money, GameController.Stress) = (3, money, stress);
        if (advice == null)
        {
            Assert.Null(WeekendAdvice.Advice());
        }
        else
        {
            Assert.StartsWith(advice, WeekendAdvice.Advice());
        }
    }

    [Theory]
    [InlineData(InterDayScene.TutorialStep.None, "Each visit to the Playground takes 25 of it away.")]
    [InlineData(InterDayScene.TutorialStep.MakeGarland, "first: then the Playground takes it away.")]
    public void WhileALessonHoldsThePlaygroundBack_TheStressAdviceSaysWhatComesFirst(int lesson, string ending)
    {
        (GameController.WeekNumber, GameController.Money, GameController.Stress) = (2, 500, 73);
        InterDayScene.TutorialLevel = lesson;

        Assert.EndsWith(ending, WeekendAdvice.Advice());
        // Without a lesson the advice must not contain the lesson's reason; should that reason be
        // null, a dash is looked for instead.
        Assert.Equal(lesson != 0, WeekendAdvice.Advice()!.Contains(InterDayScene.TutorialReason(InterDayScene.PlaygroundActivityId) ?? "-", StringComparison.Ordinal));

        // With the weekend's actions spent, it names nothing that would be refused now.
        GameController.InterDayTurnLeft = 0;
        Assert.EndsWith("next weekend, go to the Playground before you study.", WeekendAdvice.Advice());
    }
}
