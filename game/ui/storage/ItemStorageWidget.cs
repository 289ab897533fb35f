/*
 * Keeps a row of slots matched to one item storage by comparing versions rather than listening for
 * events. Update calls Refresh, which redraws when the storage's version differs from the last one
 * seen. A redraw takes a snapshot of the storage and hands it to the drawer, which fills the slots
 * and names this widget as their parent. Clicks come back through OnSlotClicked, which raises
 * onSlotClicked.
 */
using Tobrel.UI.SV2;

namespace UI;

/// <summary>A row of selectable slots over an item storage, redrawn whenever the storage changes.</summary>
public class ItemStorageWidget : SelectableV2Group
{
    internal ItemStorageWidgetSlot m_SlotTemplate = null!;
    internal Transform m_ContainerNode = null!;
    internal Label? m_CapacityText;
    internal bool m_SelectableOnAwake;
    internal bool m_CollapseItemStack;
    internal bool m_DrawEmptySlots;
    internal RowLayout? m_HorizontalGroup;
    /// <summary>
    /// Both curves take the storage's weight limit as input, not the number of items held, and
    /// apply when m_HorizontalGroup is set.
    /// </summary>
    internal Curve m_SelfLengthVsItemCount = Curve.Constant(0);
    internal Curve m_SpacingVsItemCount = Curve.Constant(0);

    protected readonly InventoryDrawer m_Drawer = new();
    protected CanvasGroup? m_CanvasGroup;
    readonly List<ItemInstance> m_Snapshot = [];
    ValueVersionControl m_MyVersion = ValueVersionControl.UninitializedValue;
    ItemStorage? m_MonitoringStorage;

    public event Action<ItemStorageWidgetSlot, ItemInstance>? onSlotClicked;

    public IReadOnlyList<ItemStorageWidgetSlot> Slots => m_Drawer.Slots;

    public void SetMonitoringStorage(ItemStorage? storage)
    {
        m_MonitoringStorage = storage;
        // Forgets the version last seen, so that the next Refresh draws the new storage even if
        // its version equals the old one's.
        m_MyVersion = ValueVersionControl.UninitializedValue;
    }

    /// <summary>Where the item's slot lies on the layer of flying icons.</summary>
    /// <param name="fallback">The screen position to use when no slot shows the item.</param>
    public Vec2 GetItemSlotCanvasPosition(string? itemId, Vec3 fallback)
    {
        // The drawer answers zero for "not found", so exactly zero selects the fallback. A null or
        // empty id looks for the first free slot.
        var position = m_Drawer.GetScreenPositionOfItem(itemId);
        return FlyingItemIconCanvas.ScreenToCanvasPoint(position == Vec3.Zero ? fallback : position);
    }

    /// <summary>Catches up with the storage now, for a caller that needs the slots before the next frame.</summary>
    public void Refresh()
    {
        if (m_MonitoringStorage is { } storage && storage.version.CheckForChange(ref m_MyVersion))
            _Redraw(storage);
    }

    public virtual void OnSlotClicked(ItemStorageWidgetSlot slot, ItemInstance item) => onSlotClicked?.Invoke(slot, item);

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.HideTemplateIfInternal(m_SlotTemplate, this);
        if (!m_SelectableOnAwake)
        {
            m_CanvasGroup = SceneObject.GetComponentOrAdd<CanvasGroup>();
            m_CanvasGroup.Interactable = false;
        }
    }

    protected override void Update() => Refresh();

    void _Redraw(ItemStorage storage)
    {
        if (m_HorizontalGroup != null)
        {
            rectTransform.SetWidth((int)m_SelfLengthVsItemCount.Evaluate(storage.WeightLimit));
            m_HorizontalGroup.Spacing = (int)m_SpacingVsItemCount.Evaluate(storage.WeightLimit);
        }

        storage.ExportSnapshot(m_Snapshot);
        // With a limit of 8 and stacks of 2 and 1, individual slots give 3 filled and 5 empty
        // ones; collapsed stacks give 2 slots, and the drawer then ignores drawEmptySlot.
        m_Drawer.Draw(m_SlotTemplate, m_ContainerNode, m_Snapshot, new InventoryDrawer.Options
        {
            clickReciver = this,
            drawIndividualSlot = !m_CollapseItemStack,
            drawEmptySlot = m_DrawEmptySlots ? storage.WeightLimit : 0,
        });

        string capacity = $"{storage.CurrentWeight}/{storage.WeightLimit}";
        m_CapacityText?.Text = storage.RemainingWeight <= 0 ? capacity.DecorateStyle("hred") : capacity;
    }
}
