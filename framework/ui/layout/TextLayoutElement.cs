namespace Tobrel.UI;

/// <summary>Asks for the size of a text, plus a border.</summary>
public class TextLayoutElement : LayoutElementBehaviour
{
    /// <summary>Whether the text counts with the size that it asks for or the size that it has.</summary>
    public enum Mode
    {
        LayoutSize,
        RectSize,
    }

    internal Mode m_HorizontalMode;
    internal Mode m_VerticalMode;
    internal Vec2 m_SizeAddition;
    internal Label? m_Text;

    public override float minWidth => m_Text?.MinWidth ?? NoPreference;

    public override float minHeight => m_Text?.MinHeight ?? NoPreference;

    public override float preferredWidth =>
        (m_HorizontalMode == Mode.RectSize ? m_Text?.UiTransform.Size.X : m_Text?.PreferredWidth) + m_SizeAddition.X ?? NoPreference;

    public override float preferredHeight =>
        (m_VerticalMode == Mode.RectSize ? m_Text?.UiTransform.Size.Y : m_Text?.PreferredHeight) + m_SizeAddition.Y ?? NoPreference;
}
