namespace Pellimor.Content;

/// <summary>Sits on a scroll view's content and keeps the view no taller than that.</summary>
public sealed class ShrinkingScroll : UiComponent
{
    internal LayoutElement m_View = null!;
    internal float m_MaxHeight;

    protected override void OnRectChanged() => m_View.MinHeight = m_View.PreferredHeight = MathF.Min(UiTransform.Size.Y, m_MaxHeight);
}
