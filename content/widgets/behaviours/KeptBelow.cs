namespace Pellimor.Content;

/// <summary>
/// Keeps a widget below what shows of a stack on another canvas, such as the clock's corner of the HUD, which grows with the HUD size
/// and as its rush and combo panels show. It never rises above the place it was given.
/// </summary>
public sealed class KeptBelow : Component
{
    /// <summary>The parts of the stack; those that are hidden take no room.</summary>
    internal UiTransform[] m_Above = [];

    internal float m_Gap = 12f;

    Vec2? m_Rest;

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || self.Parent is not UiTransform parent)
        {
            return;
        }

        m_Rest ??= self.AnchoredPosition;
        float top = Helper.GetRectTransformBounds(self, parent).Max.Y - (self.AnchoredPosition.Y - m_Rest.Value.Y);
        float bottom = top;
        foreach (UiTransform part in m_Above)
        {
            if (part.IsAlive() && part.SceneObject.ActiveInHierarchy)
            {
                bottom = MathF.Min(bottom, Helper.GetRectTransformBounds(part, parent).Min.Y - m_Gap);
            }
        }

        self.AnchoredPosition = self.AnchoredPosition with { Y = m_Rest.Value.Y + bottom - top };
    }
}
