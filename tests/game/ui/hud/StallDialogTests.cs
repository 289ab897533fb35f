/*
 * Plays the stall's dialogs through simulated keys, clicks and a gamepad, then checks goods,
 * money, focus and where texts lie on the screen. Tests set up the world first (storages, money,
 * time or week), then make a dialog through StallDialogs, open it and press. Carried is what the
 * player holds and Kept is the cooler box; the number given to Fill is the room in them, and the
 * names after it are goods already there.
 */
using Pellimor.Content;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Tests;

public sealed class StallDialogTests : HudTest
{
    readonly MeatballShop m_Grill;

    /// <summary>
    /// A constructor's body runs after the base constructors, a field initializer before them, so
    /// the grill is made here. xUnit makes a new instance for each test case, so no skewer is left
    /// from another test.
    /// </summary>
    public StallDialogTests() => m_Grill = new SceneObject("Grill").Add<MeatballShop>();

    [Fact]
    public void The_keys_alone_move_goods_between_the_hotbar_and_the_cooler_box()
    {
        Fill(Kept, 4);
        CoolerDialog cooler = StallDialogs.Cooler(Dialogs);
        Vec3 home = Bar.Transform.Position;
        cooler.Open();
        Tap(Key.Enter, Key.Enter, Key.Enter, Key.Enter, Key.S, Key.S, Key.S, Key.Enter);
        // Four presses buy four goods, and the last one, made down in the hotbar, puts one into
        // the box: 4 - 1 = 3 carried, 1 kept. Taking it back later gives 4 and 0.
        Assert.Equal((3, 1), (Carried.CurrentWeight, Kept.CurrentWeight));

        Tap(Key.W);
        Assert.Equal("Done", Selected);
        Tap(Key.W, Key.A, Key.A, Key.A);
        Assert.True(IsSelected(cooler.m_StorageRoot!.Slots[0]));
        Tap(Key.Enter);
        Assert.Equal((4, 0), (Carried.CurrentWeight, Kept.CurrentWeight));

        // Cancel must close the dialog from the hotbar too.
        Tap(Key.S, Key.S, Key.Backspace);
        Assert.False(cooler.IsShowing || Bar.IsInItemSelection);
        Assert.True(Bar.IsActiveAndEnabled);
        Assert.Equal(0f, Vec3.Distance(home, Bar.Transform.Position), 0.5f);
    }

    /// <summary>
    /// The first row has room for two and already carries two; the second has room for two more, so
    /// only the price can stop it.
    /// </summary>
    [Theory]
    [InlineData(2, 100, "Hands full")]
    [InlineData(4, 5, "Not enough money")]
    public void A_purchase_that_takes_nothing_says_why_once_over_the_cards_picture(int room, int money, string reason)
    {
        WorldWidgets.Build();
        Fill(Carried, room, "flower1", "flower1");
        GameController.Money = money;
        CoolerDialog cooler = StallDialogs.Cooler(Dialogs);
        cooler.Open();
        Tap(Key.Enter, Key.Enter, Key.Enter);
        Step(2);

        Assert.Equal((money, 2), (GameController.Money, Carried.CurrentWeight));
        // Three presses were refused, yet a single widget is demanded: a repeated refusal must not
        // pile up another.
        RewardInfoWidget said = Assert.Single(Scenes.FindAll<RewardInfoWidget>());
        Label told = Assert.Single(said.GetAllInChildren<Label>(), line => line.Text.Contains(reason, StringComparison.Ordinal));
        Bounds nameAndPrice = Helper.GetRectTransformBounds(cooler.GetAllInChildren<CoolerItemSlot>().First().m_NameText.UiTransform!);
        Bounds line = Helper.GetRectTransformBounds(told.UiTransform!);
        Assert.False(line.Intersects(nameAndPrice), $"The refusal at {line} covers the card's name and price at {nameAndPrice}.");
    }

