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
        m_Exp.Text = GameHelper.PrintStatChange(Game.Currency.Exp, (int)entry.exp, highContrastColor: true);
        m_Money.Text = GameHelper.PrintStatChange(Game.Currency.Money, (int)entry.money, highContrastColor: true);
    }
}
