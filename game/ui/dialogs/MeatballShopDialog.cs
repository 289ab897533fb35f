/*
 * Shows the cooking list of one MeatballShop and moves goods on and off it. Open stores the shop
 * and fills the slots, and OnDialogUpdate keeps them current through _RefreshSlots. OnAction pays
 * for an item and adds it to the list; a click on a cooking slot runs _TakeFromGrill, which passes
 * the item to the player. Slot index and list index are the same throughout, and the shop is
 * checked for being alive before each use.
 */
using Tobrel.Audio;
using Tobrel.UI;

namespace UI;

/// <summary>The grill stand: what is bought goes on the grill, and is taken from there once it is done.</summary>
public sealed class MeatballShopDialog : CoolerDialog
{
    const int LastWeekWithoutSausage = 8;

    internal CookingItemSlot[] m_CookingSlots = [];

    MeatballShop? m_ParentShop;
    ValueVersionControl m_LastDataVersion = ValueVersionControl.UninitializedValue;

    public void Open(MeatballShop shop)
    {
        m_ParentShop = shop;
        Open();
        _RefreshSlots();
    }

    /// <summary>Buys one unit and puts it on the grill.</summary>
    public override void OnAction(string itemId)
    {
        if (!m_ParentShop.IsAlive())
            return;
        // Room is tested before the purchase, so a full grill costs the player nothing.
        if (!m_ParentShop.CanAddMoreCookingItem || !TryPurchaseItem(itemId, false))
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        // AddCookingItem's result is one above the slot index: 1 means slot 0. If no slot has that
        // index, only the flying icon is left out; the item stays bought and the sound still
        // plays.
        if (m_CookingSlots.ElementAtOrDefault(m_ParentShop.AddCookingItem(itemId) - 1) is { } slot)
        {
            var grill = FlyingItemIconCanvas.ScreenToCanvasPoint(slot.Transform.Position);
            FlyingItemIconCanvas.SendItem(itemId, GetCurrentSelectionGlobalPosition().XY, grill, 1);
        }
        AudioManager.Play2D("TakeItem");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, slot) in m_CookingSlots.Index())
            slot.SetCustomOnClick(() => _TakeFromGrill(index));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // The sausage appears from week 9 on. Inactive slots are searched too, or one hidden at an
        // earlier opening could not be found and shown again.
        foreach (var slot in GetAllInChildren<CoolerItemSlot>(includeInactive: true).Where(slot => slot.itemId == "sausage"))
            slot.SceneObject.SetActive(GameController.WeekNumber > LastWeekWithoutSausage);
    }

    protected override void OnDialogUpdate()
    {
        base.OnDialogUpdate();
        _RefreshSlots();
    }

    void _RefreshSlots()
    {
        if (!m_ParentShop.IsAlive())
            return;
        bool changed = m_ParentShop.version.CheckForChange(ref m_LastDataVersion);
        for (int i = 0; i < m_CookingSlots.Length; i++)
        {
            // Items are set only when the shop's version changed, while progress is set on each
            // pass. Slots past the end of the list get the default item, which clears what they
            // showed before.
            if (changed)
                m_CookingSlots[i].SetItem(i < m_ParentShop.CookingList.Count ? m_ParentShop.CookingList[i].item : default);
            m_CookingSlots[i].SetProgress(m_ParentShop.GetCookingProgress(i));
        }
    }

    void _TakeFromGrill(int index)
    {
        // Free weight is tested first, so nothing leaves the grill when the player can't carry
        // more.
        if (inv.RemainingWeight > 0 && m_ParentShop.IsAlive() && m_ParentShop.TryMoveItemToPlayerInventory(index, out var item))
        {
            TryAddItemToPlayerInventory(item, GetCurrentSelectionGlobalPosition(), Vec3.Zero);
            return;
        }

        UiAudio.Play(UiAudio.Event.Warning);
        if (inv.RemainingWeight <= 0)
            TellWhyNot(HandsFull);
    }
}
