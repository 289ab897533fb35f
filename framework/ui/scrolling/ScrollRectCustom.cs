/*
 * Stores requested positions as targets and moves the content towards them in LateUpdate, by a
 * share of the remaining distance. m_LerpMode says which target is live, and a normalised glide
 * takes precedence over an anchored one. While a glide runs, the matching getter reports its
 * target. An m_LerpSpeed of 0 or less turns gliding off.
 */
namespace Tobrel.UI;

/// <summary>A scroll view that glides to a new position instead of jumping.</summary>
public class ScrollRectCustom : ScrollView
{
    const int NoGlide = 0;
    const int GlideAnchored = 1;
    const int GlideNormalized = 2;

    internal float m_LerpSpeed = 10f;

    int m_LerpMode;
    Vec2 m_TargetAnchoredPosition;
    Vec2 m_TargetNormalizedPosition = new(float.PositiveInfinity);
    Vec2 m_OwnNormalizedPosition;
    bool m_LateUpdating;

    /// <summary>
    /// Reporting the target lets a relative step made in mid-glide add to where the content will
    /// end, not to where it is now.
    /// </summary>
    public override float VerticalNormalizedPosition =>
        m_LerpMode == GlideNormalized ? m_TargetNormalizedPosition.Y : base.VerticalNormalizedPosition;

    public override Vec2 GetContentAnchoredPosition() =>
        m_LerpMode == GlideAnchored ? m_TargetAnchoredPosition : base.GetContentAnchoredPosition();

    /// <summary>
    /// Ignored during a normalised glide, whose next step would overwrite the position anyway.
    /// </summary>
    public override void SetContentAnchoredPosition(Vec2 position)
    {
        if (m_LerpSpeed <= 0f)
        {
            base.SetContentAnchoredPosition(position);
        }
        else if (m_LerpMode != GlideNormalized)
        {
            m_TargetAnchoredPosition = position;
            m_LerpMode = GlideAnchored;
        }
    }

    /// <summary>Only the vertical position glides; the horizontal one is set at once.</summary>
    public override void SetNormalizedPosition(float value, int axis)
    {
        // Calls that come from within base.LateUpdate are dropped, so they cannot replace the
        // glide's target. The glide's own steps call the base method and are not stopped here.
        if (m_LerpSpeed > 0f && m_LateUpdating)
        {
            return;
        }

        m_TargetNormalizedPosition[axis] = value;
        if (m_LerpSpeed > 0f && axis == 1)
        {
            // Read from the base, since the override would give the old target if a glide is
            // already running.
            m_OwnNormalizedPosition.Y = base.VerticalNormalizedPosition;
            m_LerpMode = GlideNormalized;
        }
        else
        {
            base.SetNormalizedPosition(value, axis);
        }
    }

    public void SetNormalizedVerticalPosition(float value, bool noLerp)
    {
        if (noLerp)
        {
            // Ends any glide first, or the next LateUpdate would pull the content away again.
            m_LerpMode = NoGlide;
            m_TargetNormalizedPosition.Y = value;
            base.SetNormalizedPosition(value, 1);
        }
        else
        {
            SetNormalizedPosition(value, 1);
        }
    }

    public override void OnPossibleDrag(PointerEvent eventData)
    {
        base.OnPossibleDrag(eventData);
        eventData.UseDragThreshold = true;
    }

    protected override void LateUpdate()
    {
        // At a speed of 10, a frame of 0.02 s gives 0.2, a fifth of the remaining way.
        float share = Helper.UnscaledDeltaTimeWithClamp * m_LerpSpeed;
        if (m_LerpMode == GlideNormalized)
        {
            _GlideNormalized(share);
        }
        else if (m_LerpMode == GlideAnchored)
        {
            _GlideAnchored(share);
        }

        m_LateUpdating = true;
        try
        {
            base.LateUpdate();
        }
        finally
        {
            // Reset even when the base throws, or later requests would be ignored.
            m_LateUpdating = false;
        }
    }

    void _GlideNormalized(float share)
    {
        float target = m_TargetNormalizedPosition.Y;
        // The small constant lets the glide arrive, as a pure share would only shrink. From 0 to 1
        // with a share of 0.2, the first step is 0.2001.
        float step = share * MathF.Abs(target - m_OwnNormalizedPosition.Y) + 0.0001f;
        m_OwnNormalizedPosition.Y = Maths.MoveTowards(m_OwnNormalizedPosition.Y, target, step);
        if (m_OwnNormalizedPosition.Y == target)
        {
            m_LerpMode = NoGlide;
        }

        base.SetNormalizedPosition(m_OwnNormalizedPosition.Y, 1);
    }

    void _GlideAnchored(float share)
    {
        Vec2 position = Content.AnchoredPosition;
        float distance = Vec2.Distance(position, m_TargetAnchoredPosition);
        // A distance of 0 still gives a step of 0.001, so the target is taken directly and the
        // division by distance is never reached.
        float step = share * distance + 0.001f;
        if (distance <= step)
        {
            m_LerpMode = NoGlide;
        }

        base.SetContentAnchoredPosition(
            distance <= step ? m_TargetAnchoredPosition : Vec2.Lerp(position, m_TargetAnchoredPosition, step / distance));
    }
}
