/*
 * Scripts the lessons in which new partners and mixed orders appear, each run by StreetBeat.Play.
 * They share one shape: the camera turns to the speaker, cars are summoned, orders are set, and
 * ServeCars waits for the sales with purchases on credit. The camera's angle has to be set back to
 * 0 by the script itself, because neither Summon nor End touches it. A failed step, including a
 * missing scene node or an unexpected goods group, ends the lesson early and the day goes on.
 */
using System.Collections;
using UI;

// The selling-day beats in which the grill and the store join the business.
public static partial class EventSequence
{
    const string MeatballCart = "PushCart Meatball";
    const int StorePayment = 300;

    /// <summary>
    /// Play calls this after it has released the day, also when a step has failed, so the event
    /// does not depend on the lesson reaching its end. The caller's action runs first; if it
    /// throws, the event is not sent.
    /// </summary>
    public static IEnumerator W7MeatballTutorial(Action? after) => StreetBeat.Play(_GrillJoins, () =>
    {
        after?.Invoke();
        AchievementManager.NotifyEvent(UnlockEvent.DoFoodStallJoined, 1);
    });

    public static IEnumerator W9MeatballAddSausage(Action? after) => StreetBeat.Play(_FlexibleOrders, after);

    public static IEnumerator W11GeneralStoreTutorial(Action? after) => StreetBeat.Play(_StoreJoins, () =>
    {
        after?.Invoke();
        AchievementManager.NotifyEvent(UnlockEvent.DoGeneralStoreJoined, 1);
    });

    static IEnumerator _GrillJoins(StreetBeat beat)
    {
        beat.Begin();
        beat.SkipToEndOfGreen();
        yield return beat.Say(":$Tutorial/W7MeatballTutorial.001$:Hey, you boy over there.");
        beat.LookAt(MeatballCart);
        beat.TurnTo(-30f);
        yield return beat.Say(":$Tutorial/W7MeatballTutorial.002$:I have been watching you. You work very diligently.");
        yield return beat.Say(":$Tutorial/W7MeatballTutorial.003$:I'm selling grilled meatballs, do you want to be a business partner?");
        beat.TurnTo(0f);
        // An empty template spawns nothing, and the wait for that lane passes at once.
        // RightCustomer would throw here, so only the left one is used.
        yield return beat.Summon(Saloon, NoCar);

        beat.LeftCustomer.SetWantingItem(["meatball"]);
        yield return beat.Say(":$Tutorial/W7MeatballTutorial.004$:Not only flowers, but let's add food to your selection.");
        // The absent right car counts as 0, so 1 is the highest count that can be reached.
        yield return beat.ServeCars(":$Tutorial/W7MeatballTutorial.Task1$:Sell meatball to customer", 1);
        yield return beat.SayLast(
            ":$Tutorial/W7MeatballTutorial.005$:That's great, you are a pro! Let's do our best with this new business partner.");
        beat.End();
    }

    static IEnumerator _FlexibleOrders(StreetBeat beat)
    {
        beat.Begin();
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.001$:Yo!");
        beat.LookAt(MeatballCart);
        beat.TurnTo(-30f);
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.002$:To let you know, today I'm adding one more menu, grilled sausages.");
        yield return beat.Say(
            ":$Tutorial/W9MeatballAddSausage.003$:The process will be the same, just one more yummy menu to choose from :D");
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.004$:And from now on, some customer might request a 'flexible' order.");
        // Has to come before Summon, which restarts the light: with at most 3 seconds of green
        // left, the cars soon meet a red.
        beat.SkipToEndOfGreen();
        beat.TurnTo(0f);
        yield return beat.Summon(Saloon, TukTuk);

        // The order is checked against the text's goods before it is given, so a mismatch stops
        // the lesson here.
        beat.LeftCustomer.SetWantingItem(_FlexibleOrder("meatball", "sausage"));
        beat.RightCustomer.SetWantingItem(_FlexibleOrder("flower2Red", "flower2Yellow"));
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.005$:Just give them ONE of any item they want.");
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.006$:For example, the left one will take any of food item.");
        yield return beat.Say(":$Tutorial/W9MeatballAddSausage.007$:While the right one will take any color of LV2 flower garland.");
        yield return beat.ServeCars(":$Tutorial/W9MeatballAddSausage.Task1$:Complete the flexible orders", 2);
        yield return beat.SayLast(":$Tutorial/W9MeatballAddSausage.008$:That's it! The flexible order will start with '?' mark.");
        beat.End();
    }

    /// <summary>
    /// The merchant pays before any car is summoned, and the camera stays on him until the reward
    /// message has been closed or has run out.
    /// </summary>
    static IEnumerator _StoreJoins(StreetBeat beat)
    {
        beat.Begin();
        beat.SkipToEndOfGreen();
        yield return beat.Say(":$Tutorial/W11GeneralStoreTutorial.001$:Hey, boy, over here!");
        beat.LookAt("GeneralStoreMerchant");
        beat.TurnTo(30f);
        yield return beat.Say(":$Tutorial/W11GeneralStoreTutorial.002$:I run general store on the opposite side");
        yield return beat.Say(
            ":$Tutorial/W11GeneralStoreTutorial.003$:The food stall guy over there were bragging about sales from you non stop.");
        yield return beat.Say(":$Tutorial/W11GeneralStoreTutorial.004$:How about let me join your partnership too?");
        yield return beat.Say(":$Tutorial/W11GeneralStoreTutorial.005$:Don't worry I know how to deal business.");
        yield return beat.Say(":$Tutorial/W11GeneralStoreTutorial.006$:How about I pay you upfront to sweeten up the deal?");

        var payment = new RewardProcessor { transform = MsgBoxSystem.CurrentTransform };
        payment.Add(Game.Currency.Money, StorePayment);
        // The report is read after Add, so that it covers the payment of 300.
        MsgBoxSystem.AddMessage(payment.GetReportText(), MessageKind.Reward);
        yield return MsgBoxSystem.WaitAllMessages;
        beat.TurnTo(0f);
        yield return beat.Summon(Saloon, NoCar);

        // This pair is given directly, without the group check that _FlexibleOrder makes.
        beat.LeftCustomer.SetWantingItem(["redCola", "blueCola"]);
        yield return beat.Say(
            ":$Tutorial/W11GeneralStoreTutorial.007$:Just stock up drinks from my store and sell them to thirsty drivers.");
        yield return beat.ServeCars(":$Tutorial/W11GeneralStoreTutorial.Task1$:Sell drink to customer", 1);
        yield return beat.SayLast(":$Tutorial/W11GeneralStoreTutorial.008$:That's great, now I can brag right back to the food stall guy!");
        beat.End();
    }

    /// <summary>The group of goods that the tutorial's texts describe.</summary>
    static string[] _FlexibleOrder(string first, string second)
    {
        // The returned flag is not used; the group itself is judged below.
        GameController.TryConvertToFlexibleOrder(first, out var group);
        // Needs at least two entries, the first two in the given order. For meatball and sausage,
        // a group of sausage then meatball fails, while one with a third entry after them passes
        // and is returned whole.
        bool fits = group is [var a, var b, ..] && a == first && b == second;
        Helper.EXPECT(fits, $"Flexible list for {first} should work", failThrow: true);
        // Null cannot match the list pattern, so it has already thrown above.
        return group!;
    }
}
