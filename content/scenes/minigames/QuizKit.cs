using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>What the two quizzes share.</summary>
static class QuizKit
{
    /// <summary>The first question comes just before the clock starts, so that nobody gets a head start.</summary>
    public static Clip Opening() => StageKit.Opening().Event(2.8f, nameof(SelfStudyMinigame.ANIM_OpenReady));

    /// <summary>Four answer cards, two by two round a point of the painting.</summary>
    public static SelfStudyAnswerButton[] Answers(UiTransform set, Vec2 centre, Vec2 size) =>
    [
        .. Enumerable.Range(0, QuestionMaker.ChoiceCount).Select(i =>
        {
            Vec2 place = centre + new Vec2(i % 2 - 0.5f, i / 2 - 0.5f) * (size + new Vec2(18f));
            var card = set.Card<SelectableButton>(out Box face).Named("Answer").On(place.X, place.Y).Sized(size.X, size.Y);
            return Answer(card.Quick(), face);
        }),
    ];

    /// <summary>The plate with a question mark that hides what is asked for.</summary>
    public static Box Cover(Component parent, float markSize)
    {
        Box cover = parent.Box(Palette.Plum, 14f, Ui.LineWidth).Named("Cover");
        cover.Art("question", markSize);
        return cover;
    }

    static SelfStudyAnswerButton Answer(SelectableButton button, Box face)
    {
        // After a wrong answer the right one glows and breathes until it is chosen, which nobody can miss.
        Box hint = face.Box(Rgba.Clear, 20f).Named("Hint").Stretched().Hidden();
        Box glow = hint.Box(Palette.Leaf.WithAlpha(0.42f), 26f, 9f).Named("Glow").Stretched(-8f);
        glow.LineColor = Palette.Leaf;
        hint.Animated(new AnimatorGraph(new Clip("Pulse", loop: true).Size("Glow", (0f, 16f, 16f), (0.4f, 34f, 34f), (0.8f, 16f, 16f))));
        hint.Art("tick", 66f).At(Align.TopLeft, -16f, -16f).Bobbing(6f);

        // It sits on the face, so that what it adopts sinks with the button.
        return face.With(new SelfStudyAnswerButton
        {
            m_ButtonPart = button,
            m_HintPart = hint,
            m_TextPart = face.Text(size: 58f).OneLine().Stretched(10f),
            m_SpritePart = face.Icon(null, 124f),
        });
    }
}
