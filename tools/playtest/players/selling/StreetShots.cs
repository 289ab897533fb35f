using Actor;
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>Pictures of the selling day, taken over the scripted player's shoulder as each moment comes up.</summary>
static class StreetShots
{
    [Shots("street-prepare", "street-cooler", "street-recipes", "street-crafting", "street-grill", "street-store", "street-queue",
        "street-serving", "street-sale", "street-sale-end", "street-begging", "street-rush-banner", "street-rush", "street-day-end", "street-storage")]
    static void Day(ShotRun run)
    {
        PreparedDay.Launch(run, week: 12);
        var scene = Scenes.Find<PlayScene>()!;
        var table = Scenes.Find<CraftingTable>(true)!;
        var vendor = Scenes.Find<PlayerActor>()!;

        When(run, "street-prepare", 2f, () => PlayScene.IsInPreparePhase && !scene.HasAnyDialogOpen && !vendor.IsInItemSelectionMode);
        When(run, "street-cooler", 1.2f, () => scene.m_CoolerDialog!.IsShowing);
        When(run, "street-recipes", 0.7f, () => table.m_RecipeList!.IsShowing);
        When(run, "street-crafting", 0.8f, () => table.CurrentCraftState == CraftingTable.CraftState.Crafting);
        When(run, "street-grill", 1f, () => scene.m_MeatballShopDialog!.IsShowing);
        When(run, "street-store", 0.8f, () => scene.m_GeneralStoreDialog!.IsShowing);
        When(run, "street-queue", 0f, () => Wishes() >= 2 && vendor is { CurrentInteractable: Customer, HorizontalSpeed: > 0f });
        When(run, "street-serving", 0.5f, () => Customer.AllCustomers.Any(customer => customer.IsInItemSelectionState));
        When(run, "street-sale", 0.5f, () => vendor.IsInInteractionFreeze);
        When(run, "street-sale-end", 1.8f, () => vendor.IsInInteractionFreeze);
        When(run, "street-begging", 0f, () =>
            Customer.AllCustomers.Any(customer => customer is { CanBeg: true, BegProgress: > 0.5f and < 0.8f }));
        When(run, "street-rush-banner", 1f, () => GameController.IsEveningRush);
        When(run, "street-rush", 1.3f, () => GameController.TimeOfDayRemain < 66f && Wishes() >= 1 && vendor.IsInInteractionFreeze);
        When(run, "street-day-end", 1.2f, () => GameController.TimeOfDayRemain <= 0f);
        When(run, "street-storage", 0.6f, () => scene.m_StorageDialogForEndDay.IsShowing);
        new SellingPlayer(new Hands(run)) { Until = () => run.Missing.Count == 0 }.Play();
    }

    [Shots("street-tutorial-stock", "street-tutorial", "street-tutorial-paying", "street-tutorial-task", "street-tutorial-cooler",
        "street-tutorial-sale", "street-tutorial-combo", "street-tutorial-rules", "street-tutorial-last")]
    static void FirstDay(ShotRun run)
    {
        PreparedDay.Launch(run, week: 1);
        var scene = Scenes.Find<PlayScene>()!;
        bool TaskShows() => TutorialSystem.Instance is { m_TaskDetailRoot.ActiveInHierarchy: true };
        When(run, "street-tutorial-stock", 0.8f, Saying("Tutorial/W1Intro.003", "Before that"));
        When(run, "street-tutorial-paying", 0.8f, Saying("Tutorial/W1Intro.007", "Step onto"));
        When(run, "street-tutorial-rules", 0.8f, Saying("Tutorial/W1Intro.011", "Also remember"));
        When(run, "street-tutorial-last", 0.8f, Saying("Tutorial/W1Intro.012", "Try to sell"));
        When(run, "street-tutorial", 0.5f, () => TutorialSystem.IsShowing && Wishes() == 2);
        When(run, "street-tutorial-task", 0.1f, () => !PlayerActor.LockInput && Game.player!.CurrentInteractable != null);
        When(run, "street-tutorial-cooler", 0.8f, () => scene.m_CoolerDialog!.IsShowing && TaskShows());
        When(run, "street-tutorial-sale", 0.5f, () => Game.player!.IsInInteractionFreeze);
        When(run, "street-tutorial-combo", 0.5f, () => Scenes.Find<ComboBar>() is { m_RootNode.SceneObject.ActiveInHierarchy: true } && TaskShows() && !TutorialSystem.IsShowing);
        new SellingPlayer(new Hands(run, Persona.Careless)) { Until = () => run.Missing.Count == 0 }.Play();
    }

