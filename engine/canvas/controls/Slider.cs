/*
 * Turns pointer positions into a value and shows it through anchors. A press is handled as a drag,
 * which assigns Value. That setter clamps and redraws through SetValueSilently, then raises
 * ValueChanged only if the stored value changed.
 */
namespace Tobrel.Engine;

/// <summary>A value between two limits, set by pressing or dragging along a track from left to right.</summary>
public sealed class Slider : UiControl, IPointerDownHandler, IPossibleDragHandler, IDragHandler
{
    [Copied] float m_MinValue;
    [Copied] float m_MaxValue = 1f;
    [Copied] float m_Value;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public UiTransform? FillRect { get; set; }

    /// <summary>Anchored at the value within its parent, which is the track.</summary>
    public UiTransform? Handle { get; set; }

    public float MinValue
    {
        get => m_MinValue;
        set
        {
            m_MinValue = value;
            // Assigning the value again pulls it inside the new limit, which can raise
            // ValueChanged.
            Value = m_Value;
        }
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set
        {
            m_MaxValue = value;
            Value = m_Value;
        }
    }

    public float Value
    {
        get => m_Value;
        set
        {
            float previous = m_Value;
            SetValueSilently(value);
            if (m_Value != previous)
            {
                ValueChanged?.Invoke(m_Value);
            }
        }
    }

    /// <summary>
    /// An empty range gives 0 instead of a division by zero.
    /// </summary>
    public float NormalizedValue => m_MaxValue > m_MinValue ? (m_Value - m_MinValue) / (m_MaxValue - m_MinValue) : 0f;

    public void SetValueSilently(float value)
    {
        // The lower limit wins while the limits are crossed: with a minimum of 5 and a maximum
        // still at 1, any number becomes 5.
        m_Value = MathF.Max(m_MinValue, MathF.Min(value, m_MaxValue));
        Show();
    }

    public void OnPointerDown(PointerEvent eventData) => OnDrag(eventData);

    public void OnPossibleDrag(PointerEvent eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEvent eventData)
    {
        if (Accepts(eventData))
        {
            UiTransform track = (Handle ?? FillRect)?.Parent as UiTransform ?? UiTransform;
            // The fraction can lie outside 0 to 1, and the setter clamps the result: 1.2 on a
            // range of 0 to 10 gives 12, stored as 10.
            Value = float.Lerp(m_MinValue, m_MaxValue, track.ScreenToFraction(eventData.Position).X);
        }
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        FillRect?.AnchorMax = FillRect.AnchorMax with { X = NormalizedValue };
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}
