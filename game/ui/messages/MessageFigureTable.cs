using System.Text.RegularExpressions;

namespace UI;

/// <summary>
/// Lays a message out as a card: its first line as a lead, the rest as rows, and every figure that follows an icon or a colon in a
/// column of its own on the right. A figure after an icon is named after the icon when its line names nothing.
/// </summary>
public sealed partial class MessageFigureTable : Component
{
    internal Label m_Lead = null!;
    internal Transform m_Rows = null!;
    internal MessageFigureRow m_RowTemplate = null!;
    internal Rgba m_TintedRow;

    /// <summary>Icons as rich text, and beside each, in the same order, the name of what it counts.</summary>
    internal string[] m_Icons = [];
    internal string[] m_IconNames = [];

    readonly List<MessageFigureRow> m_Shown = [];

    protected override void OnCreate() => m_RowTemplate.SceneObject.SetActive(false);

    /// <param name="lead">False when a headline leads the message already; then every line is a row.</param>
    /// <returns>False, with nothing shown, for a message that is one line of words and reads best as it is.</returns>
    public bool Show(string text, bool lead)
    {
        Clear();
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
        string leadText = "";
        if (lead && lines.Count > 0)
        {
            Line first = lines[0];
            leadText = first.Name;
            lines[0] = first with { Name = "" };
            if (first.Figure.Length == 0)
            {
                lines.RemoveAt(0);
            }
        }

        if (lines.Count == 0)
        {
            return false;
        }

        m_Lead.Text = leadText;
        m_Lead.SceneObject.SetActive(leadText.Length > 0);
        foreach (Line line in lines)
        {
            AddRow(line);
        }

        SceneObject.SetActive(true);
        return true;
    }

    public void Clear()
    {
        m_Shown.ForEach(row => row.SceneObject.Destroy());
        m_Shown.Clear();
        SceneObject.SetActive(false);
    }

    void AddRow(Line line)
    {
        MessageFigureRow row = m_RowTemplate.Copy(m_Rows);
        row.SceneObject.SetActive(true);
        row.m_Background.Color = m_Shown.Count % 2 == 0 ? m_TintedRow : Rgba.Clear;
        int known = Array.IndexOf(m_Icons, line.Icon);
        string name = line.Name.Length > 0 || known < 0 ? line.Name : LocalizationService.TransformString(m_IconNames[known]);
        row.m_Icon.Text = line.Icon;
        row.m_Icon.SceneObject.SetActive(line.Icon.Length > 0);
        row.m_Name.Text = name;
        row.m_Figure.Text = line.Figure;
        row.m_Figure.SceneObject.SetActive(line.Figure.Length > 0);
        m_Shown.Add(row);
    }

    static Line Parse(string text)
    {
        if (IconAndFigure().Match(text) is { Success: true } counted)
            return new Line(counted.Groups["name"].Value.Trim(), counted.Groups["icon"].Value, counted.Groups["figure"].Value.Trim());
        if (NameAndFigure().Match(text) is { Success: true } named)
            return new Line(named.Groups["name"].Value, "", named.Groups["figure"].Value);
        return new Line(text, "", "");
    }

    readonly record struct Line(string Name, string Icon, string Figure);

    // An icon at the end of a line, and after it a figure, which may be styled.
    [GeneratedRegex(@"^(?<name>.*?)(?<icon><sprite [^>]*>)\s*(?<figure>(?:<[^>]*>)*[-+]?[\d.,]+[^<]*(?:</[^>]*>)*)$")]
    private static partial Regex IconAndFigure();

    // "Misses: 2", with a colon of any width.
    [GeneratedRegex(@"^(?<name>[^<>]+?)\s*[:：]\s*(?<figure>[-+]?[\d.,]+)$")]
    private static partial Regex NameAndFigure();
}
