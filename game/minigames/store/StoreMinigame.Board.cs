/*
 * Clears the old board and deals a new one for the current difficulty. _BuildBoard puts four of
 * each kind in one pool and the shelves in use in another, then calls _DealItem until either pool
 * is empty. A call may place nothing, in which case the loop simply draws a shelf again.
 */
using Tobrel.Collections;

namespace Minigame;

// Dealing a new board.
public sealed partial class StoreMinigame
{
    void _BuildBoard()
    {
        m_CurrentItem.Clear();
        foreach (var shelf in m_ShelfNodes)
            shelf.Clear();
        foreach (var item in m_Items)
            Helper.DestroyObject(item.SceneObject);
        m_Items.Clear();

        var (typeCount, unusedShelves) = m_Difficulty switch
        {
            < 2 => (1, 2),
            < 5 => (2, 1),
            < 9 => (3, 0),
            _ => (4, 0),
        };
        var types = new WeightedPickup<int>();
        for (int type = 0; type < typeCount; type++)
            types.AddRange(Enumerable.Repeat(type, StoreShelfNode.Capacity), 1);
        var shelves = new WeightedPickup<StoreShelfNode>();
        shelves.AddRange(m_ShelfNodes.SkipLast(unusedShelves), 1);

        while (types.Count > 0 && shelves.Count > 0)
            _DealItem(types, shelves);
    }

    /// <summary>Places one item, unless the shelf that is drawn refuses all that are left.</summary>
    void _DealItem(WeightedPickup<int> types, WeightedPickup<StoreShelfNode> shelves)
    {
        int shelfIndex = shelves.PickIndex(Game.rng.NextFloat());
        var shelf = shelves.Items[shelfIndex];

        // Easy boards favour pairs. A third alike is refused, unless no shelf would take anything else.
        bool isStuck = shelves.Items.All(other => other.IsLastTwoItemSame && types.Items.All(type => type == other.TopItemType));
        // The weight of a match is 8.3 at difficulty 1 and 2.7 at 9, and stays at 1 from 12 on,
        // against the 1 each entry was added with.
        float likeWeight = shelf.IsLastTwoItemSame && !isStuck ? 0 : MathF.Max(1, 9 - 0.7f * m_Difficulty);
        types.StartMaskSession();
        for (int i = 0; i < types.Count; i++)
        {
            if (types.Items[i] == shelf.TopItemType)
                types.SetMaskAt(i, likeWeight);
        }

        int typeIndex = types.PickIndex(Game.rng.NextFloat());
        // Happens when the shelf ends in a pair and only that kind is left, while another shelf
        // can still take it.
        if (typeIndex < 0)
            return;

        int itemType = types.Items[typeIndex];
        types.RemoveAt(typeIndex);
        var item = Helper.InstantiateAndSetActive(m_ItemTemplate, m_ItemRoot, true);
        // The kind is an index into the shuffled sprites, so there must be at least four of them
        // for the hardest boards.
        item.Setup(itemType, m_RandomizedSprites[itemType]);
        m_Items.Add(item);
        shelf.PushItem(item, initialSet: true);
        // A full shelf must leave the pool, since PushItem would ignore the next item.
        if (!shelf.HasEmptySlot)
            shelves.RemoveAt(shelfIndex);
    }
}
