/*
 * Keeps a background node the size of the scrolled content and shifts it by a share of the
 * scrolled distance, once OnEnable has matched its pivot and anchors to the content's.
 */
namespace Tobrel.UI;

/// <summary>A background that follows a scroll view's content more slowly.</summary>
public class ScrollRectParallax : Component
{
    internal ScrollView? m_ScrollRect;
    internal UiTransform? m_TargetImageNode;
    internal float m_VerticalParallax = 0.2f;

    protected override void OnEnable()
    {
        if (m_ScrollRect?.Content is { } content && m_TargetImageNode != null)
        {
            m_TargetImageNode.Pivot = content.Pivot;
            m_TargetImageNode.AnchorMin = content.AnchorMin;
            m_TargetImageNode.AnchorMax = content.AnchorMax;
        }
    }

    protected override void Update()
    {
        if (m_ScrollRect?.Content is { } content && m_TargetImageNode != null)
        {
            // A normalized position of 1 means nothing is scrolled. With 500 hidden and a position
            // of 0.25, 375 is scrolled, and 0.2 of that, 75, comes off Y.
            float scrolled = MathF.Max(m_ScrollRect.Hidden.Y, 0f) * (1f - Math.Clamp(m_ScrollRect.VerticalNormalizedPosition, 0f, 1f));
            m_TargetImageNode.SizeDelta = content.SizeDelta;
            m_TargetImageNode.AnchoredPosition = content.AnchoredPosition - new Vec2(0f, m_VerticalParallax * scrolled);
        }
    }
}
