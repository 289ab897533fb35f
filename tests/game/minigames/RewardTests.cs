/*
 * Checks how RewardProcessor pays rewards into the player's stats and what its report says. Add
 * pays at once, and GetReportText then lists the full gains followed by what stress took from
 * them.
 */
namespace Pellimor.Tests;

public sealed class RewardTests : GameDataTest
{
    /// <summary>
    /// At stress 75, 55% of a gain is left: 100 pays 55, and 7 gives 3.85, paid as 3. Intelligence
    /// 5000 adds half, so 10 becomes 15. A loss passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 100, 100)]
    [InlineData(75, 0, 100, 55)]
    [InlineData(75, 0, 7, 3)]
    [InlineData(120, 0, 7, 0)]
    [InlineData(20, 5000, 10, 15)]
    [InlineData(100, 5000, -10, -10)]
    public void IntelligenceRaisesAndStressLowersAGainOfExperience(int stress, int intelligence, int reward, int paid)
    {
        (GameController.Stress, GameController.Intelligence, GameController.Exp) = (stress, intelligence, 0);
        new RewardProcessor().Add(Game.Currency.Exp, reward);

        Assert.Equal(paid, GameController.Exp);
    }

    [Fact]
    public void TheReportShowsFullGainsAndThenWhatStressTook()
    {
        (GameController.Stress, GameController.Money) = (75, 100);
        var rewards = new RewardProcessor();
        rewards.Add(Game.Currency.Intelligence, 0);
        // A change of zero leaves no entry, so there is no report at all.
        Assert.Null(rewards.GetReportText());

        rewards.Add(Game.Currency.Money, -30);
        rewards.Add(Game.Currency.Exp, 100);

        string[] expected =
        [
            "Reward obtained".DecorateStyle("h2"),
            GameHelper.PrintStatChange(Game.Currency.Money, -30),
            GameHelper.PrintStatChange(Game.Currency.Exp, 100),
            "Stressed!".DecorateStyle("hred"),
            GameHelper.PrintResource(Game.Currency.Exp, -45),
        ];
        Assert.Equal(expected, rewards.GetReportText()!.Split('\n'));
        Assert.Equal(70, GameController.Money);
    }
}
