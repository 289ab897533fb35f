/*
 * Shows one shared text box beside the selection highlighter or the virtual pointer. The static
 * calls go to the current instance and do nothing without one. Showing a text activates the box
 * and queues a placement, which LateUpdate counts down and carries out before it makes the box
 * opaque. The object that showed the last text is remembered as host, and while it lives no other
 * host can hide the box.
 */
using Tobrel.Input;
using Tobrel.UI.SV2;

namespace Tobrel.UI;

/// <summary>The one tooltip of a screen, beside the selection frame or the pointer.</summary>
public class TooltipWidget : UiComponent
{
    /// <summary>What the tooltip stands beside.</summary>
    public enum PositionType
    {
        Highlighter,
        Cursor,
    }

    static Singleton<TooltipWidget> s_Instance;

    internal UiTransform m_DisplayRoot = null!;
    internal CanvasGroup m_CanvasGroup = null!;
    internal Label m_Text = null!;
    internal UiTransform? m_Rect;
    internal DisplayOption m_DisplayOption;

    object? m_LastHost;
    int m_WillUpdateCursorPosition;

    public static void Show(string? text, object? host) => s_Instance.current?._Show(text, host);

    /// <summary>Hides the tooltip, unless another host showed it.</summary>
    public static void Hide(object? host) => s_Instance.current?._Hide(host);

    public static void SetDisplayOption(DisplayOption op)
    {
        s_Instance.current?.m_DisplayOption = op;
        s_Instance.current?._QueuePlacement(1);
    }

    protected override void OnCreate()
    {
        m_Rect ??= UiTransform;
        m_DisplayRoot.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => s_Instance.OnAwake(this);

    protected override void OnDisable() => s_Instance.OnDestroy(this);

    protected override void LateUpdate()
    {
        if (m_DisplayRoot.SceneObject.ActiveSelf && Helper.StepCountdownFrame(ref m_WillUpdateCursorPosition, checkNegative: true)
            && _Place())
        {
            m_CanvasGroup.Alpha = 1f;
        }
    }

    void _Show(string? text, object? host)
    {
        if (!string.IsNullOrEmpty(text))
        {
            m_Text.Text = text;
            m_DisplayRoot.SceneObject.SetActive(true);

            // The box has its size only after a layout pass.
            _QueuePlacement(2);
        }
        else if (!_Hide(host))
        {
            // A refused hide leaves both the other host's text and its claim in place.
            return;
        }

        // An empty text that did hide the box also gets here, so its caller is then the recorded
        // host of a hidden box.
        m_LastHost = host;
    }

    bool _Hide(object? host)
    {
        // A destroyed host can no longer hide its own text, so any caller may then do it.
        bool hostIsGone = m_LastHost is EngineObject { IsDestroyed: true };
        if (m_LastHost != null && m_LastHost != host && !hostIsGone)
        {
            return false;
        }

        m_DisplayRoot.SceneObject.SetActive(false);
        m_LastHost = null;
        m_WillUpdateCursorPosition = 0;
        return true;
    }

    void _QueuePlacement(int frames)
    {
        // The longer wait wins: an option set right after a show asks for 1 while 2 is pending,
        // and 2 stays, so the layout pass is still waited for.
        m_WillUpdateCursorPosition = Math.Max(m_WillUpdateCursorPosition, frames);
        if (m_WillUpdateCursorPosition > 1)
        {
            // Only a wait for layout blanks the box. A lone request for 1 moves a visible box
            // without a flicker.
            m_CanvasGroup.Alpha = 0f;
        }
    }

    bool _Place()
    {
        UiTransform rect = m_Rect!;
        var parent = rect.Parent as UiTransform;
        if (m_DisplayOption.origin == PositionType.Cursor)
        {
            float shift = Helper.GetRectTransformSize(m_DisplayRoot).extents.X + m_DisplayOption.offset;
            rect.Position = WInput.virtualPosition + new Vec3(shift, 0f, 0f);
            return true;
        }

        if (parent == null || SelectableHighlighter.GetActiveHighlighter() is not { } highlighter)
        {
            // LateUpdate raises the alpha only on true, so a newly shown box stays transparent
            // while it has no highlighter to stand beside.
            return false;
        }

        rect.Position = Helper.GetTooltipPlacement(
            m_DisplayRoot, parent, highlighter.InnerRectTransform, m_DisplayOption.offset, Vec2.Zero, m_DisplayOption.placement, out _);
        return true;
    }

    /// <summary>Where the tooltip goes.</summary>
    public struct DisplayOption
    {
        public PositionType origin;
        public Helper.TooltipPlacement placement;
        public float offset;
    }
}
