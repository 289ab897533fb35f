using Tobrel.UI;

namespace Minigame;

/// <summary>One shelf: a stack of up to four items. While selected, it lights the slots that a click would empty or fill.</summary>
public sealed class StoreShelfNode : SelectableButton
{
    public const int Capacity = 4;

    internal Transform[] m_Slots = [];

    /// <summary>Makes the stack grow from the last slot towards the first.</summary>
    internal bool m_ReverseSide;
    internal SceneObject m_CompletedNodeDisplay = null!;
    internal SceneObject m_SelectClue = null!;

    /// <summary>From the bottom up.</summary>
    readonly List<StoreShelfItem> m_ItemStack = [];

    /// <summary>In the order of the stack.</summary>
    readonly List<SceneObject> m_ClonedSelectClue = [];
    StoreMinigame m_Parent = null!;

    public bool IsCompleted { get; private set; }

    /// <summary>-1 when the shelf is empty.</summary>
    public int TopIndex => m_ItemStack.Count - 1;

    /// <summary>-1 when the shelf is full.</summary>
    public int FreeIndex => HasEmptySlot ? m_ItemStack.Count : -1;

    public bool IsEmpty => m_ItemStack.Count == 0;

    public bool HasEmptySlot => m_ItemStack.Count < Capacity;

    public StoreShelfItem? TopItem => GetItemAtIndex(TopIndex);

    public int TopItemType => GetItemTypeAtIndex(TopIndex);

    /// <summary>True for an empty shelf as well.</summary>
    public bool IsLastTwoItemSame => TopItemType == GetItemTypeAtIndex(TopIndex - 1);

    public void Setup(StoreMinigame parent)
    {
        m_Parent = parent;
        Helper.HideTemplateIfInternal(m_SelectClue.Transform, this);
        for (int i = m_ClonedSelectClue.Count; i < m_Slots.Length; i++)
        {
            var clue = Helper.InstantiateAndSetActive(m_SelectClue.Transform, m_SelectClue.Transform.Parent, true);
            clue.Position = _GetSlot(i).Position;
            m_ClonedSelectClue.Add(clue.SceneObject);
        }

        _LightSlots(0, 0);
    }

    public void Clear()
    {
        IsCompleted = false;
        m_CompletedNodeDisplay.SetActive(false);
        _LightSlots(0, 0);
        m_ItemStack.Clear();
    }

    public StoreShelfItem? GetItemAtIndex(int i) => m_ItemStack.ElementAtOrDefault(i);

    public int GetItemTypeAtIndex(int i) => GetItemAtIndex(i)?.ItemType ?? -1;

    /// <summary>The length of the run of like items on top.</summary>
    public int GetConsecutiveTopItemCount()
    {
        int count = 0;
        while (count < m_ItemStack.Count && GetItemTypeAtIndex(TopIndex - count) == TopItemType)
            count++;
        return count;
    }

    /// <param name="initialSet">Puts the item in its place at once instead of moving it there.</param>
    public void PushItem(StoreShelfItem item, bool initialSet)
    {
        if (!HasEmptySlot)
            return;

        var slot = _GetSlot(FreeIndex);
        m_ItemStack.Add(item);
        if (initialSet)
            item.Transform.Position = slot.Position;
        else
            item.MoveTo(slot.Position);
        item.Transform.SetParent(slot, keepWorld: true);

        IsCompleted = GetConsecutiveTopItemCount() == Capacity;
        m_CompletedNodeDisplay.SetActive(IsCompleted);
    }

    public void PopItem()
    {
        if (!IsEmpty)
            m_ItemStack.RemoveAt(TopIndex);
    }

    protected override void OnClick()
    {
        base.OnClick();
        m_Parent.NotifyShelfSelected(this);
    }

    protected override void OnSelect()
    {
        base.OnSelect();
        int run = GetConsecutiveTopItemCount();
        if (IsCompleted)
            _LightSlots(0, 0);
        else if (m_Parent.CurrentHandItemCount == 0)
            _LightSlots(m_ItemStack.Count - run, run);
        else
            _LightSlots(m_ItemStack.Count, m_Parent.CurrentHandItemCount);
    }

    protected override void OnDeselect()
    {
        base.OnDeselect();
        _LightSlots(0, 0);
    }

    Transform _GetSlot(int stackIndex) => m_Slots[m_ReverseSide ? m_Slots.Length - 1 - stackIndex : stackIndex];

    void _LightSlots(int first, int count)
    {
        for (int i = 0; i < m_ClonedSelectClue.Count; i++)
            m_ClonedSelectClue[i].SetActive(i >= first && i < first + count);
    }
}
