using Tobrel.Audio;
using Tobrel.UI;
using UI;

namespace Actor;

// Picking goods on the hotbar: for a customer, the bin or the crafting table.
public sealed partial class PlayerActor
{
    public const float CameraCloseZoomRange = 15f;
    public const float CameraNormalZoomRange = 25f;

    const float CustomerPatienceSec = 3f;
    const float CancelledSaleFoulExemptionSec = 2f;
    internal const string DriedGarland = "flowerDead";
    const string BinDone = ":$Screen/Play.Done$:Done";

    Interactable? m_ItemSelectionHost;
    Customer? m_ItemSelectionHostCustomer;
    ItemStorage? m_ItemSelectionCustomerTargetAny;
    string? m_ItemSelectionCustomerMarkedItemId;

    public bool IsInItemSelectionMode => m_ItemSelectionHost != null;

    public static void StartInventorySelectionZoom() => Game.mainCamera?.SetBaseZoom(CameraCloseZoomRange, 1f, false);

    public static void StopInventorySelectionZoom() => Game.mainCamera?.SetBaseZoom(CameraNormalZoomRange, 0.5f, false);

    public void StartInventorySelectionForCustomer(Customer c)
    {
        m_ItemSelectionCustomerTargetAny = c.WantingItems;
        m_ItemSelectionHost = m_ItemSelectionHostCustomer = c;
        c.NotifyMinigameState(true);

        var options = new HudHotbar.CmOptions
        {
            shouldCancelCallback = () => !c.IsAcceptingGoods,
            cancelCountdownSec = CustomerPatienceSec,
        };
        HudHotbar.StartItemSelectionMark(1, IsOnTheLeft(c), _OnItemSelectionResult, _OnCustomerMinigameMarkCallback, options);

        // The cursor starts on what he wants, where he carries it, so that the press after the one that opened the row serves him.
        HudHotbar.SelectSlot(item => !item.IsEmpty && c.WantingItems.Contains(item.id));
        StartInventorySelectionZoom();
    }

    public void StartInventorySelectionForGarbageCan(Interactable act)
    {
        m_ItemSelectionHost = act;

        // He may throw away one thing after another, so the way out is to be done, not to cancel.
        HudHotbar.StartItemSelectionSingle(_OnItemSelectionResult, _OnItemSelectForGarbageCan, new() { leaveCaption = BinDone });
        SelectWhatTheBinMayTake();
        StartInventorySelectionZoom();
    }

    /// <summary>
    /// Puts the cursor where a hasty press throws away nothing of worth: on a dried garland, else on an empty slot. The row closes
    /// up behind a thrown item, so without this the next press would throw whatever slid under the cursor.
    /// </summary>
    static void SelectWhatTheBinMayTake()
    {
        HudHotbar.Current?.Refresh();
        _ = HudHotbar.SelectSlot(item => item.id == DriedGarland) || HudHotbar.SelectSlot(item => item.IsEmpty);
    }

    public void StartInventorySelectionForCraftingTable(CraftingTable ct)
    {
        m_ItemSelectionHost = ct;
        HudHotbar.StartItemSelectionMark(2, IsOnTheLeft(ct), _OnItemSelectionResult, _OnUpdateMarkedItemForCraftingTable, default);
        StartInventorySelectionZoom();
    }

    bool IsOnTheLeft(Interactable act) => act.Transform.Position.X < CenterPosition.X;

    void _OnCustomerMinigameMarkCallback(ItemStorage marked)
    {
        var item = marked[0];
        if (!item.IsEmpty && m_ItemSelectionCustomerTargetAny is { } order && order.Contains(item.id, out _))
        {
            m_ItemSelectionCustomerMarkedItemId = item.id;
            _OnItemSelectionResult(true);
        }
    }

    void _OnItemSelectForGarbageCan(string? itemId)
    {
        if (m_ItemSelectionHost == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(itemId) || inv.RemoveItem(itemId, 1) == 0)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            Tell(":$Screen/Play.BinNothing$:Nothing there to throw away: Done closes the bin");
            return;
        }

        var bin = FlyingItemIconCanvas.WorldToUi(m_ItemSelectionHost.Transform.Position);
        FlyingItemIconCanvas.SendItem(itemId, HudHotbar.GetItemSlotCanvasPosition(itemId), bin, 1);
        AudioManager.Play2D("TakeItem");
        SelectWhatTheBinMayTake();
    }

    void _OnUpdateMarkedItemForCraftingTable(ItemStorage marked)
    {
        var level = CraftingTable.PlayerSkillLevel;
        if (m_ItemSelectionHost is CraftingTable table && table.IsValidRecipe(marked, level))
        {
            table.StartCraftRecipe(marked, level);
            _OnItemSelectionResult(true);
        }
    }

    void _OnItemSelectionResult(bool succeed)
    {
        HudHotbar.StopItemSelectionMode();
        if (m_ItemSelectionHostCustomer is { } customer)
        {
            if (succeed)
            {
                _OnCustomerBuyCompleted(customer);
            }
            else
            {
                ExemptFromFouls(customer, CancelledSaleFoulExemptionSec);
            }

            customer.NotifyMinigameState(false);
        }

        m_ItemSelectionHost?.OnAfterItemSelection();
        m_ItemSelectionHost = null;
        m_ItemSelectionHostCustomer = null;
        m_ItemSelectionCustomerTargetAny = null;
        StopInventorySelectionZoom();
    }

    static void ExemptFromFouls(Customer customer, float sec) => customer.GetParentComponent<CarDrive>()?.SetFoulExemptionTimer(sec);
}
