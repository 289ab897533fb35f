/*
 * Builds the dialogs of the stalls and of the packing up, and returns each with its fields
 * pointing at the parts made for it. Cooler, Store and Grill share one path: Counter makes the
 * window with the spoil note and the goods cards, the method adds what is its own, and AddDone
 * comes last, since it appends the button's row to the same panel. EndOfDay makes its own window,
 * with two storage grids and a question. Storage gives a slot container its heading and widget,
 * for the cooler box and the packing up alike.
 */
using UI;

namespace Pellimor.Content;

/// <summary>The counters at which the vendor buys his goods, and the box in which he keeps them overnight.</summary>
static class StallDialogs
{
    const float CardWidth = 196f;
    const int GrillPlaces = 3;

    public static CoolerDialog Cooler(Component canvas)
    {
        Window<CoolerDialog> window = Counter<CoolerDialog>(
            canvas, "Cooler", ":$Screen/Play.Cooler$:Cooler box", "flower1", "redFlower", "yellowFlower");
        var (dialog, panel) = window;

        ColumnLayout box = IceBox(panel);
        dialog.m_StorageRoot = Storage(box, ":$Screen/Play.Kept$:Kept fresh", box.Row(6f), 60f);

        // The hotbar comes here while the box is open, so that goods can be moved both ways.
        dialog.m_InventoryAttachPosition = window.Stage.Node("HotbarPlace").Sized(0f, 0f).At(Align.Bottom, 0f, Hotbar.Lift);
        AddDone(window);
        return dialog;
    }

    /// <summary>
    /// It shares the cooler's dialog type but sets neither m_StorageRoot nor
    /// m_InventoryAttachPosition, so code in CoolerDialog cannot count on them here.
    /// </summary>
    public static CoolerDialog Store(Component canvas) =>
        AddDone(Counter<CoolerDialog>(canvas, "Store", ":$Screen/Play.Store$:Auntie Lin's store", "redCola", "blueCola"));

    public static MeatballShopDialog Grill(Component canvas)
    {
        Window<MeatballShopDialog> window = Counter<MeatballShopDialog>(
            canvas, "Grill", ":$Screen/Play.Grill$:Uncle Chai's grill", "meatball", "sausage");
        RowLayout grill = window.Panel.Box(Rgba.Hex(0x5E4A4E), 22f, Ui.LineWidth).Named("Coals").AsRow(16f, padding: new Edges(16f, 12f));
        grill.Icon("Hud/flame", 44f);
        // The spread runs the Select at once, so the three places are made between the two flames
        // and stand between them in the row.
        window.Dialog.m_CookingSlots = [.. Enumerable.Range(0, GrillPlaces).Select(_ => GrillPlace(grill))];
        grill.Icon("Hud/flame", 44f);
        return AddDone(window);
    }

    public static StorageDialogForEndDay EndOfDay(Component canvas, MeatballShop? grill, CraftingTable? table)
    {
        var (dialog, panel) = canvas.Dialog<StorageDialogForEndDay>("EndOfDay", ":$Screen/Play.PackUp$:Pack up", 642f);
        panel.Text(":$Screen/Play.PackUpHint$:Pick what goes in the cooler box. The rest is thrown away.", 20f);

        ColumnLayout leftOver = Tray(panel).Named("LeftOver");
        dialog.m_LeftOverStorageWidget = Storage(leftOver, ":$Screen/Play.LeftOver$:Left over", SlotGrid(leftOver)).Focused();
        ColumnLayout box = IceBox(panel);
        dialog.m_CoolerStorageWidget = Storage(box, ":$Screen/Play.Cooler$:Cooler box", SlotGrid(box));

        // Unlike AddDone's button this one sends an action, which is possible because the dialog
        // is no CoolerDialog and does not read actions as purchases.
        panel.Row().PrimaryButton(":$Screen/Play.Done$:Done", "close");
        dialog.m_DiscardConfirm = canvas.QuestionBox("DiscardQuestion", ":$Screen/Play.ConfirmDiscard$:Throw away what is left over?");
        dialog.m_DiscardConfirm.selectionPriority = Menus.BelowPausePriority;
        dialog.m_MeatballShopLink = grill;
        dialog.m_CraftingTableLink = table;
        return dialog;
    }

