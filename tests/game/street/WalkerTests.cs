using Actor;
using Pellimor.Content;
using WalkerNpc;

namespace Pellimor.Tests;

public sealed class WalkerTests : StreetTest
{
    /// <summary>Two walkers closer than this between their middles stand in each other: a figure is about as wide.</summary>
    const float Touching = 0.4f;

    /// <summary>
    /// How deep into a solid a walker's middle may come: a shoulder may brush a shop front as two pass in a narrow gap, but the
    /// body must never go into it.
    /// </summary>
    const float Brush = 0.1f;

    /// <summary>The walkers' paths depend on the dice, so each test is played with several.</summary>
    public static TheoryData<int> Seeds => [1, 2, 3, 4, 5];

    /// <summary>Both walk the same line, and either end may be either one's errand, so they meet head on again and again.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Two_walkers_who_meet_on_a_pavement_pass_each_other_without_touching(int seed)
    {
        Game.rng.Setup(seed);
        NpcTownWalker[] walkers = [];
        Scenes.LoadNow("Pavement", () =>
        {
            SceneServices.Build();
            var floor = new SceneObject("Floor") { Layer = Game.Layer.Floor.index };
            floor.Add(new BoxCollider { Center = Vec3.Down / 2f, Size = new Vec3(40f, 1f, 40f) });
            var pavement = new SceneObject("Pavement") { Layer = Game.Layer.FloorOnly.index };
            var graph = pavement.Child("Waypoints");
            var ends = new[] { new Vec3(-6f, 0f, 0f), new Vec3(6f, 0f, 0f) }
                .Select(at => graph.Child("End", at).Add(new WalkerNpc.Waypoint()));
            walkers = [.. ends.Select(end => Walker(pavement, end.Transform.Position))];
            pavement.Add(new NpcTownWalkerController
            {
                m_WaypointRoot = graph.Transform,
                m_InSceneWalkers = walkers,
                m_DwellerCount = walkers.Length,
                m_PrewarmTime = 0f,
                m_SpeedDistribution = Curve.Linear((0f, 1f), (1f, 1f)),
            });
        });
        var (closest, passes, walked) = (float.MaxValue, 0, new float[walkers.Length]);
        var last = walkers.Select(walker => walker.Transform.Position).ToArray();

        for (var frame = 0; frame < 120 * 60; frame++)
        {
            Step();
            var (a, b) = (walkers[0].Transform.Position, walkers[1].Transform.Position);
            closest = MathF.Min(closest, Vec3.Distance(a, b));
            passes += MathF.Sign(a.X - b.X) != MathF.Sign(last[0].X - last[1].X) ? 1 : 0;
            for (var i = 0; i < walkers.Length; i++)
            {
                walked[i] += Vec3.Distance(last[i], walkers[i].Transform.Position);
                last[i] = walkers[i].Transform.Position;
            }
        }

        Assert.True(passes >= 2, $"They passed each other {passes} times.");
        Assert.True(closest > Touching, $"They came within {closest} of each other.");
        Assert.All(walked, distance => Assert.True(distance > 40f, $"One walked only {distance}."));

        static NpcTownWalker Walker(SceneObject parent, Vec3 at)
        {
            var body = parent.Child("Walker", at);
            body.Layer = Game.Layer.FloorOnly.index;
            return body.Add(new NpcTownWalker
            {
                m_ActorCollider = Pellimor.Content.Vendor.AddBody(body, StreetPlan.PersonHeight),
                m_IgnoreActorToActorColliderSetup = true,
                MovementSpeed = 1.8f,
                m_RandomizeRange = 0f,
            });
        }
    }

    /// <summary>The vendor stands right on the walker's line, halfway along, as he does at a station or a car.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_walker_steps_round_the_vendor_where_he_stands_on_its_way(int seed)
    {
        Game.rng.Setup(seed);
        var walker = LoadLine(static () =>
        {
            var vendor = new SceneObject("Vendor") { Layer = Game.Layer.Player.index };
            Pellimor.Content.Vendor.AddBody(vendor, StreetPlan.PersonHeight);
        });
        var (closest, passes, walked, last) = (float.MaxValue, 0, 0f, walker.Transform.Position);

        for (var frame = 0; frame < 120 * 60; frame++)
        {
            Step();
            var at = walker.Transform.Position;
            closest = MathF.Min(closest, Vec3.Distance(at with { Y = 0f }, Vec3.Zero));
            passes += MathF.Sign(at.X) != MathF.Sign(last.X) ? 1 : 0;
            walked += Vec3.Distance(last, at);
            last = at;
        }

        Assert.True(passes >= 2, $"It went past him {passes} times.");
        Assert.True(closest > Touching, $"It came within {closest} of him.");
        Assert.True(walked > 40f, $"It walked only {walked}.");
    }

