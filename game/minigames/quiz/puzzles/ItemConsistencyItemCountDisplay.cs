/// <summary>One line of the counting puzzle's legend: an item, and how many of it the grid holds.</summary>
public sealed class ItemConsistencyItemCountDisplay : Component
{
    internal Image m_Icon = null!;
    internal Label m_Text = null!;
    internal Rgba m_NormalColor;
    internal Rgba m_LowerColor;
    internal Rgba m_HigherColor;

    public void Set(Sprite s, int amount, int standardAmount)
    {
        m_Icon.Sprite = s;
        m_Text.Text = $"x{amount}";
        m_Text.Color = amount > standardAmount ? m_HigherColor : amount < standardAmount ? m_LowerColor : m_NormalColor;
    }
}
