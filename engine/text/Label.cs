namespace Tobrel.Engine;

/// <summary>Rich text on a canvas: style, color, size, b, i and sprite tags. It wraps, and shrinks when it would not fit.</summary>
public sealed class Label : Graphic, ILayoutElement
{
    [Copied] string m_Text = "";
    [Copied] float m_FontSize = 22f;
    [Copied] float m_LineSpacing = 1f;
    [Copied] Edges m_Margin;
    [Copied] bool m_Wrap = true;

    readonly TextBlock m_Block = new();

    public Label()
    {
        CatchesPointer = false;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => m_Text;
        set => SetLayoutValue(ref m_Text, value ?? "");
    }

    public float FontSize
    {
        get => m_FontSize;
        set => SetLayoutValue(ref m_FontSize, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => m_LineSpacing;
        set => SetLayoutValue(ref m_LineSpacing, value);
    }

    public Edges Margin
    {
        get => m_Margin;
        set => SetLayoutValue(ref m_Margin, value);
    }

    public bool Wrap
    {
        get => m_Wrap;
        set => SetLayoutValue(ref m_Wrap, value);
    }

    public Align Align { get; set; } = Align.Center;

    /// <summary>How far the text may shrink to fit its rectangle; 1 keeps its size.</summary>
    public float MinScale { get; set; } = 0.6f;

    /// <summary>Off for text that the player typed.</summary>
    public bool ReadsTags { get; set; } = true;

    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; }

    /// <summary>Only this many characters are drawn, in the places that they have in the whole text.</summary>
    public int VisibleCount { get; set; } = int.MaxValue;

    /// <summary>The number of characters without the tags.</summary>
    public int CharacterCount => Shaped.CharacterCount;

    /// <summary>The text as it lies in the rectangle, inside the margins.</summary>
    public TextBlock Arranged
    {
        get
        {
            TextBlock block = Shaped;
            block.Arrange(new TextFrame(UiTransform.Size - m_Margin.Size, Align, m_Wrap, MinScale, m_LineSpacing));
            return block;
        }
    }

    public float MinWidth => 0f;

    public float PreferredWidth => MathF.Ceiling(Shaped.Measure(float.PositiveInfinity, m_LineSpacing).X) + m_Margin.Size.X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight
    {
        get
        {
            float width = m_Wrap ? UiTransform.Size.X - m_Margin.Size.X : float.PositiveInfinity;
            return MathF.Ceiling(Shaped.Measure(width, m_LineSpacing).Y) + m_Margin.Size.Y;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    TextBlock Shaped
    {
        get
        {
            m_Block.SetText(m_Text, m_FontSize, ReadsTags);
            return m_Block;
        }
    }
}
