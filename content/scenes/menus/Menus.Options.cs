/*
 * Builds the options dialog: the option lines and the footer's buttons at the left, and at the
 * right a picture of the selected line, its help and the key charts. Options puts it together in
 * an order that matters, since the pictures are looked up from lines that must already exist, and
 * the charts must come later to cover the picture. Each line goes through Line, which ties it to
 * the stored option it changes. The charts go through Chart and ChartCell, where the name of a
 * cell says which action's keys belong in it.
 */
using Input;
using Tobrel.Input;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;
using static PlayerData.OptionKey;
using static Tobrel.UI.OptionLineWidget;

namespace Pellimor.Content;

public static partial class Menus
{
    /// <summary>
    /// These captions are constants because the keyboard's chart and the gamepad's share most of
    /// them; a change here shows in both.
    /// </summary>
    const string InteractCaption = ":$Screen/Controls.Interact$:Use, confirm";
    const string BegCaption = ":$Screen/Controls.Beg$:Beg";
    const string CancelCaption = ":$Screen/Controls.Cancel$:Cancel";
    const string PauseCaption = ":$Screen/Controls.Pause$:Pause";
    const string DoneCaption = ":$Screen/Option.Done$:Done";

    /// <summary>The options, with the key rebinding dialog.</summary>
    public static OptionDialog Options(Component canvas)
    {
        var (options, panel) = canvas.Dialog<OptionDialog>("Options", ":$Screen/Option.Title$:Options", 980f, priority: OptionsPriority);
        panel.CloseCross();
        RowLayout body = panel.Row(24f);
        body.StretchAcross = true;

        ColumnLayout lines = body.Column(7f).Wide(616f);
        // The footer is added to this column too, so not every child of the root is an option
        // line.
        options.m_OptionLineRoot = lines.Transform;
        AddGeneralLines(lines);
        AddDisplayLines(lines);
        AddGamepadLines(lines);

        RowLayout footer = lines.Row(20f, padding: new Edges(0f, 14f, 0f, 0f));
        // The last text of each footer button is the action it sends to the dialog, not a caption,
        // so it must stay as OptionDialog knows it.
        options.m_RebindButtonPc = footer.Button(":$Screen/Option.Rebind$:Change keys", "customkey").Wide(206f)
            .Explained(":$Screen/Option.RebindHelp$:Choose your own keys for walking, using things and begging.");
        // Resolution and window mode do not apply as they are changed, so this button tries them.
        // It is kept in a variable because OptionPictures gives it the resolution's picture.
        SelectableButton apply = footer.Button(":$Screen/Option.ApplyDisplay$:Apply display", "applyResolution").Wide(206f)
            .Explained(":$Screen/Option.ApplyDisplayHelp$:Try the chosen resolution and window mode now.");
        footer.PrimaryButton(DoneCaption, "save").Wide(164f).Explained(":$Screen/Option.DoneHelp$:Keep these settings and go back.");

        ColumnLayout side = body.Well(16f).Wide(280f);
        // It must follow the lines, which it searches for under their column, and come before the
        // charts, which are drawn over its picture.
        OptionPictures(side, lines, apply);
        side.HelpLine(140f);
        side.Divider();
        options.m_DemoKeyForKeyboard = KeyboardChart(side);
        options.m_DemoKeyForGamepad = GamepadChart(side);
        options.m_RebindDialogPc = Rebinding(canvas);
        // The rebinding dialog is made on the same canvas, not inside this panel, so the panel
        // steps out of sight while it is open.
        panel.HiddenUnder(options.m_RebindDialogPc);
        return options;
    }

    /// <summary>Under the help line, a picture of what the selected line changes. The key charts cover it when they show.</summary>
    static void OptionPictures(Component side, Component lines, SelectableButton applyDisplay)
    {
        (SelectableV2 Widget, string Picture)[] pictured =
        [
            .. lines.GetAllInChildren<GameOptionLineWidget>(includeInactive: true)
                .Where(line => OptionPicture(line.targetOptionKey) != null)
                .Select(line => ((SelectableV2)line, OptionPicture(line.targetOptionKey)!)),
            (applyDisplay, OptionPicture(msk_GfxResolution)!),
        ];
        // It starts with the language's picture because the language line has the first focus.
        Image image = side.Icon(OptionPicture(opt_DisplayLanguage), 200f).At(Align.Center, 0f, -80f);
        Swaying(image);
        // Both arrays come from the same list of pairs, so a widget and its picture have the same
        // index. The pictures are fetched here, once, rather than at each change of selection.
        image.With(new SelectionPicture
        {
            m_Image = image,
            m_Widgets = [.. pictured.Select(pair => pair.Widget)],
            m_Pictures = [.. pictured.Select(pair => Resources.Require<Sprite>(pair.Picture))],
        });
    }

