/*
 * Runs simulated traffic through a junction and checks how cars queue, look, steer, find routes
 * and give way, and how the lights block. The constructor loads a scene of services and one
 * junction, and every test works on that m_Junction. A test raises the car rate or adds cars by
 * hand, advances time with the Step helpers or the light timer, then reads the state of the cars,
 * lights or solver. Tests that sample over time also bound their counts, so that an empty road
 * cannot pass.
 */
using Pellimor.Content;

namespace Pellimor.Tests;

public sealed class TrafficTests : StreetTest
{
    /// <summary>
    /// Assigned in the load callback, so it is usable only once LoadNow has run that. xUnit creates
    /// a new instance for each case, so no junction carries over between them.
    /// </summary>
    Junction m_Junction = null!;

    public TrafficTests() => Scenes.LoadNow("Junction", () =>
    {
        SceneServices.Build();
        m_Junction = Junction.Build();
    });

    [Theory]
    [InlineData(1f)]
    [InlineData(1.65f)]
    public void Heavy_traffic_keeps_to_the_road_and_queues_behind_the_line_without_touching(float speed)
    {
        CarDrive.GlobalMaxSpeedMultiplier = speed;
        m_Junction.Traffic.BaseCarRate = 0.7f;
        var longestQueue = 0;

        // Each tick is three steps of 0.1 s, so 600 ticks play 180 s of traffic.
        for (var tick = 0; tick < 600; tick++)
        {
            Step(3, 0.1f);
            var waiting = CarDrive.All.Where(car => car.IsStoppedDueToRedLight).ToList();
            longestQueue = Math.Max(longestQueue, waiting.Count);
            Assert.True(Scenes.FindAll<TrafficLight>().Count(light => light.Light == TrafficLight.LightState.Green) <= 1);
            foreach (var car in CarDrive.All)
            {
                var at = car.Transform.Position;
                // The roads' middles lie at Z = 0 and X = CrossStreetX. The smaller distance
                // counts, so a car need only be on one of the two roads; it is its middle that is
                // tested, not its sides.
                var fromMiddle = MathF.Min(MathF.Abs(at.Z), MathF.Abs(at.X - StreetPlan.CrossStreetX));
                Assert.True(fromMiddle < StreetPlan.RoadHalfWidth, $"{car.Name} is off the road at {at}");
            }

            foreach (var car in waiting)
            {
                var box = car.Get<Collider>()!.Bounds;
                Assert.DoesNotContain(waiting, other => other != car && other.Get<Collider>()!.Bounds.Intersects(box));
                // A nose more than 4 m from Z = 0 belongs to a queue on the cross street and is
                // exempt. Any other may reach at most 0.8 m past the selling street's stop line.
                Assert.True(MathF.Abs(car.FrontPosition.Z) > 4f || car.FrontPosition.X < StreetPlan.RightLane.StopLine.X + 0.8f);
                Assert.True(car.AllowCustomerToBuy);
            }

            // Where the vendor may walk, a queue along the selling street leaves room for him between any two cars.
            foreach (var lane in waiting.Where(car => car.Transform.Forward.X > 0.99f && StreetPlan.PlayArea.Contains(car.Transform.Position)).GroupBy(car => MathF.Round(car.Transform.Position.Z)))
            {
                // These cars face +X, so the largest X is the head of the queue. Zipping the list
                // with itself less its first car pairs neighbours: A, B, C gives (A, B) and (B,
                // C).
                var queue = lane.OrderByDescending(car => car.Transform.Position.X).ToList();
                foreach (var (front, back) in queue.Zip(queue.Skip(1)))
                {
                    var gap = Paint(front).Min.X - Paint(back).Max.X;
                    Assert.True(gap > Walkway, $"{back.Name} waits {gap:F2} m behind {front.Name}");
                }
            }
        }

        // The checks on waiting cars pass when none wait, so the lower bound proves that real
        // queues formed.
        Assert.InRange(longestQueue, 8, 40);
        // New cars must stop before the fast forward, or the road would never empty. Two whole
        // light cycles and 20 s then let the rest out, so a car still listed is stuck.
        m_Junction.Traffic.BaseCarRate = 0f;
        m_Junction.Traffic.FastForward(2f * m_Junction.Lights.CycleTime + 20f);
        Assert.Empty(CarDrive.All);
    }

