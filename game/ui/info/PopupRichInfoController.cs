/*
 * Content arrives through the static Show, an InfoOutput channel or a delayed generator, and waits
 * in m_NextContent while m_ShowTimer runs. Update then hands it to _ApplyContent, provided the
 * selected widget is alive and lies below a monitored group. Show reaches every enabled
 * controller, and each filters by its own groups. The start of a drag drops waiting content, and
 * so does a new selection, unless the content came in that same frame.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>Shows an info panel beside the selected widget, a moment after its content was submitted.</summary>
public partial class PopupRichInfoController : Component
{
    static readonly List<PopupRichInfoController> s_Instances = [];

    /// <summary>
    /// The frame in which the shared generator timer was last stepped. Each controller runs
    /// LateUpdate, so without this two of them would run the delay down twice as fast.
    /// </summary>
    static long s_StaticUpdateFrame;
    static RichInfoWidget.IContentGenerator? s_DelayedContentGenerator;
    static float s_DelayedContentGeneratorTimer;
    static Action<RichInfoWidget.Content?>? s_OnNewContentSubmitCallback;

    /// <summary>The panel shows only for widgets below one of these.</summary>
    internal UiTransform[] m_MonitorGroup = [];
    internal RichInfoWidget m_InfoWidget = null!;
    internal AutoHideComponent m_RightSideRect = null!;
    internal float m_ShowDelay = 0.25f;
    internal float m_DisplayOffsetFromItem = 32f;
    internal float m_MainPanelCrossfadeTime = 0.04f;
    internal float m_SubPanelCrossfadeTime = 0.6f;
    internal string m_InfoOutputMonitorChannel = "";
    internal RichInfoWidget? m_SubInfoWidget;
    internal AutoHideComponent? m_SubInfoWidgetAutoHide;
    internal UiTransform? m_RightSubSideRect;
    internal UiTransform? m_LeftSubSideRect;

    float m_ShowTimer;
    /// <summary>
    /// The frame of the last submission; 0 means that nothing waits to be shown.
    /// </summary>
    long m_ContentReceivedAtFrameNumber;
    bool m_UnderWatchingNode;
    UiTransform? m_TargetSelectedObject;
    RichInfoWidget.Content? m_NextContent;
    InfoPanelOptions? m_TargetExtraOptions;
    /// <summary>
    /// The source of the content last applied; it stays set when the panels hide.
    /// </summary>
    object? m_LastContentSource;

    public bool IsShowing => m_RightSideRect.IsFullyShown;

    public static void Show(RichInfoWidget.Content? content) => s_OnNewContentSubmitCallback?.Invoke(content);

    /// <summary>Asks the generator for its content after the delay, unless another one replaces it first.</summary>
    public static void ShowDelayed(RichInfoWidget.IContentGenerator generator, float delay)
    {
        s_DelayedContentGenerator = generator;
        s_DelayedContentGeneratorTimer = delay;
    }

    /// <summary>
    /// The null counts as new content: it hides the panels, and Update then finds no lines to
    /// apply. The waiting generator has to go as well, or it would open a panel afterwards.
    /// </summary>
    public static void Hide()
    {
        s_DelayedContentGenerator = null;
        Show(null);
    }

    public static PopupRichInfoController? GetActiveInstance() => s_Instances.Find(static controller => controller.IsShowing);

    public bool TryScrollRelay(PointerEvent eventData)
    {
        // Both panels are asked before the answers are joined, so the nested one gets the scroll
        // even when the main one has used it.
        bool main = IsShowing && m_InfoWidget.TryScrollRelay(eventData);
        bool sub = m_SubInfoWidget != null && m_SubInfoWidgetAutoHide is null or { IsFullyShown: true }
            && m_SubInfoWidget.TryScrollRelay(eventData);
        return main || sub;
    }

    protected override void OnCreate() => _HidePanels(0f);

    protected override void OnEnable()
    {
        s_Instances.Add(this);
        // These events are static and outlive the controller, so each subscription here needs its
        // counterpart in OnDisable.
        SelectableV2.onNewObjectSelected += _OnNewObjectSelected;
        DragAndDropable.onGlobalDragStatus += _OnDragStatus;
        s_OnNewContentSubmitCallback += _OnNewContent;
        if (m_InfoOutputMonitorChannel.Length > 0)
        {
            InfoOutput.RegisterReceiver(_OnInfoText, m_InfoOutputMonitorChannel);
        }
    }

    protected override void OnDisable()
    {
        s_Instances.Remove(this);
        SelectableV2.onNewObjectSelected -= _OnNewObjectSelected;
        DragAndDropable.onGlobalDragStatus -= _OnDragStatus;
        s_OnNewContentSubmitCallback -= _OnNewContent;
        InfoOutput.UnregisterReceiver(_OnInfoText, m_InfoOutputMonitorChannel);
    }

    protected override void Update()
    {
        // An update sets the timer to 0 and must still come due here; clearing the frame number
        // below keeps the same content from being applied again.
        bool due = Helper.StepCountdownTimer(ref m_ShowTimer, Helper.UnscaledDeltaTimeWithClamp, checkNegative: true);
        if (due && m_ContentReceivedAtFrameNumber != 0 && m_UnderWatchingNode)
        {
            m_ContentReceivedAtFrameNumber = 0;
            if (m_NextContent is { LineCount: > 0 } && m_TargetSelectedObject.IsAlive())
            {
                _ApplyContent(m_NextContent, m_TargetSelectedObject);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (s_StaticUpdateFrame == Time.Frame)
        {
            return;
        }

        s_StaticUpdateFrame = Time.Frame;
        if (s_DelayedContentGenerator is { } generator
            && Helper.StepCountdownTimer(ref s_DelayedContentGeneratorTimer, Time.Delta, checkNegative: true))
        {
            // Cleared before Generate runs, so that a generator which calls ShowDelayed again
            // keeps its new request.
            s_DelayedContentGenerator = null;
            Show(generator.Generate());
        }
    }

    void _OnNewObjectSelected(SelectableV2? widget)
    {
        m_TargetSelectedObject = widget?.UiTransform;
        m_UnderWatchingNode = widget != null && Array.Exists(m_MonitorGroup, group => widget.Transform.IsChildNodeOf(group));
        m_TargetExtraOptions = m_UnderWatchingNode ? widget!.GetInParent<InfoPanelOptions>() : null;
        // The nearest options above the widget can veto the panel even inside a monitored group.
        m_UnderWatchingNode &= m_TargetExtraOptions is not { disableInfoPanel: true };

        // A widget often submits its content from its own select hook, just before this event.
        if (m_ContentReceivedAtFrameNumber != Time.Frame)
        {
            // Content from an earlier frame belongs to the previous selection.
            _DropContent();
        }
    }

    void _OnNewContent(RichInfoWidget.Content? content)
    {
        // Content with the BackupScroll flag, or from the source last applied, replaces the old in
        // place, with no hiding and no delay. Anything else hides the panels and waits
        // m_ShowDelay, 0.25 seconds by default.
        bool isUpdate = content != null
            && (content.GetInfoFlag(RichInfoWidget.Content.InfoFlag.BackupScroll)
                || (content.source?.Equals(m_LastContentSource) ?? false));
        m_ShowTimer = isUpdate ? 0f : m_ShowDelay;
        if (!isUpdate)
        {
            _HidePanels();
        }

        m_NextContent = content;
        m_ContentReceivedAtFrameNumber = Time.Frame;
    }

    void _OnInfoText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            var content = new RichInfoWidget.Content();
            content.AddLine(text);
            // Goes to this controller alone, whereas Show would send it to all enabled ones.
            _OnNewContent(content);
        }
    }

    void _OnDragStatus(bool running, DragAndDropable.DDEvent drag)
    {
        if (running)
        {
            _DropContent();
        }
    }

    /// <summary>
    /// Hiding alone would not do, since Update would still bring up the waiting content when its
    /// timer ran out.
    /// </summary>
    void _DropContent()
    {
        m_NextContent = null;
        m_ContentReceivedAtFrameNumber = 0;
        _HidePanels();
    }

    /// <summary>
    /// The nested panel goes at once while the main one fades; OnCreate passes 0 so that the main
    /// one does not fade either.
    /// </summary>
    void _HidePanels(float crossfadeTime = 0.1f)
    {
        m_RightSideRect.Hide(crossfadeTime);
        m_SubInfoWidgetAutoHide?.Hide(0f);
    }
}
