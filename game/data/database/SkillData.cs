/*
 * Turns the texts of a skill row into values that can be compared and summed. OnCommit splits the
 * requirement into an id and a number, then has each level parse its effect lines. IsUnlockedNow
 * compares that number with the player's state at the moment of reading, so its answer can change
 * while the row stays the same. Levels count from 1, and level 0 has no row.
 */
using Tobrel.Collections;
using Tobrel.Database;

/// <summary>A skill that is bought, level by level, with experience.</summary>
public sealed class SkillData : DataRow
{
    /// <summary>One level. Only the level reached applies, so its effects are totals.</summary>
    public sealed class Level
    {
        public int exp;
        public string[]? effect;

        public KeyFloatContainer EffectLines { get; private set; } = new();

        internal void Commit()
        {
            KeyFloatContainer.FromString(effect, out KeyFloatContainer lines);
            // Locked because EffectLines hands this same table to its readers; a change by one
            // would alter the skill for the others.
            lines.readOnly = true;
            EffectLines = lines;
        }
    }

    public string? name;
    public string? desc;

    /// <summary>"stat.int, N", "week, N" or "skillId, N"; empty for none.</summary>
    public string? requires;
    public List<Level>? levels;

    Sprite? m_IconCache;
    bool m_IconTried;

    public Game.Currency PrerequisiteStat { get; private set; }
    public string? PrerequisiteSkillId { get; private set; }
    public int PrerequisiteSkillLevel { get; private set; }

    public string LocalizedName => LocalizationService.Translate(MakeLocalizationKeyName(id), name);
    public string LocalizedDesc => LocalizationService.Translate(MakeLocalizationKeyDesc(id), desc);
    public int MaxLevel => levels?.Count ?? 0;
    public bool HasPrerequisite => !string.IsNullOrEmpty(PrerequisiteSkillId);
    public bool IsPrerequisiteByInt => PrerequisiteStat == Game.Currency.Intelligence;
    public bool IsPrerequisiteByWeek => PrerequisiteSkillId == "week";
    /// <summary>
    /// Also true when the row requires nothing, so check HasPrerequisite first.
    /// </summary>
    public bool IsPrerequisiteBySkill => !IsPrerequisiteByInt && !IsPrerequisiteByWeek;
    /// <summary>
    /// With "week, 3" this turns true once the week number is 3. The first test also keeps a null
    /// id from reaching the skill lookup.
    /// </summary>
    public bool IsUnlockedNow => !HasPrerequisite || _PrerequisiteProgress() >= PrerequisiteSkillLevel;

    public Sprite? Icon
    {
        get
        {
            if (!m_IconTried)
            {
                m_IconTried = true;
                m_IconCache = Resources.Load<Sprite>("SkillIcon/" + id);
            }

            return m_IconCache;
        }
    }

    public static string MakeLocalizationKeyName(string id) => "Database/SkillCaption." + id;

    public static string MakeLocalizationKeyDesc(string id) => "Database/SkillDesc." + id;

    /// <summary>The row of a level counted from 1, or null.</summary>
    public Level? GetLevelInfo(int level) => levels?.ElementAtOrDefault(level - 1);

    /// <summary>0 when there is no next level.</summary>
    public int GetNextLevelCost(int current) => GetLevelInfo(current + 1)?.exp ?? 0;

    public void AddToStatAtLevel(int level, KeyFloatContainer stat)
    {
        // The level's table is merged into the caller's, not the other way round. At level 0 the
        // effects passed are null.
        stat.CombineWith(GetLevelInfo(level)?.EffectLines, KeyValueContainerBase.StringOperation.Overwrite);
    }

    protected override void OnCommit()
    {
        if (!string.IsNullOrEmpty(requires))
        {
            // Parts after the second are ignored; fewer than two stop the commit with an
            // exception.
            if (Helper.SplitString(requires, ',') is not [var what, var amount, ..])
            {
                throw new FormatException($"requires '{requires}' needs an id, a comma and a number");
            }

            // Kept for "stat.int" and "week" too, since HasPrerequisite looks only at this id.
            PrerequisiteSkillId = what;
            // A number that cannot be parsed counts as 1.
            PrerequisiteSkillLevel = Helper.ParseIntOrDefault(amount, 1);
            PrerequisiteStat = what == "stat.int" ? Game.Currency.Intelligence : Game.Currency.None;
        }

        levels?.ForEach(level => level.Commit());
    }

    int _PrerequisiteProgress()
    {
        if (IsPrerequisiteBySkill)
        {
            // A skill never learned reads as level 0.
            return PlayerData.ProfileKey.GetSkillLevel(PrerequisiteSkillId!);
        }

        return IsPrerequisiteByInt ? GameController.Intelligence : GameController.WeekNumber;
    }
}
