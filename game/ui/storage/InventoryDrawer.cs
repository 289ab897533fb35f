namespace UI;

/// <summary>Keeps a row of slot widgets in step with a list of items.</summary>
public sealed class InventoryDrawer
{
    readonly List<ItemStorageWidgetSlot> m_Widget = [];

    public IReadOnlyList<ItemStorageWidgetSlot> Slots => m_Widget;

    public void Draw(ItemStorageWidgetSlot template, Transform container, List<ItemInstance> items, Options options)
    {
        int units = 0;
        foreach (var item in items)
            units += item.amount;

        int count = options.drawIndividualSlot ? Math.Max(units, options.drawEmptySlot) : items.Count;
        Helper.AdjustUiTemplateInstances(m_Widget, template, container, "slot", count, true);

        int next = 0;
        foreach (var item in items)
        {
            for (int slots = options.drawIndividualSlot ? item.amount : 1; slots > 0; slots--)
                _Show(m_Widget[next++], options.drawIndividualSlot ? ItemInstance.From(item.id) : item, options);
        }
        while (next < count)
            _Show(m_Widget[next++], default, options);
    }

    public void ResetCheckedState()
    {
        foreach (var slot in m_Widget)
            slot.SetCheckedState(false);
    }

    /// <summary>The last slot that shows the item or, for an empty id, the first free one. Zero when there is none.</summary>
    public Vec3 GetScreenPositionOfItem(string? itemId)
    {
        var found = string.IsNullOrEmpty(itemId)
            ? m_Widget.Find(slot => slot.Item.IsEmpty)
            : m_Widget.FindLast(slot => slot.Item.id == itemId);
        return found?.Transform.Position ?? Vec3.Zero;
    }

    static void _Show(ItemStorageWidgetSlot slot, ItemInstance item, Options options)
    {
        slot.DisplayAmountText = !options.drawIndividualSlot;
        slot.SetItem(item);
        slot.SetParentWidget(options.clickReciver);
    }

    public struct Options
    {
        public ItemStorageWidget? clickReciver;

        /// <summary>One slot for each unit, instead of one for each stack.</summary>
        public bool drawIndividualSlot;

        /// <summary>The number of slots to fill up to with empty ones.</summary>
        public int drawEmptySlot;
    }
}
