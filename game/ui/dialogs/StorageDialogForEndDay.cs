/*
 * Gathers what the player carries and what the two linked stations have left into a temporary
 * storage, shown beside the cooler box. OnOpen builds that storage anew each time, and a click on
 * either side moves one unit across through _MoveOne. Closing is held up by a question while the
 * temporary storage still has weight in it.
 */
using Tobrel.UI;

namespace UI;

/// <summary>Lets the player move the day's left-over goods into the cooler box. What stays out is thrown away.</summary>
public sealed class StorageDialogForEndDay : DialogBase
{
    const int LeftOverLimit = 14;

    internal ItemStorageWidget m_CoolerStorageWidget = null!;
    internal ItemStorageWidget m_LeftOverStorageWidget = null!;
    internal MessageBoxPopupBase m_DiscardConfirm = null!;
    internal MeatballShop? m_MeatballShopLink;
    internal CraftingTable? m_CraftingTableLink;

    ItemStorage m_LeftOverStorage = new(LeftOverLimit);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The handlers are attached once but read m_LeftOverStorage at the click, so they follow
        // the new storage that each opening creates. Caching the storage in a local here would tie
        // them to the first one.
        m_LeftOverStorageWidget.onSlotClicked += (slot, item) =>
            _MoveOne(slot, item, m_LeftOverStorage, GameController.BoxStorage, m_CoolerStorageWidget);
        m_CoolerStorageWidget.onSlotClicked += (slot, item) =>
            _MoveOne(slot, item, GameController.BoxStorage, m_LeftOverStorage, m_LeftOverStorageWidget);
    }

    protected override void OnOpen()
    {
        m_CoolerStorageWidget.SetMonitoringStorage(GameController.BoxStorage);

        List<ItemInstance> carried = [];
        GameController.Inventory.ExportSnapshot(carried);
        m_LeftOverStorage = new ItemStorage(LeftOverLimit);
        m_LeftOverStorage.SetWeightLimit(LeftOverLimit);
        // A station that is not linked adds an empty list.
        m_LeftOverStorage.AddRange(
            [.. carried, .. m_MeatballShopLink?.ExportLeftover() ?? [], .. m_CraftingTableLink?.ExportLeftover() ?? []]);
        m_LeftOverStorageWidget.SetMonitoringStorage(m_LeftOverStorage);

        // The selection is about to go to its first slot.
        m_LeftOverStorageWidget.Refresh();
    }

    protected override bool OnWillClose()
    {
        if (m_LeftOverStorage.CurrentWeight <= 0)
            return true;
        // The answer comes later through the callback, so this attempt to close is refused in any
        // case. Yes starts a second, forced close; no leaves the dialog open.
        m_DiscardConfirm.OpenWithYesNo(discard =>
        {
            if (discard)
                Close(force: true);
        });
        return false;
    }

    protected override void OnClose() { }

    static void _MoveOne(
        ItemStorageWidgetSlot slot, ItemInstance item, ItemStorage source, ItemStorage target, ItemStorageWidget targetWidget)
    {
        var from = FlyingItemIconCanvas.ScreenToCanvasPoint(slot.Transform.Position);
        var to = targetWidget.GetItemSlotCanvasPosition("", Vec3.Zero);
        // The source gives up its unit only after the target has accepted it, so a refused move
        // loses nothing.
        if (CoolerDialog.TryAddItemToStorage(item, target, from.ToVec3(), to.ToVec3()))
            source.RemoveItem(item.id, 1);
    }
}
