public sealed partial class CraftingTable
{
    /// <summary>
    /// Order matters, because the search takes the first match: with flower1, redFlower and
    /// yellowFlower all at hand, the red garland is made, not the yellow one.
    /// </summary>
    static readonly Recipe[] s_Recipe =
    [
        new() { sourceItems = ["flower1", "redFlower"], resultItem = "flower2Red", craftTime = 5f, garlandCraftLevel = 1 },
        new() { sourceItems = ["flower1", "yellowFlower"], resultItem = "flower2Yellow", craftTime = 5f, garlandCraftLevel = 1 },
        new() { sourceItems = ["flower2Red", "flower2Red"], resultItem = "flower3Red", craftTime = 12f, garlandCraftLevel = 2 },
        new() { sourceItems = ["flower2Yellow", "flower2Yellow"], resultItem = "flower3Yellow", craftTime = 12f, garlandCraftLevel = 2 },
    ];

    internal static IReadOnlyList<Recipe> Recipes => s_Recipe;

    public bool IsValidRecipe(ItemStorage list, int skillLevel) => _FindRecipe(list, skillLevel) != null;

    /// <summary>
    /// Gives the first recipe within the skill level whose sources are all in the storage, or null
    /// when there is none. At level 1 the two craftTime 12 recipes are passed over even if their
    /// goods are there.
    /// </summary>
    static Recipe? _FindRecipe(ItemStorage source, int skillLevel)
    {
        return Array.Find(s_Recipe, recipe => recipe.garlandCraftLevel <= skillLevel && source.ContainsAllOf(recipe.Sources));
    }

    /// <summary>What goes into a garland, how long it takes and the skill that it needs.</summary>
    public sealed class Recipe
    {
        public string[] sourceItems = [];
        public string resultItem = "";
        public float craftTime;
        public int garlandCraftLevel;

        /// <summary>
        /// Built from sourceItems on the first read and kept, so a later change to sourceItems
        /// would not reach the matching.
        /// </summary>
        ItemStorage? m_CachedSourceItems;

        internal ItemStorage Sources
        {
            get
            {
                if (m_CachedSourceItems == null)
                {
                    m_CachedSourceItems = new ItemStorage(10);
                    m_CachedSourceItems.AddRange(sourceItems.Select(ItemInstance.From));
                }

                return m_CachedSourceItems;
            }
        }
    }
}
