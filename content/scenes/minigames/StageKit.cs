using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>
/// What the stages of all minigames share. A stage is a set of 1280 by 720 units in the middle of the screen, and things are put on it at
/// the coordinates of its painting, from the top left. The painting goes on beyond the set, to fill screens of other shapes.
/// </summary>
static class StageKit
{
    // A 4:3 screen shows the set at four fifths, where these still come to 16 and 20 pixels.
    const float SmallText = 20f;
    const float HintText = 25f;

    static readonly Vec2 s_SetSize = new(1280f, 720f);

    static readonly AnimatorGraph s_Bounce = AnimatorGraph.OneShot(
        new Clip("Bounce").Scale("", (0f, 1f), (0.05f, 1.1f, 0.88f, 1f, Ease.Out), (0.24f, 1f, Ease.Back)), "Bounce");

    /// <summary>The closed dialog of a game. Cancel must not close it: that would forfeit the action point.</summary>
    public static T Stage<T>(this Component canvas, string name, string painting, out UiTransform set)
        where T : MinigameBase, new()
    {
        T game = canvas.Page<T>(name, DialogBase.CloseAction.Reject, Minigames.SelectionPriority);
        UiTransform screen = game.Layer("Screen");
        screen.Wash(Palette.Ink);
        set = screen.Node("Set").Sized(s_SetSize.X, s_SetSize.Y);

        // On a narrow screen the whole set shrinks to stay in sight.
        set.With(new SubCanvasScaler { m_TargetRect = screen, m_ReferenceSize = s_SetSize, m_ScaleWidthRange = new Vec2(0.5f, 1f) });
        set.Art(painting);
        return game;
    }

    /// <summary>The clip with which a stage appears.</summary>
    public static Clip Opening() => new Clip("Open").Alpha("Screen", (0f, 0f), (0.25f, 1f, Ease.Out));

    /// <summary>Adds what lies over every stage: candle, score, combo, mark and captions. Call it last.</summary>
    /// <param name="hint">The rule of the game in one line.</param>
    /// <param name="mark">Where the right-or-wrong mark hides nothing that the player needs.</param>
    /// <param name="clips">The stage's animations, which include <see cref="Opening"/>.</param>
    public static void Dress(this MinigameBase game, UiTransform set, string hint, Vec2 mark, params Clip[] clips)
    {
        set.Pill(52f).Named("Hint").At(Align.Top, 0f, 12f).Text(hint, HintText).OneLine();
        game.m_TimerUi = Candle(set);
        game.m_ScoreUi = Score(set);
        game.m_ComboUi = Combo(set);
        game.m_ShowCorrect = Mark(set.Node("Mark").On(mark.X, mark.Y));
        game.m_ReadyText = Caption(set, ":$Screen/Minigame.Ready$:Ready?", Palette.Teal);
        game.m_GoText = Caption(set, ":$Screen/Minigame.Go$:Go!", Palette.Marigold);
        game.m_TimeUpText = Caption(set, ":$Screen/Minigame.TimeUp$:Time's up!", Palette.Rose);
        game.m_StageAnimator = game.With(new Animator { Graph = new AnimatorGraph(clips) });
    }

    /// <summary>Centres a child of the set on a point of the painting.</summary>
    public static T On<T>(this T widget, float x, float y)
        where T : Component => widget.At(Align.Center, x - s_SetSize.X / 2f, s_SetSize.Y / 2f - y);

    /// <summary>One of the minigames' pictures, at its natural size.</summary>
    public static Image Art(this Component parent, string name) => parent.Picture("Minigame/" + name);

    public static Image Art(this Component parent, string name, float size) => parent.Art(name).Sized(size, size);

    public static Sprite[] Sprites(string folder, params string[] names) =>
        Array.ConvertAll(names, name => Resources.Require<Sprite>($"Minigame/{folder}{name}"));

    /// <summary>In a game against the clock a button acts when it goes down, not when it comes up again.</summary>
    public static T Quick<T>(this T button)
        where T : SelectableButton
    {
        button.m_EmitClickOnPress = true;
        return button;
    }

    /// <summary>A click squashes the picture for a moment.</summary>
    public static T Bouncing<T>(this T button, Component picture)
        where T : SelectableButton => button.Calls(picture.Animated(s_Bounce), static animator => animator.SetTrigger("Bounce"));

    /// <summary>Keeps a pointer or a clue gently moving.</summary>
    public static T Bobbing<T>(this T widget, float height = 8f)
        where T : Component
    {
        widget.Animated(new AnimatorGraph(new Clip("Bob", loop: true).Slide("", (0f, 0f, 0f), (0.3f, 0f, height), (0.6f, 0f, 0f))));
        return widget;
    }

