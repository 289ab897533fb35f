/*
 * Builds the puzzle quiz and hands its parts to a SelfStudyMinigame that asks from PuzzleSet.
 * Build opens the stage, hangs four hidden question roots on one page and gives each its own
 * question maker, then adds the answer cards they share, the flicker and, last, the common
 * dressing. What is created later is drawn on top, so covers, clock hubs and the flicker must come
 * after what they hide.
 */
using Minigame;

namespace Pellimor.Content;

/// <summary>The stage of the puzzle quiz: a monitor in the net café, with the question on its left half.</summary>
static class PuzzleStage
{
    /// <summary>
    /// Tiles sit half of this, 95 units, from the middle, so that the four meet edge to edge. The
    /// cover is sized by it too, but the tile picture keeps its natural size and would need new
    /// art.
    /// </summary>
    const float TileSize = 190f;

    /// <summary>They differ in lightness too, and the first three, which are used from the start, most of all.</summary>
    static readonly Rgba[] s_Colors = [Rgba.Hex(0xD8343F), Rgba.Hex(0xFFD23F), Rgba.Hex(0x4FA8F0), Rgba.Hex(0x4B3580), Palette.White];

    public static SelfStudyMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<SelfStudyMinigame>("NetCafeStudy", "Quiz/cafe", out UiTransform set);
        game.m_QuestionSets = SelfStudyMinigame.PuzzleSet;
        UiTransform page = set.Node("Page").On(408f, 388f);
        game.m_ClockQuestion = Clocks(Question(page, ":$Screen/Minigame.Puzzle.Clock$:Which clock shows the same time?"));
        game.m_ItemConsistencyQuestion = Counting(Question(page, ":$Screen/Minigame.Puzzle.Count$:Count the fruit. Which one is hidden?"));
        game.m_GeometryTileQuestion = Tiles(Question(page, ":$Screen/Minigame.Puzzle.Tile$:Touching sides match. Which tile fits?"));
        game.m_GeometrySeqQuestion =
            Square(Question(page, ":$Screen/Minigame.Puzzle.Row$:Each shape once per column. Which row is hidden?"));
        game.m_AllAnswerButtons = QuizKit.Answers(set, new Vec2(842f, 388f), new Vec2(208f, 194f));