    [Shots("street-foul", "street-foul-tutorial", "street-red-card", "street-red-day-end")]
    static void Fouls(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        When(run, "street-foul", 0.7f, () => FoulCardIntro.AnimationRunning);
        When(run, "street-foul-tutorial", 0.5f, () => Scenes.Find<PlayScene>()!.m_FoulCardTutorial!.IsShowing);
        When(run, "street-red-card", 0.8f, () => FoulCardIntro.AnimationRunning && GameController.FoulCount == 3);
        When(run, "street-red-day-end", 1.2f, () => GameController.TimeOfDayRemain <= 0f && GameController.IsRedCard);
        new SellingPlayer(new Hands(run)) { Until = () => run.Missing.Count == 0 }
            .StandAt(StreetPlan.LeftLane.StopLine.XZ + Vec2.UnitX * 3f);
    }

    /// <summary>A card comes just as the evening rush begins: it shows alone, and the rush's banner follows once it has gone.</summary>
    [Shots("street-rush-card", "street-rush-after-card")]
    static void RushUnderACard(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        PlayerData.ProfileKey.ShowFoulTutorial.Int = 1;
        GameController.TimeOfDayRemain = 120.05f;
        GameController.s_FoulCooldown = 0f;
        GameController.TriggerTrafficFoul(null);
        run.WaitUntil(() => GameController.IsEveningRush, 5f);
        run.Wait(0.7f);
        run.Shot("street-rush-card");
        run.WaitUntil(() => !GameController.IsShowingCard, 10f);
        run.Wait(1f);
        run.Shot("street-rush-after-card");
        TrafficLight.Pause = false;
    }

    /// <summary>The vendor waits between the lanes while the queues are about to go, and while they go by on either side.</summary>
    [Shots("street-lanes-ready", "street-lanes-moving")]
    static void LanesAtGreen(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        var light = Scenes.FindAll<TrafficLight>().First(light => light.Name == Junction.PlayLightName);
        When(run, "street-lanes-ready", 0f, () => light is { Light: TrafficLight.LightState.Red, RemainingTimer: < 2.5f }
            && CarDrive.All.Count(car => car.IsStoppedDueToRedLight) >= 3);
        When(run, "street-lanes-moving", 0f, () => light is { Light: TrafficLight.LightState.Green, RemainingTimer: < 9f }
            && CarDrive.All.Any(car => MathF.Abs(car.FrontPosition.X) < 3f && !car.IsStoppedDueToRedLight));
        new SellingPlayer(new Hands(run, Persona.Expert)) { Until = () => run.Missing.Count == 0 }.StandAt(new Vec2(-1f, 0f));
    }

    /// <summary>Out along the street, and on the near pavement with the camera as close as a lesson brings it.</summary>
    [Shots("street-far-end", "street-behind-tree", "street-close-near-pavement")]
    static void Outskirts(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        var player = new SellingPlayer(new Hands(run, Persona.Expert));
        foreach (var (name, place) in new[] { ("street-far-end", new Vec2(-17.4f, 4.5f)), ("street-behind-tree", new Vec2(-12f, -4.6f)) })
        {
            var until = GameController.TimeOfDayRemain - 22f;
            player.Until = () => GameController.TimeOfDayRemain < until;
            player.StandAt(place);
            run.Shot(name);
        }

        Game.mainCamera!.SetBaseZoom(10f, 0.2f, false);
        player.Until = () => true;
        player.StandAt(new Vec2(-4f, -4.6f));
        run.Wait(1.5f);
        run.Shot("street-close-near-pavement");
    }

