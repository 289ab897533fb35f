/*
 * Keeps a column of elements under one container, where text lines are copies of a hidden template
 * and other elements are adopted as they are. Both kinds go into one list, so Clear destroys them
 * all, including adopted elements. A dynamic line hands its label to the printer, which writes the
 * real text later.
 */
namespace UI;

/// <summary>A column of text lines made from one template.</summary>
public class TextLineWidget : Component
{
    const float LineMargin = 16f;
    const float BigFontStep = 8f;

    internal ColumnLayout m_Container = null!;
    internal Label m_LineTemplate = null!;

    readonly List<UiTransform> m_Lines = [];

    [Flags]
    public enum Option
    {
        None = 0,
        TopMargin = 1,
        BottomMargin = 2,
        BigFont = 4,
    }

    public void Clear()
    {
        m_Lines.ForEach(line => line.SceneObject.Destroy());
        m_Lines.Clear();
    }

    /// <summary>
    /// Text that was converted before may pass through again, because finished style and digit
    /// colour tags are copied unchanged.
    /// </summary>
    public void AddLine(string? text, Option option = Option.None) => _MakeLine(option).Text = MivoryMarkUp.ParseFormatText(text);

    public void AddDynamicLine(RichInfoWidget.DynamicLinePrinter printer, Option option = Option.None)
    {
        printer.textWidget = _MakeLine(option);
        // Stays visible until the printer's SetText is called.
        printer.textWidget.Text = "?DynamicText?";
    }

    /// <summary>The element is destroyed with the lines.</summary>
    public void AddWidget(UiTransform element)
    {
        element.SetParent(m_Container.Transform);
        m_Lines.Add(element);
    }

    protected override void OnCreate() => m_LineTemplate.SceneObject.SetActive(false);

    Label _MakeLine(Option option)
    {
        Label line = m_LineTemplate.Copy(m_Container.Transform);
        // The template is inactive, so its copy has to be switched on.
        line.SceneObject.SetActive(true);
        line.FontSize += option.HasFlag(Option.BigFont) ? BigFontStep : 0f;
        line.Margin =
            new Edges(0f, option.HasFlag(Option.TopMargin) ? LineMargin : 0f, 0f, option.HasFlag(Option.BottomMargin) ? LineMargin : 0f);
        m_Lines.Add(line.UiTransform);
        return line;
    }
}
