using Tobrel.Collections;
using Tobrel.Database;

/// <summary>A weekend activity or minigame, with the ranks that practice unlocks.</summary>
public sealed class ActionData : DataRow
{
    /// <summary>One rank of an activity.</summary>
    public sealed class Level
    {
        /// <summary>The activity experience needed; never compared for the first rank.</summary>
        public int requireScore;
        public string[]? effect;
        public string[]? globalEffect;

        KeyFloatContainer m_Effect = new();
        KeyFloatContainer m_GlobalEffect = new();

        /// <summary>What the activity itself pays and costs. Keys left out come from the first rank.</summary>
        public KeyFloatContainer Effects => m_Effect;

        /// <summary>What the rank adds to the vendor's stats.</summary>
        public KeyFloatContainer GlobalEffects => m_GlobalEffect;

        internal void Commit(Level first)
        {
            KeyFloatContainer.FromString(effect, out m_Effect);
            if (first != this)
            {
                m_Effect.InheritFrom(first.m_Effect);
            }

            KeyFloatContainer.FromString(globalEffect, out m_GlobalEffect);
        }
    }

    public string? name;
    public string? desc;
    public string[]? info;
    public List<Level> levels = [];

    KeyFloatContainer m_Info = new();

    public string LocalizedName => LocalizationService.Translate(MakeLocalizationKeyName(id), name);
    public string LocalizedDesc => LocalizationService.Translate(MakeLocalizationKeyDesc(id), desc);
    public bool HasHighScore => m_Info.Get("noHighScore") == 0;
    public bool WillSkipPreDialog => m_Info.Get("skipPreDialog") == 1;
    public bool HasLevels => levels.Count > 1;

    public static string MakeLocalizationKeyName(string id) => "Database/ActionCaption." + id;

    public static string MakeLocalizationKeyDesc(string id) => "Database/ActionDesc." + id;

    /// <summary>The rank, from 1, that some experience reaches. At the top rank <paramref name="nextExp"/> is 0.</summary>
    public int LookupLevel(int exp, out int baseExp, out int nextExp)
    {
        int level = Math.Min(1, levels.Count);
        while (level < levels.Count && exp >= levels[level].requireScore)
        {
            level++;
        }

        baseExp = level > 0 ? levels[level - 1].requireScore : 0;
        nextExp = level < levels.Count ? levels[level].requireScore : 0;
        return level;
    }

    /// <summary>
    /// The rank and the way to the next. <paramref name="fraction"/> is a part of a point, for a bar that counts up smoothly.
    /// </summary>
    public ActionLevelProgress LookupActivityLevel(int points, float fraction = 0)
    {
        int level = LookupLevel(points, out int baseExp, out int nextExp);
        return nextExp == 0
            ? new ActionLevelProgress(level, points, baseExp, 0, 1)
            : new ActionLevelProgress(level, points, nextExp, nextExp - points,
                Helper.RemapValueRange(baseExp, nextExp, points + fraction, 0, 1));
    }

    public Level? GetLevelDataForExpPoint(int exp) => levels.ElementAtOrDefault(LookupLevel(exp, out _, out _) - 1);

    protected override void OnCommit()
    {
        KeyFloatContainer.FromString(info, out m_Info);
        levels ??= [];
        foreach (Level level in levels)
        {
            level.Commit(levels[0]);
        }
    }
}