    /// <summary>Week 3's day ready to start once its lesson is over, and the vendor on the ring's near rim as its dial fills.</summary>
    [Shots("street-ring", "street-ring-filling")]
    static void StartRing(ShotRun run)
    {
        PreparedDay.Launch(run, week: 3);
        new SellingPlayer(new Hands(run, Persona.Novice)) { Until = static () => PlayScene.IsInPreparePhase }.Play();
        run.Wait(0.5f);
        run.Shot("street-ring");
        Game.player!.Transform.Position = StreetPlan.StartArea - Vec3.UnitZ * (MarkerModels.StartAreaRadius + 0.4f);
        Game.player.SetFacingDegree(0f);
        run.Wait(1.2f);
        run.Shot("street-ring-filling");
    }

    /// <summary>Two cars wish for garlands, one of them the marigold one, while the vendor carries the loose flowers and the garlands.</summary>
    [Shots("street-marigold-wishes")]
    static void MarigoldWishes(ShotRun run)
    {
        var car = AWishAtRedOnAnEmptyRoad(run, "South In Left Enter", "Car Tuktuk");
        var other = GameController.TrafficCon!.AddCarToStartPoint("South In Right Enter", "Car_01")!;
        other.CustomerComponent!.SetWantingItem(["flower2Yellow"]);
        run.WaitUntil(() => other.IsStoppedDueToRedLight, 30f);
        GameController.Inventory.AddRange([ItemInstance.From("flower2Yellow"), ItemInstance.From("yellowFlower"),
            ItemInstance.From("flower2Red"), ItemInstance.From("redFlower")]);
        Game.player!.Transform.Position = car.Transform.Position + new Vec3(3f, 0f, -2.5f);
        run.Wait(1.5f);
        run.Shot("street-marigold-wishes");
        TrafficLight.Pause = false;
    }

    /// <summary>The vendor stands before the bin, his body on it, and then between the cooler and the bin, facing the cooler.</summary>
    [Shots("street-prompt-bin", "street-prompt-between")]
    static void PromptBetweenStations(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        Game.player!.Transform.Position = StreetPlan.Bin.Position - Vec3.Forward * 1.1f;
        Game.player.SetFacingDegree(0f);
        run.Wait(1f);
        run.Shot("street-prompt-bin");
        Game.player.Transform.Position = (StreetPlan.Cooler.Position + StreetPlan.Bin.Position) / 2f - Vec3.Forward * 0.6f;
        Game.player.SetFacingDegree(-90f);
        run.Wait(1f);
        run.Shot("street-prompt-between");
        TrafficLight.Pause = false;
    }

    /// <summary>The vendor faces the cooler while the mouse rests on the bin: the note by the pointer says a click will not use it.</summary>
    [Shots("street-pointer-note")]
    static void PointerNote(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        Game.player!.Transform.Position = StreetPlan.Cooler.Position - Vec3.Forward * 1.2f;
        Game.player.SetFacingDegree(0f);
        run.Wait(2f);
        Devices.Mouse.MoveTo(Camera.Main!.WorldToScreen(StreetPlan.Bin.Position + Vec3.Up * 0.5f).XY);
        run.Wait(0.3f);
        run.Shot("street-pointer-note");
    }

    /// <summary>
    /// The mouse rests on the front of a tuk-tuk waiting in the near lane while the vendor stands at the cooler, with the camera as close
    /// as a lesson brings it, so that the tuk-tuk stands by the screen's right edge: the note by the pointer turns to where it fits.
    /// </summary>
    [Shots("street-pointer-note-edge")]
    static void PointerNoteAtTheEdge(ShotRun run)
    {
        var car = AWishAtRedOnAnEmptyRoad(run, "South In Right Enter", "Car Tuktuk");
        Game.player!.Transform.Position = StreetPlan.Cooler.Position - Vec3.Forward * 1.2f;
        Game.player.SetFacingDegree(0f);
        Game.mainCamera!.SetBaseZoom(11f, 0.2f, false);
        run.Wait(1.5f);
        var body = car.Get<BoxCollider>()!.Bounds;
        Devices.Mouse.MoveTo(Camera.Main!.WorldToScreen(body.Center + new Vec3(body.Extents.X * 0.5f, body.Extents.Y, 0f)).XY);
        run.Wait(0.3f);
        run.Shot("street-pointer-note-edge");
        TrafficLight.Pause = false;
    }

