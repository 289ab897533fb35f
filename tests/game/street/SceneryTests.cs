/*
 * Runs parts of the street forward in simulated time and checks where walkers, birds, walls and
 * the camera end up. A test builds or loads a scene, moves things by writing their transforms, and
 * advances with the inherited stepping calls before it reads positions or flags. The waits have to
 * outlast the fade, smoothing or shake under test, because many asserts compare settled values
 * exactly. FollowAnActor, which relies on AddActor, gives the small tests a camera locked to one
 * actor in a bare scene, whereas the sale and pigeon tests load a whole day.
 */
using Actor;
using Pellimor.Content;
using UI;
using WalkerNpc;

namespace Pellimor.Tests;

public sealed class SceneryTests : StreetTest
{
    [Fact]
    public void The_backdrop_is_alive_from_its_first_frame_and_nobody_gets_stuck()
    {
        Scenes.LoadNow("Backdrop", static () =>
        {
            SceneServices.Build();
            LivingStreet.BuildBackdrop();
        });
        Step();
        Assert.NotEmpty(CarDrive.All);
        var movers = Scenes.FindAll<NpcTownWalker>().Concat<Component>(Scenes.FindAll<BirdActor>());
        var visited = movers.ToDictionary(mover => mover, _ => new HashSet<Vec3>());

        // Runs 180 ticks of half a second, 90 s in all. Ticks 0 to 60 are left out, so the places
        // come from the last 119 samples, and a mover that gets stuck within the first half minute
        // is found out.
        for (var tick = 0; tick < 180; tick++)
        {
            StepSeconds(0.5f);
            foreach (var (mover, places) in visited.Where(_ => tick > 60))
            {
                // A bird's position is kept exact, because it is looked up later against a perch's
                // position; a walker's is rounded, so that jitter on one spot does not count as a
                // new place.
                places.Add(mover is BirdActor ? mover.Transform.Position : Vec3.Round(mover.Transform.Position));
                Assert.InRange(mover.Transform.Position.Y, mover is BirdActor ? -1f : -0.05f, mover is BirdActor ? 30f : 0.05f);
            }
        }

        Assert.All(visited, pair => Assert.True(pair.Value.Count > 3, pair.Key.Name + " stood still"));
        Assert.All(
            visited.Where(pair => pair.Key is BirdActor),
            pair => Assert.Contains(StreetPlan.Perches, perch => pair.Value.Contains(perch.Position)));
    }

