using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

public sealed partial class HudHotbar
{
    public const string CancelCaption = ":$Common/Cancel$:Cancel";

    internal Animator m_Animator = null!;
    internal ItemStorageWidget m_CustomerInventory = null!;
    internal SceneObject? m_CancelKeyClue;
    internal Label? m_CancelCaption;
    internal Image m_ForceCancelTimerFill = null!;

    readonly ItemStorage m_CmMarkedItems = new(10);
    readonly List<ItemStorageWidgetSlot> m_MarkedSlots = [];
    Action<bool>? m_CmResultCallback;
    Action<string>? m_CmItemCallback;
    Action<ItemStorage>? m_CmMarkCallback;
    CmOptions m_CmOptions;
    bool m_CmIsMarkMode;
    bool m_CmWillForceCancel;
    float m_CmForceCancelTimer;

    public bool IsInItemSelection => m_CanvasGroup is { Interactable: true };

    /// <summary>Lets the player pick one item. The callbacks decide when the selection ends.</summary>
    public static void StartItemSelectionSingle(Action<bool>? resultCallback, Action<string>? itemCallback, CmOptions options) =>
        Current?._StartItemSelection(null, resultCallback, itemCallback, null, options);

    /// <summary>Lets the player mark items, which a panel on one side of the hotbar shows.</summary>
    public static void StartItemSelectionMark(
        int markLimit, bool isOnTheLeft, Action<bool>? resultCallback, Action<ItemStorage>? markCallback, CmOptions options) =>
        Current?._StartItemSelection((markLimit, isOnTheLeft), resultCallback, null, markCallback, options);

    public static void StopItemSelectionMode() => Current?._StopItemSelectionMode();

    /// <summary>Puts the cursor on the first slot whose item passes the test; false when none does.</summary>
    public static bool SelectSlot(Func<ItemInstance, bool> test)
    {
        if (Current?.Slots.FirstOrDefault(slot => test(slot.Item))?.m_ButtonPart is not { } button)
            return false;
        button.Select();
        return true;
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        // With nobody to tell, as inside the cooler's dialog, the signal goes on to whatever holds the hotbar.
        if (!sc.Is(Walker.Control.Cancel) || !IsInItemSelection || m_CmResultCallback == null)
        {
            base.OnUIControl(sc);
            return;
        }
        sc.Consume();
        m_CmResultCallback(false);
    }

    public override void OnSlotClicked(ItemStorageWidgetSlot slot, ItemInstance item)
    {
        m_CmItemCallback?.Invoke(item.id ?? "");
        if (!m_CmIsMarkMode)
            return;

        if (m_MarkedSlots.Contains(slot))
            _Unmark(slot, item);
        else
            _Mark(slot, item);
        m_CmMarkCallback?.Invoke(m_CmMarkedItems);
    }

    void _StartItemSelection(
        (int Limit, bool OnTheLeft)? marking, Action<bool>? result, Action<string>? picked, Action<ItemStorage>? marked, CmOptions options)
    {
        m_CmMarkedItems.Clear();
        _DisarmForcedCancel();
        (m_CmIsMarkMode, m_CmResultCallback, m_CmItemCallback, m_CmMarkCallback) = (marking != null, result, picked, marked);
        m_CmOptions = options;
        m_CancelCaption?.Text = LocalizationService.TransformString(options.leaveCaption ?? CancelCaption);

        if (marking is var (limit, onTheLeft))
        {
            m_CmMarkedItems.SetWeightLimit(limit);
            var panel = m_CustomerInventory.UiTransform;
            panel.SceneObject.SetActive(true);
            panel.AnchoredPosition = panel.AnchoredPosition with { X = MathF.CopySign(panel.AnchoredPosition.X, onTheLeft ? -1 : 1) };

            // Its inner edge keeps the distance, so that a longer panel grows away from the middle, not into what stands there.
            panel.Pivot = panel.Pivot with { X = onTheLeft ? 1f : 0f };
            m_CustomerInventory.SetMonitoringStorage(m_CmMarkedItems);
        }
        m_MarkedSlots.Clear();

        if (!options.ignoreAnimation)
            _SetHighlight(true);
        m_CanvasGroup?.Interactable = true;
        if (!options.ignoreFocus)
            Select();
    }

    void _StopItemSelectionMode()
    {
        if (!IsInItemSelection)
            return;
        _DisarmForcedCancel();
        m_CustomerInventory.SceneObject.SetActive(false);
        m_CanvasGroup!.Interactable = false;
        _SetHighlight(false);
        m_Drawer.ResetCheckedState();
    }

    void _SetHighlight(bool on)
    {
        m_Animator.SetBool("Highlight", on);
        m_CancelKeyClue?.SetActive(on);
    }

    void _Mark(ItemStorageWidgetSlot slot, ItemInstance item)
    {
        // With room for one mark only, a new one replaces the old.
        if (!item.IsEmpty && m_CmMarkedItems.WeightLimit == 1 && m_MarkedSlots is [var previous])
        {
            previous.SetCheckedState(false);
            m_MarkedSlots.Clear();
            m_CmMarkedItems.Clear();
        }

        if (item.IsEmpty || m_CmMarkedItems.RemainingWeight <= 0)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }
        m_CmMarkedItems.AddItem(item);
        slot.SetCheckedState(true);
        m_MarkedSlots.Add(slot);
    }

    void _Unmark(ItemStorageWidgetSlot slot, ItemInstance item)
    {
        slot.SetCheckedState(false);
        m_MarkedSlots.Remove(slot);
        m_CmMarkedItems.RemoveItem(item.id, 1);
    }

    void _OnMarkedItemClicked(ItemStorageWidgetSlot panelSlot, ItemInstance item)
    {
        if (m_MarkedSlots.FindLast(marked => marked.Item.IsSameItemWith(item)) is { } slot)
            OnSlotClicked(slot, slot.Item);
    }

    void _UpdateForcedCancel()
    {
        if (IsInItemSelection && !m_CmWillForceCancel && m_CmOptions.shouldCancelCallback?.Invoke() == true)
            (m_CmWillForceCancel, m_CmForceCancelTimer) = (true, m_CmOptions.cancelCountdownSec);
        if (!m_CmWillForceCancel)
            return;

        m_ForceCancelTimerFill.SceneObject.SetActive(true);
        m_ForceCancelTimerFill.FillAmount = Helper.MakeRatioValue(m_CmForceCancelTimer, m_CmOptions.cancelCountdownSec);
        if (Helper.StepCountdownTimer(ref m_CmForceCancelTimer, Time.Delta, checkNegative: true))
        {
            m_CmWillForceCancel = false;
            m_CmResultCallback?.Invoke(false);
            _StopItemSelectionMode();
        }
    }

    void _DisarmForcedCancel()
    {
        m_CmWillForceCancel = false;
        m_ForceCancelTimerFill.SceneObject.SetActive(false);
    }

    public struct CmOptions
    {
        /// <summary>Leaves the UI selection where it is.</summary>
        public bool ignoreFocus;

        /// <summary>No highlight and no cancel hint.</summary>
        public bool ignoreAnimation;

        /// <summary>Once this gives true, the selection is cancelled after <see cref="cancelCountdownSec"/>.</summary>
        public Func<bool>? shouldCancelCallback;

        public float cancelCountdownSec;

        /// <summary>What the hint over the hotbar calls leaving; without one, cancelling.</summary>
        public string? leaveCaption;
    }
}
