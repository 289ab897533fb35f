namespace Tobrel.Engine;

/// <summary>Shaped text broken into lines inside a box. Its space has the origin at the top left and y down.</summary>
public sealed partial class TextBlock
{
    const float LineEms = 1.25f;

    /// <summary>In characters: how far a Japanese line break may move back to the start of a phrase, such as a long katakana word.</summary>
    const int LongestPhrase = 8;

    /// <summary>In characters, with the stop: a CJK paragraph's last line is no shorter, where the line above can spare them.</summary>
    const int ShortestCjkLine = 4;

    // Puts the middle of a capital letter on the middle of the line.
    const float BaselineEms = 0.975f;

    readonly ShapedText m_Shaped = new();
    readonly List<Line> m_Lines = [];
    readonly List<Line> m_MeasuredLines = [];

    (string Text, float Size, bool Tags, bool Chinese) m_ShapedFor;
    (float Width, float Spacing)? m_MeasuredFor;
    Vec2 m_Measured;
    TextFrame? m_Frame;
    float m_Top;

    /// <summary>The characters that are shown: tags do not count, a picture counts as one.</summary>
    public int CharacterCount => m_Shaped.Source.Plain.Length;

    public string PlainText => m_Shaped.Source.Plain;

    public int LineCount => m_Lines.Count;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedSize { get; private set; }

    /// <summary>True when the text is larger than its box even at the smallest size allowed.</summary>
    public bool Overflows { get; private set; }

    public void SetText(string text, float fontSize, bool readTags = true)
    {
        var wanted = (text, fontSize, readTags, Fonts.PrefersChinese);
        if (wanted != m_ShapedFor)
        {
            m_ShapedFor = wanted;
            m_Shaped.Shape(text, fontSize, readTags);
            m_MeasuredFor = null;
            m_Frame = null;
        }
    }

    /// <summary>The room that the text needs at its full size when lines wrap at the given width.</summary>
    public Vec2 Measure(float width = float.PositiveInfinity, float lineSpacing = 1f)
    {
        if (m_MeasuredFor != (width, lineSpacing))
        {
            m_MeasuredFor = (width, lineSpacing);
            m_Measured = Break(m_MeasuredLines, m_ShapedFor.Size, width, lineSpacing, out _);
        }

        return m_Measured;
    }

    /// <summary>Breaks the lines for drawing, at the largest size that fits the frame.</summary>
    public void Arrange(in TextFrame frame)
    {
        if (m_Frame == frame)
        {
            return;
        }

        m_Frame = frame;
        m_BuiltCount = -1;
        float smallest = m_ShapedFor.Size * frame.MinScale;
        for (FittedSize = m_ShapedFor.Size; ; FittedSize = MathF.Max(smallest, MathF.Floor(FittedSize * 0.96f * 2f) / 2f))
        {
            Vec2 used = Break(m_Lines, FittedSize, frame.Wrap ? frame.Size.X : float.PositiveInfinity, frame.LineSpacing, out bool cutWord);

            // The air above and below the letters may stick out.
            Overflows = used.X > frame.Size.X + 0.5f || used.Y - FittedSize * 0.25f > frame.Size.Y;
            if (!(Overflows || cutWord) || FittedSize <= smallest)
            {
                m_Top = (frame.Size.Y - used.Y) * (1f - frame.Align.Point().Y);
                return;
            }
        }
    }

    /// <summary>How far from the frame's left edge a character of the first line starts.</summary>
    public float XOf(int character)
    {
        float x = m_Lines.Count > 0 ? LeftOf(m_Lines[0]) : 0f;
        for (int i = 0; i < m_Shaped.Glyphs.Count && m_Shaped.Glyphs[i].Cluster < character; i++)
        {
            x += m_Shaped.Glyphs[i].Advance * FittedSize;
        }

        return x;
    }

    float LeftOf(in Line line) => m_Frame is { } frame ? (frame.Size.X - line.Width) * frame.Align.Point().X : 0f;

