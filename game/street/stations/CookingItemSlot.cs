/*
 * Shows one grill place by wrapping a hotbar slot. SetItem hands the item to that slot first and
 * then copies the picture it ended up with, so the two steps can't be swapped; SetProgress drives
 * the fill and the done mark independently of the item.
 */
using Tobrel.UI;

namespace UI;

/// <summary>One place on the grill, with how far its skewer has cooked.</summary>
public sealed class CookingItemSlot : SelectableButton
{
    internal Image m_Bg = null!;
    internal Image m_IconBg = null!;
    internal Image m_ProgressImage = null!;
    internal Image? m_ProgressImage2;
    internal Image m_DoneMark = null!;
    internal ItemStorageWidgetSlot m_HotbarSlot = null!;
    internal Rgba m_OffBgColor;
    internal Rgba m_OnBgColor;

    public void SetItem(ItemInstance item)
    {
        m_HotbarSlot.SetItem(item);
        m_Bg.Color = item.IsEmpty ? m_OffBgColor : m_OnBgColor;
        m_IconBg.Enabled = m_HotbarSlot.ImageNode.Enabled;
        m_IconBg.Sprite = m_HotbarSlot.ImageNode.Sprite;
    }

    public void SetCustomOnClick(Action a) => m_HotbarSlot.SetCustomOnClick(a);

    public void SetProgress(float p)
    {
        m_ProgressImage.FillAmount = p;
        m_ProgressImage2?.FillAmount = p;
        // The mark needs a full 1: at 0.99 it is still hidden.
        m_DoneMark.Enabled = p >= 1f;
    }
}
