/*
 * Moves a ScrollView by pixels, pages or fractions, and follows the selection by centring the
 * newly selected widget. Work that depends on sizes waits in a routine until the end of the frame;
 * a single slot, m_EndFrameJobRunning, holds the queued position or item job, while following a
 * selection uses its own routine. Update watches the content's height to refresh the scroll clues,
 * runs the fade and counts down the first frames, in which positions are set without a glide.
 */
using System.Collections;
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>Keeps the selected widget of a scroll view in sight, shows where more lies, and fades the content in.</summary>
public class ScrollRectHelper : Component
{
    const int NoJob = 0;
    const int SetPositionJob = 1;
    const int FocusItemJob = 2;
    const int InitialFocusFrames = 3;
    const float FadeInTime = 0.1f;

    internal bool m_AutoScrollToActive = true;
    internal UiTransform? m_ScrollClueTop;
    internal UiTransform? m_ScrollClueBottom;
    internal float m_ShowScrollCluePixelMargin = 48f;
    internal ScrollView? m_ScrollRect;
    internal CanvasGroup? m_SelfControlledCanvasGroup;

    /// <summary>
    /// Any value but NoJob makes _TryQueueJob refuse, so each way out of a job must set it back.
    /// </summary>
    int m_EndFrameJobRunning;
    float m_EndFrameVerticalSet;
    UiTransform? m_EndFrameFocus;
    float m_LastMonitoredContentSize;
    int m_InitialFocusFrameCountdown;
    Timeline m_FadeCanvasGroup;

    public event Action? onContentSizeChanged;

    /// <summary>Hands a turn of the wheel to the scroll view; true when that moved it.</summary>
    public bool TryScrollRelay(PointerEvent eventData)
    {
        if (m_ScrollRect == null)
        {
            return false;
        }

        Vec2 before = m_ScrollRect.GetContentAnchoredPosition();
        m_ScrollRect.OnScroll(eventData);
        // A gliding view reports its target here, so this is true at once although the content has
        // yet to move.
        return !V3.IsNearlyEqual(before, m_ScrollRect.GetContentAnchoredPosition(), 0.01f);
    }

    public float GetScrollPosition() => m_ScrollRect?.VerticalNormalizedPosition ?? 0f;

    public bool HasRoomToScroll() => GetScrollablePixel(out _) > 0f;

    /// <summary>
    /// Returns the height hidden outside the view; both results are 0 without a scroll view.
    /// </summary>
    public float GetScrollablePixel(out float pageHeight)
    {
        pageHeight = m_ScrollRect?.Viewport.Size.Y ?? 0f;
        return m_ScrollRect?.Hidden.Y ?? 0f;
    }

    /// <summary>
    /// A delta of 0.25 moves by a quarter of the hidden height, and a positive one goes up.
    /// </summary>
    public float ScrollByContentSize(float contentDelta) => ScrollRectBy(GetScrollablePixel(out _) * contentDelta);

    /// <summary>
    /// A delta of 1 moves by one full view height.
    /// </summary>
    public float ScrollByViewSize(float viewSizeDelta)
    {
        GetScrollablePixel(out float pageHeight);
        return ScrollRectBy(pageHeight * viewSizeDelta);
    }

    /// <returns>The change of the normalised position.</returns>
    public float ScrollRectBy(float pixelAmount)
    {
        float scrollable = GetScrollablePixel(out _);
        // Nothing is hidden, so there is nowhere to go, and the division below would be by zero.
        if (scrollable <= 0f)
        {
            return 0f;
        }

        float before = GetScrollPosition();
        // With 800 pixels hidden and a position of 0.5, 200 pixels lead to 0.75 and a result of
        // 0.25; 600 pixels stop at 1 and give 0.5.
        float after = Math.Clamp(before + pixelAmount / scrollable, 0f, 1f);
        if (after != before)
        {
            SetScrollPosition(after);
        }

        return after - before;
    }

