/*
 * Runs a timeline between 0 and 1 and writes its value to the scroll view each LateUpdate. A
 * countdown holds the timeline still at the ends, and when a run is done the next one starts the
 * other way. ResetScroll restarts this cycle and asks for a new layout of the content, which
 * LateUpdate passes on.
 */
namespace Tobrel.UI;

/// <summary>Scrolls content that is too long to its end and back by itself, resting at each end.</summary>
public class AutoScrollArea : Component
{
    /// <summary>The direction in which the content moves.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    internal Axis m_ScrollAxis;
    internal float m_ScrollTime = 5f;
    internal float m_EndPause = 3f;
    internal ScrollView? m_ContentScroll;

    UiTransform? m_MaskContent;
    Timeline m_MaskMoveTimeline;
    float m_MaskStopDelayTimer;
    bool m_LayoutDirty;

    protected UiTransform? m_MaskView { get; private set; }

    /// <summary>Goes back to the start. From either end (0 or 1) it rests there first.</summary>
    public void ResetScroll(float normalizedProgress)
    {
        if (normalizedProgress is 0f or 1f)
        {
            m_MaskStopDelayTimer = m_EndPause;
            m_MaskMoveTimeline.Start(0f, 1f, m_ScrollTime);
        }
        else
        {
            // Stays at 0 throughout; once it is done, LateUpdate sets the rest and starts the run
            // from 0 to 1.
            m_MaskMoveTimeline.Start(0f, 0f, 0f);
        }

        m_LayoutDirty = true;
    }

    protected override void OnCreate()
    {
        m_MaskView = m_ContentScroll?.UiTransform;
        m_MaskContent = m_ContentScroll?.Content;
        m_MaskMoveTimeline = default;
    }

    protected override void LateUpdate()
    {
        if (m_ContentScroll == null)
        {
            return;
        }

        if (m_LayoutDirty && m_MaskContent != null)
        {
            m_LayoutDirty = false;
            Layout.MarkDirty(m_MaskContent);
        }

        Helper.StepCountdownTimer(ref m_MaskStopDelayTimer, Time.UnscaledDelta);
        // A delta of 0 freezes the run while the rest lasts.
        m_MaskMoveTimeline.Update(m_MaskStopDelayTimer <= 0f ? Time.UnscaledDelta : 0f);
        if (m_MaskStopDelayTimer <= 0f && m_MaskMoveTimeline.IsDone)
        {
            // The end just reached is where the next run begins: a value of 1 gives a run from 1
            // to 0.
            float from = m_MaskMoveTimeline.CurrentValue < 0.5f ? 0f : 1f;
            m_MaskStopDelayTimer = m_EndPause;
            m_MaskMoveTimeline.Start(from, 1f - from, m_ScrollTime);
        }

        float progress = m_MaskMoveTimeline.CurrentValue;
        // A vertical position of 1 is the top, so progress is flipped to begin there. The cast
        // needs Horizontal to stay 0 and Vertical 1, the axis numbers of the scroll view.
        m_ContentScroll.SetNormalizedPosition(m_ScrollAxis == Axis.Vertical ? 1f - progress : progress, (int)m_ScrollAxis);
    }
}