    [Fact]
    public void Quick_buys_float_one_running_total_that_stays_off_the_title_and_the_price_and_gives_way_to_a_refusal()
    {
        WorldWidgets.Build();
        Fill(Carried, 3);
        CoolerDialog cooler = StallDialogs.Cooler(Dialogs);
        cooler.Open();
        Tap(Key.Enter, Key.Enter, Key.Enter);

        var card = Assert.IsType<CoolerItemSlot>(SelectableV2.currentSelected);
        Bounds title = Helper.GetRectTransformBounds(cooler.GetAllInChildren<Box>().First(box => box.SceneObject.Name == "Header").UiTransform);
        Bounds nameAndPrice = Helper.GetRectTransformBounds(card.m_NameText.UiTransform!);
        Label total = Assert.Single(Floating());
        Assert.Equal(GameHelper.PrintStatChangeParts(Game.Currency.Money, -3 * GameHelper.GetItemSourceCost(card.itemId)).Change, total.Text);
        // Runs until the label is gone. Until then Assert.Single also fails on a second label, and
        // the bounds are read anew each time because the label moves; rise only feeds the failure
        // message.
        for (float rise = 0f; Floating().Any(); rise += 0.1f)
        {
            Bounds line = Helper.GetRectTransformBounds(Assert.Single(Floating()).UiTransform!);
            Assert.False(line.Intersects(title) || line.Intersects(nameAndPrice),
                $"After {rise:0.0} s the total at {line} covers the title at {title} or the name and price at {nameAndPrice}.");
            StepSeconds(0.1f);
        }

        // One more, and a press that full hands turn down.
        Carried.RemoveItem(card.itemId, 1);
        Tap(Key.Enter, Key.Enter);
        Assert.Contains("Hands full", Assert.Single(Floating()).Text, StringComparison.Ordinal);

        static IEnumerable<Label> Floating() => Scenes.FindAll<RewardInfoWidget>().SelectMany(said => said.GetAllInChildren<Label>());
    }

