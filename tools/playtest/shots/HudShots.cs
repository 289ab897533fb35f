using Actor;
using Input;
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>The selling day's interface at its fullest, which an ordinary day never shows at once.</summary>
static class HudShots
{
    [Shots("hud-prepare", "hud-cooler-buys", "hud-cooler", "hud-grill", "hud-store", "hud-recipes", "hud-busy", "hud-serving", "hud-rush", "hud-card-lesson", "hud-card",
        "hud-large-clues", "hud-unplugged", "hud-large", "hud-day-end", "hud-pack-up", "hud-discard", "hud-opening")]
    static void Fullest(ShotRun run)
    {
        PreparedDay.Launch(run, week: 14);
        var scene = Scenes.Find<PlayScene>()!;
        var grill = Scenes.Find<MeatballShop>()!;
        var table = Scenes.Find<CraftingTable>()!;
        var hands = new Hands(run, Persona.Expert, errs: false);
        run.Wait(2f);
        Shot("hud-prepare", 0.1f);

        (GameController.Money, GameController.Exp, GameController.Stress, GameController.FoulCount) = (12480, 3850, 75, 2);
        GameController.Inventory.SetWeightLimit(12);
        GameController.BoxStorage.SetWeightLimit(10);
        GameController.Inventory.AddRange(GoodsModels.ItemIds.Take(9).Select(ItemInstance.From));
        GameController.BoxStorage.AddItem("flower2Red", 3);

        // Three purchases in a row, whose prices must stay off the dialog's title, and a fourth that full hands turn down.
        PlayScene.OpenCoolerDialog();
        run.Wait(1f);
        for (var i = 0; i < 3; i++)
        {
            hands.Accept();
        }

        Shot("hud-cooler-buys", 0.3f);
        hands.Accept();
        Shot("hud-cooler", 0.3f);
        hands.Cancel();

        grill.AddCookingItem("meatball");
        run.Wait(4f);
        grill.AddCookingItem("sausage");
        PlayScene.OpenMeatballShopDialog(grill);
        Shot("hud-grill", 1f);
        hands.Cancel();

        PlayScene.OpenGeneralStoreDialog();
        Shot("hud-store", 0.5f);
        hands.Cancel();

        table.OnInteractStart();
        Game.player!.StartInventorySelectionForCraftingTable(table);
        run.Wait(0.3f);
        hands.Accept();
        Shot("hud-recipes", 1f);
        hands.Cancel();

        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        run.WaitUntil(() => Customer.AllCustomers.Count(customer => customer is { IsAcceptingGoods: true, IsThinking: false }) >= 4, 110f);
        Customer buyer = Customer.AllCustomers.Last(customer => customer is { IsAcceptingGoods: true, IsThinking: false });
        buyer.SetWantingItem(["flower2Yellow", "meatball"]);
        Game.player.Transform.Position = new Vec3(-4f, 0f, 0f);
        GameController.TimeOfDayRemain = 28f;
        scene.m_EveningRushDisplay!.SetActive(true);
        ComboBar.Send(12, 0.6f, 2f);
        Shot("hud-rush", 1f);
        EventSequence.SetSceneObjectActive("MoveKeyClue", true);
        Shot("hud-busy", 2.2f);
        // A wish at the far left, where the large clues stand on a narrow screen: they make way for it.
        Customer.AllCustomers.Where(customer => customer is { IsAcceptingGoods: true, IsThinking: false })
            .MinBy(customer => customer.FocusPoint.X)!.SetWantingItem(["flower1"]);
        run.SetHudSize(12);
        Shot("hud-large-clues", 0.4f);
        run.SetHudSize(run.HudTenths);

        // Losing the gamepad pauses the day.
        var pad = Devices.Add(new Gamepad());
        run.Wait(0.3f);
        Devices.Remove(pad);
        Shot("hud-unplugged", 0.8f);
        Devices.Keyboard[Key.Escape].Tap();
        run.Wait(0.5f);

        // Beside the middle of the car, on the side towards the middle of the road.
        var car = buyer.GetInParent<CarDrive>()!;
        var across = car.Get<BoxCollider>()!.Size.X / 2f + 0.45f;
        Game.player.Transform.Position = car.Transform.Position - Vec3.UnitZ * MathF.Sign(car.Transform.Position.Z) * across;
        Game.player.StartInventorySelectionForCustomer(buyer);
        Shot("hud-serving", 1.2f);
        run.SetHudSize(12);
        HudHotbar.StartItemSelectionMark(1, true, null, null, new() { shouldCancelCallback = () => true, cancelCountdownSec = 1f });
        Shot("hud-large", 0.4f);
        Game.player.StartInventorySelectionForCustomer(buyer);
        run.SetHudSize(run.HudTenths);
        hands.Cancel();

        PlayScene.ShowFoulCardTutorial(static () => { });
        Shot("hud-card-lesson", 0.8f);
        hands.Accept();
        FoulCardIntro.ShowRedPopup();
        Shot("hud-card", 0.8f);
        run.Wait(1.5f);
        // Without a cooler to keep them, the goods in hand are lost overnight, which the banner tells.
        int coolerSpace = GameController.BoxStorage.WeightLimit;
        GameController.BoxStorage.SetWeightLimit(0);
        PlayScene.ShowDayEnd();
        GameController.BoxStorage.SetWeightLimit(coolerSpace);
        Shot("hud-day-end", 1f);
        run.Wait(2f);
        scene.m_StorageDialogForEndDay.Open();
        Shot("hud-pack-up", 0.5f);
        scene.m_StorageDialogForEndDay.Close();
        Shot("hud-discard", 0.5f);

        scene.m_OpenIntroAnimator.SceneObject.SetActive(true);
        Shot("hud-opening", 3f);

        void Shot(string name, float after)
        {
            run.Wait(after);
            run.Shot(name);
        }
    }

