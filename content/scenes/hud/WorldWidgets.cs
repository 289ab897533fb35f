/*
 * Builds the widgets that float over the street, on one canvas below the dialogs and, for the
 * reward texts, on another above them. Build makes a layer for each kind, has the matching method
 * make a hidden template in it, and hands that template to the layer's canvas component with an
 * offset from the thing it follows. The animator graphs find their nodes by name, so names such as
 * Dot0 in the builders and in the clips must change together.
 */
using SkiaSharp;
using UI;

namespace Pellimor.Content;

/// <summary>What floats over the street: wishes, moods, progress, key prompts and reward texts.</summary>
static class WorldWidgets
{
    /// <summary>Over the back seat, which leaves the vendor in view at either front window.</summary>
    static readonly Vec3 s_OverCar = new(-0.95f, 1.65f, 0f);

    static readonly AnimatorGraph s_PopIn = new(new Clip("PopIn").Scale("", (0f, 0.3f), (0.25f, 1f, Ease.Back)));

    /// <summary>
    /// It pops in by 0.25 s, holds until 1.6 s and has shrunk to nothing at 1.85 s, so the clip
    /// itself takes the bubble out of sight. Meanwhile the thumb rocks from one side to the other
    /// and is upright at 0.45 s.
    /// </summary>
    static readonly AnimatorGraph s_Done = new(new Clip("Done")
        .Scale("", (0f, 0.3f), (0.25f, 1f, Ease.Back), (1.6f, 1f), (1.85f, 0f, Ease.In))
        .Tilt("Icon", (0f, -25f), (0.25f, 14f), (0.45f, 0f)));

    /// <summary>Two quick beats and a rest, as a heart beats.</summary>
    static readonly AnimatorGraph s_HeartBeat = new(
        new Clip("Still", 1f, loop: true).Scale("Icon", (0f, 1f)),
        new Clip("Beating", 1.1f, loop: true).Scale("Icon", (0f, 1f), (0.12f, 1.16f, Ease.Out), (0.24f, 1f, Ease.In), (0.36f, 1.12f, Ease.Out),
            (0.5f, 1f, Ease.In), (1.1f, 1f)));

    /// <summary>
    /// Each dot makes the same pulse of 0.4 s, starting 0.15 s after the one before. The last ends
    /// at 0.7 s, which leaves a rest of 0.2 s before the loop starts again.
    /// </summary>
    static readonly AnimatorGraph s_Thinking = new(new Clip("Thinking", 0.9f, loop: true)
        .Scale("Dot0", (0f, 0.7f), (0.2f, 1.15f), (0.4f, 0.7f))
        .Scale("Dot1", (0.15f, 0.7f), (0.35f, 1.15f), (0.55f, 0.7f))
        .Scale("Dot2", (0.3f, 0.7f), (0.5f, 1.15f), (0.7f, 0.7f)));

    public static void Build()
    {
        UiTransform canvas = Ui.Canvas("WorldWidgets", CanvasOrder.WorldWidgets);

        UiTransform layer = canvas.Layer("Moods");
        // The layer is both the parent of the template and the holder of the component; the
        // variable is then used again for the next kind.
        layer.With(new CustomerStatusWidgetCanvas { m_Template = Mood(layer), m_WorldObjectOffset = s_OverCar });

        layer = canvas.Layer("Crafting");
        layer.With(new ProgressBarWidgetCanvas { m_Template = CraftingProgress(layer), m_WorldObjectOffset = Vec3.Up * 2.1f });

        layer = canvas.Layer("Wishes");
        layer.With(new ItemBalloonWidgetCanvas { m_Template = Wish(layer), m_WorldObjectOffset = s_OverCar });

        layer = canvas.Layer("Work");

        // Above a car's roof, where its wish was, clear of the coins that fly to its window.
        layer.With(new InteractProgressWidgetCanvas { m_Template = WorkProgress(layer), m_WorldObjectOffset = Vec3.Up * 2.2f });

        canvas.WorldKeyPrompts(new Vec3(1.15f, 1.7f, 0f));

        // Over the dialogs, which show what a purchase cost, and over the coins of a sale.
        layer = Ui.Canvas("Rewards", CanvasOrder.RewardTexts).Layer("Texts");
        layer.With(new RewardInfoWidgetCanvas { m_Template = RewardText(layer), m_WidgetPixelOffset = new Vec3(30f, 80f, 0f) });
    }

