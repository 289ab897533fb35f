using Database;

namespace UI;

/// <summary>One line of the profit report: an item or a topic, with its money and experience.</summary>
public sealed class ProfitReportLine : Component
{
    internal Label m_Topic = null!;
    internal Label m_Money = null!;
    internal Label m_Exp = null!;
    internal Image m_Icon = null!;
    internal Label? m_ItemName;

    /// <summary>Where the currencies' icons stand, apart from the figures, so that they line up however wide a figure is.</summary>
    internal Label? m_MoneyIcon;
    internal Label? m_ExpIcon;

    /// <summary>The line's background, which every other line tints so that an eye can follow a row across.</summary>
    internal Box? m_Band;
    internal Rgba m_BandColor;

    public void SetBanded(bool banded) => m_Band?.Color = banded ? m_BandColor : Rgba.Clear;

    public void Set(ProfitReport.Entry entry)
    {
        m_Icon.SceneObject.SetActive(entry.isItem);
        m_Topic.Enabled = !entry.isItem;
        if (entry.isItem)
        {
            var item = GameDatabase.GetItemData(entry.item);
            m_Icon.Sprite = item?.IconSprite;
            m_ItemName?.Text = item?.LocalizedName ?? "";
        }
        else
        {
            m_Topic.Text = LocalizationService.TransformString(entry.item switch
            {
                "expense" => ":$Screen/ProfitReport.Topic.OtherExpense$:Other Expense",
                "source" => ":$Screen/ProfitReport.Topic.ItemSourcing$:Item Sourcing",
                "total" => ":$Screen/ProfitReport.Topic.Total$:Total",
                _ => entry.item,
            });
        }

        m_Exp.Enabled = entry.exp > 0;
        m_ExpIcon?.Enabled = m_Exp.Enabled;
        Show(Game.Currency.Exp, (int)entry.exp, m_Exp, m_ExpIcon);
        Show(Game.Currency.Money, (int)entry.money, m_Money, m_MoneyIcon);
    }

    static void Show(Game.Currency currency, int value, Label figure, Label? icon)
    {
        var (picture, change) = GameHelper.PrintStatChangeParts(currency, value, highContrastColor: true);
        figure.Text = icon == null ? $"{picture} {change}" : change;
        icon?.Text = picture;
    }
}
