/*
 * Builds the report from the ledger's entries, one line widget each with a separator above the
 * total, and opens the dialog once the content is ready.
 */
using Tobrel.UI;

namespace UI;

/// <summary>Shows the week's ledger, and remembers the experience it came to.</summary>
public sealed class ProfitReportDialog : DialogBase
{
    const string Separator = "-------------------------------";

    internal RichInfoWidget m_InfoWidget = null!;
    internal ProfitReportLine m_LineTemplate = null!;
    internal Label m_WeekNumberText = null!;

    /// <summary>
    /// Holds the total entry's experience from the last OpenSession, so read it after that call.
    /// </summary>
    public float TotalExp { get; private set; }

    public void OpenSession()
    {
        var content = new RichInfoWidget.Content();
        int shown = 0;
        foreach (var entry in ProfitReport.GetSummary())
        {
            var line = Helper.InstantiateAndSetActive(m_LineTemplate, Transform);
            line.Set(entry);
            // The total is never tinted and, as && stops before shown++, not counted either; the
            // other lines are tinted at counts 0, 2, 4 and so on.
            line.SetBanded(entry.item != "total" && shown++ % 2 == 0);
            if (entry.item == "total")
            {
                content.AddLine(Separator);
                TotalExp = entry.exp;
            }

            content.AddCustomWidget(line.UiTransform);
        }

        m_InfoWidget.ShowContent(content);
        Open();
    }

    protected override void OnOpen()
    {
        Helper.HideTemplateIfInternal(m_LineTemplate, this);
        InterDayScene.PrintWeekText(m_WeekNumberText, -1, true);
    }

    protected override void OnClose()
    {
    }
}
