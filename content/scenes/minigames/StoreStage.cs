/*
 * Builds the shelf-sorting game and hands its parts to a StoreMinigame. Build sets up five shelves
 * as buttons, the hand with its item template and basket, and a masked shutter, then adds the
 * common dressing last. Creation order is drawing order, so goods pass in front of the woodwork,
 * and the shutter comes after both.
 */
using Minigame;

namespace Pellimor.Content;

/// <summary>The shelf game's stage: a cabinet in Auntie Lin's store, with a basket for the goods in hand.</summary>
static class StoreStage
{
    const int ShelfCount = 5;
    const float ShelfY = 464f;
    const float SlotStep = 100f;
    const float ItemSize = 92f;

    public static StoreMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<StoreMinigame>("StoreSort", "Store/stage", out UiTransform set);

        // All the woodwork comes before any goods, which fly across their neighbours' shelves.
        float[] columns = [.. Enumerable.Range(0, ShelfCount).Select(i => 300f + 170f * i)];
        Array.ForEach(columns, x => set.Art("Store/shelf").On(x, ShelfY));
        game.m_ShelfNodes = Array.ConvertAll(columns, x => Shelf(set.Node("Shelf").On(x, ShelfY).Sized(150f, 440f)));
        game.m_ShelfNodes[0].Focused();
        game.m_ItemSprites = StageKit.Sprites("Store/", "milk", "noodles", "sauce", "crisps", "soap", "tea");

        UiTransform hand = set.Node("Hand").On(640f, 124f);
        game.m_ItemRoot = hand;
        // The first place is the middle one, the others lie left and right of it. Items of 92 at
        // steps of 104 leave gaps of 12.
        game.m_HandPositions = [hand.Node("First"), hand.Node("Second").At(Align.Center, -104f), hand.Node("Third").At(Align.Center, 104f)];
        Image item = hand.Icon(null, ItemSize).Named("Item").Hidden();
        game.m_ItemTemplate = item.With(new StoreShelfItem { m_SpriteDisplay = item });
        // Made after the hand, so that its rim, which starts at 152, hides the bottom 18 units of
        // items that reach down to 170.
        set.Art("Store/basket").On(640f, 180f).Sized(370f, 56f).PreserveAspect = false;

        // The boards change behind a shutter.
        Mask opening = set.Node("Opening").On(640f, 465f).Sized(880f, 444f).With<Mask>();
        opening.Art("Store/shutter").Named("Shutter").At(Align.Center, 0f, 460f).Hidden();
        // Slides count from the shutter's resting place above the opening, where the mask cuts it
        // off. In NextPage it is down from 0.16 to 0.24 seconds, and the event at 0.2 must stay
        // within that span for the goods to change unseen.
        game.Dress(
            set,
            ":$Screen/Minigame.StoreSort.Hint$:Fill each shelf with one kind",
            new Vec2(900f, 150f),
            StageKit.Opening().Active("Shutter", (0f, true), (2.4f, false)).Slide("Shutter", (1.9f, 0f, -452f), (2.4f, 0f, 0f)),
            new Clip("NextPage")
                .Active("Shutter", (0f, true), (0.45f, false))
                .Slide("Shutter", (0f, 0f, 0f), (0.16f, 0f, -452f, Ease.In), (0.24f, 0f, -452f), (0.45f, 0f, 0f, Ease.Out))
                .Event(0.2f, nameof(StoreMinigame.ANIM_NextPage)));
        return game;
    }

    static StoreShelfNode Shelf(UiTransform frame)
    {
        StoreShelfNode shelf = frame.AsButton<StoreShelfNode>().Quick();
        shelf.m_SelectClue = frame.Layer("Clues").Box(Palette.Gold, 5f).Named("Clue").Sized(118f, 88f).Hidden().SceneObject;
        // Slot 0 is the lowest, at -146, and the next are at -46 and 54. The frame of 440 has room
        // for four; a fifth, at 254, would stick out.
        shelf.m_Slots =
            [.. Enumerable.Range(0, StoreShelfNode.Capacity).Select(i => frame.Node("Slot").At(Align.Center, 0f, SlotStep * i - 146f))];

        Box done = frame.Box(Palette.Gold.WithAlpha(0.18f), 12f, 8f).Named("Completed").Stretched().Hidden();
        done.LineColor = Palette.Leaf;
        done.Sparkles(12, 620f);
        // At 222 above the middle the tick straddles the top edge of the frame, which is at 220.
        done.Art("tick", 56f).At(Align.Center, 0f, 222f)
            .Animated(new AnimatorGraph(new Clip("Pop").Scale("", (0f, 0f), (0.25f, 1f, Ease.Back))));
        shelf.m_CompletedNodeDisplay = done.SceneObject;
        return shelf;
    }
}
