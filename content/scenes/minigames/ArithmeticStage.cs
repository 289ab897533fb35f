/*
 * Builds the arithmetic quiz on a canvas and returns the game with its fields filled. Build stacks
 * the art from back to front: a still page, the moving page with the questions on it, then the
 * rings and the answer buttons. Sum and Sequence each prepare one kind of question on a hidden
 * layer of the moving page, so both move with it.
 */
namespace Pellimor.Content;

/// <summary>The stage of the arithmetic quiz: a notebook on the desk at home.</summary>
static class ArithmeticStage
{
    static readonly Rgba s_Pen = Rgba.Hex(0x2B4C8C);

    public static SelfStudyMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<SelfStudyMinigame>("SelfStudy", "Quiz/desk", out UiTransform set);
        game.m_QuestionSets = SelfStudyMinigame.ArithmeticSet;
        // This page stays in place, so that paper is still seen while the one above it folds away.
        set.Art("Quiz/page").On(640f, 254f);

        // The page hangs from its top edge, where it folds over the rings.
        Image page = set.Art("Quiz/page").Named("Page").At(Align.Top, 0f, 104f);
        game.m_MathQuestion = Sum(page.Layer("Sum").Hidden());
        game.m_NumberSequenceQuestion = Sequence(page.Layer("Sequence").Hidden());
        set.Art("Quiz/rings").On(640f, 106f);
        game.m_AllAnswerButtons = QuizKit.Answers(set, new Vec2(640f, 570f), new Vec2(330f, 116f));

        // NextPage squeezes the page to 0.02 of its height in 0.11 seconds and snaps it back at
        // 0.12. The event comes at that same moment, so the question can change while the page is
        // folded.
        game.Dress(
            set,
            ":$Screen/Minigame.SelfStudy.Hint$:Pick the right answer",
            new Vec2(950f, 330f),
            QuizKit.Opening(),
            new Clip("NextPage")
                .Scale("Page", (0f, 1f), (0.11f, 1.05f, 0.02f, 1f, Ease.In), (0.12f, 1f, Ease.Step))
                .Event(0.12f, nameof(SelfStudyMinigame.ANIM_NextPage)));
        return game;
    }

    /// <summary>
    /// Between their points the curves are straight lines: for plus and minus, 5.5 lies halfway
    /// from (4, 25) to (7, 60) and gives 42.5.
    /// </summary>
    static QuestionMakerMath Sum(UiTransform root) => root.With(new QuestionMakerMath
    {
        m_QuestionText = root.Text(size: 104f, color: s_Pen).OneLine().Stretched(new Edges(60f, 30f)),
        m_NumberRangePlusMinus = Curve.Linear((1f, 9f), (2f, 12f), (4f, 25f), (7f, 60f), (10f, 99f)),
        m_NumberRangeMult = Curve.Linear((3f, 6f), (5f, 10f), (8f, 13f), (10f, 16f)),
    });

    static QuestionMakerNumberSequence Sequence(UiTransform root)
    {
        root.Text(":$Screen/Minigame.SelfStudy.Sequence$:Which number is hidden?", 28f, color: Palette.Faded).OneLine()
            .At(Align.Top, 0f, 46f);
        RowLayout row = root.Row(10f).At(Align.Center, 0f, -16f);
        // Both templates are hidden and serve as models. The fixed 106 by 106 keeps the places
        // equal, however many digits a number has.
        return root.With(new QuestionMakerNumberSequence
        {
            m_NumberContainer = row.UiTransform,
            m_NumberTemplate = row.Text(size: 60f, color: s_Pen).OneLine().Sized(106f, 106f).Hidden(),
            m_QuestionPlateTemplate = QuizKit.Cover(root, 76f).Stretched().Hidden().UiTransform,
        });
    }
}