    public void SetScrollPosition(float scrollPos, bool noLerp = false)
    {
        // Only ScrollRectCustom has a glide to skip; for other views noLerp makes no difference.
        if (noLerp && m_ScrollRect is ScrollRectCustom gliding)
        {
            gliding.SetNormalizedVerticalPosition(scrollPos, true);
        }
        else
        {
            m_ScrollRect?.VerticalNormalizedPosition = scrollPos;
        }
    }

    public void SetScrollPositionDelayed(float scrollPos, bool noLerp = false)
    {
        // When the queue refuses, the position is set at once; a job already waiting still runs
        // later and has the last word.
        if (_TryQueueJob(SetPositionJob))
        {
            m_EndFrameVerticalSet = scrollPos;
        }
        else
        {
            SetScrollPosition(scrollPos, noLerp);
        }
    }

    /// <summary>
    /// Centres the child at the end of the frame. The request is dropped when a job is already
    /// waiting or the object is inactive.
    /// </summary>
    public void SetScrollPositionToItem(UiTransform childRt)
    {
        if (!_IsInContent(childRt))
        {
            Log.Error("SetScrollPositionToItem is not in scrollrect content node", this);
        }
        else if (_TryQueueJob(FocusItemJob))
        {
            m_EndFrameFocus = childRt;
        }
    }

    /// <summary>Where the child's pivot lies, measured from the content's top right corner.</summary>
    public Vec2 GetContentRelativePosition(UiTransform childRt)
    {
        UiTransform content = m_ScrollRect!.Content;
        Bounds bounds = Helper.GetRectTransformBounds(childRt, content);
        Vec3 point = Vec3.Lerp(bounds.Min, bounds.Max, new Vec3(Vec2.Clamp(childRt.Pivot, Vec2.Zero, Vec2.One), 0f));
        // The bounds are measured from the content's pivot, so the corner's offset is taken off.
        // For content of 400 by 1000 with pivot (0.5, 1) the corner is at (200, 0), and rows
        // further down have a more negative Y.
        return new Vec2(point.X, point.Y) - (Vec2.One - content.Pivot) * content.Size;
    }

    /// <summary>The position that puts the child in the middle of the view.</summary>
    public float GetContentRequiredScrollPos(UiTransform childRt)
    {
        float halfView = m_ScrollRect!.Viewport.Size.Y / 2f;
        // With a view of 400 and content of 1000, a Y of -200 gives 1 (top), -800 gives 0 (bottom)
        // and -500 gives 0.5.
        return Helper.RemapValueRange(-halfView, halfView - m_ScrollRect.Content.Size.Y, GetContentRelativePosition(childRt).Y, 1f, 0f);
    }

    protected override void OnCreate()
    {
        m_ScrollRect ??= SceneObject.GetInChildren<ScrollView>();
        m_ScrollRect?.ValueChanged += _UpdateScrollClue;
    }

    protected override void OnEnable()
    {
        SelectableV2.onNewObjectSelected += _OnNewObjectSelected;
        m_InitialFocusFrameCountdown = InitialFocusFrames;
        // A group is added only when none was assigned and the content has none. One already on
        // the content is left alone, and then there is no fade.
        if (m_SelfControlledCanvasGroup == null && m_ScrollRect?.Content.SceneObject is { } content && content.Get<CanvasGroup>() == null)
        {
            m_SelfControlledCanvasGroup = content.Add<CanvasGroup>();
        }

        if (m_SelfControlledCanvasGroup != null)
        {
            m_SelfControlledCanvasGroup.Alpha = 0f;
            m_FadeCanvasGroup.Start(FadeInTime);
        }
    }

    protected override void OnDisable()
    {
        SelectableV2.onNewObjectSelected -= _OnNewObjectSelected;

        // The job's routine dies with the object; left marked as running, it would refuse every later request.
        m_EndFrameJobRunning = NoJob;
    }

