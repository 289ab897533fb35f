namespace Pellimor.Content;

/// <summary>
/// Shrinks as a whole while it is wider than its canvas, as a full hotbar is on a narrow screen with the large HUD, or than the
/// widget it lies in, or than the room right of where it starts, so that nothing of it is cut off at the sides.
/// </summary>
public sealed class FitsAcross : Component
{
    internal float m_Margin = 8f;

    /// <summary>What it must fit in; the canvas when none is given.</summary>
    internal UiTransform? m_Within;

    /// <summary>For one that stands on its left edge, beside something else: it fits between that edge and the right side.</summary>
    internal bool m_FromItsLeftEdge;

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || (m_Within ?? self.Root) is not UiTransform canvas)
        {
            return;
        }

        float room = canvas.Size.X - 2f * m_Margin;
        if (m_FromItsLeftEdge)
        {
            room = Helper.GetRectTransformBounds(canvas, canvas).Max.X - m_Margin - Helper.GetRectTransformBounds(self, canvas).Min.X;
        }

        float scale = self.Size.X > room && room > 0f ? room / self.Size.X : 1f;
        if (MathF.Abs(self.LocalScale.X - scale) > 1e-4f)
        {
            self.LocalScale = new Vec3(scale, scale, 1f);
        }
    }
}
