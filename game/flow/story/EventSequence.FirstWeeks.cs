/*
 * Scripts three street lessons as coroutines that StreetBeat.Play steps through while the day is
 * held. A yielded enumerator, such as Say or Summon, runs to its end before the script goes on,
 * and a fault in any step ends the script but still releases the day. Begin has to come before
 * FollowPlayer or PullBackToPlayer, since it records whom the camera follows. Summon has to come
 * before LeftCustomer, RightCustomer or a sales counter, which read the cars it brings.
 */
using System.Collections;
using Actor;
using Tobrel.VN;
using UI;

// The selling-day beats that teach the trade: selling, begging and crafting.
public static partial class EventSequence
{
    public static IEnumerator W1Intro(Animator openIntroAnimator) => StreetBeat.Play(beat => _FirstDay(beat, openIntroAnimator));

    public static IEnumerator W2Intro() => StreetBeat.Play(_Begging);

    public static IEnumerator W3GarlandCraftTutorial(Action? after) => StreetBeat.Play(_Crafting, after);

    /// <summary>
    /// The animation runs only while PlayIntro is set, but the story section plays on every call.
    /// The animator's object is switched off at the end in both cases.
    /// </summary>
    static IEnumerator _Opening(Animator intro)
    {
        if (PlayScene.PlayIntro)
        {
            // Cleared before the first wait, so a later call goes straight to the section unless
            // the flag is set again.
            PlayScene.PlayIntro = false;
            intro.SceneObject.SetActive(true);
            intro.Play("OpenIntro");
            // The end check starts a second after Play, not in the same frame.
            yield return Wait.RealSeconds(1f);
            yield return Wait.Until(() => Helper.IsAnimatorEnd(intro));
        }

        InterDayScene.PlayChillBgm();
        yield return _PlaySection("W1Intro");
        intro.SceneObject.SetActive(false);
    }

    static IEnumerator _FirstDay(StreetBeat beat, Animator intro)
    {
        // Runs before Begin, so if the opening fails no followed actor is recorded and the
        // clean-up leaves the camera alone.
        yield return _Opening(intro);

        beat.Begin();
        var player = Game.player ?? throw new InvalidOperationException("The scene has no player.");
        // Read before the player is free to walk to the cooler, for the reset ahead of the cars'
        // arrival.
        var startPosition = player.Transform.Position;
        beat.LookAt("TutorialFocus/TfIntersection");
        yield return beat.Say(":$Tutorial/W1Intro.001$:This will be the intersection that you will be working.");
        yield return beat.Say(
            ":$Tutorial/W1Intro.002$:When the light turns red some stopping drivers might request to buy goods from you.");

        // Returns the camera to the player at the close zoom, where PullBackToPlayer would also
        // widen it.
        beat.FollowPlayer();
        SetSceneObjectActive(MoveKeyClue, true);
        // The garlands are bought, not given: the lesson says at what price, as the cooler will.
        yield return beat.Say(LocalizationService.TransformStringFormattable(
            ":$Tutorial/W1Intro.003$:Before that, let's stock up. Buy 2 flower garlands at your cooler box, for {0} each.",
            GameHelper.PrintResource(Game.Currency.Money, GameHelper.GetItemSourceCost("flower1"))));
        // The day's lock has closed the pause menu; it opens only for this shopping task.
        SystemMenu.AllowPauseMenu = true;
        // Counts the garlands in the inventory, not purchases: a player who already carries one
        // needs to buy only one more.
        yield return beat.Task(":$Tutorial/W1Intro.Task1$:Get 2 garlands from the cooler box", 2, CheckPlayerHaveGarland1, 1f);
        SystemMenu.AllowPauseMenu = false;
        yield return beat.Say(":$Tutorial/W1Intro.004$:That's great!");

        SetSceneObjectActive(MoveKeyClue, false);
        beat.SkipToEndOfGreen();
        yield return beat.Say(":$Tutorial/W1Intro.005$:Let's wait for the red light.");
        // Task unlocked the input, so it is locked again before the player is moved back, and
        // stays locked until the cars have stopped.
        PlayerActor.LockInput = true;
        player.Transform.Position = startPosition;
        // Has to be set before the sales and cleared after them; _Abandon clears it if a step
        // fails in between.
        PlayerActor.TutorialAlwaysReturnDeadFlower = true;
        yield return beat.Summon(Saloon, TukTuk);

        PlayerActor.LockInput = false;
        // Summon kept the customers from asking for anything, so the orders are set here. Reading
        // a customer whose car is gone throws, which ends the lesson.
        beat.LeftCustomer.SetWantingItem(["flower1"]);
        beat.RightCustomer.SetWantingItem(["flower1"]);
        beat.Zoom(CloseZoom);
        SetSceneObjectActive(MoveKeyClue, true);
        yield return beat.Say(":$Tutorial/W1Intro.006$:Customer will request for item shown, let's sell those.");
        yield return beat.Say(
            ":$Tutorial/W1Intro.007$:Just go to each car's windows, press the action button and give them the correct item.");
        beat.PullBackToPlayer();
        // Each car counts once when its customer is fulfilled, so a target of 2 needs both cars
        // served.
        yield return beat.Task(":$Tutorial/W1Intro.Task2$:Sell 2 garlands to customers", 2, beat.Sales, 4f);

        PlayerActor.TutorialAlwaysReturnDeadFlower = false;
        SetSceneObjectActive(MoveKeyClue, false);
        beat.Zoom(CloseZoom);
        beat.LookAt("PlayObject/Bin");
        yield return beat.Say(
            ":$Tutorial/W1Intro.008$:When you sold flower garland, the driver may leave their old garlands for you to get rid of.");
        yield return beat.Say(":$Tutorial/W1Intro.009$:Dump those dried flowers in the yellow bin.");
        beat.PullBackToPlayer();
        // The counter is a yes or no, hence the target of 1: with three dried garlands it stays 0
        // until the last is gone, and with none it is 1 at once.
        yield return beat.Task(":$Tutorial/W1Intro.Task3$:Get rid of all dried flower garlands", 1, CheckPlayerGetRidOfDryFlower, 1f);

        yield return beat.Say(":$Tutorial/W1Intro.010$:Good job! Now you know all the basics.");
        yield return beat.Say(
            ":$Tutorial/W1Intro.011$:Also remember never to stand in a moving car's way, even on red. A red band shows where a car is about to go, before it moves: keep off it. A warning sign <sprite name=\"F_Danger\"> over a car means you're in its way: step aside before it has to stop for you, or you get a card.");
        yield return beat.SayLast(":$Tutorial/W1Intro.012$:Try to sell as much as you can before the day ended.");
        beat.End();
    }

