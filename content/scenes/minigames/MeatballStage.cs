/*
 * Builds the meatball stall: customers on the street, the counter in front of them, and on it the
 * grill slots with a food tray below each. Build numbers seats and columns from 0 and makes the
 * arrays in that order, so an index means the same place in each array of its kind. Customer and
 * Tray supply hidden models, GrillSlot makes a slot with its clues and bars, and FoodMoves gives
 * the slot its animations. Presses go to the game through the seat buttons and the trays.
 */
using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>The meatball game's stage: the night market, seen over the grill from behind the cart.</summary>
static class MeatballStage
{
    /// <summary>
    /// Sets the number of trays and also of grill slots, as both are made from the same columns.
    /// </summary>
    const int FoodCount = 4;
    const float SeatY = 246f;

    static readonly Rgba s_Charred = Rgba.Hex(0x40303A);

    public static MeatballStallMinigame Build(UiTransform canvas)
    {
        var game = canvas.Stage<MeatballStallMinigame>("MeatballStall", "Meatball/stage", out UiTransform set);
        int[] seats = [.. Enumerable.Range(0, MeatballStallMinigame.MaxCustomer)];
        int[] columns = [.. Enumerable.Range(0, FoodCount)];

        // Comes before the counter, so that the counter is drawn over the customers' lower part.
        UiTransform street = set.Layer("Street");
        // Entry and exit lie equally far from the middle of the counter at 640: 1040 to the left
        // and 1040 to the right.
        game.m_CustomerEntryPosition = street.Node("Entry").On(-400f, SeatY);
        game.m_CustomerExitPosition = street.Node("Exit").On(1680f, SeatY);
        // The return type is written out so that the array becomes one of Transform and not of
        // UiTransform.
        game.m_CustomerStandingPosition = Array.ConvertAll(seats, Transform (seat) => street.Node("Standing").On(SeatX(seat), SeatY));
        game.m_CustomerTemplate = Customer(street);
        set.Art("Meatball/counter").On(640f, 590f);

        // The buttons are separate from the customers, who come and go. Each keeps its own seat
        // number, and with a width of 290 and seats 308 apart, 18 is left between them.
        game.m_CustomerSlots = Array.ConvertAll(seats, seat => set.Node("Seat").On(SeatX(seat), SeatY - 6f).Sized(290f, 236f)
            .AsButton<SelectableButton>().Quick().Calls(game, stall => stall.NotifyCustomerSlotSelected(seat)));
        game.m_OvenSlots = Array.ConvertAll(columns, column => GrillSlot(set.Node("Slot").On(ColumnX(column), 493f).Sized(164f, 158f)));
        game.m_FoodSprites = Array.ConvertAll(columns, column => Tray(game, set, column));

        game.Dress(set, ":$Screen/Minigame.Meatball.Hint$:Grill, flip, pick it up, serve", new Vec2(1130f, 470f), StageKit.Opening());
        return game;
    }

    /// <summary>
    /// Seats 0, 1 and 2 stand at 312, 620 and 928.
    /// </summary>
    static float SeatX(int seat) => 312f + 308f * seat;

    /// <summary>
    /// Columns 0 to 3 lie at 354, 531, 708 and 885. Slots and trays both use this, so a tray is
    /// right below its slot.
    /// </summary>
    static float ColumnX(int column) => 354f + 177f * column;

    /// <returns>The picture from which the game learns the food's id and look.</returns>
    static Image Tray(MeatballStallMinigame game, UiTransform set, int column)
    {
        // Numbers in names start at 1: column 0 gives the id "Meatball1" and the sprite
        // "Meatball/skewer1".
        string id = $"Meatball{column + 1}";
        string sprite = $"Meatball/skewer{column + 1}";
        SelectableButton tray = set.Card<SelectableButton>(out Box face, color: Palette.Cream).Named("Tray" + id)
            .On(ColumnX(column), 654f).Sized(164f, 96f);
        face.Art(sprite).Sized(52f, 132f).Turned(-72f);
        // The id sent here is also the name of the hidden picture returned below, and the two must
        // stay equal for the food to be found.
        tray.Quick().Calls(game, stall => stall.InsertFood(id));
        if (column == 0)
        {
            tray.Focused();
        }

        return set.Art(sprite).Named(id).Hidden();
    }

