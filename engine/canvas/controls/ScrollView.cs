namespace Tobrel.Engine;

/// <summary>Moves a content rectangle behind a viewport by wheel, drag and scroll bar, never past its edges.</summary>
public class ScrollView : UiComponent, IPossibleDragHandler, IBeginDragHandler, IDragHandler, IScrollHandler
{
    [Copied] UiTransform? m_Viewport;

    Vec2 m_DragStart;
    (Vec2 Position, Vec2 Content, Vec2 View) m_Reported;

    /// <summary>Gives the normalised position whenever the content moves or a size changes.</summary>
    public event Action<Vec2>? ValueChanged;

    /// <summary>A child of the viewport.</summary>
    public UiTransform Content { get; set; } = null!;

    /// <summary>The scroll view's own rectangle unless another is given.</summary>
    public UiTransform Viewport
    {
        get => m_Viewport ?? UiTransform;
        set => m_Viewport = value;
    }

    /// <summary>Shown only while there is something to scroll.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>1 is the top.</summary>
    public virtual float VerticalNormalizedPosition
    {
        get => ShownPosition.Y;
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>0 is the left.</summary>
    public virtual float HorizontalNormalizedPosition
    {
        get => ShownPosition.X;
        set => SetNormalizedPosition(value, 0);
    }

    public Vec2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    /// <summary>How much larger than the viewport the content is; negative when it fits.</summary>
    public Vec2 Hidden => Content.Size - Viewport.Size;

    /// <summary>How far the content sticks out at the left and at the bottom.</summary>
    Vec2 Overhang =>
        Content.Pivot * Content.Size - Viewport.Pivot * Viewport.Size - new Vec2(Content.LocalPosition.X, Content.LocalPosition.Y);

    Vec2 ShownPosition => new(Hidden.X > 0f ? Overhang.X / Hidden.X : 0f, Hidden.Y > 0f ? Overhang.Y / Hidden.Y : 1f);

    public virtual Vec2 GetContentAnchoredPosition() => Content.AnchoredPosition;

    public virtual void SetContentAnchoredPosition(Vec2 position) => Content.AnchoredPosition = position;

    /// <param name="axis">0 is horizontal, 1 vertical.</param>
    public virtual void SetNormalizedPosition(float value, int axis)
    {
        Vec2 position = Content.AnchoredPosition;
        position[axis] += Overhang[axis] - value * Hidden[axis];
        Content.AnchoredPosition = Clamp(position);
    }

    public virtual void OnPossibleDrag(PointerEvent eventData)
    {
    }

    public void OnBeginDrag(PointerEvent eventData) =>
        m_DragStart = GetContentAnchoredPosition() - Viewport.ScreenToLocal(eventData.Position);

    public void OnDrag(PointerEvent eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            SetContentAnchoredPosition(Clamp(m_DragStart + Viewport.ScreenToLocal(eventData.Position)));
        }
    }

    public void OnScroll(PointerEvent eventData)
    {
        Vec2 notches = Vertical ? -eventData.Scroll : new Vec2(eventData.Scroll.Y - eventData.Scroll.X, 0f);
        SetContentAnchoredPosition(Clamp(GetContentAnchoredPosition() + notches * WheelStep));
    }

    protected override void OnEnable() => VerticalScrollbar?.Moved += OnScrollbarMoved;

    protected override void OnDisable() => VerticalScrollbar?.Moved -= OnScrollbarMoved;

    protected override void LateUpdate()
    {
        Layout.Flush();
        Vec2 wanted = GetContentAnchoredPosition();
        if (Vec2.DistanceSquared(Clamp(wanted), wanted) > 0.0001f)
        {
            SetContentAnchoredPosition(Clamp(wanted));
        }

        var state = (Content.AnchoredPosition, Content.Size, Viewport.Size);
        if (state != m_Reported)
        {
            m_Reported = state;
            VerticalScrollbar?.SceneObject.SetActive(Hidden.Y > 0.5f);
            VerticalScrollbar?.Show(ShownPosition.Y, Viewport.Size.Y / MathF.Max(Content.Size.Y, 1f));
            ValueChanged?.Invoke(ShownPosition);
        }
    }

    void OnScrollbarMoved(float value) => SetNormalizedPosition(value, 1);

    /// <summary>The nearest position that leaves no gap. Content that fits goes to the top left.</summary>
    Vec2 Clamp(Vec2 position)
    {
        Vec2 current = Content.AnchoredPosition;
        Vec2 overhang = Overhang - (position - current);
        Vec2 allowed = Vec2.Clamp(overhang, new Vec2(0f, MathF.Min(Hidden.Y, 0f)), new Vec2(MathF.Max(Hidden.X, 0f), Hidden.Y));
        position += overhang - allowed;
        return new Vec2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }
}