        Box flicker = set.Box(Palette.White, 0f).Named("Flicker").On(630f, 389f).Sized(890f, 440f).Hidden();
        // The mark shares the page's centre, so it flashes over the question and leaves the cards
        // free. In NextPage the flicker peaks at 0.1 seconds, just when the event fires, so that
        // the question changes behind it; move both times together.
        game.Dress(
            set,
            ":$Screen/Minigame.SelfStudy.Hint$:Pick the right answer",
            new Vec2(408f, 388f),
            QuizKit.Opening(),
            new Clip("NextPage")
                .Active(flicker.Name, (0f, true), (0.24f, false))
                .Color(flicker.Name, (0f, Palette.Sky.WithAlpha(0f)), (0.1f, Palette.Sky), (0.24f, Palette.Sky.WithAlpha(0f)))
                .Event(0.1f, nameof(SelfStudyMinigame.ANIM_NextPage)));
        return game;
    }

    /// <summary>The root of one kind of question, with its prompt in the window's title bar.</summary>
    static UiTransform Question(UiTransform page, string prompt)
    {
        UiTransform root = page.Node("Question").Hidden();
        // Here y counts upwards, on the painting downwards: from the page's (408, 388) this offset
        // leads to (670, 136).
        root.Node("Prompt").At(Align.Center, 262f, 252f).Sized(760f, 48f).Text(prompt, 27f, color: Palette.White).OneLine().Stretched();
        return root;
    }

    static QuestionMakerClock Clocks(UiTransform root) =>
        root.With(new QuestionMakerClock { m_QuestionClock = Clock(root, 350f), m_AnswerClockTemplate = Clock(root, 172f).Hidden() });

    static IqTestClock Clock(UiTransform parent, float size)
    {
        UiTransform root = parent.Node("Clock");
        Image face = root.Art("Quiz/clock", size);
        for (int hour = 3; hour <= 12; hour += 3)
        {
            // Sine for x and cosine for y run clockwise from the top: 3 gives (1, 0), the right,
            // and 12 gives (0, 1), the top. The small clock needs the floor of 21 for its
            // numerals, as 172 × 0.09 is only 15.5.
            var (sin, cos) = MathF.SinCos(hour * MathF.Tau / 12f);
            face.Text($"{hour}", MathF.Max(21f, size * 0.09f)).OneLine().At(Align.Center, sin * size * 0.28f, cos * size * 0.28f);
        }

        Box display = root.Box(Palette.Teal, size * 0.1f, Ui.LineWidth).Sized(size, size * 0.56f);
        var clock = new IqTestClock
        {
            m_AnalogRoot = face.SceneObject,
            m_MinuteHand = Hand(face, size * 0.37f, size * 0.03f, Palette.Rose),
            m_HourHand = Hand(face, size * 0.22f, size * 0.05f, Palette.Ink),
            m_DigitalRoot = display.SceneObject,
            m_DigitalText = display.Box(Rgba.Hex(0x20343C), size * 0.06f).Stretched(size * 0.055f)
                .Text(size: size * 0.29f, color: Rgba.Hex(0xA6F5C0)).OneLine().Stretched(),
        };
        // Made after both hands, so that it covers the joint where they meet.
        face.Disc(Palette.Marigold, size * 0.085f, 3f);
        return root.With(clock);
    }

    /// <summary>
    /// The box is shifted by half its length, so its inner end stays on the pivot when the pivot
    /// turns. Unturned, the hand points right, to three o'clock, not up.
    /// </summary>
    static UiTransform Hand(Image face, float length, float width, Rgba color)
    {
        UiTransform pivot = face.Node("Hand");
        pivot.Box(color, width).At(Align.Center, length / 2f).Sized(length, width);
        return pivot;
    }

    static QuestionMakerItemConsistency Counting(UiTransform root)
    {
        const float Step = 108f;
        // Cells run row by row from the top left: cell 0 is at (-108, 152), cell 8 at (108, -64).
        // Raising the grid by 44 leaves 15 units between the lowest row and the legend.
        Image[] cells =
        [
            .. Enumerable.Range(0, 9).Select(i => root.Box(Palette.Cream, 14f, 3f).Named("Cell")
                .At(Align.Center, (i % 3 - 1) * Step, 44f - (i / 3 - 1) * Step).Sized(102f, 102f).Icon(null, 84f)),
        ];
        RowLayout legend = root.Pill(72f).Named("Legend").At(Align.Center, 0f, -166f);
        RowLayout line = legend.Row(2f).Wide(108f).Hidden();
        // Initialisers run in the order written, so the cover is made after the cells and lies
        // over them, and the icon precedes its count in the row.
        return root.With(new QuestionMakerItemConsistency
        {
            m_AllTiles = cells,
            m_AllSprites = StageKit.Sprites("Quiz/", "mango", "watermelon", "banana", "mangosteen", "coconut", "pineapple"),
            m_PunchTile = QuizKit.Cover(root, 72f).Sized(102f, 102f).UiTransform,
            m_ItemCountContainer = legend.UiTransform,
            m_ItemCountTemplate = line.With(new ItemConsistencyItemCountDisplay
            {
                m_Icon = line.Icon(null, 52f),
                m_Text = line.Text(size: 32f).OneLine(),
                m_NormalColor = Palette.Ink,
                m_LowerColor = Palette.Loss,
                m_HigherColor = Palette.Gain,
            }),
        });
    }

    static QuestionMakerGeometryTile Tiles(UiTransform root) => root.With(new QuestionMakerGeometryTile
    {
        m_AllSprites = StageKit.Sprites("Quiz/", "circle", "square", "triangle", "star", "heart", "cross"),
        m_AllColors = s_Colors,
        m_AllTiles = [.. Enumerable.Range(0, 4).Select(i => Tile(root, isRight: i % 2 == 1, isLower: i >= 2))],
        m_PunchTile = QuizKit.Cover(root, 110f).Sized(TileSize, TileSize).UiTransform,
    });

    /// <summary>
    /// A tile uses only the two sides that touch a neighbour: the upper left one its lower and
    /// right sides, the lower right one its upper and left sides. The outer sides are switched off.
    /// </summary>
    static IqTestGeometryTile Tile(UiTransform root, bool isRight, bool isLower)
    {
        Image tile = root.Art("Quiz/tile").At(Align.Center, (isRight ? 0.5f : -0.5f) * TileSize, (isLower ? -0.5f : 0.5f) * TileSize);
        return tile.With(new IqTestGeometryTile
        {
            m_Up = Side(Align.Top, 0f, 8f),
            m_Down = Side(Align.Bottom, 0f, 8f),
            m_Left = Side(Align.Left, 8f, 0f),
            m_Right = Side(Align.Right, 8f, 0f),
            m_UseUp = isLower,
            m_UseDown = !isLower,
            m_UseLeft = isRight,
            m_UseRight = !isRight,
        });

        Image Side(Align side, float x, float y) => tile.Icon(null, 58f).At(side, x, y);
    }

    static QuestionMakerGeometrySequence Square(UiTransform root)
    {
        const float Step = 47f;

        // The lines are as small as their copies on the answer cards must be; the board enlarges them.
        Box board = root.Box(Palette.Cream, 10f, 2f).Named("Board").Sized(4f * Step + 10f, 4f * Step + 10f);
        board.Transform.LocalScale = new Vec3(1.95f);
        // The 100 units to the right cancel the 100 to the left inside Line, which centres the
        // shapes on the board. Heights run from 70.5 down to -70.5.
        GeometrySequenceLine[] lines =
            [.. Enumerable.Range(0, 4).Select(i => Line(board.Node("Line").At(Align.Center, 100f, (1.5f - i) * Step)))];
        // It lies exactly over the fourth line, at -70.5, so the hidden row is the bottom one. Its
        // radius and outline are reduced because the board's scale of 1.95 brings them back to
        // about 14 and 4.
        Box cover = QuizKit.Cover(board, 36f).At(Align.Center, 0f, -1.5f * Step).Sized(4f * Step, Step);
        (cover.Radius, cover.LineWidth) = (7f, 2f);
        return root.With(new QuestionMakerGeometrySequence
        {
            m_AllSprites = StageKit.Sprites("Quiz/", "heart", "star", "circle", "square"),
            m_AllColors = s_Colors,
            m_Lines = lines,
            m_PunchSpot = cover,
        });

        // An answer puts its line 100 units to the right of the card's middle, so the shapes sit that far to the left of theirs.
        static GeometrySequenceLine Line(UiTransform line)
        {
            // A gap of 5 and a shape of 42 make 47, the distance between lines, so the columns are
            // as wide as the rows are high.
            RowLayout shapes = line.Row(Step - 42f).At(Align.Center, -100f);
            Image template = shapes.Icon(null, 42f).Hidden();
            return line.With(new GeometrySequenceLine { m_Container = shapes.Transform, m_ImageTemplate = template });
        }
    }
}