    /// <summary>A small plate with a name on it.</summary>
    public static RowLayout Tag(this Component parent, string text)
    {
        RowLayout tag = parent.Box(Palette.Cream, 15f, 3f).Named("Tag").AsRow(padding: new Edges(14f, 0f)).Tall(32f);
        tag.Text(text, SmallText).OneLine();
        return tag;
    }

    /// <summary>A burst of stars each time it is switched on.</summary>
    public static UiParticles Sparkles(this Component parent, int count, float speed) => parent.Node("Sparkles").With(new UiParticles
    {
        Sprite = Resources.Require<Sprite>("Minigame/sparkle"),
        Colors = [Palette.Gold, Palette.White, Palette.Marigold],
        PlayOnEnable = true,
        Burst = count,
        Lifetime = 0.55f,
        Size = 30f,
        Speed = speed,
        Drag = 4f,
        Spin = 200f,
    });

    static MinigameTimer Candle(UiTransform set)
    {
        UiTransform root = set.Node("Timer").On(84f, 640f);
        root.Art("candlestick").At(Align.Center, 2f, 4f);
        Box wax = root.Box(Rgba.Hex(0xFFD98A), 7f, Ui.LineWidth).Named("Candle").At(Align.Bottom, 0f, 70f).Wide(44f);
        wax.Box(Palette.White.WithAlpha(0.55f), 3f).Along(Align.Left, 6f, new Edges(9f, 12f, 0f, 8f));
        Image flame = wax.Art("flame1").At(Align.Top, 0f, -82f);
        wax.Art("wax").At(Align.Top, 0f, -5f);
        RowLayout plate = root.Pill(50f).At(Align.Center, 0f, -42f).Wide(100f);
        return root.With(new MinigameTimer
        {
            m_Candle = wax,
            m_Flame = flame,
            m_FlameFrames = Sprites("", "flame1", "flame2", "flame3"),
            m_TimeValue = plate.Text(size: 32f).OneLine(),
        });
    }

    static MinigameScore Score(UiTransform set)
    {
        RowLayout pill = set.Pill(60f).Named("Score").At(Align.TopRight, 16f, 12f).Wide(236f);
        pill.Text(":$Common/Score$:Score", SmallText, color: Palette.Faded).OneLine();
        return pill.With(new MinigameScore { m_Value = pill.Text(size: 32f, align: Align.Right).OneLine().Growing() });
    }

    static MinigameCombo Combo(UiTransform set)
    {
        UiTransform root = set.Node("Combo").On(1194f, 152f);
        Image burst = root.Art("burst", 136f).Named("Burst");
        burst.Text(":$Screen/Minigame.Combo$:Combo", SmallText, color: Palette.White).OneLine().At(Align.Center, 0f, -27f);
        var pop = new Clip("Pop").Scale("Burst", (0f, 1.35f), (0.22f, 1f, Ease.Back)).Tilt("Burst", (0f, -14f), (0.22f, 0f));
        return root.With(new MinigameCombo
        {
            m_ComboValue = burst.Text(size: 44f).Outlined().OneLine().At(Align.Center, 0f, 9f),
            m_ComboEffect = root.Tag("").At(Align.Center, 0f, -72f).GetInChildren<Label>(includeInactive: true)!,
            m_CanvasGroup = root.With<CanvasGroup>(),
            m_Animator = root.Animated(AnimatorGraph.OneShot(pop, "Update")),
        });
    }

    static MaruBatsu Mark(UiTransform root)
    {
        root.Art("right", 170f).Named("Right").Hidden().Sparkles(14, 760f);
        root.Art("wrong", 170f).Named("Cross").Hidden();
        var graph = new AnimatorGraph();
        graph.State("Hide");
        graph.State(Flash("Correct", "Right")).Then("Hide");
        graph.State(Flash("Wrong", "Cross").Tilt("Cross", (0f, 0f), (0.08f, 12f), (0.16f, -12f), (0.24f, 7f), (0.32f, 0f))).Then("Hide");
        return root.With(new MaruBatsu { m_Animator = root.Animated(graph) });

        static Clip Flash(string name, string node) => new Clip(name)
            .Active(node, (0f, true), (0.55f, false))
            .Scale(node, (0f, 0.3f), (0.16f, 1f, Ease.Back))
            .Alpha(node, (0.38f, 1f), (0.55f, 0f));
    }

    static SceneObject Caption(UiTransform set, string text, Rgba color)
    {
        RowLayout banner = set.Box(color, 36f, 6f).Shadowed(10f).Named("Caption").Hidden().AsRow(padding: new Edges(64f, 0f)).Tall(124f);
        banner.Text(text, 72f).Outlined().OneLine();
        banner.Animated(new AnimatorGraph(new Clip("Pop").Scale("", (0f, 0.2f), (0.25f, 1f, Ease.Back)).Tilt("", (0f, -10f), (0.25f, 3f))));
        return banner.SceneObject;
    }
}
