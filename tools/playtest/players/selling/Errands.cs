using Database;

namespace Pellimor.Playtest;

/// <summary>What is still to be bought and crafted before the vendor holds a list of goods.</summary>
sealed class Errands
{
    readonly List<string> m_InHand;
    readonly List<string> m_UnderWay;

    /// <param name="wanted">The most pressing first.</param>
    /// <param name="underWay">What lies on the table and the grill.</param>
    public Errands(IEnumerable<string> wanted, IEnumerable<string> underWay)
    {
        m_InHand = Carried();
        m_UnderWay = [.. underWay];
        foreach (var item in wanted)
        {
            Provide(item);
        }
    }

    public List<string> Purchases { get; } = [];

    /// <summary>The recipes whose sources are all in hand.</summary>
    public List<CraftingTable.Recipe> Crafts { get; } = [];

    /// <summary>The wanted goods that lie on the table or the grill.</summary>
    public List<string> Awaited { get; } = [];

    /// <summary>The carried goods that none of this needs.</summary>
    public IReadOnlyList<string> Spare => m_InHand;

    /// <summary>One id for each unit in the vendor's hands.</summary>
    public static List<string> Carried()
    {
        List<ItemInstance> items = [];
        GameController.Inventory.ExportSnapshot(items);
        return [.. items.SelectMany(item => Enumerable.Repeat(item.id!, item.amount))];
    }

    public static CraftingTable.Recipe? RecipeOf(string item) => CraftingTable.Recipes.FirstOrDefault(recipe => recipe.resultItem == item);

    public static bool Is(string item, string tag) => GameDatabase.GetItemData(item)!.HasItemTag(tag);

    /// <returns>Whether the item is in hand already.</returns>
    bool Provide(string item)
    {
        if (m_InHand.Remove(item))
        {
            return true;
        }

        if (m_UnderWay.Remove(item))
        {
            Awaited.Add(item);
        }
        else if (RecipeOf(item) is not { } recipe)
        {
            Purchases.Add(item);
        }
        else if (recipe.sourceItems.Count(Provide) == recipe.sourceItems.Length)
        {
            Crafts.Add(recipe);
        }

        return false;
    }
}
