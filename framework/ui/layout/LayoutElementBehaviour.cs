/*
 * Answers the layout's questions with -1 for sizes, so a subclass overrides just the public
 * virtual properties it has a wish for. The explicit ILayoutElement members forward to those
 * properties and so pick up the overrides. Enabling, disabling or moving the component to another
 * parent marks the layout dirty.
 */
namespace Tobrel.UI;

/// <summary>The base of components that tell the layout a size. Left as it is, it has no wishes.</summary>
public class LayoutElementBehaviour : UiComponent, ILayoutElement
{
    /// <summary>
    /// Negative, so that it cannot be confused with a wish for a real size of 0.
    /// </summary>
    protected const float NoPreference = -1f;

    internal int m_LayoutPriority = 2;

    public virtual float minWidth => NoPreference;

    public virtual float preferredWidth => NoPreference;

    public virtual float flexibleWidth => NoPreference;

    public virtual float minHeight => NoPreference;

    public virtual float preferredHeight => NoPreference;

    public virtual float flexibleHeight => NoPreference;

    public virtual int layoutPriority => m_LayoutPriority;

    float ILayoutElement.MinWidth => minWidth;

    float ILayoutElement.PreferredWidth => preferredWidth;

    float ILayoutElement.FlexibleWidth => flexibleWidth;

    float ILayoutElement.MinHeight => minHeight;

    float ILayoutElement.PreferredHeight => preferredHeight;

    float ILayoutElement.FlexibleHeight => flexibleHeight;

    int ILayoutElement.LayoutPriority => layoutPriority;

    protected UiTransform m_Rect => UiTransform;

    /// <inheritdoc/>
    public virtual void MeasureLayout(int axis)
    {
    }

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected override void OnParentChanged() => MarkLayoutDirty();
}
