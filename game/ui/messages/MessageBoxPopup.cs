using Input;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.VN;

namespace UI;

/// <summary>The game's message box: nothing below it gets input, and cancel answers no.</summary>
public class MessageBoxPopup : MessageBoxPopupBase
{
    /// <summary>0 is the usual priority of a popup.</summary>
    internal int m_PopupInputPriority;

    /// <summary>For each <see cref="MessageKind"/>, in its order, the header's text; an empty one leaves the header out.</summary>
    internal string[] m_KindTitles = [];

    /// <summary>For each <see cref="MessageKind"/>, in its order, the picture beside the text.</summary>
    internal Sprite?[] m_KindPictures = [];

    internal Label? m_KindTitle;

    /// <summary>The header and the room that it needs, which come and go together.</summary>
    internal SceneObject[] m_HeaderParts = [];

    internal Image? m_KindPicture;
    internal Label? m_Headline;

    /// <summary>Beside a picture, shows the text as a card in place of the caption, which keeps the whole text.</summary>
    internal MessageFigureTable? m_FigureTable;

    /// <summary>What the box is about whenever it is not dressed for something else: a question asks of one thing only.</summary>
    internal MessageKind m_OwnKind;

    MessageKind m_NextKind;
    string m_NextHeadline = "";

    /// <summary>Dresses the box for what its next opening is about. Any other opening shows a plain notice.</summary>
    public void DressFor(MessageKind kind, string headline = "") => (m_NextKind, m_NextHeadline) = (kind, headline);

    protected override void OnOpen()
    {
        base.OnOpen();

        // Over a story's line, a press may be meant to read on: the box waits as long as a line does before it takes one.
        earlyConfirmSec = VNSystem.IsVnShowing ? VNSystem.SettleSec : EarlyConfirmSec;
        int kind = (int)(m_NextKind == MessageKind.Notice ? m_OwnKind : m_NextKind);
        string title = kind < m_KindTitles.Length ? m_KindTitles[kind] : "";
        m_KindTitle?.Text = LocalizationService.TransformString(title);
        foreach (SceneObject part in m_HeaderParts)
        {
            part.SetActive(title.Length > 0);
        }

        m_KindPicture?.Sprite = kind < m_KindPictures.Length ? m_KindPictures[kind] : null;
        bool pictured = m_KindPicture?.Sprite != null;
        m_KindPicture?.SceneObject.SetActive(pictured);
        m_EditableCaption?.Align = pictured ? Align.Left : Align.Center;
        m_Headline?.Text = m_NextHeadline;
        m_Headline?.SceneObject.SetActive(m_NextHeadline.Length > 0);
        bool carded = pictured && m_FigureTable != null && m_FigureTable.Show(m_EditableCaption?.Text ?? "", m_NextHeadline.Length == 0);
        if (!carded)
        {
            m_FigureTable?.Clear();
        }

        m_EditableCaption?.SceneObject.SetActive(!carded);
        (m_NextKind, m_NextHeadline) = (MessageKind.Notice, "");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_PopupInputPriority == 0)
        {
            m_PopupInputPriority = InputService.Priority.PopupInput;
        }

        InputService.RegisterChain(m_PopupInputPriority, OnPopupInput);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputService.UnregisterChain(OnPopupInput);
    }

    protected virtual void OnPopupInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        // The box stays enabled while its closing animation plays; by then it has been answered.
        if (IsShowing && m_NoButton != null && input.GetUiCancelInput(CheckType.Pressed))
        {
            Action(NoAction);
        }

        sc.EndInputChain();
    }
}