    /// <summary>Just after the cooler's dialog is closed, and after a serve is called off, with him still facing what he used.</summary>
    [Shots("street-after-cooler", "street-after-serve")]
    static void AfterAUse(ShotRun run)
    {
        var hands = AtTheOpenCooler(run);
        hands.Cancel();
        run.Wait(0.5f);
        run.Shot("street-after-cooler");

        GameController.Inventory.AddItem("flower1", 1);
        var car = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car_01")!;
        run.WaitUntil(() => car.IsStoppedDueToRedLight, 40f);
        car.CustomerComponent!.SetWantingItem(["flower1"]);
        Game.player!.Transform.Position = car.Transform.Position + new Vec3(0f, 0f, 1.6f);
        run.Wait(0.6f);
        hands.Accept();
        run.WaitUntil(() => Game.player.IsInItemSelectionMode, 5f);
        hands.Cancel();
        run.Wait(0.5f);
        run.Shot("street-after-serve");
        TrafficLight.Pause = false;
    }

    /// <summary>The vendor, his hands full, presses the cooler's first card three times: one refusal stands over its picture.</summary>
    [Shots("street-cooler-full")]
    static void CoolerWithFullHands(ShotRun run)
    {
        var hands = AtTheOpenCooler(run);
        GameController.Inventory.AddItem("flower1", GameController.Inventory.RemainingWeight);
        for (int press = 0; press < 3; press++)
        {
            hands.Accept();
            run.Wait(0.3f);
        }

        run.Shot("street-cooler-full");
        TrafficLight.Pause = false;
    }

    /// <summary>In the day's last minute, with no cooler box to keep leftovers, the cooler says that what is bought must be sold.</summary>
    [Shots("street-cooler-late")]
    static void CoolerLateInTheDay(ShotRun run)
    {
        AtTheOpenCooler(run, () =>
        {
            GameController.TimeOfDayRemain = 50f;
            GameController.BoxStorage.SetWeightLimit(0);

            // Past the rush's banner, which the jump in time brings.
            run.Wait(3.5f);
        });
        run.Shot("street-cooler-late");
        TrafficLight.Pause = false;
    }

    /// <summary>A red light held on an empty road, and the vendor at the cooler with its dialog open; the day set first as given.</summary>
    static Hands AtTheOpenCooler(ShotRun run, Action? setUp = null)
    {
        HoldRedOnAnEmptyRoad(run);
        setUp?.Invoke();
        var hands = new Hands(run, Persona.Expert, errs: false);
        Game.player!.Transform.Position = StreetPlan.Cooler.Position + Vec3.Back;
        Game.player.SetFacingDegree(0f);
        run.Wait(0.5f);
        hands.Accept();
        run.WaitUntil(() => Scenes.Find<PlayScene>()!.m_CoolerDialog!.IsShowing, 5f);
        run.Wait(0.5f);
        return hands;
    }

    /// <summary>The vendor comes back from the cooler to a finished garland with his hands full, and presses to take it.</summary>
    [Shots("street-table-full", "street-table-full-press")]
    static void TableWithFullHands(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        var hands = new Hands(run, Persona.Expert, errs: false);
        var table = Scenes.Find<CraftingTable>()!;
        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        GameController.Inventory.AddRange([ItemInstance.From("flower1"), ItemInstance.From("yellowFlower")]);
        table.StartCraftRecipe(GameController.Inventory, CraftingTable.PlayerSkillLevel);
        Game.player.Transform.Position = StreetPlan.CraftingTable.Position + Vec3.Back;
        run.WaitUntil(() => table.CurrentCraftState == CraftingTable.CraftState.Done, 30f);

        Game.player.Transform.Position = StreetPlan.Cooler.Position + Vec3.Back;
        run.Wait(0.5f);
        GameController.Inventory.AddItem("flower1", GameController.Inventory.RemainingWeight);
        Game.player.Transform.Position = StreetPlan.CraftingTable.Position + Vec3.Back;
        Game.player.SetFacingDegree(0f);
        run.Wait(1f);
        run.Shot("street-table-full");
        hands.Accept();
        run.Wait(0.25f);
        run.Shot("street-table-full-press");
    }

    [Shots("street-meet-seller")]
    static void MeetSeller(ShotRun run) => Meet(run, "street-meet-seller", week: 7);