    [Fact]
    public void A_wall_that_is_hidden_again_while_it_first_fades_in_ends_up_hidden()
    {
        var (_, actor) = FollowAnActor();
        var wall = new SceneObject("Wall") { Transform = { Position = Vec3.Back * 3f } };
        var model = wall.Child("Model");
        wall.Add(new WallSelfHiding { m_BigVersion = model, m_FadeTime = 1f });
        Step(3);
        Assert.False(model.ActiveSelf);

        // Leaving starts the fade of 1 s, and after 0.3 s it is still under way when the actor
        // comes back. The wait of 1.5 s then outlasts a whole fade.
        actor.Transform.Position = Vec3.Right * 20f;
        StepSeconds(0.3f);
        Assert.True(model.ActiveSelf);
        actor.Transform.Position = Vec3.Zero;
        StepSeconds(1.5f);

        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void Camera_layers_override_in_order_and_turn_the_short_way()
    {
        var (camera, _) = FollowAnActor();
        static PlayerCamera.Param Set(PlayerCamera.Operation op, float value) => new() { op = op, v = new Vec3(value, 0f, 0f) };

        // Layer 2 goes in before layer 1, so the result must follow the layer number and not the
        // order of the calls. Its 350 degrees beat layer 1's 40 and are reached as 350 - 360 =
        // -10, while layer 1's relative zoom still adds 5 to the base of 25.
        camera.AddLayerParam(2, [Set(PlayerCamera.Operation.RotateY, 350f)], ownerId: 20);
        camera.AddLayerParam(1, [Set(PlayerCamera.Operation.RotateY, 40f), Set(PlayerCamera.Operation.ZoomRel, 5f)], ownerId: 10);
        camera.SetBaseZoom(25f, -1f, false);
        StepSeconds(2.1f);
        Assert.Equal((-10f, 30f), (camera.CameraRotationY, camera.CameraDistance));

        camera.RemoveLayerParamOwnerId(20);
        StepSeconds(2.1f);
        Assert.Equal(40f, camera.Transform.Euler.Y, 0.01f);
    }

    [Fact]
    public void A_camera_area_that_is_switched_off_lets_go_of_the_camera()
    {
        var (camera, actor) = FollowAnActor();
        var zone = new SceneObject("Zone");
        var area = zone.Add(new CameraArea
        {
            m_AreaReference = zone.Add(new BoxCollider { IsTrigger = true }),
            m_Overrides = [new() { op = PlayerCamera.Operation.ZoomSet, v = new Vec3(12f, 0f, 0f) }],
        });
        actor.SceneObject.Add<CameraAreaSubSystem>();
        StepSeconds(3f);
        Assert.Equal(12f, camera.CameraDistance);

        // The actor stays inside the box, so the release has to come from the area being disabled
        // and not from his walking out.
        area.Enabled = false;
        StepSeconds(3f);

        Assert.Equal(camera.CameraBaseDistance, camera.CameraDistance);
    }

    [Fact]
    public void The_camera_rests_while_its_actor_walks_in_the_box_and_is_pushed_along_past_it_by_less_as_it_zooms_in()
    {
        var (camera, actor) = FollowAnActor();
        (camera.m_HoldAside, camera.m_HoldNearer, camera.m_HoldBeyond) = (4f, 2f, 3f);
        (camera.m_CenterOffsetDistance, camera.m_CameraPositionSmoothingSpeed) = (camera.CameraBaseDistance, 20f);
        // Rounds to three decimals, since the tuples are compared exactly and a smoothed focus may
        // stop just short of its goal.
        void AssertFocus(float x, float z) => Assert.Equal((x, z), (MathF.Round(camera.FocusPosition.X, 3), MathF.Round(camera.FocusPosition.Z, 3)));

        // Each point lies 0.1 inside one of the limits: 4 to the side, 2 nearer and 3 beyond.
        foreach (var inside in new[] { new Vec3(3.9f, 0f, 0f), new Vec3(-3f, 0f, -1.9f), new Vec3(0f, 0f, 2.9f) })
        {
            actor.Transform.Position = inside;
            StepSeconds(1f);
            AssertFocus(0f, 0f);
        }

        // Beyond the box to the right and nearer: he stays at its corner.
        actor.Transform.Position = new Vec3(7f, 0f, -5f);
        // The focus moves by the excess alone: 7 - 4 = 3 to the side and -5 + 2 = -3 nearer.
        StepSeconds(1f);
        AssertFocus(3f, -3f);

        // At half the distance the box is half as large, 2 aside and 1 nearer, so the same place
        // now gives 7 - 2 = 5 and -5 + 1 = -4.
        camera.SetBaseZoom(camera.CameraBaseDistance / 2f, 0.1f, false);
        StepSeconds(1f);
        AssertFocus(5f, -4f);
    }

    /// <summary>
    /// The camera comes in on a sale about the vendor's place on the screen, which beside the first cars at the line took the light's
    /// head out of the top of the picture. It stays in the picture, below the HUD's top row, and the vendor above its bottom row, on
    /// every shape of screen; walking about the stall and the road, the picture holds still.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Coming_in_on_a_sale_the_camera_keeps_the_lights_head_and_the_vendor_in_the_picture_and_holds_still_as_he_walks(int width,
        int height)
    {
        Platform.ScreenSize = new Resolution(width, height);
        LoadDay(week: 4);
        StartSelling();
        var near = StopACarIn(true, "Car_01", "flower1");
        var far = StopACar("flower1");
        GameController.Inventory.AddItem("flower1", 2);
        var (camera, eye) = (PlayerCamera.Instance!, Camera.Main!);
        Put(StreetPlan.VendorStart);
        StepSeconds(1f);
        var rest = eye.Transform.Position;
        foreach (var place in new[] { Beside(near, 1f), Beside(near, -1f), Beside(far, -1f, 1.6f), StreetPlan.Cooler.Position - Vec3.Forward })
        {
            Put(place);
            StepSeconds(0.5f);
            Assert.True(Vec3.Distance(rest, eye.Transform.Position) < 1e-3f, $"The camera moved as he walked to {place}.");
        }

        // Beside the near lane's car on the promenade, near and further out, and in the middle of the road; beside the far lane's in
        // the road and on the pavement. Far out on the promenade, he and the light are as far apart as the picture holds already.
        var screen = Bounds.FromMinMax(Vec3.Zero, new Vec3(width, height, 0f));
        foreach (var (car, side, outwards, closer) in new[]
            { (near, 1f, 0.45f, true), (near, 1f, 1.75f, false), (near, -1f, 0.45f, true), (far, 1f, 0.45f, true), (far, -1f, 1.6f, true) })
        {
            Put(Beside(car, side, outwards));
            // The selection is started directly and not by a key, so the case does not depend on
            // what he faces.
            Vendor.StartInventorySelectionForCustomer(car.CustomerComponent!);
            StepSeconds(1.5f);
            var head = HudKeepsClear.LightHeadOnScreen()!.Value;
            // Reflecting the feet through the body's centre gives its top: with feet at 0 and the
            // centre at 0.9, the top is at 1.8. Viewport heights run from 0 at the bottom to 1 at
            // the top.
            var (feet, top) = (eye.WorldToViewport(Vendor.Transform.Position), eye.WorldToViewport(2f * Vendor.CenterPosition - Vendor.Transform.Position));
            var at = $"beside the {(car == near ? "near" : "far")} car, {outwards} m out on its {(side < 0 ? "left" : "right")}";
            Assert.True(screen.Contains(head.Min) && screen.Contains(head.Max), $"The light's head, {head.Min} to {head.Max}, left the screen {at}.");
            Assert.True(feet.Y > 0.2f && top.Y < 0.95f, $"The vendor left the picture's free part {at}: {feet.Y} to {top.Y}.");
            Assert.True(!closer || Vec3.Distance(eye.Transform.Position, camera.FocusPosition) < 0.95f * StreetPlan.CameraDistance, $"No closer {at}.");
            HudHotbar.StopItemSelectionMode();
            StepSeconds(1f);
        }
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(50f, false)]
    public void A_shake_moves_a_camera_that_is_near_and_dies_down(float distance, bool felt)
    {
        var (camera, _) = FollowAnActor();
        var rest = camera.Transform.Position;

        PlayerCamera.Shake(new() { point1 = Vec3.Right * distance, magnitude = 1f, lengthSec = 0.5f });
        // Two frames fall inside the half second of shaking. Two seconds later it is over, and the
        // camera must be back on its exact place with no drift left.
        Step(2);
        Assert.Equal(felt, Vec3.Distance(rest, camera.Transform.Position) > 0.01f);

        StepSeconds(2f);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void A_bird_reaches_a_perch_that_is_steeply_above_and_ahead()
    {
        Scenes.LoadNow("Birds", static () =>
        {
            SceneServices.Build();
            LivingStreet.BuildBackdrop();
        });
        var flock = Scenes.Find<BirdController>()!;
        var bird = Scenes.Find<BirdActor>()!;
        foreach (var other in Scenes.FindAll<BirdActor>().Where(other => other != bird))
        {
            other.Enabled = false;
        }

        // Each call hands out a free position until null says that none is left; the work is done
        // in the condition.
        while (flock.AllocatePosition() != null)
        {
        }

        // The only free perch is the bird's own, which moves away overhead before the bird takes off.
        var perch = new SceneObject("Perch").Transform;
        bird.SetCurrentPosition(perch);
        perch.Position = new Vec3(0f, 30f, 20f);

        // The perch has moved 30 up and 20 ahead of where the bird sits, a climb of about 56
        // degrees, and the wait ends on exact equality, not on coming near.
        StepUntil(() => bird.Transform.Position == perch.Position);
    }

    [Theory]
    [InlineData(0.3f, 25f, false)]
    [InlineData(0.5f, 25f, false)]
    [InlineData(0.8f, 25f, true)]
    [InlineData(0.5f, 15f, false)]
    [InlineData(0.8f, 15f, true)]
    public void A_pigeon_in_the_near_part_of_the_view_is_not_drawn_at_any_zoom(float share, float zoom, bool drawn)
    {
        LoadDay(week: 4);
        var camera = PlayerCamera.Instance!;
        camera.SetBaseZoom(zoom, -1f, false);
        StepSeconds(0.5f);
        var bird = Scenes.Find<BirdActor>()!;
        bird.Enabled = false;
        var eye = Camera.Main!.Transform;
        // The limit goes by the share of the camera's distance and not by length: 0.5 of 25 is
        // 12.5 from the eye and hidden, while 0.8 of 15 is 12 and drawn.
        bird.Transform.Position = eye.Position + eye.Forward * (share * camera.CameraDistance);
        Step(2);
        Assert.Equal(drawn, bird.GetAllInChildren<Renderer>().All(renderer => renderer.Enabled));
    }

    [Fact]
    public void An_actor_turns_before_it_walks_and_follows_a_path_round_a_corner()
    {
        var (_, actor) = FollowAnActor();
        // The strips form an L, and the straight line from the start to the target leaves it.
        Bounds[] strips = [Bounds.FromMinMax(new(-1, 0, -9), new(1, 0, 1)), Bounds.FromMinMax(new(1, 0, -9), new(9, 0, -7))];
        new SceneObject("Ground").Add(new NavMesh { Areas = [.. strips] });

        actor.nav.SetTargetPosition(new Vec3(8f, 0f, -8f), 0.3f, Vec3.Zero);
        Step(5);
        Assert.Equal(Vec3.Zero, actor.Transform.Position);
        StepUntil(() =>
        {
            // Checked at each step of the wait: until Z is below -6.4, X has to stay under 1.6,
            // which allows 0.6 over the inner corner at (1, -7).
            Assert.True(actor.Transform.Position is { X: < 1.6f } or { Z: < -6.4f }, "It cut the corner.");
            return actor.nav.IsNavigationDone;
        });

        Assert.InRange(Vec3.Distance(actor.Transform.Position, new Vec3(8f, 0f, -8f)), 0f, 0.31f);
    }

    [Fact]
    public void Two_actors_that_start_on_one_spot_part()
    {
        var (first, second) = (AddActor(), AddActor());

        StepSeconds(3f);

        Assert.InRange(Vec3.Distance(first.Transform.Position, second.Transform.Position), 0.99f, 1.5f);
    }

    /// <summary>
    /// Gravity is off because the scenes that use this actor have no floor to hold it up.
    /// </summary>
    static ActorBase AddActor()
    {
        var actor = new SceneObject("Actor") { Layer = Game.Layer.FloorOnly.index };
        actor.Add(new Body { UseGravity = false });
        actor.Add<CapsuleCollider>();
        return actor.Add<ActorBase>();
    }

    static (PlayerCamera, ActorBase) FollowAnActor()
    {
        PlayerCamera camera = null!;
        // The callback has run by the time LoadNow returns, so the camera is set before its first
        // use below, in spite of its null start.
        Scenes.LoadNow("Camera", () =>
            camera = new SceneObject("Camera").Add<Camera>().SceneObject.Add(new PlayerCamera { TargetActor = AddActor() }));
        Step();
        return (camera, camera.TargetActor!);
    }
}
