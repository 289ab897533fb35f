/*
 * Copies a minimum or preferred size from m_SourceElement when MeasureLayout runs, one axis per
 * call, and the properties return just that stored copy.
 */
namespace Tobrel.UI;

/// <summary>Takes its preferred size from another layout element, with a cap on the width.</summary>
public class LayoutElementFilter : LayoutElementBehaviour
{
    /// <summary>Which of the source's sizes is taken.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    internal Component? m_SourceElement;
    internal FitMode m_HorizontalFit;
    internal FitMode m_VerticalFit;
    internal float m_MaxPreferredWidth;

    float m_PreferredWidth = NoPreference;
    float m_PreferredHeight = NoPreference;

    public override float preferredWidth => m_PreferredWidth;

    public override float preferredHeight => m_PreferredHeight;

    public override void MeasureLayout(int axis)
    {
        FitMode fit = axis == 0 ? m_HorizontalFit : m_VerticalFit;
        // An unset source, or one that is no ILayoutElement, ends like Unconstrained: null here,
        // NoPreference below.
        ILayoutElement? source = fit == FitMode.Unconstrained ? null : m_SourceElement as ILayoutElement;
        if (axis == 1)
        {
            m_PreferredHeight = (fit == FitMode.MinSize ? source?.MinHeight : source?.PreferredHeight) ?? NoPreference;
            return;
        }

        m_PreferredWidth = (fit == FitMode.MinSize ? source?.MinWidth : source?.PreferredWidth) ?? NoPreference;
        // A cap of 0 or less is no cap. Without a source the -1 must survive, as the clamp would
        // turn it into a real width of 0. With a cap of 300, a source width of 420 becomes 300.
        if (source != null && m_MaxPreferredWidth > 0f)
        {
            m_PreferredWidth = Math.Clamp(m_PreferredWidth, 0f, m_MaxPreferredWidth);
        }
    }
}
