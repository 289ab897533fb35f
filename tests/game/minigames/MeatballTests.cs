/*
 * Plays the food stall by clicking its oven slots and customer slots. Cook takes a skewer through
 * both sides and leaves it done but not selected, so a test needs one more click on the slot to
 * pick it up before it clicks a customer.
 */
namespace Pellimor.Tests;

public sealed class MeatballTests : MinigameTest
{
    [Fact]
    public void APromptCustomerPaysForEachSkewerAndForTheOrder()
    {
        var game = Start<MeatballStallMinigame>("foodStall");
        string[] order = [.. game.Seats[0]!.wantItem];
        foreach (string food in order)
        {
            Click(Cook(game, food));
            Click(game.m_CustomerSlots[0]);
        }

        // Orders hold one or two skewers at 150 each, and the completed order adds its own sum:
        // 2650 in all for one, 3175 for two.
        Assert.Equal(order.Length == 1 ? 150 + 2500 : 300 + 2875, game.Score);
        Assert.Equal("Customers served: 1\nMisses: 0", game.GetScoreReport());
    }

    [Fact]
    public void AnUnwantedSkewerIsAMissAndStaysInHand()
    {
        var game = Start<MeatballStallMinigame>("foodStall");
        var slot = Cook(game, "Meatball4");
        Click(slot);
        Click(game.m_CustomerSlots[0]);

        Assert.Equal("Customers served: 0\nMisses: 1", game.GetScoreReport());
        Assert.True(slot.m_SelectClue.ActiveSelf);
    }

    [Fact]
    public void AnIgnoredSkewerBurnsAndLeavesNothingToFlipOrSelect()
    {
        var game = Start<MeatballStallMinigame>("foodStall");
        var slot = game.m_OvenSlots[0];
        game.InsertFood("Meatball1");
        Hurry(7f);
        // The skewer is still there after 7 seconds and gone by 7.7, so the burning time lies
        // between the two.
        Assert.False(slot.IsEmpty);
        Hurry(0.7f);
        Assert.True(slot.IsEmpty);
        Assert.Contains("FireImpact", Sounds);

        // Neither click may leave a selection behind on the empty slot. If one did, the skewer
        // cooked next would be served by the customer click and the score would not stay 0.
        Click(slot);
        Click(slot);
        Cook(game, game.Seats[0]!.wantItem[0]);
        Click(game.m_CustomerSlots[0]);
        Assert.Equal(0, game.Score);
    }

    [Fact]
    public void TheSelectionDoesNotSurviveIntoTheNextGame()
    {
        var game = Start<MeatballStallMinigame>("foodStall");
        Click(Cook(game, "Meatball1"));
        game.Close();

        Start<MeatballStallMinigame>("foodStall");
        Cook(game, game.Seats[0]!.wantItem[0]);
        Click(game.m_CustomerSlots[0]);
        Assert.Equal(0, game.Score);
    }

    static MSM_OvenSlot Cook(MeatballStallMinigame game, string food)
    {
        var slot = game.m_OvenSlots[0];
        game.InsertFood(food);
        HurryUntil(() => slot.m_FlipClue.ActiveSelf);
        Click(slot);
        HurryUntil(() => slot.IsDone);
        return slot;
    }
}