    static IEnumerator _Begging(StreetBeat beat)
    {
        beat.Begin();
        beat.SkipToEndOfGreen();
        yield return beat.Say(":$Tutorial/W2Intro.001$:Let's demonstrate the new skill *Beg*.");
        yield return beat.Summon(Saloon, Saloon);

        // Left is set to accept and right to refuse, so the player can meet both outcomes. The
        // task below counts only the left car, as the right one could hold it up.
        beat.LeftCustomer.TutorialSetBegResultOverride(true);
        beat.RightCustomer.TutorialSetBegResultOverride(false);
        SetSceneObjectActive(BegKeyClue, true);
        yield return beat.Say(
            ":$Tutorial/W2Intro.002$:When there is an idle customer who is not interested, try to beg them by *holding the beg action*.");
        yield return beat.Say(":$Tutorial/W2Intro.003$:Not every attempt will be succeed but it is better than not trying.");
        beat.PullBackToPlayer();
        yield return beat.Task(":$Tutorial/W2Intro.Task1$:Make sale to potential customer", 1, beat.LeftSale, 1f);

        SetSceneObjectActive(BegKeyClue, false);
        yield return beat.SayLast(
            ":$Tutorial/W2Intro.004$:Good job! Now that's one more trick to add to your business. Let's do our best in 2nd week.");
        beat.End();
    }

    /// <summary>
    /// The player's input stays locked through the explanation and the cars' arrival; ServeCars is
    /// what frees it.
    /// </summary>
    static IEnumerator _Crafting(StreetBeat beat)
    {
        beat.Begin();
        beat.SkipToEndOfGreen();
        yield return beat.Say(":$Tutorial/W3GarlandCraftTutorial.001$:Let's put new *garlanding crafting* technique to use now.");
        beat.LookAt("TutorialFocus/TfCraftingTable");
        yield return beat.Say(":$Tutorial/W3GarlandCraftTutorial.002$:The crafting equipment is here.");
        yield return beat.Say(
            ":$Tutorial/W3GarlandCraftTutorial.003$:Get source materials from the cooler box then insert the correct recipe to start crafting.");
        yield return beat.Say(":$Tutorial/W3GarlandCraftTutorial.004$:Recipe will be displayed inside the crafting station.");
        yield return beat.Say(
            ":$Tutorial/W3GarlandCraftTutorial.005$:The work will progress as long as you stand near the crafting station.");
        yield return beat.Summon(Saloon, Saloon);

        beat.LeftCustomer.SetWantingItem(["flower2Red"]);
        beat.RightCustomer.SetWantingItem(["flower2Yellow"]);
        yield return beat.Say(":$Tutorial/W3GarlandCraftTutorial.006$:Let's have customers request new type of garlands this time.");
        yield return beat.ServeCars(":$Tutorial/W3GarlandCraftTutorial.Task1$:Sell 2 garlands to customers", 2);
        yield return beat.SayLast(
            ":$Tutorial/W3GarlandCraftTutorial.007$:Level 2 garlands will sell for more profit and EXP! Let's do our best in 3rd week.");
        beat.End();
    }

    /// <summary>
    /// Starts the section and then waits for it, in that order. The weekend beats use it too, so a
    /// change here reaches them.
    /// </summary>
    static IEnumerator _PlaySection(string sectionId)
    {
        VNSystem.StartSection(sectionId);
        yield return VNSystem.WaitUntilSectionEnded;
    }
}
