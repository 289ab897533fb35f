namespace Pellimor.Content;

/// <summary>
/// Keeps a widget below a stack of another canvas, such as the clock's corner of the HUD, which grows with the HUD size and as its
/// rush and combo panels show. It never rises above the place it was given.
/// </summary>
public sealed class KeptBelow : Component
{
    internal UiTransform m_Above = null!;
    internal float m_Gap = 12f;

    Vec2? m_Rest;

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || self.Parent is not UiTransform parent || !m_Above.IsAlive())
        {
            return;
        }

        m_Rest ??= self.AnchoredPosition;
        float top = Helper.GetRectTransformBounds(self, parent).Max.Y - (self.AnchoredPosition.Y - m_Rest.Value.Y);
        float bottom = m_Above.SceneObject.ActiveInHierarchy ? Helper.GetRectTransformBounds(m_Above, parent).Min.Y - m_Gap : top;
        self.AnchoredPosition = m_Rest.Value with { Y = m_Rest.Value.Y + MathF.Min(bottom - top, 0f) };
    }
}
