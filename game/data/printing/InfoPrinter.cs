using Tobrel.Collections;
using UI;

/// <summary>Fills an info panel's content from a description of what it is about.</summary>
public static class InfoPrinter
{
    /// <summary>What a panel describes.</summary>
    public sealed class ContentSource
    {
        public enum Source
        {
            Item,
            Skill,
        }

        public Source from;
        public SkillData? skillData;
        public KeyFloatContainer? baseStat;
        public int skillLevel;

        public static ContentSource FromCopy(ContentSource source) => (ContentSource)source.MemberwiseClone();
    }

    /// <summary>Prints a content again from the source kept in its user data.</summary>
    public static void RegenerateContent(RichInfoWidget.Content content)
    {
        content.ClearLines();
        if (content.userData is ContentSource source)
        {
            _Generate(source, content);
        }
    }

    /// <summary>Only skills have a panel.</summary>
    public static void _Generate(ContentSource source, RichInfoWidget.Content content)
    {
        if (source.from == ContentSource.Source.Skill)
        {
            SkillInfoPrinter.PrintInfoForSkill(source, content);
        }
    }
}