    /// <summary>A wish beside the vendor at its car's far back corner, where it makes way for him and points back at its car.</summary>
    [Shots("hud-wish-aside")]
    static void WishAside(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        run.Wait(2f);
        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        run.WaitUntil(() => Customer.AllCustomers.Any(static customer => customer is { HasBuyRequest: true, IsThinking: false }), 110f);
        var car = Customer.AllCustomers.First(static customer => customer is { HasBuyRequest: true, IsThinking: false }).GetInParent<CarDrive>()!;
        var size = car.Get<BoxCollider>()!.Size;
        Game.player.Transform.Position = car.Transform.Position with { Y = 0f } + Vec3.UnitZ * (size.X / 2f + 0.45f)
            - car.Transform.Forward * (size.Z / 2f - 0.3f);
        run.Wait(0.6f);
        run.Shot("hud-wish-aside");
    }

    /// <summary>An early week, with no cooler box to keep leftovers: the last minute's warning, at the counters too, and the bin.</summary>
    [Shots("hud-last-minute", "hud-last-minute-store", "hud-last-minute-bin")]
    static void LastMinute(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        var hands = new Hands(run, Persona.Expert, errs: false);
        run.Wait(2f);
        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        GameController.BoxStorage.SetWeightLimit(0);
        GameController.TimeOfDayRemain = GameController.LastMinuteSec + 0.5f;
        run.Wait(1.5f);
        run.Shot("hud-last-minute");

        run.Wait(3f);
        PlayScene.OpenGeneralStoreDialog();
        run.Wait(0.6f);
        run.Shot("hud-last-minute-store");
        hands.Cancel();

        GameController.Inventory.AddItem("flower1", 2);
        Game.player.Transform.Position = StreetPlan.Bin.Position + Vec3.Back;
        run.Wait(0.5f);
        Game.player.StartInventorySelectionForGarbageCan(Scenes.Find<GarbageCan>()!);
        run.Wait(0.4f);
        hands.Accept();
        run.Wait(0.4f);
        run.Shot("hud-last-minute-bin");
    }
}