    /// <summary>The vendor's width and a stride to spare.</summary>
    const float Walkway = 2f * Content.Vendor.Radius + 0.6f;

    /// <summary>The walls round a car's paint, bumpers and mirrors included.</summary>
    static Bounds Paint(CarDrive car) => car.SceneObject.GetAllInChildren<BoxCollider>()
        .Where(box => box.SceneObject.Name.StartsWith("Bodywork")).Select(box => box.Bounds).Aggregate((all, box) => all.Including(box));

    [Fact]
    public void Cars_queued_behind_or_beside_each_other_differ_in_paint_and_the_one_behind_in_driver()
    {
        m_Junction.Traffic.BaseCarRate = 0.7f;
        var (behind, beside) = (0, 0);

        for (var tick = 0; tick < 600; tick++)
        {
            Step(3, 0.1f);
            // Only cars more than 4 m short of the cross street's middle count. GroupBy keeps the
            // order of its source, so sorting first leaves each lane running from front to back.
            var queues = CarDrive.All.Where(car => car.IsStoppedDueToRedLight && car.Transform.Position.X < StreetPlan.CrossStreetX - 4f)
                .OrderByDescending(car => car.Transform.Position.X).GroupBy(car => car.Transform.Position.Z > 0f).ToList();
            foreach (var lane in queues.Select(queue => queue.ToList()))
            {
                foreach (var (front, back) in lane.Zip(lane.Skip(1)))
                {
                    Assert.True(front.Paint != back.Paint, $"{back.Name} has the paint of {front.Name} in front of it");
                    Assert.True(front.DriverLook != back.DriverLook, $"{back.Name} has the driver of {front.Name} in front of it");
                    behind++;
                }
            }

            if (queues.Count == 2)
            {
                foreach (var (left, right) in queues[0].SelectMany(left => queues[1].Select(right => (left, right))))
                {
                    var (a, b) = (left.Get<Collider>()!.Bounds, right.Get<Collider>()!.Bounds);
                    // The nearer of the right ends less the farther of the left ends is the length
                    // shared along X. Cars at 0 to 4 and 2.5 to 6.5 share 1.5 m and count as
                    // beside each other; at 3.5 to 7.5 the second shares only 0.5 m and does not.
                    if (MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 1f)
                    {
                        Assert.True(left.Paint != right.Paint, $"{left.Name} has the paint of {right.Name} beside it");
                        beside++;
                    }
                }
            }
        }

        // Pairs are counted anew on every tick, so one pair that waits ten ticks adds ten. The
        // totals show that enough comparisons were made, not how many different cars met.
        Assert.InRange(behind, 300, int.MaxValue);
        Assert.InRange(beside, 300, int.MaxValue);
    }

    [Fact]
    public void Only_the_front_wheels_steer()
    {
        var car = m_Junction.Traffic.AddCarToStartPoint("South In Left Enter", "Car_01")!;
        car.Transform.LocalEuler = new Vec3(0f, 60f, 0f);
        StepSeconds(0.3f);

        // Each tire is measured against the car's own right axis, so the turn of the body cancels
        // out. The expected pattern relies on m_Tires listing the front pair first.
        Assert.Equal([true, true, false, false], car.m_Tires.Select(tire => Vec3.Angle(tire.Right, car.Transform.Right) > 5f));
    }

    [Fact]
    public void A_light_blocks_from_late_yellow_until_green()
    {
        var light = m_Junction.PlayLight;
        List<(TrafficLight.LightState, bool)> phases = [];

        // The extra second past a full cycle brings the first phase round again, which gives the
        // closing "Green False".
        for (var time = 0f; time < m_Junction.Lights.CycleTime + 1f; time += 0.25f)
        {
            TrafficLight.ManualStepTimer(0.25f);
            phases.Add((light.Light, light.m_BlockPoints.All(point => point.IsBlock)));
        }

        // Runs of equal samples shrink to their first, so only changes are compared. Yellow
        // appears twice because blocking begins partway through it.
        Assert.Equal(
            ["Green False", "Yellow False", "Yellow True", "Red True", "Green False"],
            phases.Where((phase, i) => i == 0 || phase != phases[i - 1]).Select(phase => $"{phase.Item1} {phase.Item2}"));
    }

