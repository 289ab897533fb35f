/*
 * Build sets up the street without its usual business, puts guests, vendor and vehicles under one
 * "Stage" object, and hands the parts to a CreditScene. A single clip on the stage tells the music
 * when to start, then brings in the tuk-tuk and turns the vendor. The credits run on a clip of
 * their own that is given times from the same constants, so the two match only if they are opened
 * together. Both clips reach their nodes by name.
 */
using Input;
using Tobrel;

namespace Pellimor.Content;

/// <summary>The credits: a party in the empty road, which lasts until a tuk-tuk wants to get by.</summary>
public static class CreditSceneBuilder
{
    /// <summary>
    /// In seconds of the stage's clip, and also the moment at which the credits begin to roll.
    /// </summary>
    const float MusicStart = 2f;

    /// <summary>The tuk-tuk brakes as the music's last chord dies away.</summary>
    const float TukTukArrival = MusicStart + 106.4f;

    static readonly Viewpoint s_View = new(new(0f, 3.1f, -10.8f), new(0f, 2f, 4f), 39);
    /// <summary>
    /// The tuk-tuk is placed relative to this spot too, so moving the vendor moves the place where
    /// it stops.
    /// </summary>
    static readonly Vec3 s_VendorSpot = new(-1.5f, 0f, -StreetPlan.LaneOffset);
    /// <summary>
    /// Each beat flattens a vehicle to 93% of its height and widens it by 2% within 0.07 seconds,
    /// then lets it recover by 0.3. The two vehicles share the graph, but each has its own
    /// animator.
    /// </summary>
    static readonly AnimatorGraph s_Bounce =
        AnimatorGraph.OneShot(new Clip("Tempo").Scale("", (0f, 1f), (0.07f, 1.02f, 0.93f, 1.02f, Ease.Out), (0.3f, 1f)));

    public static void Build()
    {
        SceneServices.Build(story: true);
        var street = LivingStreet.Build();

        // The keepers are at the party, and passers-by would walk right in front of the camera.
        var stall = Stall.Build();
        stall.Grill.SceneObject.SetActive(false);
        stall.Store.SceneObject.SetActive(false);
        // Found by name in what is already built, so this has to come after the street; the lookup
        // must succeed, as its result is used at once.
        Helper.FindTransformInAllScene("Walkers")!.SceneObject.SetActive(false);
        s_View.AddCamera().NarrowestAspect = 16f / 9f;

        // The further Kla has got, the more of the neighbourhood turns out.
        var stage = new SceneObject("Stage");
        // These two belong to no group that the scene is given, unlike the guests in the two lists
        // below.
        AddGuests(stage, (Cast.Gran, -3.3f, -0.7f), (Cast.Oat, -0.3f, -0.9f));
        var scene = new CreditScene
        {
            m_CityAmbient = street.Ambience,
            m_VendorNode = AddVendor(stage),
            m_MobForEnding2 = [AddGuests(stage, (Cast.Prim, -4.7f, -0.3f), (Cast.Chai, -2.4f, 0.9f), (Cast.Lin, -1f, 0.9f))],
            m_MobForEnding3 = [AddGuests(stage, (Cast.Dara, 0.5f, 1.2f), (Cast.Yod, -6.2f, 0.7f), (Cast.Jet, -4.2f, 1.2f))],
            m_TempoAnimator =
            [
                AddVehicle(stage, VehicleKind.Taxi, new Vec3(-5.4f, 0f, 2.9f)).Add(new Animator { Graph = s_Bounce }),
                AddVehicle(stage, VehicleKind.Hatchback, new Vec3(4.6f, 0f, 2.9f)).Add(new Animator { Graph = s_Bounce }),
            ],
            m_StageAnimatorEvent = stage.Add<AnimationEventForwarder>(),
            m_StageAnimator = stage.Add(new Animator { Graph = new AnimatorGraph(Show()) }),
        };
        // Parked 2.4 to the side of the vendor, at x = -3.9. Its node takes the name "TukTuk" from
        // the enum, and the stage's clip moves it by that name.
        AddVehicle(stage, VehicleKind.TukTuk, s_VendorSpot - 2.4f * Vec3.UnitX);

        // Fills in the scene's remaining fields, so it runs before the component is added to its
        // object.
        BuildScreen(scene);
        new SceneObject("Controller").Add(scene);
    }

