/*
 * Build stacks the envelope's back, the paper and the envelope's front in that order, so that the
 * paper can rise from between the two halves. One clip, "OpenLetter", then runs the whole show on
 * the stage and finds the pieces by their node names. Its events go to a listener beside the
 * animator, which knows the dialog as its parent. The dialog also receives the confetti, the
 * button and one label for each school.
 */
using Tobrel.UI;
using UI;

namespace Pellimor.Content;

/// <summary>The exam's result: an envelope drops in, its flap lifts, and the letter rises out of it.</summary>
static class ResultLetter
{
    public static EndingLetterDialog Build(Component canvas)
    {
        var letter = canvas.Page<EndingLetterDialog>("LetterNS", DialogBase.CloseAction.Reject, Ui.DialogPriority);
        letter.Backdrop();
        letter.m_Confetti = Overlay.CornerConfetti(letter.Layer("Confetti"));
        UiTransform stage = letter.Layer("Stage");

        // The flap is drawn twice: over the front while it is shut, and behind the paper once it is open.
        UiTransform back = stage.Node("Back").Sized(600f, 380f);
        back.Picture("Letter/envelope-back").Stretched();
        Flap(back, "OpenFlap");
        BuildPaper(letter, stage);
        UiTransform front = stage.Node("Front").Sized(600f, 380f);
        front.Picture("Letter/envelope-front").Stretched();
        Flap(front, "ShutFlap");

        letter.m_OkButton = letter.PrimaryButton(":$Common/Ok$:OK", "next").At(Align.Center, 0f, -306f).Wide(220f).Focused();
        // Must sit on the stage itself, with the animator, since the clip's events name this
        // listener's methods.
        stage.With(new EndingLetterDialogAnimationListener { m_Parent = letter });
        letter.m_Animator = stage.Animated(new AnimatorGraph(Opening()));
        return letter;
    }

    static void Flap(Component envelope, string name) =>
        envelope.Picture("Letter/envelope-flap").Named(name).Sized(600f, 220f).At(Align.Top);

    static void BuildPaper(EndingLetterDialog letter, Component stage)
    {
        Image paper = stage.Picture("Letter/paper").Named("Paper").Sized(540f, 598f).At(Align.Center, 0f, 44f);
        // A long school name shrinks rather than wraps, so that the letter keeps its shape.
        ColumnLayout words = paper.Column(16f, Align.Center).Stretched(new Edges(56f, 130f, 56f, 100f));
        words.Text(":$Screen/Ending.LetterGreeting$:Dear Kla,", 26f);
        words.Text(":$Screen/Ending.LetterBody$:Your exam has been graded.\nWe are pleased to offer you a place:", 23f);
        // Which ending was reached isn't known while building, so each school gets its own label
        // and the dialog holds all three.
        letter.m_Ending1Label = words.Text(Schools.Name(1), 44f, color: Palette.DeepTeal).OneLine();
        letter.m_Ending2Label = words.Text(Schools.Name(2), 44f, color: Palette.DeepTeal).OneLine();
        letter.m_Ending3Label = words.Text(Schools.Name(3), 44f, color: Palette.Plum).OneLine();
        words.Note(":$Screen/Ending.LetterSignature$:The District Board of Examiners");
    }

    static Clip Opening()
    {
        const string PaperSound = nameof(EndingLetterDialogAnimationListener.ANIM_PlayPaperSound);
        // Both halves slide by the same keys, so they can't drift apart: in by 0.7, still until 2,
        // then down and away by 3.2 while the paper stays.
        AnimationKey[] envelope = [(0f, 0f, 760f), (0.7f, 0f, 0f, Ease.Back), (2f, 0f, 0f), (3.2f, 0f, -900f, Ease.In)];
        // The flaps change over at 1.55, when both have no height, and the open one then grows to
        // -1, the same picture mirrored upwards. The paper starts at 0.58 of its size, about 313
        // by 347, which fits within the 600 by 380 envelope. "Paper/Column" relies on the words'
        // column keeping its default name. The finishing event comes at 3.6, just after the words
        // are fully in at 3.5.
        return new Clip("OpenLetter")
            .Slide("Back", envelope)
            .Slide("Front", envelope)
            .Event(1.3f, PaperSound)
            .Scale("ShutFlap", (1.3f, 1f), (1.55f, 1f, 0f, 1f, Ease.In))
            .Scale("OpenFlap", (1.55f, 1f, 0f, 1f), (1.8f, 1f, -1f, 1f, Ease.Out))
            .Active("Paper", (0f, false), (1.3f, true))
            .Event(2f, PaperSound)
            .Slide("Paper", (2f, 0f, -44f), (3f, 0f, 0f))
            .Scale("Paper", (2.2f, 0.58f), (3.3f, 1f))
            .Alpha("Paper/Column", (2.9f, 0f), (3.5f, 1f))
            .Event(3.6f, nameof(EndingLetterDialogAnimationListener.ANIM_Finished));
    }
}
