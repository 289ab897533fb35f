/// <summary>A fixed number of slots, one for each kind of goods. Its weight is the sum of the amounts; callers mind the limit.</summary>
public sealed class ItemStorage
{
    public enum AddItemResult
    {
        None,
        Merged,
        NewSlot,
    }

    /// <summary>Renewed on every change that a view must show.</summary>
    public ValueVersionControl version;

    readonly ItemInstance[] m_Slots;

    public ItemStorage(int limit)
    {
        m_Slots = new ItemInstance[limit];
        WeightLimit = limit;
    }

    public int WeightLimit { get; private set; }
    public int CurrentWeight { get; private set; }

    /// <summary>Negative when the storage is over its limit.</summary>
    public int RemainingWeight => WeightLimit - CurrentWeight;
    public int Count => m_Slots.Length;
    public bool IsEmpty => CurrentWeight == 0;

    public ItemInstance this[int index] => m_Slots[index];

    public void SetWeightLimit(int limit) => WeightLimit = limit;

    public void UpdateVersion() => version.UpdateValue();

    public void Clear()
    {
        Array.Clear(m_Slots);
        _OnChanged();
    }

    public bool Contains(string? itemId) => Contains(itemId, out _);

    public bool Contains(string? itemId, out int atIndex)
    {
        for (atIndex = 0; atIndex < m_Slots.Length; atIndex++)
        {
            if (m_Slots[atIndex].amount > 0 && m_Slots[atIndex].id == itemId)
            {
                return true;
            }
        }

        atIndex = -1;
        return false;
    }

    // Adding always merges, so one slot holds all there is of a kind.
    public int CountItem(string? id) => Contains(id, out int index) ? m_Slots[index].amount : 0;

    public bool ContainsAllOf(ItemStorage other)
    {
        foreach (var wanted in other.m_Slots)
        {
            if (CountItem(wanted.id) < wanted.amount)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Replaces a list's contents with the slots that hold something.</summary>
    public void ExportSnapshot(List<ItemInstance> list)
    {
        list.Clear();
        list.AddRange(m_Slots.Where(slot => !slot.IsEmpty));
    }

    public void AddItem(string? id, int amount = 1) => AddItem(new ItemInstance(id, amount));

    /// <summary>The weight limit is not checked, and an item that finds no slot is dropped.</summary>
    public void AddItem(ItemInstance item)
    {
        if (!item.IsEmpty)
        {
            TryMergeAny(item);
            _OnChanged();
        }
    }

    public void AddRange(IEnumerable<ItemInstance> items)
    {
        foreach (var item in items)
        {
            AddItem(item);
        }
    }

    public void AddRange(ItemStorage other) => AddRange(other.m_Slots);

    /// <summary>Removes up to some units and returns how many it removed.</summary>
    public int RemoveItem(string? id, int count = 1)
    {
        if (count <= 0 || !Contains(id, out int index))
        {
            return 0;
        }

        int removed = Math.Min(count, m_Slots[index].amount);
        m_Slots[index].AddAmount(-removed);
        _OnChanged();
        return removed;
    }

    /// <summary>Removes what another storage holds, as far as possible, and appends it to a list. True when nothing was short.</summary>
    public bool RemoveItem(ItemStorage list, List<ItemInstance> removed, bool alsoRemoveItemInList)
    {
        bool complete = true;
        foreach (ref ItemInstance wanted in list.m_Slots.AsSpan())
        {
            int count = RemoveItem(wanted.id, wanted.amount);
            complete &= count >= wanted.amount;
            if (count > 0)
            {
                removed.Add(new ItemInstance(wanted.id, count));
                wanted.AddAmount(alsoRemoveItemInList ? -count : 0);
            }
        }

        list._OnChanged();
        _OnChanged();
        return complete;
    }

    /// <summary>Does nothing: goods keep their slots, so that the hotbar does not shuffle under the player's hand.</summary>
    public void Sort()
    {
    }

    int GetEmptySlotIndex() => Array.FindIndex(m_Slots, slot => slot.IsEmpty);

    AddItemResult TryMergeAny(ItemInstance item)
    {
        if (Contains(item.id, out int index))
        {
            m_Slots[index].AddAmount(item.amount);
            return AddItemResult.Merged;
        }

        index = GetEmptySlotIndex();
        if (index < 0)
        {
            return AddItemResult.None;
        }

        m_Slots[index] = item;
        return AddItemResult.NewSlot;
    }

    void _OnChanged()
    {
        CurrentWeight = 0;
        foreach (var slot in m_Slots)
        {
            CurrentWeight += slot.amount;
        }

        UpdateVersion();
    }
}