    /// <summary>
    /// A post stands on the line just past the end of a stall that reaches close to it, so the walker sees room beside the post only
    /// as it draws level with the stall's corner.
    /// </summary>
    [Fact]
    public void A_walker_that_steps_round_a_post_past_a_stall_keeps_out_of_the_stall_s_corner()
    {
        var stall = Bounds.FromMinMax(new Vec3(-1.5f, 0f, -1.5f), new Vec3(0f, 1.2f, -0.6f));
        var walker = LoadLine(() =>
        {
            new SceneObject("Stall") { Layer = Game.Layer.Interact.index }.Add(new BoxCollider { Center = stall.Center, Size = stall.Size });
            var post = new SceneObject("Post") { Layer = Game.Layer.Default.index };
            post.Add(new BoxCollider { Center = new Vec3(1f, 1f, 0f), Size = new Vec3(0.8f, 2f, 0.8f) });
        });
        var (closest, walked, last) = (float.MaxValue, 0f, walker.Transform.Position);

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Step();
            var at = walker.Transform.Position;
            closest = MathF.Min(closest, Vec3.Distance(at, stall.ClosestPoint(at)));
            walked += Vec3.Distance(last, at);
            last = at;
        }

        Assert.True(closest > Touching / 2f, $"Its middle came within {closest} of the stall.");
        Assert.True(walked > 20f, $"It walked only {walked}.");
    }

    /// <summary>One walker on a line from x = -6 to 6, who starts at its left end, with what the test puts about it.</summary>
    static NpcTownWalker LoadLine(Action furnish)
    {
        NpcTownWalker walker = null!;
        Scenes.LoadNow("Pavement", () =>
        {
            SceneServices.Build();
            var floor = new SceneObject("Floor") { Layer = Game.Layer.Floor.index };
            floor.Add(new BoxCollider { Center = Vec3.Down / 2f, Size = new Vec3(40f, 1f, 40f) });
            furnish();
            var pavement = new SceneObject("Pavement") { Layer = Game.Layer.FloorOnly.index };
            var graph = pavement.Child("Waypoints");
            foreach (var at in new[] { new Vec3(-6f, 0f, 0f), new Vec3(6f, 0f, 0f) })
            {
                graph.Child("End", at).Add(new WalkerNpc.Waypoint());
            }

            var body = pavement.Child("Walker", new Vec3(-6f, 0f, 0f));
            body.Layer = Game.Layer.FloorOnly.index;
            walker = body.Add(new NpcTownWalker
            {
                m_ActorCollider = Pellimor.Content.Vendor.AddBody(body, StreetPlan.PersonHeight),
                m_IgnoreActorToActorColliderSetup = true,
                MovementSpeed = 1.8f,
                m_RandomizeRange = 0f,
            });
            pavement.Add(new NpcTownWalkerController
            {
                m_WaypointRoot = graph.Transform,
                m_InSceneWalkers = [walker],
                m_DwellerCount = 1,
                m_PrewarmTime = 0f,
                m_SpeedDistribution = Curve.Linear((0f, 1f), (1f, 1f)),
            });
        });
        return walker;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_street_s_walkers_keep_walking_and_clear_of_the_stall_the_posts_and_the_shop_fronts(int seed)
    {
        Game.rng.Setup(seed);
        Scenes.LoadNow("Backdrop", static () =>
        {
            SceneServices.Build();
            LivingStreet.BuildBackdrop();
        });
        Step();
        var walkers = Scenes.FindAll<NpcTownWalker>().ToList();
        var solids = Game.Layer.Interact.mask | Game.Layer.Default.mask | Game.Layer.Wall.mask;
        var found = new Collider[4];
        var last = walkers.ToDictionary(walker => walker, walker => walker.Transform.Position);
        var walked = walkers.ToDictionary(walker => walker, _ => 0f);
        List<string> faults = [];

        for (var tick = 1; tick <= 300 * 10; tick++)
        {
            Step(6, 1 / 60f);
            foreach (var walker in walkers)
            {
                var at = walker.Transform.Position;
                var count = Physics.OverlapSphere(at + Vec3.UnitY, Brush, found, solids, triggers: false);
                faults.AddRange(found.Take(count).Select(solid => $"{walker.Name} walked into {solid.GetDebugPath()}"));
                walked[walker] += Vec3.Distance(last[walker], at);
                last[walker] = at;
                // A walker lingers at its errand and may draw the same spot again, so only a minute without a metre walked is stuck.
                if (tick % 600 == 0)
                {
                    if (walked[walker] < 1f)
                    {
                        faults.Add($"{walker.Name} stood at {at} for 60 s");
                    }

                    walked[walker] = 0f;
                }
            }
        }

        Assert.True(walkers.Count > 5);
        Assert.Empty(faults.Distinct());
    }
}
