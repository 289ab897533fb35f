/*
 * Checks that the money counter rises only as flying coins land, and that goods fly in turn. Earn
 * credits the full amount first and sends the coins separately, so the counter has to hold back
 * whatever has not arrived. The expected totals build on a starting balance of 100.
 */
using UI;

namespace Pellimor.Tests;

public sealed class FlyingIconTests : HudTest
{
    string Money => Counters.GetInChildren<HudResource>()!.m_Text.Text;

    int InTheAir => Flying.GetAllInChildren<Image>().Count();

    /// <summary>
    /// The number of coins grows far more slowly than the amount: 7 sends two and 2000 sends fifty.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "101")]
    [InlineData(7, 2, "107")]
    [InlineData(2000, 50, "2,100")]
    public void A_counter_holds_back_what_is_in_the_air_and_ends_on_the_whole_amount(int amount, int coins, string total)
    {
        Earn(amount);
        Step(5);
        Assert.Equal((coins, "100"), (InTheAir, Money));

        StepSeconds(2f);
        Assert.Equal((0, total), (InTheAir, Money));
    }

    [Fact]
    public void A_pause_saves_the_flights_and_does_not_outlive_the_layer()
    {
        FlyingItemIconCanvas.PauseSend = true;
        Earn(9);
        StepSeconds(2f);
        // Nothing flies during the pause, yet the counter stays at 100, so waiting amounts are
        // held back too.
        Assert.Equal((0, "100"), (InTheAir, Money));

        FlyingItemIconCanvas.PauseSend = false;
        StepSeconds(2f);
        Assert.Equal("109", Money);

        FlyingItemIconCanvas.PauseSend = true;
        // The pause flag is static and must be cleared along with the layer. With no layer left to
        // fly in, the next 9 show at once: 109 + 9 = 118.
        Flying.SceneObject.Destroy();
        Step(2);
        Assert.False(FlyingItemIconCanvas.PauseSend);

        Earn(9);
        Step();
        Assert.Equal("118", Money);
    }

    [Fact]
    public void Goods_leave_one_after_another()
    {
        // Three pieces are sent, but only one is in the air at each check, and all have landed
        // after about 0.6 seconds.
        FlyingItemIconCanvas.SendItem("flower1", Vec2.One, new Vec2(300f), 3);
        Step(2);
        Assert.Equal(1, InTheAir);
        StepSeconds(0.4f);
        Assert.Equal(1, InTheAir);
        StepSeconds(0.2f);
        Assert.Equal(0, InTheAir);
    }

    static void Earn(int amount)
    {
        GameController.AddMoney(amount);
        FlyingItemIconCanvas.SendResource(Game.Currency.Money, amount, Vec2.One, Vec2.Zero);
    }
}