    [Fact]
    public void A_route_search_fails_quietly_when_cut_off_and_loudly_when_out_of_budget()
    {
        static Waypoint Point(string name) => Helper.FindComponentInAllSceneWithName<Waypoint>(name, false, false)!;
        var (solver, path) = (m_Junction.Traffic.Solver, new Stack<Waypoint>());

        Assert.True(solver.NavigateTo(Point("Temple In Enter"), Point("Temple In Exit 0"), path, 300));
        // A stack enumerates from its top, so the solver must leave the start on top and the exit
        // at the bottom.
        Assert.Equal(["Enter", "Stop", "Route 0", "Exit 0"], path.Select(point => point.Name["Temple In ".Length..]));
        Assert.False(solver.NavigateTo(Point("Temple In Enter"), Point("Bridge In Exit 0"), path, 300));
        // The problems are taken here, before the search that is meant to report one, so that the
        // unreachable exit is shown to fail silently.
        Assert.Empty(TakeProblems());

        // The same route that resolved with a budget of 300 now gets 3, so the budget alone causes
        // this failure.
        Assert.False(solver.NavigateTo(Point("Temple In Enter"), Point("Temple In Exit 0"), path, 3));
        AssertProblem("failed to resolve after 2 jump");
    }

    [Theory]
    [InlineData("Car Taxi", "Bridge In Exit 0")]
    [InlineData("Car Van", "Bridge In Exit 1")]
    [InlineData("Car Tuktuk", "Bridge In Exit 0")]
    public void The_last_car_to_turn_off_at_the_change_of_lights_is_let_through_by_the_cross_street(string template, string crossExit)
    {
        // The cross street's first car waits at its line while the selling street's light turns red.
        HoldLight(TrafficLight.LightState.Green);
        var crossing = Drive("Bridge In Enter", crossExit);
        StepUntil(() => crossing.IsStoppedDueToRedLight);
        EventSequence.FastForwardTrafficLightUntilPlayLaneHasState(TrafficLight.LightState.Yellow, 1.5f);
        // The lights must run on from yellow, or the cross street would never get its green and
        // the waiting car would never set off.
        TrafficLight.Pause = false;

        // The last car over the selling street's line before it closes turns right, across the cross street's way.
        var turning = Drive("South In Right Stop", "South In Right Exit 1");
        turning.ApplyMaxInitialSpeed();
        var closest = float.MaxValue;
        for (var frame = 0; (turning.IsAlive() || crossing.IsAlive()) && frame < 3600; frame++)
        {
            // A step may remove either car, so both are checked again before their colliders are
            // read.
            Step();
            if (turning.IsAlive() && crossing.IsAlive())
            {
                // Penetration is positive for overlap, so its negative is the clearance between
                // the two shapes.
                closest = MathF.Min(closest, -turning.Get<Collider>()!.Shape.Penetration(crossing.Get<Collider>()!.Shape, out _));
            }
        }

        Assert.False(turning.IsAlive() || crossing.IsAlive(), "A car never left.");
        Assert.True(closest > 0.2f, $"The cars came within {closest} of each other.");

        // Every car is created at the same start point, then given the route between the named
        // waypoints. Spreading the stack lists that route from start to exit, the order in which
        // it is driven.
        CarDrive Drive(string from, string to)
        {
            static Waypoint Point(string name) => Helper.FindComponentInAllSceneWithName<Waypoint>(name, false, false)!;
            var car = m_Junction.Traffic.AddCarToStartPoint("Temple In Enter", template)!;
            var path = new Stack<Waypoint>();
            m_Junction.Traffic.Solver.NavigateTo(Point(from), Point(to), path, 300);
            car.SetDrivePlan([.. path]);
            return car;
        }
    }
}