    /// <summary>
    /// The events call the forwarder by method name, which is why it sits on the same object as the
    /// animator. With the arrival at 108.4, the tuk-tuk sets off at 105.9 and the vendor turns from
    /// 108.5 to 108.8.
    /// </summary>
    static Clip Show() => new Clip("Open")
        .Event(MusicStart, nameof(AnimationEventForwarder.FireAnimationEvent), "BGM")
        .Move("TukTuk", (TukTukArrival - 2.5f, -18f, 0f, 0f), (TukTukArrival, 0f, 0f, 0f, Ease.Out))
        .Turn("Vendor", (TukTukArrival + 0.1f, 0f, 0f, 0f), (TukTukArrival + 0.4f, 0f, 70f, 0f, Ease.Back))
        .Event(TukTukArrival, nameof(AnimationEventForwarder.FireAnimationEvent), "TukTuk");

    static Transform AddVendor(SceneObject stage)
    {
        SceneObject spot = stage.Node("Vendor", s_VendorSpot, 180f);
        StreetEffects.RoundShadow(spot);

        // The player's own avatar replaces this stand-in and takes over its dance.
        SceneObject model = spot.Child("Model");
        model.Child("StandIn").Add(new Animator { Graph = ActorAnimations.Dance, Enabled = false });
        // The model is handed over, not the spot: the clip turns "Vendor" above it, so whatever
        // hangs under the model turns along.
        return model.Transform;
    }

    static SceneObject AddGuests(SceneObject stage, params (Look Who, float X, float Z)[] guests)
    {
        SceneObject crowd = stage.Child("Guests");
        foreach ((Look who, float x, float z) in guests)
        {
            SceneObject spot = crowd.Node("Guest", new Vec3(x, 0f, z), 180f + 4f * x);
            StreetEffects.RoundShadow(spot);
            // The front of the crowd dances and the rest cheer: Prim at z = -0.3 dances, Chai at
            // 0.9 cheers.
            Townsfolk.Person(spot, who, z < 0f ? ActorAnimations.Dance : ActorAnimations.Cheer);
        }

        return crowd;
    }

    static SceneObject AddVehicle(SceneObject stage, VehicleKind kind, Vec3 at)
    {
        SceneObject vehicle = stage.Node(kind.ToString(), at, 90f);
        Townsfolk.Driver(VehicleModel.Build(vehicle, kind).Seat.SceneObject, (int)kind);
        return vehicle;
    }

    static void BuildScreen(CreditScene scene)
    {
        UiTransform canvas = Ui.Canvas("Credits");
        // The roll ends at 104.4 and its strip has faded by 105.4, half a second before the
        // tuk-tuk starts to move.
        scene.m_CreditTextAnimator = CreditRoll.Build(canvas, MusicStart, TukTukArrival - 4f);
        scene.m_SkipButton = canvas.KeyPrompt(ActionCode.systemMenu, ":$Screen/Story.Skip$:Skip", outlined: true)
            .At(Align.BottomLeft, 24f, 20f).Solid()
            .With(new ClickArea { m_Call = ComponentCall.To(scene, static credits => credits.Skip()) }).SceneObject;
        FoulCards.BuildPopup();

        // Added after the credits and the skip prompt so that it covers them. It starts hidden,
        // and its clip takes 0.6 seconds to fade it in together with the ribbon on it.
        Image curtain = canvas.Background("VN/bg-junction").Named("Curtain").Solid().Hidden();
        curtain.Animated(new AnimatorGraph(new Clip("Fall").Alpha("", (0f, 0f), (0.6f, 1f))));
        scene.m_FinalUiBlocker = curtain.SceneObject;
        // Along the foot of the screen, clear of the traffic light in the middle of the picture and of the carts on the kerb.
        Box ribbon = curtain.Ribbon(Palette.Plum, 112f);
        ribbon.UiTransform.AnchoredPosition = new Vec2(0f, -296f);
        RowLayout words = ribbon.Row(28f).Named("Words");
        words.Icon("Ui/blossom", 54f);
        words.Text(":$Credits/TheEnd$:The End", 60f).Outlined(Palette.Cream).OneLine();
        words.Icon("Ui/blossom", 54f);
        // Only the ribbon is listed, so the words can go while the curtain's picture stays.
        scene.m_TurnOffWhenVn = [ribbon.SceneObject];
    }
}