    static MSM_OvenSlot GrillSlot(UiTransform root)
    {
        MSM_OvenSlot slot = root.AsButton<MSM_OvenSlot>().Quick();
        // Made before the food, so the frame lies behind the skewer.
        Box held = root.Box(Palette.Cream.WithAlpha(0.88f), 16f, Ui.LineWidth).Named("Held").Stretched(2f).Hidden();
        held.Art("arrow", 48f).Turned(180f).At(Align.Center, -52f, 50f).Bobbing();
        slot.m_SelectClue = held.SceneObject;

        // The clips move this parent and turn the food inside it, so the hop and the flip do not
        // disturb each other.
        UiTransform place = root.Node("Place").At(Align.Center, 0f, 10f).Turned(-28f);
        slot.m_FoodSprite = place.Picture(null).Named("Food").Sized(60f, 152f);
        // A child of the slot and not of Place, so a skewer that is leaving is not moved by the
        // clips for the next one.
        slot.m_FoodSpriteAnim = root.Picture(null).Named("Leaving").Sized(60f, 152f).Turned(-28f).Hidden();
        slot.m_FoodAnimator = root.With(new Animator { Graph = FoodMoves() });
        // At 4 puffs a second that live for 1.1 seconds, about four are in the air at a time,
        // besides the burst of 3.
        slot.m_SmokeParticle = root.Node("Smoke").Sized(70f, 60f).With(new UiParticles
        {
            Sprite = Resources.Require<Sprite>("Minigame/puff"),
            Colors = [Palette.White.WithAlpha(0.3f)],
            Burst = 3,
            Rate = 4f,
            Lifetime = 1.1f,
            Size = 30f,
            Growth = 1.2f,
            Speed = 110f,
            Spread = 40f,
            Spin = 60f,
        });

        Box bar = root.Box(Palette.Faded, 10f, 3f).Named("Progress").Along(Align.Bottom, 20f, new Edges(12f, 0f, 12f, 4f));
        slot.m_ProgressRoot = bar.SceneObject;
        // The three fills cover the same area, and a later one lies over an earlier one: good over
        // potential, and bad over both.
        slot.m_PotentialProgress = Fill(bar, Palette.Cream);
        slot.m_GoodProgress = Fill(bar, Palette.Leaf);
        slot.m_BadProgress = Fill(bar, Palette.Rose);
        slot.m_FlipClue = root.Art("Meatball/flip", 64f).Named("Flip").At(Align.TopLeft, 2f, 4f).Hidden().Bobbing().SceneObject;
        slot.m_ReadyClue = root.Art("tick", 50f).Named("Ready").At(Align.BottomRight, 4f, 28f).Hidden().Bobbing(4f).SceneObject;
        return slot;
    }

    static Box Fill(Box bar, Rgba color) => bar.Box(color, 10f).Named("Fill").Stretched(3f);

