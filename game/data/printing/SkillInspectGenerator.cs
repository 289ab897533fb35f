/*
 * Wraps the lines of SkillInfoPrinter as content for the info popup. Both static entry points
 * write their arguments into the one shared instance: PrintSkillInspect generates from it at once,
 * while ShowSkillInspect hands it to the popup controller. Generate reads the fields when it runs,
 * so a newer request replaces what a waiting popup would have shown.
 */
using Tobrel.Collections;
using Tobrel.UI.SV2;
using UI;

/// <summary>Makes a skill's info content, at once or when the delayed popup asks for it.</summary>
public sealed class SkillInspectGenerator : RichInfoWidget.IContentGenerator
{
    const float PopupDelaySec = 0.3f;

    public static readonly SkillInspectGenerator instance = new();

    KeyFloatContainer? m_BaseStat;
    SkillData? m_SkillData;
    int m_Level;
    bool m_IsReselect;
    SelectableV2? m_Source;

    public static RichInfoWidget.Content? PrintSkillInspect(KeyFloatContainer? baseStat, SkillData? skill, int level)
    {
        if (baseStat == null || skill == null)
        {
            return null;
        }

        (instance.m_BaseStat, instance.m_SkillData, instance.m_Level) = (baseStat, skill, level);
        return instance.Generate();
    }

    /// <summary>
    /// A null skill is let through here, unlike in PrintSkillInspect, and ends as the printer's
    /// placeholder line.
    /// </summary>
    public static void ShowSkillInspect(KeyFloatContainer? baseStat, SkillData? skill, int level, bool reselect, SelectableV2? source)
    {
        (instance.m_BaseStat, instance.m_SkillData, instance.m_Level) = (baseStat, skill, level);
        (instance.m_IsReselect, instance.m_Source) = (reselect, source);
        // A reselect refreshes without the wait.
        PopupRichInfoController.ShowDelayed(instance, reselect ? 0 : PopupDelaySec);
    }

    /// <summary>Null when the widget that asked is no longer selected.</summary>
    public RichInfoWidget.Content? Generate()
    {
        // The selection may have moved on during the delay. Without a living source there is
        // nothing to compare, and the content is made anyway.
        if (m_Source.IsAlive() && m_Source != SelectableV2.currentSelected)
        {
            return null;
        }

        var source = new InfoPrinter.ContentSource
        {
            from = InfoPrinter.ContentSource.Source.Skill,
            skillData = m_SkillData,
            baseStat = m_BaseStat,
            skillLevel = m_Level,
        };
        var content = new RichInfoWidget.Content { source = m_SkillData, userData = source };
        SkillInfoPrinter.PrintInfoForSkill(source, content);
        content.SetInfoFlag(RichInfoWidget.Content.InfoFlag.BackupScroll, m_IsReselect);
        return content;
    }
}
