/*
 * Builds the recycling game and hands its parts to a RecycleMinigame. Build lays out the queue
 * with one hidden template for each entry of s_Junk, then the bins with their mouths, the hint
 * arrow and, last, the common dressing. The two tables drive it: an entry's JunkType ties a piece
 * of junk to its bin, and the order of s_Bins is the order from left to right.
 */
using Tobrel.UI;
using JunkType = RecycleMinigame.JunkType;

namespace Pellimor.Content;

/// <summary>The recycling game's stage: a belt of junk over four bins in the yard.</summary>
static class RecycleStage
{
    const float JunkSize = 140f;
    const float BeltY = 230f;

    /// <summary>
    /// The points lie on the parabola 4t(1 - t): at 0.15 that is 4 × 0.15 × 0.85 = 0.51. It ends at
    /// 0 as it began, so the curve adds no height at either end of a throw.
    /// </summary>
    static readonly Curve s_Throw = Curve.Smooth((0f, 0f), (0.15f, 0.51f), (0.5f, 1f), (0.85f, 0.51f), (1f, 0f));

    static readonly (JunkType Type, string Name)[] s_Bins =
    [
        (JunkType.Can, ":$Screen/Minigame.Recycle.Can$:Cans"),
        (JunkType.Glass, ":$Screen/Minigame.Recycle.Glass$:Glass"),
        (JunkType.Pet, ":$Screen/Minigame.Recycle.Pet$:Plastic"),
        (JunkType.Other, ":$Screen/Minigame.Recycle.Other$:Other"),
    ];

    /// <summary>
    /// The first of each kind is the one pictured on its bin. Every second item that joins is an Other, so the k-th must be ready by
    /// 2k.
    /// </summary>
    static readonly (string Sprite, JunkType Type, int LeastDifficulty)[] s_Junk =
    [
        ("cola-can", JunkType.Can, 0), ("lime-can", JunkType.Can, 7), ("fish-tin", JunkType.Can, 7),
        ("green-bottle", JunkType.Glass, 0), ("brown-bottle", JunkType.Glass, 7), ("jar", JunkType.Glass, 7),
        ("water-bottle", JunkType.Pet, 0), ("juice-bottle", JunkType.Pet, 7), ("jug", JunkType.Pet, 7),
        ("apple-core", JunkType.Other, 0), ("banana-peel", JunkType.Other, 2), ("fish-bone", JunkType.Other, 2),
        ("melon-rind", JunkType.Other, 4), ("egg-shell", JunkType.Other, 4), ("sandal", JunkType.Other, 6), ("tissue", JunkType.Other, 6),
    ];

    public static RecycleMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<RecycleMinigame>("Recycle", "Recycle/stage", out UiTransform set);
        UiTransform queue = set.Node("Queue").On(480f, BeltY);
        game.m_JunkQueueNode = queue;
        game.m_JunkQueueFinalPos = queue.Node("Head").At(Align.Center, 175f);
        game.m_NodeGridSize = 135f;
        game.m_JunkTemplates = Array.ConvertAll(s_Junk, junk => Junk(queue, junk.Sprite, junk.Type, junk.LeastDifficulty));

        // The bins come after the queue, so that thrown junk drops behind their fronts.
        game.m_BinButtons = [.. s_Bins.Select((bin, i) => Bin(set, bin.Type, bin.Name, 340f + 210f * i))];
        // Same order as m_BinButtons, so one index serves both. A mouth hangs on the button, not
        // on its picture, and so keeps still when the picture bounces.
        game.m_BinEjectPosition = Array.ConvertAll(game.m_BinButtons, Transform (bin) => bin.Node("Mouth"));
        game.m_HintArrow = set.Node("HintArrow").Hidden();
        // The picture floats 160 above its root and bobs by itself, so the root can be placed on a
        // target without disturbing the motion.
        game.m_HintArrow.Art("arrow", 84f).At(Align.Center, 0f, 160f).Bobbing(16f);

        // The mark starts at 815 across, clear of the head of the queue, where an item centred on
        // 655 ends at 725.
        game.Dress(set, ":$Screen/Minigame.Recycle.Hint$:Throw the front item into its bin", new Vec2(900f, 220f), StageKit.Opening());
        return game;
    }

    static JunkNode Junk(UiTransform queue, string sprite, JunkType type, int leastDifficulty) =>
        queue.Art("Recycle/" + sprite, JunkSize).Named(sprite).Hidden().With(new JunkNode
        {
            junkType = type,
            leastDifficulty = leastDifficulty,
            m_ParabolicCurve = s_Throw,
            m_JumpHeight = 230f,
            m_EjectTime = 0.5f,
            m_MoveSpeed = 1400f,
        });

    static SelectableButton Bin(UiTransform set, JunkType type, string name, float x)
    {
        // The type's name serves as node name, as what the button sends and, in lower case, as
        // part of the picture's name, so renaming an enum member affects all three.
        UiTransform spot = set.Node(type.ToString()).On(x, 574f).Sized(186f, 232f);
        Image picture = spot.Art($"Recycle/bin-{type.ToString().ToLowerInvariant()}");
        picture.Tag(name).At(Align.Bottom, 0f, 26f);
        return spot.AsButton<SelectableButton>().Quick().Sends(type.ToString()).Bouncing(picture);
    }
}
