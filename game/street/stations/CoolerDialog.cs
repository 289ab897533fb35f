using Actor;
using Tobrel.Audio;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>A counter where the vendor buys goods; the cooler's own also moves them between his hands and the box.</summary>
public class CoolerDialog : DialogBase
{
    /// <summary>How far in from a slot's top right corner a price paid starts: beside its picture, which it rises past.</summary>
    static readonly Vec2 s_CostTextInset = new(30f, 70f);

    /// <summary>How far above a card's middle a refusal starts, clear of the name and the price under the picture.</summary>
    const float RefusalRise = 16f;

    /// <summary>Why nothing more can be taken into the vendor's hands.</summary>
    public const string HandsFull = ":$Screen/Play.HandsFull$:Hands full";

    public static bool TutorialAllowDebtPurchase;

    /// <summary>
    /// The card bought from last, where its price paid floats and what it adds up to: quick buys of one card show one running total,
    /// since a line for each climbed over the others and onto the dialog's title.
    /// </summary>
    static (Component Card, Vec2 Point, int Total)? s_Paid;

    internal ItemStorageWidget? m_StorageRoot;
    internal SelectableButton? m_CancelButton;
    internal Transform? m_InventoryAttachPosition;

    /// <summary>Late in a day with no cooler box to keep leftovers: what is bought now is lost unless it is sold.</summary>
    internal Label? m_SpoilNote;

    protected readonly ItemStorage box = GameController.BoxStorage;

    CoolerItemSlot[] m_ItemSlots = [];
    bool m_HasStorageSetup;
    Transform? m_HudHotBarBackupParent;
    Vec3 m_HudHotBarBackupPosition;

    protected static ItemStorage inv => GameController.Inventory;

    public static bool TryAddItemToStorage(ItemInstance item, ItemStorage targetStorage, Vec3 sourceSlotPosition, Vec3 destSlotPosition)
    {
        if (item.IsEmpty || targetStorage.RemainingWeight <= 0)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return false;
        }

