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

    // Each round of a removal empties a slot or ends it, so only a broken storage comes this far.
    const int RemoveRoundLimit = 1000;

    internal readonly ItemInstance[] m_Slots;
    readonly List<ItemInstance> m_Temp = [];

    public ItemStorage(int limit)
    {
        m_Slots = new ItemInstance[limit];
        WeightLimit = limit;
        _ComputeWeights();
    }

    public int WeightLimit { get; private set; }
    public int CurrentWeight { get; private set; }

    /// <summary>Negative when the storage is over its limit.</summary>
    public int RemainingWeight => WeightLimit - CurrentWeight;
    public int Count => m_Slots.Length;
    public bool IsEmpty => Array.TrueForAll(m_Slots, static slot => slot.IsEmpty);

    public ItemInstance this[int index] => m_Slots[index];

    /// <summary>The version stays: the slots are as they were.</summary>
    public void SetWeightLimit(int limit)
    {
        WeightLimit = limit;
        _ComputeWeights();
    }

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

    public int CountItem(string? id)
    {
        int count = 0;
        foreach (var slot in m_Slots)
        {
            count += slot.id == id ? slot.amount : 0;
        }

        return count;
    }

    /// <summary>True when this storage holds every unit of the other; each unit here answers for one unit there only.</summary>
    public bool ContainsAllOf(ItemStorage other)
    {
        ExportSnapshot(m_Temp);
        foreach (var wanted in other.m_Slots)
        {
            if (wanted.IsEmpty)
            {
                continue;
            }

            int missing = wanted.amount;
            for (int i = 0; i < m_Temp.Count && missing > 0; i++)
            {
                if (m_Temp[i].id == wanted.id)
                {
                    int taken = Math.Min(missing, m_Temp[i].amount);
                    m_Temp[i] = new ItemInstance(wanted.id, m_Temp[i].amount - taken);
                    missing -= taken;
                }
            }

            if (missing > 0)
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
        if (string.IsNullOrEmpty(id) || count <= 0)
        {
            return 0;
        }

        int removed = 0;
        for (int round = 0; removed < count && Contains(id, out int index); round++)
        {
            if (round == RemoveRoundLimit)
            {
                Log.Error("Remove item overflow");
                break;
            }

            int taken = Math.Min(count - removed, m_Slots[index].amount);
            int left = m_Slots[index].amount - taken;
            m_Slots[index] = left > 0 ? new ItemInstance(id, left) : default;
            removed += taken;
        }

        if (removed > 0)
        {
            _OnChanged();
        }

        return removed;
    }

    /// <summary>Removes what another storage holds, as far as possible, and appends it to a list. True when nothing was short.</summary>
    public bool RemoveItem(ItemStorage list, List<ItemInstance> removed, bool alsoRemoveItemInList)
    {
        bool complete = true;
        foreach (ref ItemInstance wanted in list.m_Slots.AsSpan())
        {
            if (wanted.IsEmpty)
            {
                continue;
            }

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
        _ComputeWeights();
        UpdateVersion();
    }

    // A slot whose goods the database does not know weighs nothing.
    void _ComputeWeights()
    {
        CurrentWeight = 0;
        foreach (var slot in m_Slots)
        {
            CurrentWeight += slot.itemData != null && !string.IsNullOrEmpty(slot.id) && slot.amount >= 0 ? slot.amount : 0;
        }
    }
}
