namespace Tobrel.Engine;

/// <summary>Places and sizes the active children of its rectangle.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutElement
{
    [Copied] Edges m_Padding;
    [Copied] float m_Spacing;
    [Copied] Align m_Align = Align.Center;

    LayoutSize m_Width;
    LayoutSize m_Height;

    public Edges Padding
    {
        get => m_Padding;
        set => SetLayoutValue(ref m_Padding, value);
    }

    public float Spacing
    {
        get => m_Spacing;
        set => SetLayoutValue(ref m_Spacing, value);
    }

    /// <summary>Where the children go when they do not fill the rectangle.</summary>
    public Align Align
    {
        get => m_Align;
        set => SetLayoutValue(ref m_Align, value);
    }

    public float MinWidth => m_Width.Min;

    public float PreferredWidth => m_Width.Preferred;

    public float FlexibleWidth => m_Width.Flexible;

    public float MinHeight => m_Height.Min;

    public float PreferredHeight => m_Height.Preferred;

    public float FlexibleHeight => m_Height.Flexible;

    public int LayoutPriority => 0;

    /// <summary>The children that take part in the layout under way.</summary>
    protected List<UiTransform> Items { get; } = [];

    public void MeasureLayout(int axis)
    {
        if (axis == 0)
        {
            CollectItems();
        }

        LayoutSize inner = MeasureItems(axis);
        float padding = m_Padding.Size[axis];
        (axis == 0 ? ref m_Width : ref m_Height) = new LayoutSize(inner.Min + padding, inner.Preferred + padding, inner.Flexible);
    }

    internal void Arrange(int axis) => ArrangeItems(axis, UiTransform.Size[axis] - m_Padding.Size[axis]);

    protected abstract LayoutSize MeasureItems(int axis);

    /// <param name="room">The size inside the padding.</param>
    protected abstract void ArrangeItems(int axis, float room);

    /// <summary>How much of the spare room goes before the children, counted from the left or from the top.</summary>
    protected float Lead(int axis, float spare) => spare * (axis == 0 ? m_Align.Point().X : 1f - m_Align.Point().Y);

    /// <summary>Puts a child at a distance from the left or the top of the room.</summary>
    protected void Place(UiTransform item, int axis, float start, float size)
    {
        item.AnchorMin = item.AnchorMax = Vec2.UnitY;
        item.SetSize(axis, size);
        Vec2 position = item.AnchoredPosition;
        position[axis] = axis == 0 ? m_Padding.Left + start + size * item.Pivot.X : -(m_Padding.Top + start + size * (1f - item.Pivot.Y));
        item.AnchoredPosition = position;
    }

    protected override void OnEnable()
    {
        UiTransform.Parts.LayoutGroup = this;
        MarkLayoutDirty();
    }

    protected override void OnDisable()
    {
        UiTransform.Parts.LayoutGroup = null;
        MarkLayoutDirty();
    }

    void CollectItems()
    {
        Items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i] is UiTransform { SceneObject.ActiveSelf: true } child
                && child.SceneObject.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                Items.Add(child);
            }
        }
    }
}