    /// <summary>
    /// It leaves the street undimmed and the hotbar uncovered, since purchases fly there. The goods stand well below the title, so
    /// that the prices paid, which rise over a card's picture and stack up when bought quickly, stay off it.
    /// </summary>
    static Window<T> Counter<T>(Component canvas, string name, string title, params string[] goods)
        where T : CoolerDialog, new()
    {
        Window<T> window = canvas.Dialog<T>(name, title, dim: false);
        // The least width fits two cards exactly: 2 × 196, a gap of 16 and 2 × 26 of padding make
        // 460. The cooler's three cards need 672, so no preferred width is fixed. Change
        // CardWidth, the gap or the padding and this number must follow.
        LayoutElement size = window.Panel.Get<LayoutElement>()!;
        (size.MinWidth, size.PreferredWidth) = (460f, -1f);
        window.Panel.UiTransform.AnchoredPosition = new Vec2(0f, 4f);
        window.Panel.Padding = new Edges(26f, 82f, 26f, 20f);
        window.Panel.Spacing = Ui.Gap;

        // Over the goods, so that it is read before the press that buys.
        window.Dialog.m_SpoilNote = window.Panel.Text(
            ":$Screen/Play.SellToday$:Sell it today: what's left in your hands won't keep.", 20f, color: Palette.Loss).Named("SpoilNote").Hidden();
        RowLayout shelf = window.Panel.Row(16f).Named("Goods");
        // ConvertAll makes a card for every id before the first is taken for the focus; a lazy
        // query would stop at one card. At least one id is needed, or the index throws.
        window.Dialog.defaultFocusObject = Array.ConvertAll(goods, id => GoodsCard(shelf, id))[0];
        return window;
    }

    /// <summary>The button closes the dialog itself: an action would be taken for the id of something to buy.</summary>
    static T AddDone<T>(Window<T> window)
        where T : CoolerDialog
    {
        window.Dialog.m_CancelButton = window.Panel.Row().PrimaryButton(":$Screen/Play.Done$:Done").Named("Done")
            .Calls(window.Dialog, static dialog => dialog.Close());
        return window.Dialog;
    }

    static CoolerItemSlot GoodsCard(Component shelf, string id)
    {
        CoolerItemSlot card = shelf.Card<CoolerItemSlot>(out Box face).Named(id).Sized(CardWidth, 176f);
        card.itemId = id;
        // The disc and the picture share a centre 58 below the top: 12 + 92 / 2 and 16 + 84 / 2.
        face.Disc(Palette.Stripe, 92f).At(Align.Top, 0f, 12f);
        card.m_HotbarSlot = face.ItemPicture(84f).At(Align.Top, 0f, 16f);
        card.m_NameText = face.Text(size: 20f).OneLine().Along(Align.Bottom, 58f, new Edges(10f, 0f, 10f, 6f));
        return card;
    }

    static CookingItemSlot GrillPlace(Component grill)
    {
        Box plate = grill.Box(Palette.Sand, 18f, 3f).Named("Place").Sized(92f, 92f);
        CookingItemSlot slot = plate.AsButton<CookingItemSlot>();
        (slot.m_Bg, slot.m_OffBgColor, slot.m_OnBgColor) = (plate, Rgba.Hex(0x7D6562), Palette.White);

        // Later children are drawn over earlier ones, so the order matters: the heat at the back,
        // the faint raw skewer, the cooked one over it, and the tick in front.
        slot.m_ProgressImage2 = plate.Box(Palette.Gold, 15f).Named("Heat").Stretched(3f);
        slot.m_IconBg = plate.Icon(null, 74f).Named("Raw");
        slot.m_IconBg.Alpha = 0.4f;

        // The skewer takes its colour from the bottom up as it cooks.
        Image cooked = slot.m_ProgressImage = plate.Icon(null, 74f).Named("Cooked");
        cooked.Fill = slot.m_ProgressImage2.Fill = FillMode.FromBottom;
        slot.m_DoneMark = plate.Icon("Hud/tick", 34f).At(Align.TopRight, -8f, -8f);
        // The storage slot shows its item through the same image whose fill tells the progress, so
        // the two must go on sharing it.
        slot.m_HotbarSlot = plate.With(new ItemStorageWidgetSlot { m_Icon = cooked, m_ButtonPart = slot });
        return slot;
    }

    static ColumnLayout Tray(Component panel) => panel.Well(new Edges(14f, 6f, 14f, 13f), 4f);

    static ColumnLayout IceBox(Component panel)
    {
        // The colours belong to the Box on the tray's own object, so the way leads from the layout
        // to the Box and back to the layout for the caller.
        Box ice = Tray(panel).Named("Box").Get<Box>()!;
        (ice.Color, ice.LineColor) = (Rgba.Lerp(Palette.Sky, Palette.White, 0.55f), Palette.Sky);
        return ice.Get<ColumnLayout>()!;
    }

    static GridLayout SlotGrid(Component parent) => parent.Row(align: Align.Left).Grid(7, Ui.SlotSize, Ui.SlotSize, Ui.SlotGap);

    static ItemStorageWidget Storage(Component well, string caption, Component slots, float slotSize = Ui.SlotSize)
    {
        RowLayout heading = well.Row().Tall(32f);
        // The slot container was made first, as an argument of the call, so the heading has to be
        // moved to the front to stand above it.
        heading.Transform.SiblingIndex = 0;
        heading.Text(caption, 20f, Align.Left, Palette.DeepTeal).OneLine().Growing();
        var widget = new ItemStorageWidget { m_SelectableOnAwake = true, m_CapacityText = heading.Text(size: 20f) };
        return slots.ItemSlots(well.With(widget), slotSize);
    }
}
