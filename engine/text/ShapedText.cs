using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Tobrel.Engine;

/// <summary>Rich text as a row of glyphs, measured in ems so that one shaping serves every font size and line width.</summary>
internal sealed class ShapedText
{
    public const float PictureEms = 1.15f;

    const char ZeroWidthSpace = '\u200B';

    // Holds the characters on either side on one line, as between those of a name in Chinese, which may otherwise break anywhere.
    const char WordJoiner = '\u2060';
    // Kinsoku: closing brackets, stops, small kana and marks of repetition or length stay with what they follow, and openings with what
    // they lead.
    const string NeverStartsLine = "、。，．！？：；）］｝〕〗〙」』】》〉”’…‥ー〜～・々〻ゝゞヽヾっゃゅょゎぁぃぅぇぉッャュョヮァィゥェォヵヶ゛゜!?,.:;)]}%％";
    const string NeverEndsLine = "（［｛〔〖〘「『【《〈“‘([{";
    const string EndsPhrase = "、。，．！？）］」』】》〉…";

    static readonly HarfBuzzSharp.Buffer s_Buffer = new();

    bool m_HasKana;

    public RichText Source { get; } = new();

    public List<Glyph> Glyphs { get; } = [];

    public void Shape(string source, float fontSize, bool readTags)
    {
        Source.Parse(source, fontSize, readTags);
        Glyphs.Clear();

        string text = Source.Plain;
        m_HasKana = text.Any(IsKana);
        for (int start = 0; start < text.Length;)
        {
            Font? font = FontAt(start, null);
            int end = start + CharactersAt(start);
            if (font == null)
            {
                float advance = text[start] == RichText.Picture ? PictureEms + 0.1f : 0f;
                Glyphs.Add(new Glyph(null, 0, start, advance * Source.Styles[start].Scale, default));
            }
            else
            {
                while (end < text.Length && FontAt(end, font) == font && Source.Styles[end] == Source.Styles[start])
                {
                    end += CharactersAt(end);
                }

                ShapeRun(font, start, end);
            }

            start = end;
        }
    }

    public char CharacterOf(int glyph) => Source.Plain[Glyphs[glyph].Cluster];

    public TextStyle StyleOf(int glyph) => Source.Styles[Glyphs[glyph].Cluster];

    public bool StartsCluster(int glyph) => glyph == 0 || Glyphs[glyph].Cluster != Glyphs[glyph - 1].Cluster;

    public bool IsBlank(int glyph) => CharacterOf(glyph) is ' ' or ZeroWidthSpace or '\u3000';

    public bool CanBreakBefore(int glyph)
    {
        if (glyph == 0 || !StartsCluster(glyph) || IsBlank(glyph))
        {
            return false;
        }

        char before = CharacterOf(glyph - 1);
        char after = CharacterOf(glyph);
        if (before == WordJoiner || after == WordJoiner)
        {
            return false;
        }

        return IsBlank(glyph - 1)
            || ((IsCjk(before) || IsCjk(after)) && !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before));
    }

    /// <summary>
    /// Whether a Japanese phrase may start at the glyph: after a blank or a stop, at an opening, or where hiragana give way to a kanji, a
    /// katakana or a Latin letter, unless they are the polite お or ご of the word that follows. Kana tell Japanese text from Chinese,
    /// whose characters break anywhere alike.
    /// </summary>
    public bool StartsJapanesePhrase(int glyph)
    {
        char before = CharacterOf(glyph - 1);
        char after = CharacterOf(glyph);
        bool afterParticle = IsHiragana(before) && !IsKana(after) && before is not ('お' or 'ご');
        return m_HasKana && (IsBlank(glyph - 1) || EndsPhrase.Contains(before) || NeverEndsLine.Contains(after) || afterParticle);
    }

    public bool IsCjk(int glyph) => IsCjk(CharacterOf(glyph));

    static bool IsKana(char c) => c is >= '\u3041' and <= '\u30FF';

    static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    static bool IsCjk(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    int CharactersAt(int index) => char.IsSurrogatePair(Source.Plain, index) ? 2 : 1;

    /// <summary>The font for a character, or null for one that draws no glyph. A mark stays in the font of its base.</summary>
    Font? FontAt(int index, Font? previous)
    {
        if (Source.Plain[index] is '\n' or ZeroWidthSpace or WordJoiner or RichText.Picture || !Rune.TryGetRuneAt(Source.Plain, index, out Rune rune))
        {
            return null;
        }

        bool isMark = Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;
        return isMark && previous != null ? previous : Fonts.For(rune.Value) ?? Fonts.For('?');
    }

    void ShapeRun(Font font, int start, int end)
    {
        s_Buffer.ClearContents();
        s_Buffer.AddUtf16(Source.Plain.AsSpan(start, end - start));
        s_Buffer.Direction = Direction.LeftToRight;
        s_Buffer.GuessSegmentProperties();
        font.Shape(s_Buffer);

        float ems = font.EmPerUnit * Source.Styles[start].Scale;
        ReadOnlySpan<GlyphInfo> infos = s_Buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> places = s_Buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            var offset = new Vec2(places[i].XOffset, -places[i].YOffset) * ems;
            Glyphs.Add(new Glyph(font, (ushort)infos[i].Codepoint, start + (int)infos[i].Cluster, places[i].XAdvance * ems, offset));
        }
    }

    /// <summary>A glyph; without a font it is a picture or a control character. The cluster is an index into the plain text.</summary>
    public readonly record struct Glyph(Font? Font, ushort Id, int Cluster, float Advance, Vec2 Offset);
}