    /// <summary>
    /// Null keeps a line out of the pictured list, as happens with both gamepad lines. Language and
    /// resolution must keep a picture, since OptionPictures asks for them without a check.
    /// </summary>
    static string? OptionPicture(PlayerData.OptionKey key) => key switch
    {
        opt_DisplayLanguage => "Option/language",
        opt_AudioBgmLevel => "Option/music",
        opt_AudioSeLevel => "Option/effects",
        msk_GfxQualityLevel => "Option/quality",
        msk_GfxResolution => "Option/resolution",
        msk_GfxWindowMode => "Option/window-mode",
        msk_UiScaling => "Option/hud-size",
        _ => null,
    };

    static void AddGeneralLines(Component lines)
    {
        // The language alone is set to apply as soon as it changes; the other lines leave
        // m_ApplyOnChanged as it is.
        Line(lines, opt_DisplayLanguage, KeyType.String, ":$Screen/Option.Language$:Language",
            ":$Screen/Option.LanguageHelp$:The language of the menus and the story.").Choices().Focused().m_ApplyOnChanged = true;
        Line(lines, opt_AudioBgmLevel, KeyType.Int, ":$Screen/Option.Music$:Music",
            ":$Screen/Option.MusicHelp$:How loud the music is, from 0 to 9.").Choices();
        Line(lines, opt_AudioSeLevel, KeyType.Int, ":$Screen/Option.Effects$:Sound effects",
            ":$Screen/Option.EffectsHelp$:How loud the street and the menus are, from 0 to 9.").Choices();
    }

    static void AddDisplayLines(Component lines)
    {
        // In each pair the first text is the stored value and the second the caption. Values are
        // written as text even for a number, and KeyType.Int tells how to take them.
        Line(lines, msk_GfxQualityLevel, KeyType.Int, ":$Screen/Option.Quality$:Graphics",
            ":$Screen/Option.QualityHelp$:Fancy adds sun shadows and smooth edges. Fast suits older computers.")
            .Choices(("0", ":$Screen/Option.QualityFast$:Fast"), ("1", ":$Screen/Option.QualityFancy$:Fancy"));
        Line(lines, msk_GfxResolution, KeyType.String, ":$Screen/Option.Resolution$:Resolution",
            ":$Screen/Option.ResolutionHelp$:The size of the window, in pixels.", SelectMethod.Browse).Choices();
        // Windowed and FullScreenWindow are stored values, not captions: rename one and a setting
        // saved earlier no longer matches a choice.
        Line(lines, msk_GfxWindowMode, KeyType.String, ":$Screen/Option.WindowMode$:Window mode",
            ":$Screen/Option.WindowModeHelp$:Play in a window, or fill the whole screen.")
            .Choices(("Windowed", ":$Screen/Option.Windowed$:Window"), ("FullScreenWindow", ":$Screen/Option.FullScreen$:Full screen"));
        // The stored number is the scale in tenths, 8 for 0.8x and 12 for 1.2x, except that 0
        // stands for 1.0x. The choices are in order of size, not of stored number.
        Line(lines, msk_UiScaling, KeyType.Int, ":$Screen/Option.UiScaling$:HUD size",
            ":$Screen/Option.UiScalingHelp$:The size of the clock, the counters and the goods bar.")
            .Choices(("8", "0.8x"), ("0", "1.0x"), ("12", "1.2x"));
    }

    // The first choices are the defaults: a line with nothing stored shows its first, and closing writes it.
    static void AddGamepadLines(Component lines)
    {
        Line(lines, opt_GamepadUiControl, KeyType.String, ":$Screen/Option.Confirm$:Gamepad confirm",
            ":$Screen/Option.ConfirmHelp$:Which face button confirms. The other one cancels.")
            .Choices(
                (InputService.PresetNames.GamepadUiStandard, ":$Screen/Option.ConfirmBottom$:Bottom button"),
                (InputService.PresetNames.GamepadUiJapan, ":$Screen/Option.ConfirmRight$:Right button"));
        // The stored text is the name of the GamepadLayout member, so renaming a member also
        // changes what is saved. The letter captions carry no translation key, as they are the
        // same in every language.
        Line(lines, opt_GamepadSpriteOverride, KeyType.String, ":$Screen/Option.Pictures$:Button pictures",
            ":$Screen/Option.PicturesHelp$:Make the prompts match what is printed on your gamepad.")
            .Choices(
                (nameof(GamepadLayout.Auto), ":$Screen/Option.PicturesAuto$:Default"),
                (nameof(GamepadLayout.XInput), "A B X Y"),
                (nameof(GamepadLayout.DualShock), ":$Screen/Option.PicturesShapes$:Shapes"),
                (nameof(GamepadLayout.Switch), "B A Y X"));
    }

