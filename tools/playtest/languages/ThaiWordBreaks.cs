using System.Text;
using System.Text.RegularExpressions;

namespace Pellimor.Playtest;

/// <summary>
/// Thai writes no spaces between words, so th.yaml parts them with zero-width spaces, where a line may break. Only the breaks between
/// two Thai letters are the dictionary's to place; one beside a digit, a tag or a space stays where it was written.
/// </summary>
sealed partial class ThaiWordBreaks : IDisposable
{
    public const char Break = '\u200B';

    /// <summary>A glossary term longer than this is a sentence, and parts between its words so that a line can hold it.</summary>
    const int LongestWhole = 20;

    /// <summary>
    /// Words of our texts that the dictionary lacks: short forms of the glossary's names, and loanwords. One with spaces is a run that
    /// the dictionary parts wrongly, given as its words.
    /// </summary>
    static readonly string[] s_OurWords =
    [
        "เพลลิมอร์", "เนินโคม", "ริมนที", "เลียบคลอง", "เจ็ท", "คอมโบ", "มินิเกม", "โปสการ์ด", "ซีชาร์ป", "เติบโต",
        "มี นาย อยู่", "ทำ ทีหลัง", "สี น้ำตาล",
    ];

    readonly ThaiDictionary m_Dictionary;
    readonly string[] m_Parted = [.. s_OurWords.Where(word => word.Contains(' '))];

    /// <param name="glossary">The glossary, whose Thai names and terms are kept whole.</param>
    public ThaiWordBreaks(string glossary)
    {
        var rows = File.ReadLines(glossary).Where(line => line.StartsWith('|')).Select(line => line.Split('|')).ToList();
        int column = Array.IndexOf(rows[0], " th ");
        var terms = rows.Skip(2).SelectMany(row => ThaiRun().Matches(row[column]).Select(run => run.Value.Replace(Break.ToString(), "")))
            .Where(term => term.Length <= LongestWhole);
        m_Dictionary = new ThaiDictionary([.. terms, .. s_OurWords.Where(word => !word.Contains(' '))]);
    }

    /// <summary>The breaks of the repository's glossary.</summary>
    public static ThaiWordBreaks OfGlossary() => new(Path.Join(Resources.Root, "..", "docs", "glossary.md"));

    public void Dispose() => m_Dictionary.Dispose();

    /// <summary>The text with a break between each two words of its Thai runs, and none inside a word.</summary>
    public string Place(string text, ref int removed, ref int added)
    {
        var placed = new StringBuilder();
        int end = 0;
        foreach (Match run in ThaiRun().Matches(text))
        {
            var (letters, written) = Read(run.Value);
            int[] breaks = BreaksIn(letters);
            removed += written.Except(breaks).Count();
            added += breaks.Except(written).Count();

            placed.Append(text, end, run.Index - end);
            for (int i = 0; i < letters.Length; i++)
                placed.Append(breaks.Contains(i) ? Break.ToString() : "").Append(letters[i]);
            end = run.Index + run.Length;
        }

        return placed.Append(text, end, text.Length - end).ToString();
    }

    /// <summary>Each break of the text that falls inside a word, shown as the word with a bar where the break is.</summary>
    public IEnumerable<string> Misplaced(string text)
    {
        foreach (Match run in ThaiRun().Matches(text))
        {
            var (letters, written) = Read(run.Value);
            int[] words = [0, .. BreaksIn(letters), letters.Length];
            foreach (int inside in written.Except(words))
            {
                int start = words.Last(edge => edge < inside), stop = words.First(edge => edge > inside);
                yield return $"{letters[start..inside]}|{letters[inside..stop]}";
            }
        }
    }

    /// <summary>Where a run of Thai letters parts into words, the runs that the dictionary gets wrong given their own parts.</summary>
    int[] BreaksIn(string letters)
    {
        List<int> breaks = [];
        int from = 0;
        for (int at = 0; at < letters.Length; at++)
        {
            string? parted = m_Parted.FirstOrDefault(words => letters.AsSpan(at).StartsWith(words.Replace(" ", ""), StringComparison.Ordinal));
            if (parted == null)
                continue;

            breaks.AddRange(m_Dictionary.BreaksIn(letters[from..at]).Select(index => from + index).Append(at));
            foreach (string word in parted.Split(' '))
                breaks.Add(at += word.Length);
            from = at--;
        }

        breaks.AddRange(m_Dictionary.BreaksIn(letters[from..]).Select(index => from + index));
        return [.. breaks.Where(index => index > 0 && index < letters.Length).Distinct()];
    }

    /// <summary>A run's letters, and where its breaks fall among them.</summary>
    static (string Letters, List<int> Breaks) Read(string run)
    {
        var letters = new StringBuilder();
        List<int> breaks = [];
        foreach (char letter in run)
        {
            if (letter == Break)
                breaks.Add(letters.Length);
            else
                letters.Append(letter);
        }

        return (letters.ToString(), breaks);
    }

    /// <summary>Thai letters, with the breaks between them.</summary>
    [GeneratedRegex(@"\p{IsThai}(?:[\p{IsThai}\u200B]*\p{IsThai})?")]
    private static partial Regex ThaiRun();
}
