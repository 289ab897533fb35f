/*
 * Plays one shrine visit from start to end: an offering and two hints are paid for, cancelling is
 * tried, and a card is picked. The money, the revealed cards and the active blessings are checked
 * along the way.
 */
namespace Pellimor.Tests;

public sealed class ShrineTests : FlowTest
{
    [Fact]
    public void AnOfferingAndItsHintsArePaidFor_AndOnlyAPickEndsIt()
    {
        LaunchWeekend(8, prepare: () => GameController.ActiveBlessings.Add(new BlessingInstance("wiseOwl", 1)));
        int money = GameController.Money;
        Press(InterDayScene.SpiritHouseActivityId, "offer", "Yes", "hint", "Yes", "hint", "Yes");
        Run.Wait(1f);
        // Tries to leave without a pick; the dialog must still be there afterwards.
        Hands.Cancel();

        var shrine = Reader.Await<UI.LuckBlessingDialog>();
        var cards = shrine.m_PickingBlessings;
        Assert.Equal((2, 161 + 63 + 74), (shrine.CurrentPage, money - GameController.Money));
        Assert.Equal([true, true, false, false], cards.Select(card => card.IsRevealed));
        // Four cards plus the blessing already active make five different ids, so none repeats and
        // wiseOwl is not offered again.
        Assert.Equal(5, cards.Select(card => card.Data!.id).Append("wiseOwl").Distinct().Count());

        Reader.Press(cards[2]);
        Press("Yes", "resultok");
        // The earlier blessing holds index 0, so the picked one is at index 1.
        Assert.Equal((cards[2].Data!.id, 2), (GameController.ActiveBlessings[1].id, GameController.ActiveBlessings[1].weekLeft));
        Assert.Equal(cards[2].Data!.LocalizedName, shrine.m_ActiveBlessings[1].m_Text.Text);
    }
}
