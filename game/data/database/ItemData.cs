/*
 * Parses a row's info lines into a table of numbers in OnCommit, and answers prices, experience
 * and tags from that table on each read. Before that the table is empty, so prices read 0 and the
 * only tag that holds is "all". The icon does not depend on the table: it is loaded by id on first
 * use and then kept.
 */
using Tobrel.Collections;
using Tobrel.Database;

/// <summary>A kind of goods that the vendor can hold and sell.</summary>
public sealed class ItemData : DataRow
{
    /// <summary>The tag that every item has.</summary>
    public const string EveryItemTag = "all";
    const string TagPrefix = "tag.";

    public string? name;
    public string[]? info;

    KeyFloatContainer m_Info = new();
    Sprite? m_SpriteCache;
    bool m_SpriteTried;

    public string LocalizedName => LocalizationService.Translate(MakeLocalizationKeyName(id), name);
    public float sourcePrice => GetInfo("sourcePrice");
    public float sellPrice => GetInfo("sellPrice");
    public float sellExp => GetInfo("sellExp");

    /// <summary>Every tag that the row mentions, also one that it sets to 0.</summary>
    public IReadOnlyList<string> AllItemTags { get; private set; } = [];

    public Sprite? IconSprite
    {
        get
        {
            if (!m_SpriteTried)
            {
                // Set before loading, so an id whose sprite is missing is not looked up again on
                // each read.
                m_SpriteTried = true;
                m_SpriteCache = Resources.Load<Sprite>("ItemIcon/" + id);
            }

            return m_SpriteCache;
        }
    }

    public static string MakeLocalizationKeyName(string id) => "Database/ItemCaption." + id;

    public float GetInfo(string key, float defaultValue = 0) => m_Info.Get(key, defaultValue);

    public bool HasItemTag(string tag) => tag == EveryItemTag || GetInfo(TagPrefix + tag) > 0;

    protected override void OnCommit()
    {
        KeyFloatContainer.FromString(info, out m_Info);
        // Runs after m_Info is replaced, because it lists that table's keys: "tag.drink" gives
        // "drink".
        AllItemTags = [.. m_Info.AllValueKeys.Where(key => key.StartsWithFast(TagPrefix)).Select(key => key[TagPrefix.Length..])];
    }
}