    static CustomerStatusWidget Mood(Component layer)
    {
        UiTransform root = layer.Node("Mood").Hidden();

        RowLayout thinking = root.Bubble(new Edges(14f, 16f), out Image thinkingTail).Named("Thinking").Hidden();
        thinking.Spacing = 4f;
        for (int i = 0; i < 3; i++)
        {
            // These names are the paths that s_Thinking scales; a dot with another name would
            // stand still.
            thinking.Disc(Palette.Faded, 12f).Named($"Dot{i}");
        }

        thinking.Animated(s_Thinking).Unscaled = false;

        // Smaller than a wish, so that the eye goes to those who will buy.
        RowLayout deny = root.Bubble(new Edges(11f, 8f), out Image denyTail).Named("Deny").Hidden();
        deny.Icon("Font/F_ThumbDown", 32f);
        deny.Animated(s_PopIn);

        RowLayout done = root.Bubble(10f, out Image doneTail).Named("Done").Hidden();
        done.Icon("Font/F_ThumbUp", 44f);

        RowLayout beg = root.Bubble(new Edges(10f, 8f), out Image begTail).Named("Beg").Hidden();
        // The full heart is a child of the empty one and of the same size, so it lies right over
        // it, and the beat, which scales the outer icon, moves both.
        Image fill = beg.Icon("Hud/heart-empty", 54f).Icon("Hud/heart", 54f);
        fill.Fill = FillMode.FromBottom;
        Animator beat = beg.Animated(s_HeartBeat);
        beat.Unscaled = false;
        // Areas and tails are listed in the same order, so that each bubble keeps its own tail; a
        // new mood needs an entry in both.
        root.With(new MakesWayForVendor
        {
            m_Areas = [thinking.UiTransform, deny.UiTransform, done.UiTransform, beg.UiTransform],
            m_Tails = [thinkingTail.UiTransform, denyTail.UiTransform, doneTail.UiTransform, begTail.UiTransform],
        });
        return root.With(new CustomerStatusWidget
        {
            m_ThinkingRoot = thinking.UiTransform,
            m_DenyRoot = deny.UiTransform,
            m_DoneRoot = done.Animated(s_Done),
            m_BegRoot = beg.UiTransform,
            m_BegGauge = fill,
            m_BegBeat = beat,
            m_GaugeByArea = FillByArea(fill.Sprite!),
        });
    }

    /// <summary>For each share of a picture's painted area, the fill amount from the bottom under which that share lies.</summary>
    static Curve FillByArea(Sprite picture)
    {
        // The side of the square picture that is scanned, and so the fineness of the curve: one
        // row is 1/128 of the fill.
        const int size = 128;
        using var pixels = SKBitmap.FromImage(picture.Rasterize(new Vec2(size)));
        var painted = new int[size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // A pixel counts as painted when it is more than half opaque, so soft edges do not
                // swell the area.
                painted[y] += pixels.GetPixel(x, y).Alpha > 127 ? 1 : 0;
            }
        }

