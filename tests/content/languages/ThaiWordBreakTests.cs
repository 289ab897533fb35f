/*
 * Looks for zero-width spaces that fall inside a word, first in the whole Thai language table and
 * then in short examples, where it also checks how they are put right. Each test has its own
 * ThaiWordBreaks, built with the glossary, and disposes of it.
 */
using Pellimor.Playtest;

namespace Pellimor.Tests;

/// <summary>Thai lines break only between words: libthai's dictionary words, and the glossary's names and terms.</summary>
public sealed class ThaiWordBreakTests : IDisposable
{
    const string Z = "\u200B";

    readonly ThaiWordBreaks m_Breaks = ThaiWordBreaks.OfGlossary();

    [Fact]
    public void EveryThaiTextBreaksBetweenWords()
    {
        var faults = from term in LanguageTable.Main.Terms(LocalizationService.LanguageCode.TH)
                     from word in m_Breaks.Misplaced(term.Value ?? "")
                     select $"{term.Key}: {word}";

        Assert.True(!faults.Any(), "These breaks of assets/languages/th.yaml fall inside a word. Run ./playtest.sh thai-breaks:\n"
            + string.Join('\n', faults));
    }

    /// <summary>
    /// Each row gives a text, the words wrongly broken with a bar at the break, and the text after
    /// placing. The third row is already right and must stay unchanged; the last keeps a glossary
    /// name whole and leaves the placeholder and tags alone.
    /// </summary>
    [Theory]
    [InlineData($"อ้าว เห{Z}รอ", "เห|รอ", $"อ้าว เหรอ")]
    [InlineData($"เด็ก{Z}ชา{Z}ยก{Z}ล้า", "ชา|ย,ก|ล้า", $"เด็ก{Z}ชาย{Z}กล้า")]
    [InlineData($"พริม{Z}นั่ง{Z}อยู่", "", $"พริม{Z}นั่ง{Z}อยู่")]
    [InlineData($"ไว้ค่อยทำทีหลัง", "", $"ไว้{Z}ค่อย{Z}ทำ{Z}ทีหลัง")]
    [InlineData($"ระดับ{Z}{{0}} <b>ราชินี{Z}คลอง</b>", "ราชินี|คลอง", $"ระดับ{Z}{{0}} <b>ราชินีคลอง</b>")]
    public void BreaksInsideAWordOrANameAreFoundAndMoved(string text, string misplaced, string placed)
    {
        int removed = 0, added = 0;

        Assert.Equal(misplaced, string.Join(',', m_Breaks.Misplaced(text)));
        Assert.Equal(placed, m_Breaks.Place(text, ref removed, ref added));
        Assert.Empty(m_Breaks.Misplaced(placed));
    }

    public void Dispose() => m_Breaks.Dispose();
}
