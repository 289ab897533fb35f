/*
 * Tests the rules of a run that work on GameController's static state: stress, purchase rolls,
 * wishes, fouls, blessings and prices. Most tests set that state directly, call one rule and read
 * the result back. Those that need a controller add an idle one, whose own frame step stays off so
 * that it cannot disturb the numbers. Bless gives the calm blessing that several of them build on.
 */
using Actor;
using Pellimor.Content;
using UI;
using static GameController;

namespace Pellimor.Tests;

public sealed class RunRulesTests : GameDataTest
{
    [Fact]
    public void TheStressDefenceCarriesItsFractionAndNeverCutsAGainToNothing()
    {
        static int Gain(int amount)
        {
            AddStress(ref amount);
            return amount;
        }

        Bless();
        // The defence is 0.3. The first 3 earns a cut of 0.9, too little to take a point; the
        // second brings it to 1.8, so one point goes and 0.8 is carried; the third makes 1.7 and
        // takes another. The gains of 1 stay at 1, since a gain is not cut to nothing.
        Assert.Equal([3, 2, 2, 1, 1, 1], new[] { 3, 3, 3, 1, 1, 1 }.Select(Gain).ToArray());
        // The tuple is evaluated from left to right, so the first Stress is read before the relief
        // and the second after it. The relief comes back uncut, and stress stops at 0 instead of
        // going to -20.
        Assert.Equal((30, -50, 0), (Stress, Gain(-50), Stress));
    }

    [Theory]
    [InlineData(0.2f, 5)]
    [InlineData(0.25f, 4)]
    [InlineData(1 / 3f, 3)]
    public void ARunOfLostRollsEndsInAPurchase(float rate, int length)
    {
        // Without a controller even a certain chance fails.
        Assert.False(RollCustomerBuyChance(1));
        AddIdleController();
        BeginNewDay();
        Game.rng.Setup(1);
        GuaranteeCustomerBuyRate = rate;
        for (int roll = 1; roll <= 2 * length; roll++)
        {
            // Certain and impossible rolls must not touch the count of lost ones. At a rate of
            // 0.25 the fourth roll at chance 0 wins, though a roll at -1 has just failed with the
            // purchase already due. Going to twice the length shows that the count starts again
            // after a win.
            Assert.True(RollCustomerBuyChance(1) && !RollCustomerBuyChance(-1));
            Assert.Equal(roll % length == 0, RollCustomerBuyChance(0));
        }
    }

    [Theory]
    [InlineData(6, 0, "flower1 60")]
    [InlineData(7, 1, "flower1 60, flower2Red 40, flower2Yellow 40, meatball 40")]
    [InlineData(10, 0, "flower1 60, meatball 40, sausage 40")]
    [InlineData(11, 0, "flower1 60, meatball 40, sausage 40, redCola 40, blueCola 40")]
    [InlineData(1, 2, "flower1 60, flower2Red 50, flower2Yellow 50, flower3Red 33, flower3Yellow 33")]
    public void WishesGrowWithTheWeeksAndTheCraft(int week, int craft, string expected)
    {
        // The rows count weeks from 1 and the game from 0. Week and skill are set before the new
        // day begins, as the list of wishes is read right after it.
        WeekNumber = week - 1;
        PlayerData.ProfileKey.SetSkillLevel("garlandCraft", craft);
        BeginNewDay();
        Assert.Equal(expected, string.Join(", ", Customer.BuyingList.Items.Select(id => $"{id} {Customer.BuyingList.GetWeight(id)}")));
    }

    /// <summary>
    /// Three fouls are treated apart: at difficulty 1 they drop to 0, while two drop only to 1. At
    /// difficulty 0 three leave 1, and the count does not go below zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 0, 0)]
    public void ANewWeekForgivesFouls(int fouls, int difficulty, int left)
    {
        (FoulCount, PlayerData.CurrentData.gs.Difficulty) = (fouls, difficulty);
        BeginNewDay();
        Assert.Equal(left, FoulCount);
    }

    [Fact]
    public void TheThirdFoulFreezesTheGameOnceAndEndsTheDay()
    {
        AddIdleController();
        PlayerData.ProfileKey.ShowFoulTutorial.Int = 1;
        (FoulCount, Pause, s_FoulCooldown) = (2, false, 0);
        TriggerTrafficFoul(null);
        // A second foul in the same moment must not count, or the total below would be 4 instead
        // of 3.
        TriggerTrafficFoul(null);
        StepSeconds(0.3f);
        // The freeze sets the time scale to 0, yet the steps still carry it to its end: within the
        // next second the scale is back at 1 and the day has no time left.
        Assert.Equal(0, Time.Scale);

        StepSeconds(1);
        Assert.Equal((1, 3, 8, 0), (Time.Scale, FoulCount, PendingFoulStress, TimeOfDayRemain));
        Assert.StartsWith("A red card ended the day early.", PlayScene.DayEndSummary());
    }

