/*
 * Shows a frame on the selected widget by listening to SelectableV2's static events. _Highlight
 * picks the target, its place in the draw order and the mask that clips it, then either fits the
 * frame at once or starts a glide. Update runs the glide and the hide timer; LateUpdate refits a
 * resting frame and records where it is. That record is kept per instance and also in a static, so
 * a frame in another highlighter can glide on from there. Any change of mask goes through
 * _ApplyMask, which holds the frame still meanwhile.
 */
namespace Tobrel.UI.SV2;

/// <summary>The frame around the selected widget. It glides from one widget to the next and is clipped as they are.</summary>
public sealed class SelectableHighlighter : Component
{
    const string JobPool = "SelectableHighlighter";
    const float MaskMargin = 8;
    const float NudgeSec = 0.35f;
    const float NudgePixels = 7f;

    /// <summary>
    /// Holds each highlighter from OnCreate to OnDestroy, and is what the static methods loop over.
    /// </summary>
    static readonly List<SelectableHighlighter> s_Instances = [];
    static LerpState s_GlobalLerpSource;

    internal UiTransform m_Highlighter = null!;
    internal int m_HighlighterInflate = 4;

    /// <summary>A mask on a node between this one and the frame.</summary>
    internal Mask m_HighlighterMask = null!;

    internal float m_PositionLerpTime;
    internal Curve? m_PositionLerpCurve;

    UiTransform m_HighlighterMaskRt = null!;
    UiTransform? m_CurrentHighlightTarget;
    UiTransform? m_CurrentHighlightTargetMask;
    CanvasGroup m_CanvasGroup = null!;
    Timeline m_HideForTimer;
    Vec3 m_LastMaskParentScale;
    Timeline m_LerpTimeline;
    LerpState m_LocalLerpSource;
    /// <summary>
    /// Frames left until the mask is fitted again; _WatchMaskScale sets it and LateUpdate counts it
    /// down.
    /// </summary>
    int m_WillDelayReApplyMask;
    float m_NudgeTimer;

    public bool IsActive => m_Highlighter.IsAlive() && m_Highlighter.SceneObject.ActiveInHierarchy;
    public UiTransform InnerRectTransform => m_Highlighter;

    /// <summary>Hides every frame for a while, or until the next selection.</summary>
    public static void HideFor(float sec)
    {
        foreach (var highlighter in s_Instances)
        {
            highlighter.m_HideForTimer.Start(sec);
            highlighter.m_CanvasGroup.Alpha = 0;
        }
    }

    /// <summary>Shakes every frame sideways for a moment, as a head is shaken: the press on its widget was turned down.</summary>
    public static void Nudge()
    {
        foreach (var highlighter in s_Instances)
        {
            highlighter.m_NudgeTimer = NudgeSec;
        }
    }

    public static void Show()
    {
        foreach (var highlighter in s_Instances)
        {
            highlighter._Show();
        }
    }

    /// <summary>
    /// When several are active, the one created last is returned.
    /// </summary>
    public static SelectableHighlighter? GetActiveHighlighter() => s_Instances.FindLast(static highlighter => highlighter.IsActive);

    internal void _UpdateHighlighterTransform(UiTransform sourceRt)
    {
        Helper.CopyRectTransformDimension(sourceRt, m_Highlighter, new Vec2(m_HighlighterInflate));
    }

    protected override void OnCreate()
    {
        // The frame stays off until _Highlight gets a living widget in this scene.
        m_Highlighter.SceneObject.SetActive(false);
        m_HighlighterMaskRt = m_HighlighterMask.UiTransform;
        m_CanvasGroup = SceneObject.Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        SelectableV2.onNewObjectSelected += _Highlight;
        SelectableV2.onObjectDestroy += _OnRelocateCheck;
        s_Instances.Add(this);
        m_LerpTimeline.lookupCurve = m_PositionLerpCurve;
        InterlaceJobManager.SubmitJob(JobPool, 1, _WatchMaskScale);
    }

    protected override void Start()
    {
        // A screen that woke before this component has already made its selection.
        _Highlight(SelectableV2.currentSelected);
    }

    protected override void OnDestroy()
    {
        // The events and the job list are static and would go on calling a destroyed component, so
        // everything OnCreate registered is taken back here.
        s_Instances.Remove(this);
        SelectableV2.onNewObjectSelected -= _Highlight;
        SelectableV2.onObjectDestroy -= _OnRelocateCheck;
        InterlaceJobManager.RemoveJob(JobPool, _WatchMaskScale);
    }

