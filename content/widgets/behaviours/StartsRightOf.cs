namespace Pellimor.Content;

/// <summary>
/// Starts a band that runs along its canvas right of a widget of another canvas, such as the clock of the HUD, however large the HUD
/// size draws that; its right end stays where it was laid out.
/// </summary>
public sealed class StartsRightOf : Component
{
    internal UiTransform m_Left = null!;

    /// <summary>How far past that widget's right edge, in the widget's own units.</summary>
    internal float m_Beyond;

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || self.Parent is not UiTransform parent || !m_Left.IsAlive() || m_Left.Size.X <= 0f)
        {
            return;
        }

        Bounds left = Helper.GetRectTransformBounds(m_Left, parent);
        float scale = left.Size.X / m_Left.Size.X;
        float start = left.Max.X + m_Beyond * scale - Helper.GetRectTransformBounds(parent, parent).Min.X;
        self.OffsetMin = self.OffsetMin with { X = start };
    }
}
