using Input;
using UI;

namespace Pellimor.Content;

public static partial class Ui
{
    // It jumps up from its own size and back, at full strength throughout: a faded prompt reads as one that cannot be used now, and
    // letters smaller than its own could not be read.
    static readonly AnimatorGraph s_KeyJump = new(new Clip("Jump")
        .Scale("Key", (0f, 1f), (0.1f, 1.15f, Ease.Out), (0.25f, 1f, Ease.In)));

    /// <summary>The key or button that is bound to an action on the device in use. It lights up while held.</summary>
    public static KeyWidget KeyPicture(this Component parent, ActionCode action)
    {
        KeyWidget key = BlankKey(parent);
        (key.m_AutoSetup, key.m_KeyAction) = (true, action);
        return key;
    }

    /// <summary>An action's key followed by a caption.</summary>
    /// <param name="outlined">For a prompt over the world or a picture.</param>
    public static RowLayout KeyPrompt(this Component parent, ActionCode action, string caption, bool outlined = false)
    {
        RowLayout row = parent.Row(10f).Named("KeyPrompt");
        row.KeyPicture(action);
        Label label = row.Text(caption).OneLine();
        if (outlined)
        {
            label.Outlined();
        }

        return row;
    }

    /// <summary>The two keys of an axis, or its stick, under a caption.</summary>
    public static ColumnLayout AxisPrompt(this Component parent, ActionCode axis, string caption)
    {
        ColumnLayout prompt = parent.Column(2f).Named("AxisPrompt");
        prompt.Text(caption, 20f, color: Palette.DeepTeal).OneLine();
        RowLayout row = prompt.Row(6f);
        row.With(new AxisKeys { m_Axis = axis, m_Positive = BlankKey(row), m_Negative = BlankKey(row) });
        return prompt;
    }

    /// <summary>A pill that teaches one of the street's controls: Move, Decide or Beg.</summary>
    public static KeyWidgetGroup KeyClue(this Component parent, KeyWidgetGroup.Control control, string caption) =>
        KeyGroup(parent.Pill(66f), control, caption);

    /// <summary>Shows the prompts of world objects, such as the one over the vendor at a station.</summary>
    public static KeyWidgetCanvas WorldKeyPrompts(this Component canvas, Vec3 worldOffset)
    {
        UiTransform layer = canvas.Layer("KeyPrompts");
        KeyWidget template = BlankKey(layer).Named("Prompt").Hidden();
        template.m_KeyRootTransform = template.Node("Key").Sized(KeyPictures.Size, KeyPictures.Size);

        // First under the key, so that the picture, cloned in later, lies over the tail's base.
        Image tail = template.m_KeyRootTransform.Picture("Hud/tail").Named("Tail").Sized(30f, 22f).Hidden();
        tail.UiTransform.Pivot = new Vec2(0.5f, 1f);
        template.m_Tail = tail.UiTransform;
        template.m_PictureGroup = template.m_KeyRootTransform.With(new CanvasGroup());
        template.Animated(s_KeyJump);

        // Why the press would be turned down, or what it would lead to, beside the key as a prompt's caption is.
        Label refusal = template.Text(size: BodySize, align: Align.Left).OneLine().Outlined(Palette.Blush).At(Align.Right).Named("Refusal").Hidden();
        refusal.UiTransform.Pivot = new Vec2(0f, 0.5f);
        refusal.UiTransform.AnchoredPosition = new Vec2(8f, 0f);
        template.m_RefusalText = refusal;
        template.m_RefusalColor = Palette.Blush;
        template.m_WarningColor = Palette.Gold;
        return layer.With(new KeyWidgetCanvas
        {
            m_Canvas = canvas.GetInParent<Canvas>(includeInactive: true)!,
            m_ContainerNode = layer,
            m_Template = template,
            m_WorldObjectOffset = worldOffset,
            m_LineHeight = KeyPictures.Size + 6f,
        });
    }

    /// <summary>Fills a row with a control's pictures and a caption.</summary>
    internal static KeyWidgetGroup KeyGroup(RowLayout row, KeyWidgetGroup.Control control, string caption) =>
        row.With(new KeyWidgetGroup
        {
            m_Control = control,
            m_Caption = caption,
            m_ContainerNode = row.Transform,
            m_KeyWidgetTemplate = BlankKey(row).Hidden(),
            m_MainCaption = row.Text().OneLine(),
        });

    /// <summary>A row for the pictures of a binding, which code chooses.</summary>
    internal static ControlDisplay BindingPictures(this Component parent)
    {
        RowLayout row = parent.Row(6f).Named("Binding");
        KeyWidget template = BlankKey(row).Hidden();
        template.playInputClue = false;
        return row.With(new ControlDisplay
        {
            m_ContainerNode = row.Transform,
            m_KeyWidgetTemplate = template,
            m_TextNodeTemplate = row.Text().OneLine().Hidden(),
        });
    }

    static KeyWidget BlankKey(Component parent)
    {
        UiTransform rect = parent.Node("Key");
        rect.SizeDelta = new Vec2(KeyPictures.Size);
        return rect.With(new KeyWidget { AutoFitSizeFromChild = true, playInputClue = true, inputClueColor = Palette.Gold });
    }
}
