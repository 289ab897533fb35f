/*
 * Builds the list of terms to translate from three places: keys written inline in the C# sources,
 * rows of the game database, and the lines and options of the story. Gather adds the language
 * list's key by hand, with an empty text because its English stands in en-US.yaml. GameDatabase
 * must be loaded before the call, since most database rows come from there.
 */
using System.Text.RegularExpressions;
using Database;
using Tobrel.VN;

namespace Pellimor.Tests;

/// <summary>Gathers every text that the game shows, from the source, the loaded database and the story.</summary>
static partial class GameTerms
{
    static readonly string[] s_SourceFolders = ["framework", "game", "content"];

    /// <summary>A key that is written in several places comes once for each.</summary>
    public static List<Term> Gather() => [new("LanguageList", "", "en-US.yaml"), .. InSource(), .. InDatabase(), .. InStory()];

    /// <summary>
    /// Comment lines and literal joins are removed first, so a text split over lines matches as
    /// one: ":$A.B$:One " + "two" becomes ":$A.B$:One two". A join is kept where the next literal
    /// starts a key of its own. Both \n and \\n in the source end up as a line break.
    /// </summary>
    static IEnumerable<Term> InSource() =>
        from folder in s_SourceFolders
        from path in Directory.EnumerateFiles(Path.Join(Resources.Root, "..", folder), "*.cs", SearchOption.AllDirectories)
        let code = CommentOrSeam().Replace(File.ReadAllText(path), "")
        from match in InlineKey().Matches(code).Concat(TranslateCall().Matches(code))
        let text = Regex.Unescape(match.Groups["text"].Value).Replace("\\n", "\n").Trim()
        select new Term(match.Groups["key"].Value, text, Path.GetFileName(path));

    static IEnumerable<Term> InDatabase()
    {
        string database = Resources.Require<TextAsset>("Database").Text;
        // The stat names are read straight from the YAML text, while the other rows come from
        // GameDatabase.
        var rules = GameHelper.YamlFormatter.Deserialize<GameRuleDatabase.TextStructure>(database)!;
        (string Key, string? Text)[] texts =
        [
            .. GameDatabase.AllItems.Select(row => (ItemData.MakeLocalizationKeyName(row.id), row.name)),
            .. GameDatabase.AllActions.Select(row => (ActionData.MakeLocalizationKeyName(row.id), row.name)),
            .. GameDatabase.AllActions.Select(row => (ActionData.MakeLocalizationKeyDesc(row.id), row.desc)),
            .. GameDatabase.AllSkills.Select(row => (SkillData.MakeLocalizationKeyName(row.id), row.name)),
            .. GameDatabase.AllSkills.Select(row => (SkillData.MakeLocalizationKeyDesc(row.id), row.desc)),
            .. GameDatabase.AllBlessings.Select(row => (BlessingData.MakeLocalizationKeyName(row.id), row.name)),
            .. GameDatabase.AllBlessings.Select(row => (BlessingData.MakeLocalizationKeyDesc(row.id), row.desc)),
            .. GameDatabase.AllTasks.Select(row => (row.TranslationKey, row.text)),
            .. GameDatabase.AllUnlocks.Select(row => ($"Unlocks/Unlock.{row.id}.Name", row.name)),
            .. GameDatabase.AllUnlocks.Select(row => ($"Unlocks/Unlock.{row.id}.Desc", row.desc)),
            .. rules.statPrintRules!.Select(rule => (ActorStatRule.MakeLocalizationKeyName(rule.Key), rule.Value.displayName)),
        ];
        // A row without text makes no term, so an item with no description asks for no
        // translation.
        return texts.Where(row => !string.IsNullOrEmpty(row.Text)).Select(row => new Term(row.Key, row.Text!, "Database.yaml"));
    }

    static IEnumerable<Term> InStory()
    {
        var commands = VNData.Parse(Resources.Require<TextAsset>("Story"))!.Sections.SelectMany(section => section.commands);
        foreach (var command in commands.Where(command => command.cmd is "TXT" or "PUSH"))
        {
            string text = command.args[1];
            // Called for its effect on text, which loses its control part, so that translators see
            // only the words; the returned control is not needed here.
            VNSystem.ExtractControlFromTextCommand(ref text);
            yield return new Term(command.args[2], text, "Story.yaml");
        }
    }

    /// <summary>A comment line, or the join of two string literals.</summary>
    [GeneratedRegex("""^\s*//.*$|"\s*\+\s*"(?!:\$)""", RegexOptions.Multiline)]
    private static partial Regex CommentOrSeam();

    /// <summary>
    /// The text part steps over escaped characters, so a \" inside the literal does not end it.
    /// </summary>
    [GeneratedRegex("""
        ":\$(?<key>[\w/.-]+)\$:(?<text>(?:[^"\\]|\\.)*)"
        """)]
    private static partial Regex InlineKey();

    /// <summary>
    /// Matches only when both arguments are plain literals and the bracket closes right after the
    /// second; a call with an interpolated text or a third argument is passed over.
    /// </summary>
    [GeneratedRegex("""\bTranslate\(\s*"(?<key>[\w/.-]+)",\s*"(?<text>(?:[^"\\]|\\.)*)"\)""")]
    private static partial Regex TranslateCall();
}
