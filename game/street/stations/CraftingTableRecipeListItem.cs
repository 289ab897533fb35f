/// <summary>One row of the recipe list: two sources and their result.</summary>
public sealed class CraftingTableRecipeListItem : Component
{
    internal Image m_ResultItem = null!;
    internal Image m_SourceItem1 = null!;
    internal Image m_SourceItem2 = null!;

    public void Set(CraftingTable.Recipe recipe)
    {
        m_ResultItem.Sprite = ItemInstance.From(recipe.resultItem).IconSprite;
        // Guards both indexes: with fewer than two sources, neither source picture is touched and
        // a reused row keeps its earlier ones. Sources past the second are not shown.
        if (recipe.sourceItems.Length > 1)
        {
            m_SourceItem1.Sprite = ItemInstance.From(recipe.sourceItems[0]).IconSprite;
            m_SourceItem2.Sprite = ItemInstance.From(recipe.sourceItems[1]).IconSprite;
        }
    }
}
