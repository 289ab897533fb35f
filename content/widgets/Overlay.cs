using UI;

namespace Pellimor.Content;

/// <summary>What every scene carries above its own interface.</summary>
public static class Overlay
{
    const int PopupPriority = 200;

    /// <summary>Builds the overlay, the message queue with its box, the choice browser and the selection frame.</summary>
    public static GlobalCanvas Build(bool showVersion = false)
    {
        UiTransform canvas = Ui.Canvas("Overlay", CanvasOrder.Overlay);
        GlobalCanvas overlay = canvas.With<GlobalCanvas>();
        overlay.m_KeyTemplateRoot = canvas.Node("KeyTemplates").Hidden();
        KeyPictures.Build(overlay.m_KeyTemplateRoot);
        overlay.m_VersionText = canvas.Text(size: 16f).Outlined(Palette.Cream).Named("Version").At(Align.BottomRight, 14f, 8f);
        overlay.m_VersionText.SceneObject.SetActive(showVersion);
        overlay.m_EventIntroAnimator = EventIntro.Build(canvas);
        overlay.m_GenericPopup = canvas.MessageBox("GenericPopup");
        overlay.m_GenericPopup.selectionPriority = PopupPriority;
        overlay.m_ConfettiNodes = CornerConfetti(canvas);
        overlay.m_WeekChangeAnimation = SceneTransition.Build(canvas);
        overlay.m_AutoSaveNode = AutoSaveMark(canvas);

        UiTransform messages = Ui.Canvas("Messages", CanvasOrder.Messages);
        messages.ChoiceBrowser();
        messages.With(new MsgBoxSystem { m_MsgBox = messages.MessageBox("MessageBox") });
        messages.SelectionFrame();
        return overlay;
    }

    /// <summary>A burst from each bottom corner, towards the top of the middle.</summary>
    public static UiParticles[] CornerConfetti(Component layer) =>
        [Confetti(layer, Align.BottomLeft, 58f), Confetti(layer, Align.BottomRight, 122f)];

    static UiParticles Confetti(Component canvas, Align corner, float direction) =>
        canvas.Node("Confetti").At(corner).Sized(40f, 40f).With(new UiParticles
        {
            // No white: on the cream of a letter or a dialog a white piece reads as a hole in the words under it.
            Colors = [Palette.Marigold, Palette.Rose, Palette.Leaf, Palette.Teal, Palette.Sky, Palette.Plum],
            Burst = 70,
            Lifetime = 2.8f,
            Size = 20f,
            Speed = 2300f,
            Direction = direction,
            Spread = 46f,
            Gravity = 620f,
            Drag = 2.3f,
            Spin = 420f,
        });

    static AutoHideComponent AutoSaveMark(Component canvas)
    {
        // High enough to clear the weekend's "Next week" button, and away while a dialog is open, whose edge it would cross.
        UiTransform place = canvas.Layer("AutoSavePlace");
        place.With(new HiddenWhile { m_When = static () => Ui.AnyDialogShowing });
        RowLayout mark = place.Pill(44f).Named("AutoSave").At(Align.BottomRight, 24f, 112f);
        mark.Icon("Ui/blossom", 28f)
            .Animated(new AnimatorGraph(new Clip("Spin", loop: true).Tilt("", (0f, 0f), (0.5f, -72f, Ease.Linear))));
        mark.Text(":$Common/Saving$:Saving", Ui.SmallSize);
        return mark.AutoHiding();
    }
}