    Vec2 Break(List<Line> lines, float size, float width, float spacing, out bool cutWord)
    {
        lines.Clear();
        cutWord = false;
        Vec2 used = Vec2.Zero;
        int count = m_Shaped.Glyphs.Count;
        for (int start = 0; start < count || lines.Count == 0;)
        {
            float widthEms = (width + 0.01f) / size;
            int end = FindLineEnd(start, widthEms, ref cutWord);
            end = EndBeforeLoneWord(start, end, widthEms);
            int shownEnd = ShownEnd(start, end);
            float ems = 0f;
            float scale = shownEnd > start ? 0f : 1f;
            for (int i = start; i < shownEnd; i++)
            {
                ems += m_Shaped.Glyphs[i].Advance;
                scale = MathF.Max(scale, m_Shaped.StyleOf(i).Scale);
            }

            used.Y += lines.Count > 0 ? (spacing - 1f) * LineEms * size : 0f;
            lines.Add(new Line(start, shownEnd, ems * size, used.Y + BaselineEms * scale * size));
            used = new Vec2(MathF.Max(used.X, ems * size), used.Y + LineEms * scale * size);
            start = end;
        }

        return used;
    }

    /// <summary>
    /// Where a wrapped line should end so that its paragraph does not end in one word alone, nor in CJK text in a character or two: words
    /// move down from the line to the last one while they fit there.
    /// </summary>
    int EndBeforeLoneWord(int start, int end, float widthEms)
    {
        bool cut = false;
        int next = EndsParagraph(end) ? end : FindLineEnd(end, widthEms, ref cut);
        if (!EndsParagraph(next))
        {
            return end;
        }

        int last = ShownEnd(end, next);
        while (IsLone(end, last))
        {
            int moved = end - 1;
            while (moved > start && !m_Shaped.CanBreakBefore(moved))
            {
                moved--;
            }

            float ems = 0f;
            for (int i = moved; i < last; i++)
            {
                ems += m_Shaped.Glyphs[i].Advance;
            }

            if (moved == start || ems > widthEms)
            {
                break;
            }

            end = moved;
        }

        return end;
    }

    bool IsLone(int start, int end) =>
        start < end && (!Enumerable.Range(start + 1, end - start - 1).Any(m_Shaped.CanBreakBefore) || (m_Shaped.IsCjk(start) && end - start < ShortestCjkLine));

    /// <summary>
    /// In Japanese a line may break between any two characters, but a reader stumbles over a word cut in two: the break moves back to the
    /// start of the phrase, when that is near.
    /// </summary>
    int PhraseStartBefore(int start, int end)
    {
        for (int i = end; i > start && i >= end - LongestPhrase; i--)
        {
            if (m_Shaped.CanBreakBefore(i) && m_Shaped.StartsJapanesePhrase(i))
            {
                return i;
            }
        }

        return end;
    }

    bool EndsParagraph(int end) => end >= m_Shaped.Glyphs.Count || m_Shaped.CharacterOf(end - 1) == '\n';

    /// <summary>The end of a line without the blanks and the line feed that it ends in.</summary>
    int ShownEnd(int start, int end)
    {
        while (end > start && (m_Shaped.IsBlank(end - 1) || m_Shaped.CharacterOf(end - 1) == '\n'))
        {
            end--;
        }

        return end;
    }

    int FindLineEnd(int start, float widthEms, ref bool cutWord)
    {
        float x = 0f;
        int lastBreak = start;
        int lastCluster = start;
        for (int i = start; i < m_Shaped.Glyphs.Count; i++)
        {
            if (m_Shaped.CharacterOf(i) == '\n')
            {
                return i + 1;
            }

            lastBreak = m_Shaped.CanBreakBefore(i) ? i : lastBreak;
            lastCluster = m_Shaped.StartsCluster(i) ? i : lastCluster;
            x += m_Shaped.Glyphs[i].Advance;
            if (x > widthEms && !m_Shaped.IsBlank(i) && lastCluster > start)
            {
                cutWord |= lastBreak == start;
                return lastBreak > start ? PhraseStartBefore(start, lastBreak) : lastCluster;
            }
        }

        return m_Shaped.Glyphs.Count;
    }

    /// <summary>The characters of each line, as it is drawn.</summary>
    internal IEnumerable<string> LineTexts => m_Lines.Select(line => PlainText[ClusterAt(line.Start)..ClusterAt(line.End)]);

    int ClusterAt(int glyph) => glyph < m_Shaped.Glyphs.Count ? m_Shaped.Glyphs[glyph].Cluster : PlainText.Length;

    readonly record struct Line(int Start, int End, float Width, float Baseline);
}