    [Shots("street-meet-storekeeper")]
    static void MeetStorekeeper(ShotRun run) => Meet(run, "street-meet-storekeeper", week: 11);

    static void Meet(ShotRun run, string name, int week)
    {
        PreparedDay.Launch(run, week);
        When(run, name, 0.5f, () => MathF.Abs(Game.mainCamera!.CameraRotationY) > 29f);
        new SellingPlayer(new Hands(run, Persona.Careless)) { Until = () => run.Missing.Count == 0 }.Play();
    }

    /// <summary>The vendor walks into the side of a waiting car from the pavement: he stops beside its body, never in it.</summary>
    [Shots("street-against-car")]
    static void AgainstACar(ShotRun run) =>
        FromTheFarPavement(run, "street-against-car", week: 14, static _ => true, static cars => cars.MaxBy(car => car.Transform.Position.X)!,
            new Vec3(0f, 0f, 2.2f), walk: 1.2f);

    /// <summary>The vendor stands on the far pavement just behind a waiting car's wish, which makes way for him.</summary>
    [Shots("street-behind-wish")]
    static void BehindAWish(ShotRun run) =>
        FromTheFarPavement(run, "street-behind-wish", week: 4, static car => car.Get<Customer>() is { HasBuyRequest: true },
            static cars => cars.First(), new Vec3(-0.95f, 0f, 2.4f), walk: 0.3f, settle: 1f);

    /// <summary>
    /// A tuk-tuk waits at red in the far lane with a wish, and the vendor stands between it and the kerb, where it hides him and the
    /// band he serves from.
    /// </summary>
    [Shots("street-behind-tuktuk")]
    static void BehindATukTuk(ShotRun run)
    {
        var car = AWishAtRedOnAnEmptyRoad(run, "South In Left Enter", "Car Tuktuk");
        Game.player!.Transform.Position = car.Transform.Position + new Vec3(-0.3f, 0f, 1.4f);
        run.Wait(1f);
        run.Shot("street-behind-tuktuk");
        TrafficLight.Pause = false;
    }

    /// <summary>
    /// The vendor, goods in hand, faces a driver of the near lane from between the lanes, who wants them while the red has six seconds
    /// left: from there the payment and the way out of the lanes take longer, and the serve prompt warns that the light will turn green.
    /// </summary>
    [Shots("street-green-while-paying")]
    static void GreenWhilePaying(ShotRun run)
    {
        var car = AWishAtRedOnAnEmptyRoad(run, "South In Right Enter", "Car_01", carried: true);
        Game.player!.Transform.Position = car.Transform.TransformPoint(new Vec3(-(car.Get<BoxCollider>()!.Size.X / 2f + 0.45f), 0f, 0f));
        Game.player.SetFacingDegree(180f);
        TrafficLight.Blocking(car.GetNextWaypoint()!)!.SetState(TrafficLight.LightState.Red, 6f);
        run.Wait(0.8f);
        run.Shot("street-green-while-paying");
        TrafficLight.Pause = false;
    }

    /// <summary>Both lanes queue at red, and the vendor stands in the gap between two cars of the far one.</summary>
    [Shots("street-queue-gap")]
    static void QueueGap(ShotRun run)
    {
        var (far, _) = QueueInBothLanes(run);
        var (ahead, behind) = (far[1].Get<BoxCollider>()!.Bounds, far[2].Get<BoxCollider>()!.Bounds);
        Game.player!.Transform.Position = new Vec3((ahead.Min.X + behind.Max.X) / 2f, 0f, StreetPlan.LaneOffset);
        Game.player.SetFacingDegree(180f);
        run.Wait(0.5f);
        run.Shot("street-queue-gap");
        TrafficLight.Pause = false;
    }

