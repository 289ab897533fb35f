namespace Tobrel.Engine;

/// <summary>Sizes given by hand, which win over those of a label, an image or a group. A negative size leaves theirs in force.</summary>
public sealed class LayoutElement : UiComponent, ILayoutElement
{
    [Copied] float m_MinWidth = -1f;
    [Copied] float m_PreferredWidth = -1f;
    [Copied] float m_FlexibleWidth = -1f;
    [Copied] float m_MinHeight = -1f;
    [Copied] float m_PreferredHeight = -1f;
    [Copied] float m_FlexibleHeight = -1f;
    [Copied] bool m_IgnoreLayout;

    public float MinWidth
    {
        get => m_MinWidth;
        set => SetLayoutValue(ref m_MinWidth, value);
    }

    public float PreferredWidth
    {
        get => m_PreferredWidth;
        set => SetLayoutValue(ref m_PreferredWidth, value);
    }

    public float FlexibleWidth
    {
        get => m_FlexibleWidth;
        set => SetLayoutValue(ref m_FlexibleWidth, value);
    }

    public float MinHeight
    {
        get => m_MinHeight;
        set => SetLayoutValue(ref m_MinHeight, value);
    }

    public float PreferredHeight
    {
        get => m_PreferredHeight;
        set => SetLayoutValue(ref m_PreferredHeight, value);
    }

    public float FlexibleHeight
    {
        get => m_FlexibleHeight;
        set => SetLayoutValue(ref m_FlexibleHeight, value);
    }

    /// <summary>Keeps the parent's group from placing this rectangle.</summary>
    public bool IgnoreLayout
    {
        get => m_IgnoreLayout;
        set => SetLayoutValue(ref m_IgnoreLayout, value);
    }

    public int LayoutPriority => 1;

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();
}