    protected override void Update()
    {
        var selected = SelectableV2.currentSelected;
        // Disabling a widget need not bring a new selection event, so the state of the selected
        // one is checked each frame.
        if (IsActive && !(selected.IsAlive() && selected.Enabled && selected.SceneObject.ActiveInHierarchy))
        {
            _Highlight(null);
        }

        float dt = Helper.UnscaledDeltaTimeWithClamp;
        if (m_HideForTimer.Update(dt) && m_HideForTimer.IsDone)
        {
            _Show();
        }

        if (m_LerpTimeline.IsRunning)
        {
            _UpdateLerp(dt);
            if (m_LerpTimeline.IsDone)
            {
                // The mask may have been switched off for the glide, and this is where it comes
                // back, fitted to the new target.
                _ApplyMask(m_CurrentHighlightTargetMask);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        if (m_CurrentHighlightTarget.IsAlive())
        {
            if (!m_LerpTimeline.IsRunning)
            {
                // The mask is fitted too: a list has its size only after the first layout, and moves while its dialog pops in.
                _ApplyMask(m_CurrentHighlightTargetMask);
                _UpdateHighlighterTransform(m_CurrentHighlightTarget);
            }
            // Taken after fitting but before the sway, so a nudge never becomes the starting place
            // of a glide.
            m_LocalLerpSource.SetSnapshotFrom(this, m_Highlighter);
            s_GlobalLerpSource = m_LocalLerpSource;
            _Sway();
        }
        else
        {
            _Highlight(null);
        }

        if (Helper.StepCountdownFrame(ref m_WillDelayReApplyMask))
        {
            _ApplyMask(m_CurrentHighlightTargetMask);
        }
    }

    // Laid over the place fitted this frame, so the offset never adds up.
    void _Sway()
    {
        if (m_NudgeTimer <= 0)
        {
            return;
        }

        m_NudgeTimer = MathF.Max(0, m_NudgeTimer - Helper.UnscaledDeltaTimeWithClamp);
        // The swing fades with the time left: up to 7 pixels at the start, at most 3.5 with 0.175
        // seconds to go, and 0 at the end. The world scale turns the pixels into the units of
        // Position.
        float sway = MathF.Sin(m_NudgeTimer * 70f) * NudgePixels * (m_NudgeTimer / NudgeSec);
        m_Highlighter.Position += Vec3.UnitX * (sway * m_Highlighter.WorldScale.X);
    }

    static UiTransform? _FindMaskAbove(Transform target)
    {
        // The search starts at the parent, because a mask on the widget itself clips what is below
        // it and not the widget. Disabled masks are passed over, and the nearest enabled one wins.
        for (var node = target.Parent; node != null; node = node.Parent)
        {
            if (node.SceneObject.Get<Mask>() is { Enabled: true } mask)
            {
                return mask.UiTransform;
            }
        }
        return null;
    }

    void _Show()
    {
        m_HideForTimer.Stop();
        m_CanvasGroup.Alpha = 1;
    }

    void _Highlight(SelectableV2? g)
    {
        if (!m_Highlighter.IsAlive())
        {
            Log.Error("m_Highlighter is destroyed, this is logged for testing");
            return;
        }
        // With a highlighter in each of several scenes, only those in the widget's own scene show
        // a frame; the others clear their target and hide.
        if (!g.IsAlive() || g.SceneObject.Scene != SceneObject.Scene)
        {
            m_CurrentHighlightTarget = null;
            m_Highlighter.SceneObject.SetActive(false);
            return;
        }
        // Selecting the same widget again must not restart the glide.
        if (g.rectTransform == m_CurrentHighlightTarget)
        {
            return;
        }

        m_Highlighter.SceneObject.SetActive(true);
        m_LerpTimeline.Stop();
        m_CurrentHighlightTarget = g.rectTransform;
        _OrderAfterBranchOf(m_CurrentHighlightTarget);

        var previousMask = m_CurrentHighlightTargetMask;
        m_CurrentHighlightTargetMask = _FindMaskAbove(m_CurrentHighlightTarget);
        // The frame's own last place is preferred. The shared one is used only when this frame was
        // not showing a moment ago and another was.
        if (!m_LocalLerpSource.IsRecent && s_GlobalLerpSource.IsRecent)
        {
            m_LocalLerpSource = s_GlobalLerpSource;
        }

        if (m_PositionLerpTime > 0 && m_LocalLerpSource.IsRecent)
        {
            _StartGlide(maskChanged: previousMask != m_CurrentHighlightTargetMask);
        }
        else
        {
            _ApplyMask(m_CurrentHighlightTargetMask);
            _UpdateHighlighterTransform(m_CurrentHighlightTarget);
        }
        // A widget that hides the highlighter still has the frame fitted to it, only invisibly, so
        // the next glide starts from that widget.
        m_CanvasGroup.Alpha = g.HideHighlighter ? 0 : 1;
    }

    // The frame draws above the branch that holds the widget, and below whatever covers that branch.
    void _OrderAfterBranchOf(Transform target)
    {
        // Moving to the end first keeps this node from shifting the index of the branch. With
        // siblings A, B, C and this node last, a target in A gives index 1, and the order becomes
        // A, this, B, C. A target outside the shared parent leaves no branch, which puts this node
        // at 0, behind its siblings.
        Transform.SetAsLastSibling();
        Transform? branch = target;
        while (branch != null && branch.Parent != Transform.Parent)
        {
            branch = branch.Parent;
        }
        Transform.SiblingIndex = branch == null ? 0 : branch.SiblingIndex + 1;
    }

    void _StartGlide(bool maskChanged)
    {
        // A glide cut short starts again from where the frame is now. A place taken over from
        // another highlighter is left as it is, since this frame has not been there yet.
        if (m_LocalLerpSource.owner == this)
        {
            m_LocalLerpSource.SetSnapshotFrom(this, m_Highlighter);
        }
        m_LocalLerpSource.owner = this;
        if (maskChanged)
        {
            // A frame on its way between two clipped areas would be cut off by either mask.
            m_HighlighterMask.Enabled = false;
        }
        m_LerpTimeline.Start(m_PositionLerpTime);
        // A step of no time puts the frame at its starting place straight away, so it does not
        // show for a moment where it was last left.
        _UpdateLerp(0);
    }

    void _UpdateLerp(float dt)
    {
        m_LerpTimeline.Update(dt);
        if (m_CurrentHighlightTarget.IsAlive() && m_Highlighter.IsAlive())
        {
            // The target is measured anew at each step, so the glide still arrives if the widget
            // moves. LateUpdate also renews the source after each step, so a step covers its share
            // of the distance left: at a progress of 0.5 with 100 to go, it moves 50.
            Helper.GetRectTransformDimension(m_CurrentHighlightTarget, new Vec2(m_HighlighterInflate), out var centre, out var size);
            float progress = Math.Clamp(m_LerpTimeline.Progress, 0, 1);
            m_Highlighter.SizeDelta = Vec2.Lerp(m_LocalLerpSource.size, size, progress);
            m_Highlighter.Position = Vec3.Lerp(m_LocalLerpSource.position, centre, progress);
        }
    }

    void _ApplyMask(UiTransform? maskRt)
    {
        // The frame hangs below the mask, and must not be dragged along with it.
        var framePosition = m_Highlighter.Position;
        m_HighlighterMask.Enabled = maskRt.IsAlive();
        if (maskRt.IsAlive())
        {
            // The margin leaves room for the frame, which is larger than its widget, where the
            // widget touches the edge of the mask.
            Helper.CopyRectTransformDimension(maskRt, m_HighlighterMaskRt, new Vec2(MaskMargin));
            m_LastMaskParentScale = maskRt.WorldScale;
        }
        else
        {
            m_HighlighterMaskRt.AnchoredPosition = Vec2.Zero;
        }
        m_Highlighter.Position = framePosition;
    }

    // A dialog that pops in, or a resized window, moves the mask after it was fitted.
    void _WatchMaskScale()
    {
        var mask = m_CurrentHighlightTargetMask;
        if (IsActive && m_HighlighterMask.Enabled && mask.IsAlive()
            && Vec3.DistanceSquared(mask.WorldScale, m_LastMaskParentScale) >= 1e-10f)
        {
            m_LastMaskParentScale = mask.WorldScale;
            // The new scale is stored at once, so the countdown starts again only if the scale
            // goes on changing, and the fitting waits until it has settled.
            m_WillDelayReApplyMask = 2;
        }
    }

    void _OnRelocateCheck(SelectableV2 w)
    {
        // If the frame hangs below the widget being destroyed it would go with it, so it is first
        // moved under this component.
        if (m_Highlighter.IsAlive() && m_Highlighter.IsChildNodeOf(w.Transform))
        {
            m_Highlighter.SetParent(Transform, true);
        }
    }

    /// <summary>Where a frame was last shown, so that the next can glide from there.</summary>
    struct LerpState
    {
        public int fromFrame;
        public SelectableHighlighter? owner;
        public Vec3 position;
        public Vec2 size;

        /// <summary>
        /// A place stored in frame 100 counts in frames 100 and 101 and no longer in 102. Requiring
        /// a frame above 0 keeps an unused default from passing as recent.
        /// </summary>
        public readonly bool IsRecent => fromFrame > 0 && Time.Frame - fromFrame < 2;

        public void SetSnapshotFrom(SelectableHighlighter h, UiTransform rt)
        {
            owner = h;
            position = rt.Position;
            size = rt.SizeDelta;
            MakeRecent();
        }

        public void MakeRecent() => fromFrame = Time.Frame;
    }
}