    /// <summary>
    /// Both lanes queue at red and every driver wants a garland: the bands of eight cars at once, with the vendor first on the kerb,
    /// then on the far band of a car in the near lane, between the lanes.
    /// </summary>
    [Shots("street-wishes-both-lanes", "street-wishes-far-band")]
    static void WishesInBothLanes(ShotRun run)
    {
        var (far, near) = QueueInBothLanes(run);
        GameController.Inventory.AddItem("flower1", 3);
        foreach (var car in far.Concat(near))
        {
            car.CustomerComponent!.SetWantingItem(["flower1"]);
        }

        Game.player!.Transform.Position = near[1].Transform.Position + new Vec3(1f, 0f, -(StreetPlan.RoadHalfWidth - StreetPlan.LaneOffset + 0.8f));
        run.Wait(1.5f);
        run.Shot("street-wishes-both-lanes");
        Game.player.Transform.Position = near[1].Transform.Position + new Vec3(0f, 0f, StreetPlan.LaneOffset - 0.3f);
        Game.player.SetFacingDegree(180f);
        run.Wait(1.5f);
        run.Shot("street-wishes-far-band");
        TrafficLight.Pause = false;
    }

    /// <summary>Four cars of different shapes in each lane, waiting at the red; the far lane's first.</summary>
    static (List<CarDrive> Far, List<CarDrive> Near) QueueInBothLanes(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        Game.player!.Transform.Position = new Vec3(-2f, 0f, -6f);
        List<CarDrive> far = [], near = [];
        foreach (var template in (string[])["Car Van", "Car Taxi", "Car_01", "Car Pickup"])
        {
            far.Add(GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", template)!);
            near.Add(GameController.TrafficCon.AddCarToStartPoint("South In Right Enter", template == "Car Taxi" ? "Car Hatchback" : template)!);
            run.WaitUntil(() => far[^1].IsStoppedDueToRedLight && near[^1].IsStoppedDueToRedLight, 40f);
        }

        return (far, near);
    }

    /// <summary>
    /// The vendor begs the first car of a queue from the gap behind it as the light is about to turn green, and is told to step off
    /// as the car behind puts its sign up; then he has nothing that the driver behind wants.
    /// </summary>
    [Shots("street-beg-warned", "street-empty-hands")]
    static void BegInTheGap(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        var front = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car_01")!;
        run.WaitUntil(() => front.IsStoppedDueToRedLight, 40f);
        var behind = GameController.TrafficCon.AddCarToStartPoint("South In Left Enter", "Car Pickup")!;
        run.WaitUntil(() => behind.IsStoppedDueToRedLight, 40f);
        var (ahead, back) = (front.Get<BoxCollider>()!.Bounds, behind.Get<BoxCollider>()!.Bounds);
        Game.player!.Transform.Position = new Vec3((ahead.Min.X + back.Max.X) / 2f, 0f, StreetPlan.LaneOffset);
        Game.player.SetFacingDegree(90f);
        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Red, 6.5f);
        TrafficLight.Pause = false;
        Devices.Keyboard[Key.Space].Press();
        run.WaitUntil(() => behind.Get<CarPathWarning>()!.IsWarning, 2f);
        run.Wait(0.4f);
        run.Shot("street-beg-warned");
        Devices.Keyboard[Key.Space].Release();

        TrafficLight.Pause = true;
        Game.player.Transform.Position = behind.Transform.Position + new Vec3(0f, 0f, 1.6f);
        behind.CustomerComponent!.SetWantingItem(["flower2Red"]);
        run.Wait(0.6f);
        run.Shot("street-empty-hands");
        TrafficLight.Pause = false;
    }

    /// <summary>
    /// The vendor stands in the far lane behind a car waiting at red as another comes on to the road: its band reaches from off the
    /// screen to the back of the queue, and he is warned off; then the car is in sight.
    /// </summary>
    [Shots("street-car-coming", "street-car-coming-near")]
    static void CarComing(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        var queued = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car Pickup")!;
        run.WaitUntil(() => queued.IsStoppedDueToRedLight, 40f);
        Game.player!.Transform.Position = queued.Transform.TransformPoint(new Vec3(0f, 0f, -6f));
        Game.player.SetFacingDegree(0f);
        run.Wait(0.5f);
        var coming = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car Taxi")!;
        run.WaitUntil(() => coming.Get<CarPathWarning>()!.IsWarning, 2f);
        run.Wait(0.8f);
        run.Shot("street-car-coming");
        run.WaitUntil(() => Camera.Main!.WorldToViewport(coming.FrontPosition).X > 0.05f, 10f);
        run.Shot("street-car-coming-near");
        TrafficLight.Pause = false;
    }

