namespace Pellimor.Content;

/// <summary>The road graph with its traffic and its three lights.</summary>
/// <param name="PlayLight">The light that holds the cars of the selling street.</param>
public sealed record Junction(TrafficController Traffic, TrafficLightIntersectionController Lights, TrafficLight PlayLight)
{
    public const string PlayLightName = "TrafficlampBig PlayLane";

    // The selling street's red is the other two greens: time for three or four sales once the queue has formed.
    const float PlayGreenSeconds = 15f;
    const float CrossGreenSeconds = 18f;

    /// <summary>A car starts to brake about this far before the waypoint that stops it.</summary>
    const float StopPointLead = 0.8f;

    public static Junction Build()
    {
        var road = new SceneObject("Traffic");
        var traffic = road.Add(new TrafficController { m_CarTemplates = Cars.Templates });
        // The selling street's lanes run along the stall's pavement on their left and the promenade on their right.
        var left = AddLane(road, "South In Left", StreetPlan.LeftLane, pavementSide: -1);
        var right = AddLane(road, "South In Right", StreetPlan.RightLane, pavementSide: 1);
        var bridge = AddLane(road, "Bridge In", StreetPlan.BridgeLane);
        var temple = AddLane(road, "Temple In", StreetPlan.TempleLane);

        var lights = new SceneObject("TrafficLights");
        TrafficLight[] cycle =
        [
            AddLight(lights, PlayLightName, StreetPlan.PlayLight, PlayGreenSeconds, left, right),
            AddLight(lights, "TrafficlampBig Bridge", StreetPlan.BridgeLight, CrossGreenSeconds, bridge),
            AddLight(lights, "TrafficlampBig Temple", StreetPlan.TempleLight, CrossGreenSeconds, temple),
        ];
        return new Junction(traffic, lights.Add(new TrafficLightIntersectionController { m_Lights = cycle }), cycle[0]);
    }

    /// <param name="pavementSide">Which side of the lane runs along a pavement that the vendor serves its cars from: -1 its left, 1 its right.</param>
    /// <returns>The lane's stop point.</returns>
    static Waypoint AddLane(SceneObject road, string name, Lane lane, int pavementSide = 0)
    {
        Waypoint Point(string part, Vec3 at, params Waypoint[] next) =>
            road.Child($"{name} {part}", at).Add(new Waypoint { neighbors = next });

        Waypoint Route(Vec3[] points, int index) => points.SkipLast(1).Reverse()
            .Aggregate(Point($"Exit {index}", points[^1]), (next, at) => Point($"Route {index}", at, next));

        var stop = Point("Stop", lane.StopLine + lane.Direction * StopPointLead, [.. lane.Routes.Select(Route)]);
        var entry = Point("Enter", lane.Entry, stop);
        (entry.isEnter, entry.m_PavementSide) = (true, pavementSide);
        return stop;
    }

    static TrafficLight AddLight(SceneObject parent, string name, Spot spot, float greenSeconds, params Waypoint[] stops)
    {
        var pole = parent.Node(name, spot.Position, spot.Yaw);
        TrafficLightModel.Build(pole);
        var light = pole.Add(new TrafficLight { greenTime = greenSeconds, m_BlockPoints = [.. stops] });
        light.AutoDetect();
        return light;
    }
}
