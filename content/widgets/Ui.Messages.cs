using Tobrel.UI;
using UI;

namespace Pellimor.Content;

public static partial class Ui
{

    /// <summary>A box with a text and OK. Code sets the text when none is given.</summary>
    public static MessageBoxPopup MessageBox(this Component canvas, string name, string text = "") =>
        canvas.MessageBox<MessageBoxPopup>(name, text, ":$Common/Ok$:OK", null).Dialog;

    /// <summary>A box with a question, Yes and No. Cancel answers no.</summary>
    /// <param name="kind">What the question is about, which gives it a header and a picture; a notice has neither.</param>
    /// <param name="cancel">Close for a box over the pause menu, which keeps the cancel key from reaching the box in any other way.</param>
    public static MessageBoxPopup QuestionBox(
        this Component canvas,
        string name,
        string text = "",
        MessageKind kind = MessageKind.Notice,
        DialogBase.CloseAction cancel = DialogBase.CloseAction.Ignore)
    {
        MessageBoxPopup box = canvas.MessageBox<MessageBoxPopup>(name, text, ":$Common/Yes$:Yes", ":$Common/No$:No", cancel: cancel).Dialog;
        box.m_OwnKind = kind;
        return box;
    }

    /// <summary>The question that the cancel key asks during a story.</summary>
    public static MessageBoxPopup SkipQuestion(this Component canvas) =>
        canvas.QuestionBox("SkipQuestion", ":$Common/SkipStory$:Skip this scene?");

    /// <summary>A question that cannot be answered until a bar has run down. No is selected first.</summary>
    public static MessageBoxPopupWithTime TimedQuestionBox(this Component canvas, string name, string text = "", float seconds = 5f)
    {
        var (box, panel) = canvas.MessageBox<MessageBoxPopupWithTime>(name, text, ":$Common/Yes$:Yes", ":$Common/No$:No");
        panel.Bar(out Box fill, Palette.Rose, 18f).Transform.SiblingIndex = panel.Transform.Find("Footer")!.SiblingIndex;
        (box.m_TimerFillImage, box.m_LeadInTime) = (fill, seconds);
        box.m_NoButton!.Focused();
        return box;
    }

    /// <summary>A message box of any kind, with captions of its own. The buttons are wired by the box: bind nothing to them.</summary>
    public static Window<T> MessageBox<T>(
        this Component canvas,
        string name,
        string text,
        string yes,
        string? no,
        string? title = null,
        DialogBase.CloseAction cancel = DialogBase.CloseAction.Ignore)
        where T : MessageBoxPopupBase, new()
    {
        Window<T> window = canvas.Dialog<T>(name, title, 620f, cancel, MessagePriority);
        var (box, panel) = window;
        if (title == null && box is MessageBoxPopup dressed)
        {
            DressableMessage(dressed, panel, text);
        }
        else
        {
            box.m_EditableCaption = panel.Text(text, 24f).Named("Message");
        }

        Element(box.m_EditableCaption!).MinHeight = 84f;

        RowLayout footer = panel.Footer();
        box.m_NoButton = no == null ? null : footer.Button(no).Named("No");
        box.m_OkYesButton = footer.PrimaryButton(yes).Named("Yes").Focused();
        if (no == null)
        {
            // A box that only tells something is read as done by a click anywhere, on it or on what it dims, as a story line and a
            // lesson are: a newcomer clicked the story under it and waited. A question waits for its buttons.
            var read = ComponentCall.To(box, static message => message.Action(MessageBoxPopupBase.YesAction));
            foreach (Component area in (Component[])[panel, panel.Transform.Parent!.Find("Backdrop")!])
            {
                area.Solid().With(new ClickArea { m_Call = read });
            }
        }

        return window;
    }

    /// <summary>A header and a picture that say what a message is about, and a large figure over its text; all closed at first.</summary>
    static void DressableMessage(MessageBoxPopup box, ColumnLayout panel, string text)
    {
        box.m_KindTitle = panel.Header("");
        box.m_HeaderParts = [box.m_KindTitle.Transform.Parent!.SceneObject, panel.Space(24f).Named("HeaderRoom").SceneObject];
        RowLayout body = panel.Row(24f);
        box.m_KindPicture = body.Icon(null, 112f).Named("Picture");
        ColumnLayout words = body.Column(0f, Align.Center).Growing();
        box.m_Headline = words.Text("", 48f, Align.Left, Palette.Amber).OneLine().Named("Headline");
        box.m_EditableCaption = words.Text(text, 24f).Named("Message");
        box.m_FigureTable = FigureTable(words);
        var looks = Enum.GetValues<MessageKind>().Select(MessageLook).ToArray();
        (box.m_KindTitles, box.m_KindPictures) = ([.. looks.Select(look => look.Title)], [.. looks.Select(look => look.Picture)]);
        foreach (SceneObject part in (SceneObject[])[.. box.m_HeaderParts, box.m_KindPicture.SceneObject, box.m_Headline.SceneObject])
        {
            part.SetActive(false);
        }
    }