    /// <summary>
    /// The key goes in twice: as text for the line's name, and as targetOptionKey, by which
    /// OptionPictures later finds the picture.
    /// </summary>
    static GameOptionLineWidget Line(
        Component lines, PlayerData.OptionKey key, KeyType type, string caption, string help, SelectMethod method = SelectMethod.LeftRight)
    {
        GameOptionLineWidget line = lines.OptionLine<GameOptionLineWidget>(caption, key.ToString(), help, method, type, 250f).Tall(47f);
        line.targetOptionKey = key;
        return line;
    }

    static KeyDemoWidget KeyboardChart(Component parent)
    {
        KeyDemoWidget chart = Chart(parent, ControlMethod.Keyboard);
        ChartSlot(chart, ":$Screen/Controls.WalkAlong$:Down, up", ActionCode.vertical);
        ChartSlot(chart, ":$Screen/Controls.WalkAcross$:Left, right", ActionCode.horizontal);
        ChartSlot(chart, InteractCaption, ActionCode.uiAccept);
        // Begging is bound to the action named guard, here and on the gamepad.
        ChartSlot(chart, BegCaption, ActionCode.guard);
        ChartSlot(chart, PauseCaption, ActionCode.systemMenu);
        return chart;
    }

    static KeyDemoWidget GamepadChart(Component parent)
    {
        KeyDemoWidget chart = Chart(parent, ControlMethod.Gamepad);
        // One cell does for walking both ways, where the keyboard has a cell for each pair of
        // keys.
        ChartSlot(chart, ":$Screen/Controls.Walk$:Walk", ActionCode.horizontal);

        // Confirm and cancel come from another preset. The chart passes over names with a blank in them.
        RowLayout confirm = ChartCell(chart, InteractCaption, "Confirm button").Row(0f).At(Align.Right);
        // The method is forced here and for cancel below, so that the gamepad's buttons show even
        // while the player is using the keyboard.
        Ui.KeyGroup(confirm, KeyWidgetGroup.Control.Decide, "").m_OverrideMethod = ControlMethod.Gamepad;
        RowLayout cancel = ChartCell(chart, CancelCaption, "Cancel button").Row().At(Align.Right);
        cancel.KeyPicture(ActionCode.uiCancel).m_OverrideInputMethod = ControlMethod.Gamepad;

        ChartSlot(chart, BegCaption, ActionCode.guard);
        ChartSlot(chart, PauseCaption, ActionCode.systemMenu);
        return chart;
    }

    static KeyDemoWidget Chart(Component parent, ControlMethod method)
    {
        // Two columns of 120 with a gap of 8 make 248, just what the side's width of 280 leaves
        // inside its padding of 16 on either side.
        GridLayout grid = parent.Grid(2, 120f, 56f, 8f).Named($"{method}Chart").Hidden();

        // Covers the picture of the selected line.
        grid.With(new Image { Color = Palette.Stripe, CatchesPointer = false });
        // The widget sits on the grid and has the grid as its root, so it finds the cells as
        // direct children. The key template hangs there too, hidden.
        return grid.With(new KeyDemoWidget
        {
            m_ControlDemoRoot = grid.UiTransform,
            m_KeyTemplate = grid.BindingPictures().At(Align.Right).Hidden(),
            m_InputClueColor = Palette.Gold,
            m_OverrideControlMethod = method,
        });
    }

    /// <summary>
    /// The cell takes the action's own name, which is how the chart knows whose keys to draw in it.
    /// </summary>
    static void ChartSlot(KeyDemoWidget chart, string caption, ActionCode action) => ChartCell(chart, caption, action.ToString());

    /// <summary>
    /// It adds exactly two children, the caption and then the cell for the keys, which fill one row
    /// of the two-column grid. One child more or less would shift all the rows after it.
    /// </summary>
    static UiTransform ChartCell(KeyDemoWidget chart, string caption, string name)
    {
        chart.Text(caption, align: Align.Left);
        return chart.Node(name);
    }
}