    /// <summary>A driver waits for a garland while the vendor's hands are full of dried ones: he is sent to the bin, not the cooler.</summary>
    [Shots("street-full-of-dried")]
    static void FullOfDried(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        GameController.Inventory.AddItem("flowerDead", GameController.Inventory.RemainingWeight);
        var car = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car_01")!;
        run.WaitUntil(() => car.IsStoppedDueToRedLight, 40f);
        Game.player!.Transform.Position = car.Transform.Position + new Vec3(0f, 0f, 1.6f);
        car.CustomerComponent!.SetWantingItem(["flower1"]);
        run.Wait(0.6f);
        run.Shot("street-full-of-dried");
        TrafficLight.Pause = false;
    }

    /// <summary>Starts week 4's day on an empty road and holds its light at red, for the shot's own cars.</summary>
    /// <summary>
    /// A driver of the selling lane wants a garland, and the vendor stands on the stall's pavement beside his car, from where he serves,
    /// and then a step too far back, where he does not.
    /// </summary>
    [Shots("street-serve-from-pavement", "street-serve-off-pavement")]
    static void FromThePavement(ShotRun run)
    {
        var car = AWishAtRedOnAnEmptyRoad(run, "South In Left Enter", "Car_01", carried: true);
        Game.player!.Transform.Position = car.Transform.Position + new Vec3(0f, 0f, StreetPlan.RoadHalfWidth + 0.55f - StreetPlan.LaneOffset);
        Game.player.SetFacingDegree(180f);
        run.Wait(1f);
        run.Shot("street-serve-from-pavement");
        Game.player.Transform.Position += new Vec3(0f, 0f, 0.8f);
        run.Wait(1f);
        run.Shot("street-serve-off-pavement");
        TrafficLight.Pause = false;
    }

    /// <summary>
    /// Serving the first car of each lane at the line, the camera in close: from the promenade and from the middle of the road for the
    /// near lane's, from the stall's pavement for the far lane's. The light's head and its countdown stay in the picture.
    /// </summary>
    [Shots("street-serve-line-promenade", "street-serve-line-middle", "street-serve-line-pavement")]
    static void ServingAtTheLine(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        GameController.Inventory.AddItem("flower1", 3);
        var near = GameController.TrafficCon!.AddCarToStartPoint("South In Right Enter", "Car_01")!;
        var far = GameController.TrafficCon.AddCarToStartPoint("South In Left Enter", "Car Pickup")!;
        run.WaitUntil(() => near.IsStoppedDueToRedLight && far.IsStoppedDueToRedLight, 40f);
        var across = StreetPlan.RoadHalfWidth - StreetPlan.LaneOffset + 0.55f;
        Serve(near, -across, "street-serve-line-promenade");
        Serve(near, StreetPlan.LaneOffset - 0.3f, "street-serve-line-middle");
        Serve(far, across, "street-serve-line-pavement");
        TrafficLight.Pause = false;

        void Serve(CarDrive car, float outwards, string name)
        {
            car.CustomerComponent!.SetWantingItem(["flower1"]);
            Game.player!.Transform.Position = car.Transform.Position + new Vec3(0f, 0f, outwards);
            Game.player.SetFacingDegree(outwards > 0f ? 180f : 0f);
            run.Wait(1.5f);
            Game.player.StartInventorySelectionForCustomer(car.CustomerComponent);
            run.Wait(1.5f);
            run.Shot(name);
            HudHotbar.StopItemSelectionMode();
            run.Wait(1.5f);
        }
    }

    /// <summary>
    /// The vendor beside a driver who wants nothing, whose empty heart says he can be begged; he begs him halfway and lets go, and the
    /// heart stands where it was, beating, while the line under him says to keep holding.
    /// </summary>
    [Shots("street-beg-ready", "street-beg-waiting")]
    static void BegLetGo(ShotRun run)
    {
        HoldRedOnAnEmptyRoad(run);
        var car = GameController.TrafficCon!.AddCarToStartPoint("South In Left Enter", "Car_01")!;
        run.WaitUntil(() => car.IsStoppedDueToRedLight, 40f);
        car.CustomerComponent!.TutorialSetBegResultOverride(true);
        Game.player!.Transform.Position = car.Transform.TransformPoint(new Vec3(-(car.Get<BoxCollider>()!.Size.X / 2f + 0.45f), 0f, 0f));
        run.Wait(1f);
        run.Shot("street-beg-ready");
        Devices.Keyboard[Key.Space].Press();
        run.WaitUntil(() => car.CustomerComponent.BegProgress > 0.6f, 10f);
        Devices.Keyboard[Key.Space].Release();
        run.Wait(1f);
        run.Shot("street-beg-waiting");
        TrafficLight.Pause = false;
    }

