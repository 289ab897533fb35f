/*
 * Plays six kinds of use through one course and watches the Enter prompt. Use prepares the scene
 * for a named case at once and returns two actions, one that begins the use and one that ends it.
 * The test checks that the prompt is hidden between them, waits for the vendor to stop
 * interacting, and checks that it is back. The case names select the setup and also word the
 * failure messages.
 */
using Actor;
using Pellimor.Content;
using Tobrel.UI;

namespace Pellimor.Tests;

/// <summary>The Enter prompt is gone while a use runs, and is back once it is over if he still faces something he can use.</summary>
public sealed class UsePromptTests : StreetTest
{
    static bool PromptShown => Vendor.m_InteractKeyShower.Enabled;

    [Theory]
    [InlineData("the cooler closed by Done")]
    [InlineData("the cooler closed by Escape")]
    [InlineData("the bin's row closed")]
    [InlineData("a serve cancelled")]
    [InlineData("a sale at a car that then wants more")]
    [InlineData("the table's finished garland taken")]
    public void The_prompt_hides_while_a_use_runs_and_is_back_as_soon_as_it_is_over(string use)
    {
        // The day must be loaded and selling before Use runs, as Use places the vendor and stops
        // cars in that scene.
        LoadDay(week: 4);
        StartSelling();
        var (start, finish) = Use(use);

        start();
        Assert.False(PromptShown, $"The prompt shows during {use}.");
        finish();
        StepUntil(() => !Vendor.IsInteracting);
        // The prompt gets two steps to return once the interaction has ended.
        Step(2);
        Assert.True(PromptShown, $"After {use} the prompt stays hidden, facing {Vendor.CurrentInteractable?.SceneObject.Name ?? "nothing"}.");
    }

    static (Action start, Action finish) Use(string use)
    {
        switch (use)
        {
            case "the cooler closed by Done":
            case "the cooler closed by Escape":
                Put(StreetPlan.Cooler.Position + Vec3.Back);
                return (() =>
                {
                    Tap(Key.Enter);
                    StepUntil(() => Play.m_CoolerDialog!.IsShowing);
                }, () =>
                {
                    // Both cooler cases share their setup and opening, and the end of the name
                    // picks how the dialog closes. The button gets a quarter of a second to close
                    // it, while Escape must have done so by the time Tap returns.
                    if (use.EndsWith("Done"))
                    {
                        Play.m_CoolerDialog!.m_CancelButton!.Click(new PointerEvent { Button = PointerButton.Left });
                        StepSeconds(0.25f);
                    }
                    else
                    {
                        Tap(Key.Escape);
                    }

                    Assert.False(Play.m_CoolerDialog!.IsShowing);
                });
            case "the bin's row closed":
                Carried.AddItem("flower1", 1);
                Put(StreetPlan.Bin.Position + Vec3.Back);
                return (() => Tap(Key.Enter), () => Tap(Key.Escape));
            case "a serve cancelled":
            {
                Carried.AddItem("flower1", 1);
                var car = StopACar("flower1");
                Put(Beside(car));
                return (() => Tap(Key.Enter), () => Tap(Key.Escape));
            }
            case "a sale at a car that then wants more":
            {
                // Two flowers are carried so that one remains after the sale, and the customer's
                // second wish can still be served.
                Carried.AddItem("flower1", 2);
                var car = StopACar("flower1");
                Put(Beside(car));
                return (() =>
                {
                    Tap(Key.Enter, Key.Enter);
                    // Proves that the sale is under way, so the new wish arrives during the freeze
                    // and not after it.
                    Assert.True(Vendor.IsInInteractionFreeze);
                }, () => car.CustomerComponent!.SetWantingItem(["flower1"]));
            }
            // The garland is made in full during setup, so the use under test is only the taking
            // of it.
            default:
            {
                var table = Scenes.Find<CraftingTable>()!;
                Carried.AddRange([ItemInstance.From("flower1"), ItemInstance.From("yellowFlower")]);
                Put(StreetPlan.CraftingTable.Position + Vec3.Back);
                Tap(Key.Enter, Key.Enter, Key.D, Key.Enter);
                StepUntil(() => table.CurrentCraftState == CraftingTable.CraftState.Done);
                return (() =>
                {
                    Devices.Keyboard[Key.Enter].Tap();
                    Step(2);
                    // Without this check, a tap that did nothing could pass for a use that had
                    // begun.
                    Assert.True(Vendor.IsInteracting);
                }, () => StepUntil(() => table.CurrentCraftState != CraftingTable.CraftState.Done));
            }
        }
    }

    /// <summary>
    /// Looked up on each access, so it follows the inventory of the day just loaded.
    /// </summary>
    static ItemStorage Carried => GameController.Inventory;
}
