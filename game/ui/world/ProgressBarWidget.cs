/*
 * Copies a ProgressBarWidgetData onto the bar and its icon whenever Redraw is called, writing only
 * what differs from the last draw.
 */
namespace UI;

/// <summary>A bar that changes colour when it is full, with an icon of what is being made.</summary>
public sealed class ProgressBarWidget : Component
{
    internal Image m_BarFgNode = null!;
    internal Rgba m_DoneColor;
    internal Image m_IconNode = null!;

    Rgba m_NotDoneColor;
    Sprite? m_LastIcon;
    float m_LastAlpha;
    bool m_ColorSetOnce;

    internal void Redraw(ProgressBarWidgetData data)
    {
        // The unfinished colour is the one the bar was painted with, so it must be read before the
        // first write below; a later read could pick up m_DoneColor.
        if (!m_ColorSetOnce)
            (m_ColorSetOnce, m_NotDoneColor) = (true, m_BarFgNode.Color);

        if (m_BarFgNode.FillAmount != data.progress)
        {
            m_BarFgNode.FillAmount = data.progress;
            m_BarFgNode.Color = data.progress >= 1 ? m_DoneColor : m_NotDoneColor;
        }

        if (data.icon != m_LastIcon || data.iconAlpha != m_LastAlpha)
        {
            (m_LastIcon, m_LastAlpha) = (data.icon, data.iconAlpha);
            m_IconNode.Color = Rgba.White.WithAlpha(data.iconAlpha);
            m_IconNode.Enabled = data.icon != null;
            m_IconNode.Sprite = data.icon;
        }
    }
}
