/*
 * Builds one canvas with a home page, a settings dialog and two question boxes, filled with fixed
 * sample content. The constructor does all the building and wires the buttons: Opener opens the
 * settings, and Reset asks a question whose answers collect in a list. The widgets that a caller
 * needs to steer are exposed as properties, while the rest are only there to be seen. Nothing is
 * opened here, so the caller opens Home itself.
 */
using Pellimor.Content;
using Tobrel.UI;
using UI;

namespace Pellimor.Playtest;

/// <summary>A screen with one of every widget of the kit, for pictures and tests. Its scene needs the overlay.</summary>
sealed class WidgetGallery
{
    /// <summary>
    /// WidgetShots moves to the list widget at index 11 to make the list scroll, so the count has
    /// to stay well above that.
    /// </summary>
    public const int RowCount = 20;

    /// <summary>
    /// The order matters: BuildHome assigns Opener and BuildSettings assigns Reset, and both must
    /// exist before their Calls lines run. Likewise Home has to exist before the info popup that is
    /// given it.
    /// </summary>
    public WidgetGallery()
    {
        UiTransform canvas = Ui.Canvas("Gallery");
        Home = canvas.Page<Sheet>("Home", DialogBase.CloseAction.Reject);
        Home.Wash(Palette.Sky, Palette.Sand);
        BuildHome();

        ColumnLayout panel;
        (Settings, panel) = canvas.Dialog<Sheet>("Settings", "Settings", 1000f);
        BuildSettings(panel);
        Opener.Calls(Settings, static dialog => dialog.Open(false));
        canvas.InfoPopup([Home], InfoOutput.DefaultChannel, 300f);

        Question = canvas.QuestionBox("Question", "Put every setting back as it was?", MessageKind.Settings);
        TimedQuestion = canvas.TimedQuestionBox("TimedQuestion", "Erase this profile? This cannot be undone.");
        // Every answer is appended, so asking twice leaves two entries, in the order in which they
        // were given.
        Reset.Calls(Question, box => box.OpenWithYesNo(Answers.Add));
    }

    public Sheet Home { get; }

    public Sheet Settings { get; }

    public MessageBoxPopup Question { get; }

    /// <summary>
    /// No button of the gallery leads here; a caller opens it directly.
    /// </summary>
    public MessageBoxPopupWithTime TimedQuestion { get; }

    /// <summary>What the player has answered to the question that Reset asks.</summary>
    public List<bool> Answers { get; } = [];

    /// <summary>
    /// Null only while the constructor runs, as are the other properties with a private setter; the
    /// two Build methods fill them before it returns.
    /// </summary>
    public SelectableButton Opener { get; private set; } = null!;

    public SelectableButton Reset { get; private set; } = null!;

    public OptionLineWidget Volume { get; private set; } = null!;

    public OptionLineWidget Flower { get; private set; } = null!;

    public OptionLineWidget Nickname { get; private set; } = null!;

    public Slider Slider { get; private set; } = null!;

    public ListBox List { get; private set; } = null!;