    /// <summary>A lead line over striped rows, with the figures in a column on the right, as in the weekly report.</summary>
    static MessageFigureTable FigureTable(ColumnLayout words)
    {
        ColumnLayout card = words.Column(10f).Named("Card");
        Label lead = card.Text("", 26f, Align.Left, Palette.DeepTeal).Named("Lead");
        ColumnLayout rows = card.Column(2f).Named("Rows");
        RowLayout template = rows.Stripe(height: 42f);
        template.Spacing = 12f;
        var row = template.With(new MessageFigureRow
        {
            m_Background = template.Get<Box>()!,
            m_Icon = template.Text("", 24f).OneLine().Named("Icon").Wide(32f),
            m_Name = template.Text("", 22f, Align.Left).Named("Name").Growing(),
            m_Figure = template.Text("", 24f, Align.Right).OneLine().Named("Figure"),
        });
        return card.With(new MessageFigureTable
        {
            m_Lead = lead,
            m_Rows = rows.Transform,
            m_RowTemplate = row,
            m_TintedRow = Palette.Stripe,
            m_Icons = [Game.TextSprite.Money, Game.TextSprite.Exp, Game.TextSprite.Intelligence, Game.TextSprite.Stress],
            m_IconNames = [":$Common/Money$:Money", ":$Common/Exp$:EXP", ":$Common/Intelligence$:Intelligence", ":$Common/Stress$:Stress"],
        });
    }

    /// <summary>Scrolling lines of rich information, inside a panel of the caller's.</summary>
    public static RichInfoWidget InfoLines(this Component parent, float height)
    {
        ScrollRectHelper scroll = parent.Scroll(height, out ColumnLayout content, 4f).Named("Info");
        return InfoWidget(scroll, scroll, content);
    }

    /// <summary>The panel that pops up beside the selected widget, for widgets inside the given ones. Make it after them.</summary>
    /// <param name="channel">An info channel whose texts it shows too; widgets that are Explained send to "default".</param>
    public static PopupRichInfoController InfoPopup(this Component parent, Component[] watched, string channel = "", float width = 360f)
    {
        UiTransform area = parent.Node("InfoPopup").Stretched(16f);
        area.With(new CanvasGroup { BlocksPointer = false });
        RichInfoWidget main = PopupPanel(area).Wide(width);
        UiTransform left = main.Node("Left").Stretched(new Edges(-width - Gap, 0f, width + Gap, 0f));
        UiTransform right = main.Node("Right").Stretched(new Edges(width + Gap, 0f, -width - Gap, 0f));
        RichInfoWidget sub = PopupPanel(right).Along(Align.Top, 0f);
        Element(sub).Enabled = false;

        return area.With(new PopupRichInfoController
        {
            m_MonitorGroup = Array.ConvertAll(watched, widget => widget.UiTransform),
            m_InfoOutputMonitorChannel = channel,
            m_DisplayOffsetFromItem = 20f,
            m_InfoWidget = main,
            m_RightSideRect = main.AutoHiding(),
            m_SubInfoWidget = sub,
            m_SubInfoWidgetAutoHide = sub.AutoHiding(),
            m_SubPanelCrossfadeTime = 0.2f,
            m_LeftSubSideRect = left,
            m_RightSubSideRect = right,
        });
    }

    /// <summary>Fills a column with lines of rich information. It grows with them, so there is never anything to scroll.</summary>
    public static RichInfoWidget InfoList(this ColumnLayout host, float spacing = 4f)
    {
        ColumnLayout view = host.Column();
        ColumnLayout content = view.Column(spacing);
        ScrollView scroll = view.With(new ScrollView { Content = content.UiTransform });
        return InfoWidget(host, view.With(new ScrollRectHelper { m_ScrollRect = scroll }), content);
    }

    static RichInfoWidget PopupPanel(Component parent) => parent.Panel(new Edges(22f, 18f)).InfoList();

    static RichInfoWidget InfoWidget(Component host, ScrollRectHelper scroll, ColumnLayout content)
    {
        Label template = content.Text(size: 20f, align: Align.TopLeft).Named("Line").Hidden();
        TextLineWidget lines = content.With(new TextLineWidget { m_Container = content, m_LineTemplate = template });
        return host.With(new RichInfoWidget { m_ItemInfoLineWidget = lines, m_ScrollRectHelper = scroll });
    }

    static (string Title, Sprite? Picture) MessageLook(MessageKind kind)
    {
        var (title, picture) = kind switch
        {
            MessageKind.Expense => (":$Screen/Message.Expense$:Living costs", "Message/expense"),
            MessageKind.Stress => (":$Screen/Message.Stress$:Stress", "Message/stress"),
            MessageKind.Blessing => (":$Screen/Message.Blessing$:Blessing", "Message/blessing"),
            MessageKind.Reward => (":$Screen/Message.Reward$:Well done!", "Message/reward"),
            MessageKind.Replay => (":$Screen/Message.Replay$:Unlocked!", "Message/replay"),
            MessageKind.NoAction => (":$Screen/InterDay.ActionsLeft$:Actions left", "Message/no-action"),
            MessageKind.NewOutfit => (":$Screen/InterDay.NewBadge$:New!", "ActionIcon/clothRoom"),
            MessageKind.Score => (":$Screen/Minigame.TimeUp$:Time's up!", "Message/score"),
            MessageKind.Tip => (":$Screen/Message.Tip$:Good to know", "Message/tip"),
            MessageKind.Skill => (":$Screen/InterDay.Skills$:Skills", "Message/skill"),
            MessageKind.QuickPlay => (":$Screen/PreMinigame.QuickPlay$:Quick play", "Message/quick-play"),
            MessageKind.Settings => (":$Screen/Option.Title$:Options", "Message/settings"),
            _ => ("", null),
        };
        return (title, picture == null ? null : Resources.Require<Sprite>(picture));
    }
}
