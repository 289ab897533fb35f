using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Content;

public static partial class Ui
{
    // A dialog can take the selection only from widgets of its own priority or a lower one.
    public const int DialogPriority = 10;
    public const int BrowserPriority = 90;
    public const int MessagePriority = 100;

    const float CloseSeconds = 0.1f;

    static readonly AnimatorGraph s_Pop = MakePopGraph();
    static readonly List<(DialogBase Dialog, UiTransform Panel)> s_Dialogs = [];

    /// <summary>True while a dialog of the kit is open on any canvas.</summary>
    public static bool AnyDialogShowing
    {
        get
        {
            s_Dialogs.RemoveAll(static open => !open.Dialog.IsAlive());
            foreach (var (dialog, _) in s_Dialogs)
            {
                if (dialog.IsShowing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Fills the list, which the caller keeps, with the panels of the kit's dialogs that are open on any canvas.</summary>
    public static void ShowingPanels(List<UiTransform> panels)
    {
        panels.Clear();
        s_Dialogs.RemoveAll(static open => !open.Dialog.IsAlive());
        foreach (var (dialog, panel) in s_Dialogs)
        {
            if (dialog.IsShowing)
            {
                panels.Add(panel);
            }
        }
    }

    /// <summary>
    /// A modal dialog, closed at first, that pops in over a backdrop. Its height follows its contents. Make it a child of a canvas or of
    /// a page, after whatever it must cover. A name that ends in "NS" opens without a sound.
    /// </summary>
    /// <param name="title">Null leaves the header out; an empty one is left for code to fill.</param>
    /// <param name="dim">False keeps the backdrop clear; it still stops the pointer.</param>
    public static Window<T> Dialog<T>(
        this Component parent,
        string name,
        string? title = null,
        float width = 560f,
        DialogBase.CloseAction cancel = DialogBase.CloseAction.Close,
        int priority = DialogPriority,
        bool dim = true)
        where T : DialogBase, new()
    {
        T dialog = parent.Page<T>(name, cancel, priority);
        UiTransform stage = dialog.Layer("Stage");
        stage.With<CanvasGroup>();
        stage.With(new DialogAnimationExtension { m_Animator = stage.Animated(s_Pop), m_CloseDelay = CloseSeconds });
        stage.Backdrop().Alpha *= dim ? 1f : 0f;

        ColumnLayout panel = stage.Panel(new Edges(30f, title == null ? 30f : 54f, 30f, 26f), 14f).Wide(width);
        s_Dialogs.Add((dialog, panel.UiTransform));
        panel.UiTransform.AnchoredPosition = new Vec2(0f, title == null ? 0f : -10f);
        return new Window<T>(dialog, panel, title == null ? null : panel.Header(title));
    }

    /// <summary>
    /// Hides a panel while a dialog of about its size is open over it, whose backdrop would show the panel's header and buttons
    /// peeking round its edges.
    /// </summary>
    public static T HiddenUnder<T>(this T panel, DialogBase over)
        where T : Component
    {
        panel.With(new HiddenWhile { m_When = () => over.IsShowing });
        return panel;
    }

    /// <summary>Confetti between a dialog's backdrop and its panel, which flies round the panel's words and not over them.</summary>
    public static UiParticles[] ConfettiBehind(this Component panel)
    {
        UiTransform layer = panel.Transform.Parent!.Layer("Confetti");
        layer.SiblingIndex = panel.Transform.SiblingIndex;
        return Overlay.CornerConfetti(layer);
    }

    /// <summary>
    /// A dialog that is the whole screen and has no look of its own, closed at first. The selection cannot walk out of it.
    /// </summary>
    /// <param name="cancel">A root screen needs Reject, or Ignore if the pause menu opens from it.</param>
    public static T Page<T>(
        this Component parent, string name, DialogBase.CloseAction cancel = DialogBase.CloseAction.Close, int priority = 0)
        where T : DialogBase, new()
    {
        var page = new T { m_OnUiCloseSignal = cancel, selectionPriority = priority };
        page.m_Navigation.forbidFlags = SelectableV2.Navigation.DirFlag.All;
        return parent.Layer(name).Hidden().Solid().With(page);
    }

    /// <summary>The row of buttons at the foot of a panel.</summary>
    public static RowLayout Footer(this Component panel) => panel.Row(28f, padding: new Edges(0f, 8f, 0f, 0f)).Named("Footer");

    /// <summary>
    /// The frame that glides to the selected widget, on whichever canvas that is. A scene needs one; the overlay brings it.
    /// </summary>
    public static SelectableHighlighter SelectionFrame(this Component canvas)
    {
        UiTransform root = canvas.Node("SelectionFrame").With<SelectionFollower>().UiTransform;
        Mask mask = root.Node("Mask").With<Mask>();
        Box frame = mask.Box(Rgba.Clear, 28f, 6f).Named("Frame");
        frame.LineColor = Palette.Teal;

        // A pale inner line keeps the frame readable on teal and on the street.
        frame.Box(Rgba.Clear, 23f, 3f).Stretched(5f).LineColor = Palette.Cream;
        return root.With(new SelectableHighlighter
        {
            m_Highlighter = frame.UiTransform,
            m_HighlighterMask = mask,
            m_HighlighterInflate = 16,
            m_PositionLerpTime = 0.11f,
            m_PositionLerpCurve = Curve.Smooth((0f, 0f), (0.4f, 0.75f), (1f, 1f)),
        });
    }

    /// <summary>The dialog in which option lines offer a long list or a text field. The overlay brings one.</summary>
    public static ChoiceBrowser ChoiceBrowser(this Component canvas)
    {
        var (browser, panel) = canvas.Dialog<ChoiceBrowser>("ChoiceBrowser", width: 520f, priority: BrowserPriority);
        browser.m_BlockingBg = browser.Transform.Find("Stage/Backdrop")!.SceneObject;
        panel.CloseCross();

        ColumnLayout browse = panel.Column(6f, padding: new Edges(18f, 6f, 0f, -10f)).Named("Browse");
        browser.m_BrowseMode = browse.With<SelectableV2Group>();
        browser.m_ListBox = browse.List(380f).Shrinking();
        browser.m_BrowseModeInfoText = browse.Note();

        ColumnLayout input = panel.Column(18f).Named("Input");
        browser.m_InputMode = input.With<SelectableV2Group>();
        browser.m_InputModeInfoText = input.Text();
        browser.m_InputField = input.TextField();
        input.Footer().PrimaryButton(":$Common/Ok$:OK", "inputAccept");

        // It registers and hides itself when the scene wakes.
        browser.SceneObject.SetActive(true);
        return browser;
    }

    static AnimatorGraph MakePopGraph()
    {
        AnimatorGraph graph = new AnimatorGraph().Default("open", 1f);
        graph.State(new Clip("Open").Alpha("", (0f, 0f), (0.1f, 1f, Ease.Out)).Scale("Panel", (0f, 0.86f), (0.2f, 1f, Ease.Back)))
            .To("Close", When.Off("open"));
        graph.State(new Clip("Close").Alpha("", (0f, 1f), (CloseSeconds, 0f, Ease.Out)).Scale("Panel", (0f, 1f), (CloseSeconds, 0.94f)))
            .To("Open", When.On("open"));
        return graph;
    }
}