    protected override void Update()
    {
        // Polled, so that content which grows or shrinks without being scrolled still refreshes
        // the clues.
        if (m_ScrollRect != null && m_ScrollRect.Content.Size.Y != m_LastMonitoredContentSize)
        {
            _UpdateScrollClue(m_ScrollRect.NormalizedPosition);
        }

        if (m_FadeCanvasGroup.Update(Helper.UnscaledDeltaTimeWithClamp))
        {
            m_SelfControlledCanvasGroup?.Alpha = m_FadeCanvasGroup.Progress;
        }

        Helper.StepCountdownFrame(ref m_InitialFocusFrameCountdown);
    }

    // Centring a row that the pointer chose would slide another under the pointer, and so on to the end of the list.
    static bool _IsPointedAt(SelectableV2 widget) =>
        Pointer.GraphicAt(Devices.Mouse.Position) is { } graphic && graphic.Transform.IsInside(widget.Transform);

    bool _IsInContent(Transform node) => m_ScrollRect != null && node.IsChildNodeOf(m_ScrollRect.Content);

    void _UpdateScrollClue(Vec2 value)
    {
        m_LastMonitoredContentSize = m_ScrollRect!.Content.Size.Y;
        // Scrolling raises this too, since ValueChanged also leads here; a listener cannot take it
        // as proof of a new size.
        onContentSizeChanged?.Invoke();
        if (m_ScrollClueTop != null && m_ScrollClueBottom != null)
        {
            float scrollable = GetScrollablePixel(out _);
            // With 480 pixels hidden and a margin of 48, the top clue shows below 0.9 and the
            // bottom one above 0.1. Testing scrollable first keeps the division from meeting 0.
            m_ScrollClueTop.SceneObject.SetActive(scrollable > 0f && value.Y < 1f - m_ShowScrollCluePixelMargin / scrollable);
            m_ScrollClueBottom.SceneObject.SetActive(scrollable > 0f && value.Y > m_ShowScrollCluePixelMargin / scrollable);
        }
    }

    void _OnNewObjectSelected(SelectableV2? widget)
    {
        if (!m_AutoScrollToActive || widget == null || !SceneObject.ActiveInHierarchy || !_IsInContent(widget.Transform))
        {
            return;
        }

        // Key moves are followed at any time; other selections only in the first frames after
        // enabling, and only if the pointer is not on the widget.
        if (SelectableV2.lastMoveMethod == SelectableV2.MoveMethod.UiMove || (m_InitialFocusFrameCountdown > 0 && !_IsPointedAt(widget)))
        {
            StartRoutine(_FollowSelection(widget));
        }
    }

    IEnumerator _FollowSelection(SelectableV2 widget)
    {
        yield return Wait.EndOfFrame;
        // The widget may have been destroyed during the wait.
        if (widget.IsAlive())
        {
            SetScrollPosition(GetContentRequiredScrollPos(widget.UiTransform), m_InitialFocusFrameCountdown > 0);
            // Adds a frame to the window that Update counts down, so each follow prolongs it.
            m_InitialFocusFrameCountdown++;
        }
    }

    bool _TryQueueJob(int job)
    {
        if (m_EndFrameJobRunning != NoJob || !SceneObject.ActiveInHierarchy || m_ScrollRect == null)
        {
            return false;
        }

        // The caller fills in the job's position or item after this returns, which works because
        // the routine reads them only after its wait.
        m_EndFrameJobRunning = job;
        StartRoutine(_RunEndFrameJob());
        return true;
    }

    IEnumerator _RunEndFrameJob()
    {
        yield return Wait.EndOfFrame;
        if (m_EndFrameJobRunning == FocusItemJob && m_EndFrameFocus.IsAlive())
        {
            // Worked out now rather than at the request, so it uses the sizes at the end of the
            // frame.
            m_EndFrameVerticalSet = GetContentRequiredScrollPos(m_EndFrameFocus!);
            SetScrollPosition(m_EndFrameVerticalSet);
        }
        else if (m_EndFrameJobRunning == SetPositionJob)
        {
            SetScrollPosition(m_EndFrameVerticalSet);
        }

        Layout.RebuildNow(m_ScrollRect!.UiTransform);
        // Freed last, so requests made while the job moves the view or rebuilds the layout are
        // refused.
        m_EndFrameJobRunning = NoJob;
    }
}
