/*
 * Holds the language tables against the terms that GameTerms gathers, and fails with the offending
 * entries and advice on how to mend them. Most tests use Terms, which keeps one term for each key;
 * EachKeyHasOneEnglishText looks at the repeats and so justifies that. Whether a translation is up
 * to date is judged from a record file of keys and fingerprints, not from the translation itself.
 */
using System.Text.RegularExpressions;

namespace Pellimor.Tests;

/// <summary>Every language has every term, made from today's English and with its placeholders and markup.</summary>
public sealed partial class TranslationTests() : GameDataTest(database: null)
{
    const string RecordPath = "tests/content/languages/translated-from.txt";

    public static TheoryData<string> Languages => [.. LanguageTable.Main.Codes];

    /// <summary>
    /// False sorts before true, so uses with a text come first and DistinctBy keeps one of those; a
    /// key stays empty only if it is written without a text everywhere.
    /// </summary>
    static IEnumerable<Term> Terms => GameTerms.Gather().OrderBy(term => term.Written == "").DistinctBy(term => term.Key);

    [Fact]
    public void EachKeyHasOneEnglishText()
    {
        // One of each pair of key and text is left, so a key used three times with the same text
        // passes, and a group of two or more means differing texts.
        var clashes = GameTerms.Gather().Where(term => term.Written != "").DistinctBy(term => (term.Key, term.Written))
            .GroupBy(term => term.Key).Where(uses => uses.Count() > 1).SelectMany(uses => uses);

        AssertNone(clashes, "One key is used for different texts. Give each its own:");
        AssertNone(Terms.Where(term => term.English == ""), "Write a text after these keys, or add them to en-US.yaml:");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoTermIsMissingOrOrphaned(string code)
    {
        var table = LanguageTable.Main;

        // The default language is exempt because the text beside the key serves when its table has
        // no entry. The check for orphans below does include it.
        AssertNone(
            Terms.Where(term => code != LanguageTable.DefaultCode && table.Find(term.Key, code) == null),
            $"Add these lines to assets/languages/{code}.yaml and translate them:");
        AssertNone(
            table.Terms(code).Keys.Except(Terms.Select(term => term.Key)),
            $"Nothing uses these terms. Remove them from assets/languages/{code}.yaml:");
    }

    [Fact]
    public void NoTranslationIsStale()
    {
        string[] record = [.. File.ReadLines(Path.Join(Resources.Root, "..", RecordPath)).Where(line => line is not ("" or ['#', ..]))];
        static string LineOf(Term term) => $"{term.Key} {term.Fingerprint}";

        // A changed English text gives a new fingerprint, so its new line is reported here and its
        // old one by the next check, until the record is updated.
        AssertNone(
            Terms.ExceptBy(record, LineOf).Select(term => $"{LineOf(term)}\n    {term}"),
            "The English of these terms is new or has changed (a new story line also moves the keys after it). Bring every language "
            + $"up to date, then put each \"key fingerprint\" line into {RecordPath}, in place of the key's old one:");
        AssertNone(record.Except(Terms.Select(LineOf)), $"Remove these lines from {RecordPath}:");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PlaceholdersAndMarkupAreKept(string code)
    {
        // Compares with the text beside the key, not with en-US.yaml, so that table is held to the
        // same marks. A missing translation is left to NoTermIsMissingOrOrphaned.
        AssertNone(
            from term in Terms
            let text = LanguageTable.Main.Find(term.Key, code)
            where text != null && term.Written != "" && !KeepsMarks(text, term.Written)
            select $"{term}\n    became: {text}",
            $"Placeholders or markup differ from the English in assets/languages/{code}.yaml:");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachSpeakerKeepsOneName_AndNarrationHasNone(string code)
    {
        var lines = (from term in Terms
                     let text = LanguageTable.Main.Find(term.Key, code)
                     where term.IsStory && text != null
                     select (term.Key, English: SpeakerOf(term.English), Name: SpeakerOf(text))).ToList();
        // The commonest translation of each English name is taken as the right one: with A in nine
        // lines and B in one, the line with B is reported. Narration must have no name, however
        // many lines have one.
        var names = lines.GroupBy(line => line.English, line => line.Name)
            .ToDictionary(uses => uses.Key, uses => uses.Key == "" ? "" : uses.CountBy(name => name).MaxBy(name => name.Value).Key);

        AssertNone(
            lines.Where(line => line.Name != names[line.English]).Select(line => $"{line.Key}: '{line.Name}' for '{names[line.English]}'"),
            $"These lines of assets/languages/{code}.yaml would show the wrong name plate:");
    }

    [Fact]
    public void ThaiCanWrap()
    {
        AssertNone(
            LanguageTable.Main.Terms(LocalizationService.LanguageCode.TH).Where(term => LongThaiRun().IsMatch(term.Value ?? "")),
            "Put zero-width spaces (\\u200B) between the words of these terms in assets/languages/th.yaml:");
    }

    static void AssertNone<T>(IEnumerable<T> faults, string advice)
    {
        string list = string.Join('\n', faults);
        Assert.True(list == "", $"{advice}\n{list}");
    }

    /// <summary>
    /// A line that does not match gives an empty string, which stands for narration.
    /// </summary>
    static string SpeakerOf(string line) => Speaker().Match(line).Groups[1].Value;

    // A number sign may be dropped but not added, since it starts a header.
    static bool KeepsMarks(string text, string english) =>
        MarksOf(text).SequenceEqual(MarksOf(english)) && text.Count('#') <= english.Count('#');

    /// <summary>
    /// Sorted, so a translation may move its marks around but not lose, add or alter one: "{0} of
    /// {1}" may become "{1}: {0}".
    /// </summary>
    static IEnumerable<string> MarksOf(string text) => Mark().Matches(text).Select(mark => mark.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Whole placeholders and tags are tried before single brackets, so a bracket is a mark by
    /// itself only when it has no partner.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]*>|====|[{}<>*]")]
    private static partial Regex Mark();

    /// <summary>
    /// A name is at most 19 characters before a colon and a space, or before a full-width colon;
    /// "10:30" names nobody, as no space follows.
    /// </summary>
    [GeneratedRegex("^([^:：]{1,19})(?:: |：)")]
    private static partial Regex Speaker();

    /// <summary>
    /// A zero-width space is not in the Thai block, so it ends a run; 25 Thai characters without a
    /// break count as too long to wrap.
    /// </summary>
    [GeneratedRegex(@"\p{IsThai}{25}")]
    private static partial Regex LongThaiRun();
}