    /// <summary>
    /// A cooler with space for 4 takes the two flowers, so nothing is lost. The null row leaves the
    /// hands empty, and dead flowers are not worth a warning.
    /// </summary>
    [Theory]
    [InlineData(0, "flower1", true)]
    [InlineData(4, "flower1", false)]
    [InlineData(0, null, false)]
    [InlineData(0, "flowerDead", false)]
    public void TheDaysEndWarnsOfGoodsInHandThatNoCoolerKeeps(int coolerSpace, string? carried, bool warned)
    {
        Inventory.Clear();
        Inventory.SetWeightLimit(6);
        BoxStorage.SetWeightLimit(coolerSpace);
        Inventory.AddItem(carried, 2);

        Assert.Equal(warned, PlayScene.DayEndSummary().Contains("\nWhat's left in your hands won't keep", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExpiredBlessingIsAnnouncedAndStopsWorkingAtOnce()
    {
        Overlay.Build(showVersion: false);
        ActiveBlessings.Add(new BlessingInstance("withdrawn", 9));
        Bless();
        StepBlessingLifetime();
        // The withdrawn blessing goes without a message although it had 9 left, and the one that
        // remains is calm, now down from 2 to 1.
        Assert.Equal((0.3f, 1, true), (Stat.Get("stressDef"), ActiveBlessings.Count, MsgBoxSystem.IsDone));

        StepBlessingLifetime();
        // The stat is already back to 0 through the expiry itself; the steps are there for the
        // message box to come up.
        Step(2);
        Assert.Equal(0, Stat.Get("stressDef"));
        Assert.StartsWith("Blessing expired:\nCalm", Scenes.Find<MsgBoxSystem>()!.CurrentMessageBox!.m_EditableCaption!.Text);
    }

    [Fact]
    public void PriceModifiersApplyInTurnAndNeverMakeGoodsFree()
    {
        PlayerData.ProfileKey.SetSkillLevel("pole", 2);
        Bless();
        int price = 10;
        GameHelper.ChangeItemSalePriceDueToStat(GameDatabase.GetItemData("flower1")!, ref price);
        // The known item still costs 1, while 0 is the answer for an id that has no item.
        Assert.Equal((16, 1, 0), (price, GameHelper.GetItemSourceCost("flower1"), GameHelper.GetItemSourceCost("unknown")));
    }

    /// <summary>
    /// Experience and stress rise by 30%: 90 becomes 117, 330 becomes 429, and 7 gives 9.1, kept as
    /// 9. Money and intelligence have rates of their own, as the same 7 turns into 8 and 10. Losses
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(Game.Currency.Money, 7, 8)]
    [InlineData(Game.Currency.Intelligence, 7, 10)]
    [InlineData(Game.Currency.Exp, 7, 9)]
    [InlineData(Game.Currency.Exp, 90, 117)]
    [InlineData(Game.Currency.Stress, 330, 429)]
    [InlineData(Game.Currency.Money, -7, -7)]
    public void RelaxedPlayRaisesGainsOnly(Game.Currency currency, int amount, int expected)
    {
        PlayerData.CurrentData.gs.Difficulty = 1;
        GameHelper.ChangeResourceDueToDifficulty(currency, ref amount);
        Assert.Equal(expected, amount);
    }

    [Fact]
    public void ChangesAndTimesReadAsTheyShould()
    {
        // The extra 3 is shown only beside a gain, and a rise in stress is red like a loss.
        Assert.EndsWith("> <style=hred>-5</style>", GameHelper.PrintStatChange(Game.Currency.Money, -5, 3));
        Assert.EndsWith("> <style=hblue2>+12+3</style>", GameHelper.PrintStatChange(Game.Currency.Exp, 12, 3, highContrastColor: true));
        Assert.EndsWith("> <style=hred>+1</style>", GameHelper.PrintStatChange(Game.Currency.Stress, 1));
        // Fractions of a second are dropped, not rounded up; 3725 seconds are 1 hour, 2 minutes
        // and 5 seconds.
        Assert.Equal(("00:59", "01:02:05"), (GameHelper.PrintTimeMMSS(59.99f), GameHelper.PrintProfilePlayTime(3725)));
        Assert.Equal(("12.3%", "-45%"), (GameHelper.PrintRelativeToPercent(0.1234f), GameHelper.PrintMultiplierToPercentChange(0.55f)));
    }

    static void Bless()
    {
        ActiveBlessings.Add(new BlessingInstance("calm", 2));
        // Adding to the list alone does not change the stats; this brings in the blessing's 0.3
        // stress defence.
        UpdateStat();
    }

    /// <summary>A controller without a street: it is registered, but its frame step does not run.</summary>
    static void AddIdleController() => new SceneObject("Day").Add(new GameController { Enabled = false });
}