    static void HoldRedOnAnEmptyRoad(ShotRun run)
    {
        PreparedDay.Launch(run, week: 4);
        _ = new Hands(run, Persona.Expert, errs: false);
        GameController.TrafficCon!.BaseCarRate = 0f;
        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Red, 100f);
        TrafficLight.Pause = true;
    }

    /// <summary>
    /// Week 4's day on an empty road held at red, where a car of that template now waits at the line of its lane wanting a garland;
    /// carried, the vendor had one in hand before the wish came.
    /// </summary>
    static CarDrive AWishAtRedOnAnEmptyRoad(ShotRun run, string lane, string template, bool carried = false)
    {
        HoldRedOnAnEmptyRoad(run);
        if (carried)
        {
            GameController.Inventory.AddItem("flower1", 1);
        }

        var car = GameController.TrafficCon!.AddCarToStartPoint(lane, template)!;
        car.CustomerComponent!.SetWantingItem(["flower1"]);
        run.WaitUntil(() => car.IsStoppedDueToRedLight, 30f);
        return car;
    }

    /// <summary>
    /// Once a car that is wanted waits at red by the stall's far lane, holds the light, puts the vendor on the far pavement this far
    /// from the picked car, and walks him towards the road for a moment before the picture.
    /// </summary>
    static void FromTheFarPavement(ShotRun run, string name, int week, Func<CarDrive, bool> wanted,
        Func<IEnumerable<CarDrive>, CarDrive> pick, Vec3 offset, float walk, float settle = 0f)
    {
        PreparedDay.Launch(run, week);
        var hands = new Hands(run, Persona.Expert, errs: false);
        Game.player!.Transform.Position = StreetPlan.StartArea;
        run.WaitUntil(() => !PlayScene.IsInPreparePhase);
        run.WaitUntil(() => Waiting().Any(), 200f);
        TrafficLight.Pause = true;
        Game.player.Transform.Position = pick(Waiting()).Transform.Position + offset;
        hands.Steer(new Vec2(0f, -1f));
        run.Wait(walk);
        hands.Steer(Vec2.Zero);
        if (settle > 0f)
        {
            run.Wait(settle);
        }

        run.Shot(name);
        TrafficLight.Pause = false;

        IEnumerable<CarDrive> Waiting() => CarDrive.All.Where(car => car.IsStoppedDueToRedLight
            && car.Transform.Position is { Z: > 0f, X: < 4f and > -12f } && wanted(car));
    }

    /// <summary>Whether the lesson's box shows the line of that key, told by how it begins in the language played.</summary>
    /// <param name="english">How the line begins where English is written beside its key rather than in a language file.</param>
    static Func<bool> Saying(string key, string english) => () =>
    {
        string line = LocalizationService.Translate(key, english);
        return TutorialSystem.Instance is { m_MessageBox: { IsShowing: true, m_EditableCaption: { } caption } }
            && caption.Text.StartsWith(line[..Math.Min(line.Length, 12)], StringComparison.Ordinal);
    };

    static int Wishes() => Customer.AllCustomers.Count(customer => customer.HasBuyRequest);

    /// <summary>Takes the picture once the condition has held for that long.</summary>
    static void When(ShotRun run, string name, float seconds, Func<bool> condition)
    {
        var held = 0f;
        run.Stepped += () =>
        {
            var due = run.Missing.Contains(name) && Scenes.Active.Name == Game.SceneName.PlayScene && condition();
            held = due ? held + GameRun.FrameSeconds : 0f;
            if (held > seconds)
            {
                run.Shot(name);
            }
        };
    }
}