        targetStorage.AddItem(item.id, 1);
        FlyingItemIconCanvas.SendItem(item.id!, sourceSlotPosition.XY, destSlotPosition.XY, 1);
        AudioManager.Play2D("TakeItem");
        return true;
    }

    /// <summary>A destination of zero stands for the hotbar's first empty slot.</summary>
    public static bool TryAddItemToPlayerInventory(ItemInstance item, Vec3 sourceSlotPosition, Vec3 destSlotPosition)
    {
        if (destSlotPosition.LengthSquared() < 1e-10f)
        {
            destSlotPosition = new Vec3(HudHotbar.GetItemSlotCanvasPosition(""), 0f);
        }

        return TryAddItemToStorage(item, inv, sourceSlotPosition, destSlotPosition);
    }

    /// <summary>The selected widget's place on the canvas of the flying icons.</summary>
    public static Vec3 GetCurrentSelectionGlobalPosition()
    {
        return SelectableV2.currentSelected is { } selected ? ToIconCanvas(selected) : Vec3.Zero;
    }

    /// <summary>
    /// Where a price paid floats up: beside the selected card's picture, in its top right corner, so that it rises clear of the
    /// picture, of the card's name and price below and, with the room that the counters leave under their title, of the title above.
    /// </summary>
    public static Vec3 GetCurrentSelectionScreenPosition()
    {
        return SelectableV2.currentSelected?.UiTransform is { } selected
            ? selected.TransformPoint(new Vec3(selected.Rect.Max.X - s_CostTextInset.X, selected.Rect.Max.Y - s_CostTextInset.Y, 0f))
            : Vec3.Zero;
    }

    /// <summary>
    /// Where a refusal floats up, wider than a price: from a little above the selected card's middle, which on a goods card is
    /// over the foot of its picture, up over the picture, so that the name and the price under it stay readable.
    /// </summary>
    static Vec3 GetRefusalScreenPosition()
    {
        return SelectableV2.currentSelected?.UiTransform is { } selected
            ? selected.TransformPoint(new Vec3(selected.Rect.Center.X, selected.Rect.Center.Y + RefusalRise, 0f))
            : Vec3.Zero;
    }

    public bool TryPurchaseItem(string itemId, bool forcePurchase)
    {
        var cost = GameHelper.GetItemSourceCost(itemId);
        if (cost <= 0 || !(forcePurchase || TutorialAllowDebtPurchase || GameController.Money >= cost))
        {
            return false;
        }

        GameController.AddMoney(-cost);
        ProfitReport.Add(itemId, -cost, 0);
        ShowPaid(cost);
        return true;
    }

    /// <summary>
    /// Floats the price paid up beside the selected card's picture, or adds it to the total that still rises there. The sum alone: the
    /// card's price beside it shows the coin, and the room beside the picture is narrow.
    /// </summary>
    static void ShowPaid(int cost)
    {
        if (SelectableV2.currentSelected is not { } card)
        {
            return;
        }

        s_Paid = s_Paid is (var last, var point, var total) && last == card && RewardInfoWidgetCanvas.IsShowing2D(point)
            ? (card, point, total + cost)
            : (card, GetCurrentSelectionScreenPosition().XY, cost);
        var text = GameHelper.PrintStatChangeParts(Game.Currency.Money, -s_Paid.Value.Total).Change;
        RewardInfoWidgetCanvas.SendEvent2D(s_Paid.Value.Point, text, alone: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemSlots = [.. GetAllInChildren<CoolerItemSlot>(true)];
        foreach (var slot in m_ItemSlots)
        {
            slot.Setup(this);
        }

        m_StorageRoot?.onSlotClicked += TakeFromBox;
    }

    protected override void OnOpen()
    {
        _CheckItemTechLevel();
        m_SpoilNote?.SceneObject.SetActive(PlayScene.LeftoversSpoilNow);

        // Blessings and skills change the prices.
        foreach (var slot in m_ItemSlots)
        {
            slot.UpdateText();
        }

        m_HasStorageSetup = m_StorageRoot != null && box.WeightLimit > 0;
        m_StorageRoot?.SetMonitoringStorage(box);
        m_StorageRoot?.SceneObject.SetActive(m_HasStorageSetup);
        if (m_HasStorageSetup)
        {
            BorrowHotbar();
        }

        navigation = navigation with { selectOnDown = m_HasStorageSetup ? HudHotbar.Current : null };
        PlayerActor.StartInventorySelectionZoom();
    }

    protected override void OnClose()
    {
        if (m_HasStorageSetup)
        {
            ReturnHotbar();
        }

        PlayerActor.StopInventorySelectionZoom();
    }

    /// <summary>Every action is the id of an item to buy. Empty hands may buy on credit, so the vendor is never stuck.</summary>
    public override void OnAction(string action)
    {
        if (inv.RemainingWeight <= 0 || !TryPurchaseItem(action, inv.IsEmpty))
        {
            UiAudio.Play(UiAudio.Event.Warning);
            TellWhyNot(inv.RemainingWeight <= 0 ? HandsFull : ":$Screen/Play.NotEnoughMoney$:Not enough money");
            return;
        }

        TryAddItemToPlayerInventory(ItemInstance.From(action), GetCurrentSelectionGlobalPosition(), Vec3.Zero);
    }

    /// <summary>
    /// A refusal is told on the selected card, so that a press that takes nothing is not a mystery. Pressing again restarts it
    /// rather than piling a second one over the card, and it takes the place of a price paid that still rises there.
    /// </summary>
    protected static void TellWhyNot(string reason)
    {
        if (s_Paid is (_, var paidAt, _))
        {
            RewardInfoWidgetCanvas.Close2D(paidAt);
            s_Paid = null;
        }

        RewardInfoWidgetCanvas.SendEvent2D(
            GetRefusalScreenPosition().XY, LocalizationService.TransformStringFormattable(reason).DecorateStyle("hredNote"), alone: true);
    }

    static Vec3 ToIconCanvas(Component widget) => new(FlyingItemIconCanvas.ScreenToCanvasPoint(widget.Transform.Position), 0f);

    void _CheckItemTechLevel()
    {
        foreach (var slot in m_ItemSlots)
        {
            if (slot.itemId is "redFlower" or "yellowFlower")
            {
                slot.SceneObject.SetActive(CraftingTable.PlayerSkillLevel >= 1);
            }
        }
    }

    void BorrowHotbar()
    {
        HudHotbar.StartItemSelectionSingle(null, _OnSendItemToStorage,
            new HudHotbar.CmOptions { ignoreFocus = true, ignoreAnimation = true });
        HudHotbar.SetMoveUpNavigation(m_CancelButton);
        if (HudHotbar.Current?.Transform is { } hotbar && m_InventoryAttachPosition != null)
        {
            m_HudHotBarBackupParent = hotbar.Parent;
            m_HudHotBarBackupPosition = hotbar.LocalPosition;
            hotbar.SetParent(m_InventoryAttachPosition, false);
            Helper.ResetTransform(hotbar);
        }
    }

    void ReturnHotbar()
    {
        HudHotbar.SetMoveUpNavigation(null);
        HudHotbar.StopItemSelectionMode();
        if (HudHotbar.Current?.Transform is { } hotbar && m_HudHotBarBackupParent.IsAlive())
        {
            hotbar.SetParent(m_HudHotBarBackupParent, false);
            hotbar.LocalPosition = m_HudHotBarBackupPosition;
        }
    }

    void TakeFromBox(ItemStorageWidgetSlot widget, ItemInstance item)
    {
        if (TryAddItemToPlayerInventory(item, ToIconCanvas(widget), Vec3.Zero))
        {
            box.RemoveItem(item.id, 1);
        }
    }

    void _OnSendItemToStorage(string? itemId)
    {
        if (box.RemainingWeight <= 0)
        {
            UiAudio.Play(UiAudio.Event.Warning);
        }
        else if (!string.IsNullOrEmpty(itemId) && inv.RemoveItem(itemId, 1) > 0)
        {
            var emptySlot = new Vec3(m_StorageRoot!.GetItemSlotCanvasPosition("", m_StorageRoot.Transform.Position), 0f);
            TryAddItemToStorage(ItemInstance.From(itemId), box, GetCurrentSelectionGlobalPosition(), emptySlot);
        }
    }
}
