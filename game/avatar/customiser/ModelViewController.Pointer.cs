/*
 * Feeds drags and two-finger pinches into the stores that LateUpdate pays out as events. A drag is
 * measured from the last position seen and keeps the button that began it. A pinch cancels the
 * drag and adds to the zoom store instead.
 */
namespace UI;

public partial class ModelViewController
    : IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    bool m_DragState;
    PointerButton m_DragButton;
    Vec2 m_DragLast;
    /// <summary>
    /// Lets the mouse wheel zoom only while the pointer is over the view.
    /// </summary>
    bool m_PointerIn;
    bool m_PinchState;
    float m_PinchLastDistance;

    public void OnPointerClick(PointerEvent eventData) => eventData.Use();

    public void OnPointerDown(PointerEvent eventData) { }

    public void OnPointerEnter(PointerEvent eventData) => m_PointerIn = true;

    public void OnPointerExit(PointerEvent eventData) => m_PointerIn = false;

    public void OnBeginDrag(PointerEvent eventData)
    {
        // A second button pressed during a drag does not take it over.
        if (m_DragState)
            return;
        (m_DragState, m_DragButton, m_DragLast) = (true, eventData.Button, eventData.Position);
        eventData.Use();
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!m_DragState)
            return;
        var pixels = eventData.Position - m_DragLast;
        // Scaled by the longer side of the display: at 1920 by 1080 with a multiplier of 1, a drag
        // of 192 pixels stores 0.1.
        float perPixel = m_MouseDragMultiplier / Math.Max(Display.Width, Display.Height);
        // The cast relies on PointerButton numbering its buttons as InputFrom does.
        if (pixels != Vec2.Zero)
            _StoreDrag(new Vec2(pixels.X, -pixels.Y) * perPixel, (InputFrom)m_DragButton);
        m_DragLast = eventData.Position;
        eventData.Use();
    }

    public void OnEndDrag(PointerEvent eventData) => m_DragState = false;

    protected override void Update()
    {
        // Any number of touches other than two ends the pinch.
        if (Devices.Touchscreen.ActiveTouches is not [var first, var second])
        {
            m_PinchState = false;
            return;
        }

        float distance = Vec2.Distance(first.Position, second.Position);
        // The first frame of a pinch only records the distance, so the zoom does not jump. After
        // that the change counts relative to the view's diagonal: 50 more on a view of 300 by 400
        // adds 0.1.
        if (m_PinchState)
            m_StoringWheel.Y += MathHelper.SafeDiv(distance - m_PinchLastDistance, this.UiTransform.Size.Length());
        (m_DragState, m_PinchState, m_PinchLastDistance) = (false, true, distance);
    }
}
