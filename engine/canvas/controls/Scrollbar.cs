namespace Tobrel.Engine;

/// <summary>An upright bar whose handle shows and drags the position of a scroll view; 1 is the top.</summary>
public class Scrollbar : UiControl, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
{
    const float SmallestHandle = 0.1f;

    float m_Value = 1f;
    float m_Size = 1f;
    float m_Grip;

    /// <summary>Raised when the player moves the bar.</summary>
    public event Action<float>? Moved;

    /// <summary>Slides within its parent.</summary>
    public UiTransform Handle { get; set; } = null!;

    float HandleBottom => m_Value * (1f - m_Size);

    /// <param name="size">The part of the content that is in view.</param>
    public void Show(float value, float size)
    {
        m_Value = Math.Clamp(value, 0f, 1f);
        m_Size = Math.Clamp(size, SmallestHandle, 1f);
        Handle.AnchorMin = new Vec2(0f, HandleBottom);
        Handle.AnchorMax = new Vec2(1f, HandleBottom + m_Size);
    }

    /// <summary>A press beside the handle jumps a page toward the pointer.</summary>
    public virtual void OnPointerDown(PointerEvent eventData)
    {
        float offset = Along(eventData.Position) - HandleBottom;
        if (Accepts(eventData) && m_Size < 1f && (offset < 0f || offset > m_Size))
        {
            Moved?.Invoke(Math.Clamp(m_Value + MathF.Sign(offset) * m_Size / (1f - m_Size), 0f, 1f));
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData) => m_Grip = 0f;

    public void OnBeginDrag(PointerEvent eventData) => m_Grip = Math.Clamp(Along(eventData.PressPosition) - HandleBottom, 0f, m_Size);

    public void OnDrag(PointerEvent eventData)
    {
        if (Accepts(eventData) && m_Size < 1f)
        {
            Moved?.Invoke(Math.Clamp((Along(eventData.Position) - m_Grip) / (1f - m_Size), 0f, 1f));
        }
    }

    float Along(Vec2 screenPoint) => ((UiTransform)Handle.Parent!).ScreenToFraction(screenPoint).Y;
}
