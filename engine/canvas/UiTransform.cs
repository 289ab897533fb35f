namespace Tobrel.Engine;

/// <summary>A rectangle on a canvas, y up, placed by anchors that are fractions of its parent's rectangle.</summary>
public sealed class UiTransform : Transform
{
    [Copied] Vec2 m_AnchorMin = new(0.5f);
    [Copied] Vec2 m_AnchorMax = new(0.5f);
    [Copied] Vec2 m_Pivot = new(0.5f);
    [Copied] Vec2 m_SizeDelta = new(100f);
    [Copied] Vec2 m_AnchoredPosition;
    [Copied] float m_Depth;

    Vec2 m_AnnouncedSize;

    public Vec2 AnchorMin
    {
        get => m_AnchorMin;
        set => Reshape(ref m_AnchorMin, value);
    }

    public Vec2 AnchorMax
    {
        get => m_AnchorMax;
        set => Reshape(ref m_AnchorMax, value);
    }

    /// <summary>The point of the rectangle that is its position, and about which it turns and scales.</summary>
    public Vec2 Pivot
    {
        get => m_Pivot;
        set => Reshape(ref m_Pivot, value);
    }

    /// <summary>How much larger than the space between its anchors the rectangle is: its size, when they coincide.</summary>
    public Vec2 SizeDelta
    {
        get => m_SizeDelta;
        set => Reshape(ref m_SizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vec2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set => Reshape(ref m_AnchoredPosition, value);
    }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vec2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vec2 OffsetMax
    {
        get => OffsetMin + m_SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vec2 Size => m_SizeDelta + AnchorSpan;

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-m_Pivot * Size, Size);

    public override Vec3 LocalPosition
    {
        get => new(AnchorPoint + m_AnchoredPosition, m_Depth);
        set
        {
            m_Depth = value.Z;
            AnchoredPosition = new Vec2(value.X, value.Y) - AnchorPoint;
            MarkMoved();
        }
    }

    internal UiParts Parts { get; } = new();

    Vec2 AnchorSpan => m_AnchorMin != m_AnchorMax && Parent is UiTransform parent ? parent.Size * (m_AnchorMax - m_AnchorMin) : Vec2.Zero;

    Vec2 AnchorPoint =>
        Parent is UiTransform parent ? parent.Size * (Vec2.Lerp(m_AnchorMin, m_AnchorMax, m_Pivot) - parent.Pivot) : Vec2.Zero;

    public void SetWidth(float width) => SetSize(0, width);

    public void SetHeight(float height) => SetSize(1, height);

    /// <summary>Sets the size on an axis (0 is x, 1 is y), whatever the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        Vec2 delta = m_SizeDelta;
        delta[axis] = size - AnchorSpan[axis];
        SizeDelta = delta;
    }

    public void SetOffsets(Vec2 min, Vec2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * m_Pivot;
    }

    /// <summary>Writes the corners clockwise, starting at the bottom left.</summary>
    public void GetWorldCorners(Span<Vec3> corners)
    {
        Rect rect = Rect;
        corners[0] = TransformPoint(new Vec3(rect.X, rect.Y, 0f));
        corners[1] = TransformPoint(new Vec3(rect.X, rect.YMax, 0f));
        corners[2] = TransformPoint(new Vec3(rect.XMax, rect.YMax, 0f));
        corners[3] = TransformPoint(new Vec3(rect.XMax, rect.Y, 0f));
    }

    public Vec2 ScreenToLocal(Vec2 screenPoint) => Vec2.Transform(screenPoint, WorldToLocal);

    /// <summary>A point of the screen as fractions of the rectangle, from its bottom left.</summary>
    public Vec2 ScreenToFraction(Vec2 screenPoint) => ScreenToLocal(screenPoint) / Vec2.Max(Size, new Vec2(0.001f)) + m_Pivot;

    public bool ContainsScreenPoint(Vec2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    protected override void OnEnable()
    {
        m_AnnouncedSize = Size;
        Layout.MarkDirty(this);
    }

    protected override void OnDisable() => Layout.MarkDirty(this);

    protected override void OnParentChanged() => AnnounceSize();

    protected override void OnChildrenChanged()
    {
        if (Parts.LayoutGroup != null)
        {
            Layout.MarkDirty(this);
        }
    }

    void Reshape(ref Vec2 setting, Vec2 value)
    {
        if (setting != value)
        {
            setting = value;
            MarkMoved();
            AnnounceSize();
        }
    }

    void AnnounceSize()
    {
        if (!IsActiveAndEnabled || Size == m_AnnouncedSize)
        {
            return;
        }

        m_AnnouncedSize = Size;
        Layout.MarkDirty(this);
        for (int i = 0; i < SceneObject.Components.Count; i++)
        {
            (SceneObject.Components[i] as UiComponent)?.NotifyRectChanged();
        }

        foreach (Transform child in ChildList)
        {
            (child as UiTransform)?.AnnounceSize();
        }
    }
}
