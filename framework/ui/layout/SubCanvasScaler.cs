namespace Tobrel.UI;

/// <summary>Scales its node with the width of another rectangle.</summary>
public class SubCanvasScaler : UiComponent
{
    internal UiTransform? m_TargetRect;
    internal Vec2 m_ReferenceSize;
    internal Vec2 m_ScaleWidthRange = new(0.5f, 2f);

    Rect m_LastRect;

    public void Handle()
    {
        if (m_TargetRect != null && m_ReferenceSize.X > 0f)
        {
            float scale = MathF.Max(m_ScaleWidthRange.X, MathF.Min(m_TargetRect.Size.X / m_ReferenceSize.X, m_ScaleWidthRange.Y));
            Transform.LocalScale = Transform.LocalScale with { X = scale, Y = scale };
        }
    }

    /// <summary>Makes the target's present size the one at which the scale is 1.</summary>
    internal void _GetCurrentRefSize() => m_ReferenceSize = m_TargetRect?.Size ?? m_ReferenceSize;

    protected override void Update()
    {
        if (m_TargetRect != null && m_TargetRect.Rect != m_LastRect)
        {
            m_LastRect = m_TargetRect.Rect;
            Handle();
        }
    }
}