        float total = painted.Sum();
        // Rows count from the top, so the last painted row is the lowest. With nothing painted
        // this is -1: the loop below does not run, and the curve keeps a single key with a fill of
        // 1.
        int lowest = Array.FindLastIndex(painted, static count => count > 0);
        // Share 0 starts at the bottom edge of the painting, not of the picture: with 117 as the
        // lowest row, the blank 10 rows under it give a fill of 10/128.
        List<(float Share, float Fill)> keys = [(0f, (size - 1 - lowest) / (float)size)];
        float below = 0f;
        for (int y = lowest; y >= 0; y--)
        {
            if (painted[y] > 0)
            {
                below += painted[y];
                // The key lies at the row's top edge: row 117 gives 11/128. Rows without paint add
                // no key, so the shares keep rising, and the highest painted row ends at exactly
                // 1.
                keys.Add((below / total, (size - y) / (float)size));
            }
        }

        return Curve.Linear([.. keys]);
    }

    static ItemBalloonWidget Wish(Component layer)
    {
        UiTransform root = layer.Node("Wish").Hidden();
        // The pop-in scales this inner node, which is also the widget's m_Root, and leaves the
        // outer one alone.
        UiTransform body = root.Node("Body");
        body.Animated(s_PopIn);
        RowLayout bubble = body.Bubble(9f, out Image tail);
        // It rides on the bubble's upper edge: 17 of its 26 stand above, and the other 9 take up
        // just the bubble's padding, clear of the pictures.
        RowLayout any = bubble.Box(Palette.Teal, 13f, 3f).Named("Any").At(Align.Top, 0f, -17f).AsRow(padding: new Edges(10f, 0f)).Tall(26f);
        any.Text(":$Screen/Play.AnyOne$:Any one", 16f, color: Palette.White).OneLine();
        root.With(new MakesWayForVendor { m_Areas = [bubble.UiTransform], m_Tails = [tail.UiTransform] });
        return root.With(new ItemBalloonWidget
        {
            m_Root = body,
            m_ContainerNode = bubble.UiTransform,
            m_FlexibleOrderPrefix = any.UiTransform,
            m_SlotTemplate = bubble.ItemPicture(56f).Hidden(),
        });
    }

    static InteractProgressWidget WorkProgress(Component layer)
    {
        UiTransform root = layer.Node("Work").Hidden();
        // The bar is hidden apart from its root, so both have to be shown before anything is seen;
        // the widget gets the bar as m_DrawRoot.
        Box bar = root.Box(Palette.White, 16f, 3f).Sized(106f, 32f).Hidden();
        bar.Bar(out Box fill, Palette.Marigold).Stretched(4f);
        return root.With(new InteractProgressWidget { m_DrawRoot = bar.UiTransform, m_BarFg = fill });
    }

    static ProgressBarWidget CraftingProgress(Component layer)
    {
        UiTransform root = layer.Node("Progress").Hidden();
        Box dial = root.Bubble(6f).Dial(out Box fill, 68f, Palette.Sky);
        fill.FillAmount = 0f;
        return root.With(new ProgressBarWidget { m_BarFgNode = fill, m_DoneColor = Palette.Leaf, m_IconNode = dial.Icon(null, 48f) });
    }

    /// <summary>
    /// Lines stand 44 pixels apart and three at most are kept, so the farthest is 88 from the
    /// first. They hang under a node of their own, which can be moved without touching the root.
    /// </summary>
    static RewardInfoWidget RewardText(Component layer)
    {
        UiTransform root = layer.Node("Reward").Hidden();
        UiTransform lines = root.Node("Lines");
        return root.With(new RewardInfoWidget
        {
            m_MoveOffsetNode = lines,
            m_TextPart = lines.Text(size: 38f).Outlined().OneLine().Sized(480f, 52f).Hidden(),
            m_ClearTime = 2f,

            // A sale's money, experience and tip; a fourth line pushes the oldest out rather than climb onto what is above.
            m_LineLimit = 3,
            m_WidgetPixelOffsetPerLine = new Vec3(0f, 44f, 0f),
            m_AnimateScale = Curve.Linear((0f, 0.5f), (0.05f, 1.25f), (0.12f, 1f), (0.92f, 1f), (1f, 0f)),
        });
    }
}
