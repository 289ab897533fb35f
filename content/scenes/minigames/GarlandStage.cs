/*
 * Builds the garland game: a pattern string, the player's string and five baskets that act as
 * buttons. String is called once for each string and gives it a hidden template of every flower
 * through Template. The nodes "Goal" and "Play" are moved by the clips at the end of Build, and
 * the baskets are named after their flowers, so these names must stay in step with the clips and
 * the lookup of the first selection.
 */
using Tobrel.UI;
using Flower = MakeGarlandMinigame.Flower;

namespace Pellimor.Content;

/// <summary>The garland game's stage: two strings on the porch at home, and baskets of flowers on a mat.</summary>
static class GarlandStage
{
    const float FlowerSize = 104f;
    /// <summary>
    /// Less than the size of a flower, so neighbours on the string overlap by 22.
    /// </summary>
    const float FlowerStep = 82f;

    /// <summary>A cross round the commonest flower, so that no basket is more than two presses from another.</summary>
    static readonly (Flower Flower, string Name, float X, float Y)[] s_Baskets =
    [
        (Flower.Rak, ":$Screen/Minigame.Flower.Rak$:Crown flower", 900f, 476f),
        (Flower.Rose, ":$Screen/Minigame.Flower.Rose$:Rose", 706f, 476f),
        (Flower.Marigold, ":$Screen/Minigame.Flower.Marigold$:Marigold", 1094f, 476f),
        (Flower.Jasmine, ":$Screen/Minigame.Flower.Jasmine$:Jasmine", 900f, 324f),
        (Flower.Jumpy, ":$Screen/Minigame.Flower.Jumpy$:Champak", 900f, 628f),
    ];

    public static MakeGarlandMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<MakeGarlandMinigame>("MakeGarland", "Garland/stage", out UiTransform set);
        game.m_GoalGarland = String(set.Node("Goal").On(300f, 110f));
        game.m_PlayGarland = String(set.Node("Play").On(500f, 110f));
        set.Tag(":$Screen/Minigame.MakeGarland.Goal$:Pattern").On(300f, 90f);
        set.Tag(":$Screen/Minigame.MakeGarland.Yours$:Yours").On(500f, 90f);
        foreach (var (flower, name, x, y) in s_Baskets)
        {
            // The flower's name becomes the node's name and the action it sends, and in lower case
            // part of the picture's path. Spots of 176 by 140 stand 194 and 152 apart, so they do
            // not overlap.
            UiTransform spot = set.Node(flower.ToString()).On(x, y).Sized(176f, 140f);
            Image basket = spot.Art($"Garland/basket-{FileName(flower)}").Sized(156f, 140f);
            spot.Tag(name).At(Align.Bottom);
            spot.AsButton<SelectableButton>().Quick().Sends(flower.ToString()).Bouncing(basket);
        }

        // Finds the middle basket by name, so it has to come after the loop.
        set.Transform.Find(nameof(Flower.Rak))!.Get<SelectableButton>()!.Focused();
        // In FinishOne the player's string dips by 24 and then flies up, and the pattern follows
        // from 0.2 seconds on. NextGoal then lets the pattern down from above.
        game.Dress(
            set,
            ":$Screen/Minigame.MakeGarland.Hint$:Copy the pattern, from the top down",
            new Vec2(880f, 170f),
            StageKit.Opening().Slide("Goal", (0f, 0f, 760f), (0.6f, 0f, 0f, Ease.Out)),
            new Clip("FinishOne")
                .Slide("Play", (0f, 0f, 0f), (0.18f, 0f, -24f), (0.48f, 0f, 800f, Ease.In))
                .Slide("Goal", (0.2f, 0f, 0f), (0.48f, 0f, 800f, Ease.In)),
            new Clip("NextGoal").Slide("Goal", (0f, 0f, 700f), (0.2f, 0f, 0f, Ease.Out)));
        return game;
    }

    static GarlandDrawer String(UiTransform root)
    {
        root.Box(Palette.Cream, 2f).Named("Thread").At(Align.Top, 0f, 40f).Sized(4f, 560f);
        // The column has room for six steps, 492 in all. It starts at 96 and ends at 588, within
        // the thread, which runs from 40 to 600.
        ColumnLayout flowers = root.Node("Flowers").At(Align.Top, 0f, 96f).Sized(FlowerSize, FlowerStep * 6f)
            .With(new ColumnLayout { Spacing = 0f, Align = Align.Top, Reversed = true });
        root.Art("Garland/bow").At(Align.Center, 0f, -26f).Sized(96f, 56f);
        return root.With(new GarlandDrawer
        {
            m_Container = flowers.Transform,
            m_Templates = Array.ConvertAll(s_Baskets, basket => Template(flowers, basket.Flower)),
        });
    }

    static GarlandDrawer.FlowerTemplate Template(Component flowers, Flower flower)
    {
        // The node is only as high as one step while the picture is a full 104, which is what
        // makes the flowers overlap.
        UiTransform node = flowers.Node(flower.ToString()).Sized(FlowerSize, FlowerStep).Hidden();
        Image picture = node.Art($"Garland/{FileName(flower)}", FlowerSize);
        return new(flower, node.With(new GarlandDrawerNode { m_Image = picture, m_TravelSpeed = 2600f }));
    }

    /// <summary>
    /// Rose gives "rose", for "Garland/rose" and "Garland/basket-rose". The invariant form keeps
    /// the path the same under every system language.
    /// </summary>
    static string FileName(Flower flower) => flower.ToString().ToLowerInvariant();
}