    /// <summary>The leaving skewer has a layer of its own, because the next one may be put down while it is still in the air.</summary>
    static AnimatorGraph FoodMoves()
    {
        // The clips find their targets by name, so "Place", "Food" and "Leaving" must match the
        // nodes made in GrillSlot.
        var graph = new AnimatorGraph();
        graph.State("Rest");
        AnimatorLayer leaving = graph.Layer("Leaving");
        leaving.State("Gone");

        graph.State(new Clip("place").Slide("Place", (0f, 0f, -130f), (0.16f, 0f, 0f, Ease.Out)).Scale("Place", (0f, 1.3f), (0.25f, 1f)))
            .Then("Rest");
        // The skewer hops up by 40 and comes down while its width goes from -1 to 1, from mirrored
        // to normal, which looks like turning over.
        graph.State(new Clip("flip")
            .Slide("Place", (0f, 0f, 0f), (0.14f, 0f, 40f, Ease.Out), (0.28f, 0f, 0f, Ease.In))
            .Scale("Food", (0f, -1f, 1f, 1f), (0.28f, 1f, 1f, 1f))).Then("Rest");
        leaving.State(new Clip("give")
            .Active("Leaving", (0f, true), (0.3f, false))
            .Slide("Leaving", (0f, 0f, 0f), (0.3f, 0f, 190f, Ease.Out))
            .Color("Leaving", (0.15f, Rgba.White), (0.3f, Rgba.White.WithAlpha(0f)))).Then("Gone");
        // The burnt skewer is tossed up by 90 and then falls to 330 below its place, turning by
        // 400 degrees in its dark colour.
        leaving.State(new Clip("burn")
            .Active("Leaving", (0f, true), (0.7f, false))
            .Slide("Leaving", (0f, 0f, 0f), (0.25f, -20f, 90f, Ease.Out), (0.7f, -60f, -330f, Ease.In))
            .Tilt("Leaving", (0f, 0f), (0.7f, 400f, Ease.Linear))
            .Color("Leaving", (0f, s_Charred))).Then("Gone");

        // These triggers belong to the second layer and work from any of its states, whatever the
        // first layer is playing.
        leaving.Any("give", When.Trigger("give")).Any("burn", When.Trigger("burn"));
        return graph.Any("place", When.Trigger("place")).Any("flip", When.Trigger("flip"));
    }

    /// <summary>
    /// Makes one hidden customer to serve as the template. The root is what walks, so the breathing
    /// is put on the picture inside it, where the two movements add up.
    /// </summary>
    static MSM_Customer Customer(UiTransform street)
    {
        UiTransform root = street.Node("Customer").Hidden();
        Image person = root.Picture(null).Named("Person").At(Align.Center, -66f, -8f).Sized(190f, 230f);
        person.With(new Animator
        {
            Graph = new AnimatorGraph(new Clip("Breathe", loop: true).Slide("", (0f, 0f, 0f), (0.7f, 0f, -5f), (1.4f, 0f, 0f))),
        });

        UiTransform balloon = root.Node("Balloon").At(Align.Center, 68f, 34f);
        Image order = balloon.Art("Meatball/balloon").Named("Order").Sized(150f, 141f);
        // Three pictures of 43 with a spacing of -4 take 121, which fits into the balloon's width
        // of 150.
        RowLayout wishes = order.Row(-4f).At(Align.Center, 8f);
        // Belongs to the balloon and not to the order, so the heart can show while the order is
        // hidden.
        Image thanks = balloon.Art("Meatball/heart", 76f).Named("Thanks").Hidden().Bobbing(12f);
        thanks.Sparkles(8, 420f);

        // The fill of the plain bar only measures; the coloured ones follow it.
        Box patience = balloon.Bar(out Box measure, Rgba.Clear, 20f).At(Align.Center, 8f, -86f).Wide(124f);
        Box[] moods = [Fill(patience, Palette.Leaf), Fill(patience, Palette.Marigold), Fill(patience, Palette.Rose)];
        // Gives the three coloured bars the length of the measuring one, so whichever of them is
        // shown has the right length.
        patience.With(new SharedFill { m_Source = measure, m_Followers = moods });

        return root.With(new MSM_Customer
        {
            m_MoveSpeed = 1300f,
            m_CustomerSprite = person,
            m_CustomerSpriteList = StageKit.Sprites("Meatball/customer", "1", "2", "3", "4", "5", "6"),
            m_BalloonRoot = balloon,
            m_BalloonTrackPoint = balloon,
            m_OrderRoot = order.SceneObject,
            m_OrderNodes = [.. Enumerable.Range(0, 3).Select(_ => wishes.Picture(null).Named("Wish").Sized(43f, 110f))],
            m_OrderCompleted = thanks.SceneObject,
            m_PatienceRoot = patience.SceneObject,
            m_Patience = measure,
            m_PatienceGreen = moods[0],
            m_PatienceYellow = moods[1],
            m_PatienceRed = moods[2],
        });
    }
}
