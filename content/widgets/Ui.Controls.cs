/*
 * Builds the widgets through which a player changes a value: a settings row, a slider and a text
 * field. Each is an extension method that adds child nodes to the given parent, then attaches the
 * behaviour component and hands it references to those children. A settings row is made first and
 * given its choices by a chained second call. The rows share small disc-shaped chips for their
 * arrows and browse button, while the slider and text field pair their control with a
 * SelectableExtension.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Content;

public static partial class Ui
{
    /// <summary>A row of a settings screen. Give it choices with <see cref="Choices"/>; its name, for code, is the option's.</summary>
    public static T OptionLine<T>(
        this Component parent,
        string caption,
        string optionName,
        string description = "",
        OptionLineWidget.SelectMethod method = OptionLineWidget.SelectMethod.LeftRight,
        OptionLineWidget.KeyType keyType = OptionLineWidget.KeyType.Int,
        float valueWidth = 270f)
        where T : OptionLineWidget, new()
    {
        T line = parent.ListRow<T>().Named(optionName);
        (line.optionName, line.descriptionText, line.m_SelectMethod, line.keyType) = (optionName, description, method, keyType);
        // Relies on ListRow having put a RowLayout on the same object as the line.
        line.Get<RowLayout>()!.Padding = new Edges(20f, 0f, 8f, 0f);
        // Growing takes the row's spare width, which pushes the fixed-width value box to the right
        // end.
        line.m_TextCaption = line.Text(caption, align: Align.Left).OneLine().Growing();

        UiTransform value = line.Node("Value").Sized(valueWidth, 38f);
        line.m_InputBg = value.Box(Palette.White, 14f, 3f).Stretched().SceneObject;
        // The 42-unit side inset clears a 36-unit chip at each end with 6 to spare; at the default
        // width of 270 the text keeps 186.
        line.m_ValueText = value.Text(color: Palette.DeepTeal).OneLine().Stretched(new Edges(42f, 0f));
        line.m_InputIcon = value.Icon("Ui/pencil", 24f).At(Align.Right, 10f).SceneObject;
        line.m_BrowseIcon = Chip(value, Align.Right, "Ui/more").Transform.Parent!.SceneObject;
        if (method == OptionLineWidget.SelectMethod.LeftRight)
        {
            // Arrow returns the icon, so the half turn flips only the picture and leaves the disc
            // with its click area as it was.
            line.m_LeftArrow = Arrow(line, value, Align.Left, static target => target.SelectPrevious()).Turned(180f);
            line.m_RightArrow = Arrow(line, value, Align.Right, static target => target.SelectNext());

            // Or a held key would walk out of the row at the end of its choices.
            line.m_Navigation.forbidFlags = SelectableV2.Navigation.DirFlag.Left | SelectableV2.Navigation.DirFlag.Right;
        }

        return line;
    }

    /// <summary>Sets a line's choices. With none, code supplies them while the game runs.</summary>
    public static T Choices<T>(this T line, params (string Code, string Text)[] choices)
        where T : OptionLineWidget
    {
        // The flag follows the latest call, while the choices themselves are appended to those
        // already there.
        line.isRuntimeChoice = choices.Length == 0;
        line.ChoiceList.AddRange(choices.Select(choice => new ListBox.Data { code = choice.Code, text = choice.Text }));
        return line;
    }

    /// <summary>A slider that the selection can walk to. Without a fill, its child "Track" is there to be painted.</summary>
    public static Slider Slider(this Component parent, float step = 0.1f, bool filled = true)
    {
        UiTransform root = parent.Node("Slider").Tall(40f).Solid();
        // Slightly over half the handle's 34 units, so a handle centred on either end of its run
        // stays inside the slider.
        var inset = new Edges(18f, 0f);
        Box track = root.Box(Palette.Sand, 11f).Named("Track").Along(Align.Center, 22f, new Edges(6f, 0f));
        Box? fill = filled ? track.Box(Palette.Marigold, 11f).Named("Fill").Stretched() : null;
        // Added after the track and one unit larger on every side, so the outline lies over the
        // edge of both track and fill.
        root.Box(Rgba.Clear, 12f, 3f).Named("Line").Along(Align.Center, 24f, new Edges(5f, 0f));
        Box handle = root.Node("Run").Stretched(inset).Disc(Palette.White, 34f, LineWidth).Shadowed(3f).Named("Handle");

        Slider slider = root.With(new Slider { FillRect = fill?.UiTransform, Handle = handle.UiTransform });
        root.With(new SelectableExtension
        {
            m_LinkingSelectable = slider,
            m_OperationStyle = SelectableExtension.OperationStyle.Slider,
            m_SliderStep = step,
        });
        return slider;
    }

    /// <summary>A line to type in, which the selection can walk to.</summary>
    public static SelectableExtension TextField(this Component parent)
    {
        Box box = parent.Box(Palette.White, 20f, LineWidth).Named("TextField").Tall(58f).Solid();
        Label label = box.Text(size: ButtonSize, align: Align.Left).OneLine().Stretched(new Edges(20f, 0f));
        Box caret = label.Box(Palette.Teal, 1f).Named("Caret").At(Align.Left).Sized(3f, 30f);
        // The inner With runs first, so the box already holds the TextField when the extension is
        // attached. Callers get the extension, and reach the field through its
        // m_LinkingSelectable.
        return box.With(new SelectableExtension
        {
            m_LinkingSelectable = box.With(new TextField { Label = label, Caret = caret }),
            m_OperationStyle = SelectableExtension.OperationStyle.InputField,
            m_SelectionClue = box,
            m_SelectedColor = Palette.White,
            m_InitialColor = Palette.Stripe,
        });
    }

    /// <summary>
    /// Returns the icon inside the disc; callers that need the whole chip go up to its parent.
    /// </summary>
    static Image Chip(Component parent, Align side, string icon) => parent.Disc(Palette.Teal, 36f).Named("Chip").At(side).Icon(icon, 18f);

    static Image Arrow(OptionLineWidget line, Component value, Align side, Action<OptionLineWidget> step)
    {
        Image arrow = Chip(value, side, "Ui/arrow");
        arrow.Transform.Parent!.Named(side + "Arrow").Solid().With(new ClickArea { m_Call = ComponentCall.To(line, step) });
        return arrow;
    }
}