    void BuildHome()
    {
        RowLayout counters = Home.Row().At(Align.TopRight, 24f, 20f);
        // Amounts are ready-made text, not read from the game, so the pictures do not vary with
        // its state.
        foreach ((string icon, string amount) in (ReadOnlySpan<(string, string)>)[("F_Money", "1,240"), ("F_Star", "385"), ("F_Int", "72")])
        {
            RowLayout pill = counters.Pill().Wide(176f);
            pill.Icon("Font/" + icon, 38f);
            pill.Text(amount, 28f, Align.Right).Growing();
        }

        ColumnLayout texts = Home.Panel(new Edges(28f, 50f, 28f, 24f), 8f).Wide(600f).At(Align.Left, 30f);
        texts.Header("Rich text");
        texts.Text("<style=h1>Jasmine garland</style>\nSells for <sprite name=\"F_Money\"> <style=hblue>+24</style> or "
            + "<style=hred>-100</style>, and <style=bold>wilts</style> when nobody buys it before the evening rush.", align: Align.Left);
        texts.Divider();
        // This line and the three after it put Russian, Thai, Japanese and Chinese text around
        // inline icons, so that one picture shows whether each script finds its glyphs, wraps and
        // lines up with the sprites.
        texts.Text("Гирлянда из жасмина <sprite name=\"F_Star\"> стоит 24 монеты.", align: Align.Left);
        texts.Text("พวงมาลัยดอกมะลิ <sprite name=\"F_ThumbUp\"> ที่สี่แยกไฟแดง", align: Align.Left);
        texts.Text("ジャスミンの花輪 <sprite name=\"F_Stress\"> を赤信号で売りましょう。夕方になると、車がどんどん増えます。", align: Align.Left);
        texts.Text("茉莉花环 <sprite name=\"F_WeekendTime\"> 卖给等红灯的司机。<sprite name=\"F_ThumbDown\">", align: Align.Left);
        texts.Well().Note("A quiet remark in a well");
        texts.Bar(out Box fill);
        // Fills the bar to 60 percent, so that both its filled and its empty part show.
        fill.FillAmount = 0.6f;

        ColumnLayout buttons = Home.Column(16f).At(Align.Right, 130f, -30f).Wide(380f);
        buttons.Text("+24 <sprite name=\"F_Money\">", 34f).Outlined(Palette.Gold);
        // Takes the focus as the page opens and carries an explanation, which gives the info popup
        // something to display.
        Opener = buttons.PrimaryButton("Settings").Focused().Explained("Opens the *settings*, where there is a long list to scroll.");
        buttons.Button("Take a coin", icon: "Font/F_Money");
        // Disabled to show how a button looks when it cannot be pressed.
        buttons.Button("Not now").interactable = false;
        RowLayout cards = buttons.Row(16f);
        cards.IconButton("Ui/lock");
        cards.IconButton("Ui/blossom", color: Palette.Teal);
        // The card hands out its inner face, and the icon and label go onto that rather than onto
        // the card itself.
        cards.Card<SelectableButton>(out Box face, color: Palette.Sky).Sized(170f, 150f);
        face.AsColumn(4f, Align.Center, 10f).Icon("Font/F_Int", 72f);
        face.Text("Study");
    }

    void BuildSettings(ColumnLayout panel)
    {
        panel.CloseCross();
        RowLayout halves = panel.Row(24f, Align.Top);
        ColumnLayout options = halves.Column().Growing();
        // The three option lines differ in how a value is picked: this one by the default method,
        // Flower by browsing and Nickname by typing. Each choice pairs a stored code with the
        // label shown, such as "2" with "Loud".
        Volume = options.OptionLine<OptionLineWidget>("Volume", "volume", "How loud the street is.")
            .Choices(("0", "Silent"), ("1", "Soft"), ("2", "Loud")).Focused();
        Flower = options.OptionLine<OptionLineWidget>("Flower", "flower", "Your favourite.", OptionLineWidget.SelectMethod.Browse)
            .Choices(("0", "Jasmine"), ("1", "Rose"), ("2", "Marigold"));
        Nickname = options.OptionLine<OptionLineWidget>(
            "Nickname", "nickname", "What the drivers call you.", OptionLineWidget.SelectMethod.Input, OptionLineWidget.KeyType.String)
            .Choices(("Kla", "Kla"));
        Slider = options.Slider();
        Slider.Value = 0.5f;
        options.HelpLine();

        List = halves.List(300f).Wide(340f);
        // Rows start at week 1, so index 0 reads "Week 1" with code "1", and index 11 reads "Week
        // 12".
        List.DataList.AddRange(Enumerable.Range(1, RowCount).Select(week => new ListBox.Data { text = $"Week {week}", code = $"{week}" }));

        RowLayout footer = panel.Footer();
        Reset = footer.Button("Reset");
        footer.PrimaryButton("OK", "close");
    }

    /// <summary>A dialog with no rules of its own.</summary>
    public sealed class Sheet : DialogBase
    {
        protected override void OnOpen()
        {
        }

        protected override void OnClose()
        {
        }
    }
}
