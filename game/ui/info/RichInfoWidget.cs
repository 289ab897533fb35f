/*
 * Shows one Content at a time in a scrolling column and handles the input for it. ShowContent
 * remembers the content, has it write its lines into the line widget, and then places the scroll
 * position. While the component is enabled, its place in the input chain lets the player scroll or
 * ask for another style. The style change itself is left to the subscribers of
 * onContentDetailToggle.
 */
using Input;
using Tobrel.Input;
using Tobrel.UI;

namespace UI;

/// <summary>A scrolling panel of lines in which something explains itself.</summary>
public partial class RichInfoWidget : Component
{
    internal TextLineWidget m_ItemInfoLineWidget = null!;
    internal ScrollRectHelper m_ScrollRectHelper = null!;
    internal SceneObject? m_StyleButtonClue;
    internal SceneObject? m_ScrollClue;

    /// <summary>In view heights a second.</summary>
    internal float m_ScrollSpeed = 3f;

    /// <summary>
    /// CanToggleStyle reads this, so ShowContent sets it before updating the style clue.
    /// </summary>
    Content? m_ShowingContent;

    public event Action<RichInfoWidget, Content>? onContentDetailToggle;

    /// <summary>Builds a content only when it is about to be shown.</summary>
    public interface IContentGenerator
    {
        Content? Generate();
    }

    bool CanToggleStyle => m_ShowingContent?.GetInfoFlag(Content.InfoFlag.CanStyleToggle) ?? false;

    /// <summary>Null empties the panel.</summary>
    public void ShowContent(Content? content)
    {
        m_ShowingContent = content;
        m_StyleButtonClue?.SetActive(CanToggleStyle);
        if (content == null)
        {
            m_ItemInfoLineWidget.Clear();
            return;
        }

        // Read before the lines are replaced, since the old position belongs to the old layout.
        float position = content.GetInfoFlag(Content.InfoFlag.BackupScroll) ? m_ScrollRectHelper.GetScrollPosition() : 1f;
        content.ApplyTo(m_ItemInfoLineWidget);
        // The new lines need their sizes before a scroll position can be applied to them.
        Layout.RebuildNow(UiTransform);
        m_ScrollRectHelper.SetScrollPosition(position, true);
    }

    public bool TryScrollRelay(PointerEvent eventData) => m_ScrollRectHelper.TryScrollRelay(eventData);

    protected override void OnEnable()
    {
        InputService.RegisterChain(InputService.Priority.InfoWidgetInput, _OnInput);
        m_ScrollRectHelper.onContentSizeChanged += _UpdateScrollClue;
    }

    protected override void OnDisable()
    {
        InputService.UnregisterChain(_OnInput);
        m_ScrollRectHelper.onContentSizeChanged -= _UpdateScrollClue;
    }

    void _UpdateScrollClue() => m_ScrollClue?.SetActive(m_ScrollRectHelper.HasRoomToScroll());

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        // Scrolling wins: while the axis is not zero, the style toggle is not looked at. With an
        // axis of 1 and a frame of 0.02 seconds, the panel moves 3 × 0.02 = 0.06 view heights.
        float axis = input.GetInputAsAxis(ActionCode.infoVertical);
        if (axis != 0f)
        {
            m_ScrollRectHelper.ScrollByViewSize(axis * m_ScrollSpeed * deltaTime);
        }
        else if (CanToggleStyle && input.GetInfoStyleToggle())
        {
            onContentDetailToggle?.Invoke(this, m_ShowingContent!);
        }
    }

    /// <summary>A line whose text is written after the content has been shown.</summary>
    public class DynamicLinePrinter
    {
        public Label? textWidget;

        /// <summary>
        /// Does nothing while no label is bound. Pass false for autoMarkUp to show signs such as *
        /// or # as they are.
        /// </summary>
        public void SetText(string? text, bool autoMarkUp = true) =>
            textWidget?.Text = autoMarkUp ? MivoryMarkUp.ParseFormatText(text) : text;
    }
}
