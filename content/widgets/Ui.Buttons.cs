using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Content;

public static partial class Ui
{
    const float ButtonHeight = 64f;
    const float ButtonMinWidth = 190f;

    /// <summary>A white button, or one of the given colour.</summary>
    /// <param name="action">Sent to the dialog that the button is in.</param>
    /// <param name="icon">A sprite shown before the caption.</param>
    public static SelectableButton Button(
        this Component parent, string caption, string? action = null, Rgba? color = null, string? icon = null) =>
        parent.Button<SelectableButton>(caption, action, color, icon);

    /// <summary>The marigold button of a screen's main action.</summary>
    public static SelectableButton PrimaryButton(this Component parent, string caption, string? action = null, string? icon = null) =>
        parent.Button(caption, action, Palette.Marigold, icon);

    /// <inheritdoc cref="Button(Component, string, string, Rgba?, string)"/>
    public static T Button<T>(this Component parent, string caption, string? action = null, Rgba? color = null, string? icon = null)
        where T : SelectableButton, new()
    {
        T button = parent.Card<T>(out Box face, action, color).Tall(ButtonHeight);
        Element(button).MinWidth = ButtonMinWidth;
        button.m_TextCaption = Caption(face, caption, icon);
        return button;
    }

    /// <summary>A square button that shows only a picture.</summary>
    public static SelectableButton IconButton(
        this Component parent, string? icon, string? action = null, float size = 64f, Rgba? color = null)
    {
        SelectableButton button = parent.Card<SelectableButton>(out Box face, action, color).Sized(size, size + ButtonFace.Lip);
        face.Icon(icon, size * 0.66f).At(Align.Center);
        return button;
    }

    /// <summary>A button with an empty face, to be filled with anything: <c>face.AsColumn(...)</c>, or pictures placed on it.</summary>
    public static T Card<T>(this Component parent, out Box face, string? action = null, Rgba? color = null)
        where T : SelectableButton, new()
    {
        face = Face(parent, color ?? Palette.White, out UiTransform root);
        T button = root.With(new T { m_TargetGraphics = face, m_DisabledColor = Palette.Disabled });
        root.Get<ButtonFace>()!.m_Button = button;
        return action == null ? button : button.Named(action).Sends(action);
    }

    /// <summary>Makes any widget a button, with no look of its own.</summary>
    public static T AsButton<T>(this Component widget)
        where T : SelectableButton, new() => widget.Solid().With<T>();

    /// <summary>A button for the pointer alone: the selection never goes to it, so it can stand on a HUD.</summary>
    public static ClickArea PointerButton(
        this Component parent, string caption, ComponentCall call, Rgba? color = null, string? icon = null)
    {
        Caption(Face(parent, color ?? Palette.White, out UiTransform root), caption, icon);
        return root.Tall(56f).With(new ClickArea { m_Call = call, m_Sound = UiAudio.Event.ButtonPress });
    }

    /// <summary>The round button that opens the pause menu, for the pointer alone.</summary>
    public static ClickArea PauseButton(this Component parent, ComponentCall openMenu)
    {
        Box button = parent.Disc(Palette.Sand, 56f, LineWidth).Shadowed(5f).Named("Pause").Solid();
        button.Icon("Hud/pause", 24f);
        button.With<DimmedWhilePauseIsForbidden>();
        return button.With(new ClickArea { m_Call = openMenu });
    }

    /// <summary>The round cross on a panel's corner. It does what the cancel key does.</summary>
    public static ClickArea CloseCross(this Component panel)
    {
        Box cross = panel.Disc(Palette.Rose, 50f, LineWidth).Shadowed(4f).Named("Close").At(Align.TopRight, -14f, -16f).Solid();
        cross.Icon("Ui/cross", 24f);
        return cross.With(new ClickArea { m_Call = ComponentCall.To(cross.With<BackButton>(), static back => back.Back()) });
    }

    /// <summary>A click sends the action to the dialog that the button is in.</summary>
    public static T Sends<T>(this T button, string action)
        where T : SelectableButton
    {
        DialogBase dialog = button.GetInParent<DialogBase>(includeInactive: true)
            ?? throw new InvalidOperationException($"{button.SceneObject.Path} is in no dialog that could take '{action}'.");
        return button.Calls(dialog, target => target.Action(action));
    }

    /// <summary>A click calls the target. The call must capture no scene object, so that a copied template calls its own.</summary>
    public static T Calls<T, TTarget>(this T button, TTarget target, Action<TTarget> call)
        where T : SelectableButton
        where TTarget : Component
    {
        button.onClick.Add(ComponentCall.To(target, call));
        return button;
    }

    /// <summary>Makes the widget the one that its dialog or group selects first.</summary>
    public static T Focused<T>(this T widget)
        where T : SelectableV2
    {
        widget.Transform.Parent!.GetInParent<SelectableV2Group>(includeInactive: true)!.defaultFocusObject = widget;
        return widget;
    }

    /// <summary>Selecting the widget sends the text to the help line or the info panel.</summary>
    /// <param name="now">A text to send instead while it gives one.</param>
    public static T Explained<T>(this T widget, string text, Func<string?>? now = null)
        where T : SelectableV2
    {
        widget.With(new InfoEmitter { infoText = text, textNow = now });
        return widget;
    }

    static Box Face(Component parent, Rgba color, out UiTransform root)
    {
        const float Radius = 20f;
        ColumnLayout body = parent.Node("Button").Solid().AsColumn(padding: new Edges(0f, 0f, 0f, ButtonFace.Lip));
        Box lip = body.Box(Palette.Shaded(color), Radius, LineWidth).Named("Lip").Stretched(new Edges(0f, ButtonFace.Lip, 0f, 0f));
        Box face = body.Box(color, Radius, LineWidth).Named("Face").Growing();
        if (Palette.Shaded(color) != Palette.Sand)
        {
            face.Box(Palette.White.WithAlpha(0.38f), 5f).Named("Gloss").Along(Align.Top, 7f, new Edges(16f, 8f, 16f, 0f));
        }

        // The face grows inside the button; the button itself does not.
        Element(body).FlexibleHeight = 0f;
        root = body.With(new ButtonFace { m_Body = body, m_Lip = lip, m_Face = face }).UiTransform;
        return face;
    }

    static Label Caption(Box face, string caption, string? icon)
    {
        RowLayout row = face.AsRow(10f, padding: new Edges(24f, 4f));
        if (icon != null)
        {
            row.Icon(icon, 34f);
        }

        return row.Text(caption, ButtonSize, color: Palette.TextOn(face.Color)).OneLine().Named("Caption");
    }
}
