/*
 * Shows the recipes as a dialog: one row is kept per recipe passed in, each is filled, and those
 * above the player's skill are hidden.
 */
using Tobrel.UI;

/// <summary>The recipes that the vendor knows, shown while he loads the crafting table.</summary>
public sealed class CraftingTableRecipeList : DialogBase
{
    internal Transform m_Container = null!;
    internal CraftingTableRecipeListItem m_RowTemplate = null!;

    readonly List<CraftingTableRecipeListItem> m_Widgets = [];

    public void Open(CraftingTable.Recipe[] recipe)
    {
        Helper.HideTemplateIfInternal(m_RowTemplate, this);
        // Must precede the loop, which indexes m_Widgets up to the recipe count.
        Helper.AdjustUiTemplateInstances(m_Widgets, m_RowTemplate, m_Container, "recipe", recipe.Length, false);
        for (var i = 0; i < recipe.Length; i++)
        {
            m_Widgets[i].Set(recipe[i]);
            m_Widgets[i].SceneObject.SetActive(CraftingTable.PlayerSkillLevel >= recipe[i].garlandCraftLevel);
        }

        // The overload without arguments, which shows the dialog once its rows are ready.
        Open();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
