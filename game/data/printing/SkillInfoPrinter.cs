/*
 * Turns a skill and its level into the lines of a RichInfoWidget.Content. PrintInfoForSkill
 * chooses between a placeholder, the locked panel and the unlocked one, where name, description
 * and cost come before the stat lines. Those stat lines take their numbers from the skill's level
 * rows and their names and formats from the global StatPrintRule; AppendSkillEffectLine gives a
 * caller these lines alone. No state is kept here, so the order of the AddLine calls is the order
 * on the panel.
 */
using Database;
using Tobrel.Collections;
using UI;

/// <summary>Writes a skill's info panel: what it does now, and what the next level costs and brings.</summary>
public static class SkillInfoPrinter
{
    /// <summary>A skill's level as the language writes it, which may or may not part the word and the number.</summary>
    public static string PrintLevel(int level) => LocalizationService.TransformStringFormattable(":$Screen/SkillDialog.Level$:LV.{0}", level);

    /// <summary>
    /// Sets the value deeper than the stat name above it, which is indented by two spaces.
    /// </summary>
    public const string Indent = "    ";

    public static void PrintInfoForSkill(InfoPrinter.ContentSource source, RichInfoWidget.Content content)
    {
        if (source.skillData is not { } skill)
        {
            content.AddLine("*NULL skill data*");
        }
        else if (skill.IsUnlockedNow)
        {
            _PrintUnlocked(skill, source.skillLevel, content);
            _PrintPassiveSkillAttribute(skill, source.baseStat, source.skillLevel, content, outputSkillVars: null);
        }
        else
        {
            _PrintLocked(skill, content);
        }
    }

    /// <summary>
    /// One line for each visible stat of the skill. The current values are also stored in <paramref name="outputSkillVars"/>.
    /// </summary>
    public static void AppendSkillEffectLine(
        SkillData skill, KeyFloatContainer? baseStat, int level, RichInfoWidget.Content content, KeyFloatContainer? outputSkillVars = null)
    {
        _PrintPassiveSkillAttribute(skill, baseStat, level, content, outputSkillVars);
    }

    /// <summary>The description with its {placeholders} filled from a bag.</summary>
    public static string _PrintSkillDescWithInplaceVariable(SkillData skill, KeyFloatContainer skillVars)
    {
        // The placeholders are filled first and the markup is parsed afterwards, so markup inside
        // a filled-in value is parsed too.
        string text = StringFormatter.Format(skill.LocalizedDesc,
            group => GameHelper.PrintDescWithStringFormatter(group, skillVars, skill.id));
        return MivoryMarkUp.ParseFormatText(text);
    }

    static void _PrintUnlocked(SkillData skill, int level, RichInfoWidget.Content content)
    {
        content.AddLine("#" + skill.LocalizedName, TextLineWidget.Option.BottomMargin);
        // At level 0 the skill is unlocked but has no level to show yet.
        if (level > 0)
        {
            content.AddLine($"<c=green>{PrintLevel(level)}</c>");
        }

        content.AddLine(MivoryMarkUp.ParseFormatText(skill.LocalizedDesc), TextLineWidget.Option.TopMargin);
        content.AddLine("\n");
        // The last level has no row after it, so this heading is left out there.
        if (skill.GetLevelInfo(level + 1) != null)
        {
            string next = LocalizationService.TransformString(":$Screen/SkillDialog.NextUpgrade$:Next Upgrade");
            content.AddLine($"<c=green>{next}{LocalizationService.TransformString(":$Common/Colon$::")}</c>");
        }

        // Tested apart from the heading above; a cost of 0 or less prints no line.
        if (skill.GetNextLevelCost(level) is > 0 and int cost)
        {
            content.AddLine($"{Game.TextSprite.Exp}{cost}");
        }
    }

    static void _PrintLocked(SkillData skill, RichInfoWidget.Content content)
    {
        // The name and description of a locked skill are not given away, only what it requires.
        content.AddLine("#????", TextLineWidget.Option.BottomMargin);
        // The stat requirement is tested first, so a skill with both kinds shows only that one.
        // With neither, the heading stands alone.
        if (skill.IsPrerequisiteByInt)
        {
            string requires = LocalizationService.TransformString(":$Screen/SkillDialog.RequireStat$:Requires");
            content.AddLine($"{requires} {skill.PrerequisiteSkillLevel} {Game.TextSprite.Intelligence}".DecorateStyle("hred2"));
        }
        else if (skill.IsPrerequisiteBySkill)
        {
            string requires = LocalizationService.TransformString(":$Screen/SkillDialog.RequireSkill$:Requires prerequisite skill");
            content.AddLine($"{requires} {PrintLevel(skill.PrerequisiteSkillLevel)}".DecorateStyle("hred2"));
        }
    }

    static void _PrintPassiveSkillAttribute(
        SkillData skill, KeyFloatContainer? baseStat, int level, RichInfoWidget.Content content, KeyFloatContainer? outputSkillVars)
    {
        // Level 0 borrows the row of level 1 for its list of stats, so a skill not yet learned
        // still shows what it would bring. The values are still worked out for level 0.
        if (skill.GetLevelInfo(level == 0 ? 1 : level) is not { } row)
        {
            return;
        }

        foreach (string key in row.EffectLines.AllValueKeys)
        {
            var (current, next, options) = _EvalPassiveSkillValue(skill, baseStat, level, key);
            // Stored before the hidden test, so hidden stats reach the bag as well. The stored
            // value includes the base value where there is one.
            outputSkillVars?.Set(key, current);
            if (!GameRuleDatabase.GetStatRule().IsStatHidden(key))
            {
                content.AddLine(_PrintValueChange(key, current, next, options));
            }
        }
    }

    static string _PrintValueChange(string key, float current, float next, StatPrintRule.Option options)
    {
        GameRuleDatabase.GetStatRule().PrintStatChange(key, current, next, out string name, out string from, out string to, options);
        // Equal values print once, without the arrow, as happens at the last level.
        return $"  {name}\n{Indent}{from}{(next == current ? "" : " > " + to)}";
    }

    /// <summary>A stat that has a base value is shown as a total, any other as a bonus.</summary>
    static (float Current, float Next, StatPrintRule.Option Options) _EvalPassiveSkillValue(
        SkillData skill, KeyFloatContainer? baseStat, int level, string key)
    {
        // A level without a row counts as 0. If level 0 has none and level 1 gives 5, the result
        // is 0 now and 5 next.
        float current = skill.GetLevelInfo(level)?.EffectLines.Get(key) ?? 0;
        // Without a next row the current value is repeated, which tells _PrintValueChange that
        // nothing changes.
        float next = skill.GetLevelInfo(level + 1)?.EffectLines.Get(key) ?? current;
        // With a base of 10 and a skill value of 5 now and 8 next, this gives 15 and 18 as totals;
        // without a base it gives 5 and 8 with a plus sign.
        return baseStat != null && baseStat.TryGet(key, out float baseValue)
            ? (current + baseValue, next + baseValue, StatPrintRule.Option.AbsoluteValue)
            : (current, next, StatPrintRule.Option.IncludePlusSign);
    }
}