    /// <summary>
    /// The rows bracket the limit: 61 left is too early, 59 is late enough, and at 59 a box with
    /// room for four still keeps the note away.
    /// </summary>
    [Theory]
    [InlineData(61f, 0, false)]
    [InlineData(59f, 0, true)]
    [InlineData(59f, 4, false)]
    public void Late_in_a_day_with_no_cooler_box_the_counters_say_that_goods_must_be_sold_today(float left, int box, bool said)
    {
        GameController.TimeOfDayRemain = left;
        Fill(Kept, box);
        CoolerDialog cooler = StallDialogs.Cooler(Dialogs), store = StallDialogs.Store(Dialogs);
        cooler.Open();
        cooler.Close();
        store.Open();
        // The cooler dialog is closed by now, so its note is judged by its own flag alone; the
        // store is open, so its note must really be showing.
        Assert.Equal((said, said), (cooler.m_SpoilNote!.SceneObject.ActiveSelf, store.m_SpoilNote!.IsActiveAndEnabled));

        // It is read before the goods that a press would buy.
        Step(2);
        Bounds goods = Helper.GetRectTransformBounds(store.GetAllInChildren<CoolerItemSlot>().First().UiTransform!);
        Assert.True(!said || Helper.GetRectTransformBounds(store.m_SpoilNote.UiTransform!).Min.Y > goods.Max.Y, "The note is under the goods.");
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    public void Sausages_are_sold_from_week_nine(int week, int goods)
    {
        GameController.WeekNumber = week;
        MeatballShopDialog dialog = StallDialogs.Grill(Dialogs);
        dialog.Open(m_Grill);
        Assert.Equal(goods, dialog.GetAllInChildren<CoolerItemSlot>().Count());
    }

    [Fact]
    public void The_grill_takes_three_skewers_and_hands_over_only_done_ones_that_can_be_carried()
    {
        Fill(Carried, 1);
        MeatballShopDialog dialog = StallDialogs.Grill(Dialogs);
        dialog.Open(m_Grill);
        Tap(Key.Enter, Key.Enter, Key.Enter, Key.Enter);
        // The fourth press finds three skewers cooking and must cost nothing: at a price of 10,
        // say, 100 - 30 = 70 would be left.
        Assert.Equal(100 - 3 * GameHelper.GetItemSourceCost("meatball"), GameController.Money);

        Tap(Key.S, Key.Enter);
        Assert.Equal((3, 0), (m_Grill.CookingList.Count, Carried.CurrentWeight));

        StepSeconds(m_Grill.CookingList[0].fullTime);
        Assert.All(dialog.m_CookingSlots, slot => Assert.True(slot.m_DoneMark.Enabled));
        Tap(Key.Enter);
        Click(dialog.m_CookingSlots[0]);
        Assert.Equal((2, "meatball"), (m_Grill.CookingList.Count, Shown(Bar)));

        // Full hands are told so on the slot pressed.
        WorldWidgets.Build();
        Click(dialog.m_CookingSlots[0]);
        Step(2);
        Assert.Equal(2, m_Grill.CookingList.Count);
        RewardInfoWidget said = Assert.Single(Scenes.FindAll<RewardInfoWidget>());
        Assert.Contains(said.GetAllInChildren<Label>(), line => line.Text.Contains("Hands full", StringComparison.Ordinal));

        Click(dialog.m_CancelButton!);
        Assert.False(dialog.IsShowing);
    }

    [Fact]
    public void Packing_up_fills_the_box_and_asks_before_the_rest_is_thrown_away()
    {
        Fill(Carried, 4, "flower1", "redFlower");
        Fill(Kept, 2);
        m_Grill.AddCookingItem("meatball");
        StepSeconds(m_Grill.CookingList[0].fullTime + 1f);
        // Added after the wait, so the sausage is still raw when packing starts, while the
        // meatball is done and heads the left-overs.
        m_Grill.AddCookingItem("sausage");

        StorageDialogForEndDay dialog = StallDialogs.EndOfDay(Dialogs, m_Grill, null);
        dialog.Open();
        Tap(Key.Enter, Key.Enter, Key.Enter);
        Assert.Equal("flower1 redFlower", Shown(dialog.m_CoolerStorageWidget));
        Assert.StartsWith("meatball -", Shown(dialog.m_LeftOverStorageWidget));
        Assert.Contains("hred", dialog.m_CoolerStorageWidget.m_CapacityText!.Text);

        Click(dialog.m_CoolerStorageWidget.Slots[0]);
        Assert.Equal("1/2", dialog.m_CoolerStorageWidget.m_CapacityText.Text);

        Tap(Key.Backspace);
        Click(dialog.m_DiscardConfirm.m_NoButton!);
        Assert.True(dialog.IsShowing);
        // The question is asked again, and this time Enter agrees. The red flower stays kept,
        // since the click above took only flower1 out of the box.
        Tap(Key.Backspace, Key.Enter);
        Assert.False(dialog.IsShowing);
        Assert.Equal(1, Kept.CountItem("redFlower"));
    }

    [Fact]
    public void With_everything_kept_a_gamepad_leaves_without_a_question()
    {
        Fill(Carried, 4, "flower1");
        // Room for four takes the one flower and the grill is empty, so nothing would be thrown
        // away and the last press must close without asking.
        Fill(Kept, 4);
        var pad = Devices.Add(new Gamepad());
        StorageDialogForEndDay dialog = StallDialogs.EndOfDay(Dialogs, m_Grill, null);
        dialog.Open();
        Tap(pad.South, pad.Dpad.Down, pad.Dpad.Down, pad.Dpad.Down, pad.South);
        Assert.False(dialog.IsShowing || dialog.m_DiscardConfirm.IsShowing);
        Assert.Equal(1, Kept.CurrentWeight);
    }
}
