using WalkerNpc;

namespace Pellimor.Content;

/// <summary>The passers-by. The pavements do not join, so each has a graph and a few walkers of its own.</summary>
static class Walkers
{
    const float MetresPerWalker = 15f;
    const int Looks = 8;

    /// <summary>How near to a station of the stall a waypoint is too narrow a place to stand about.</summary>
    const float StallClearance = 2.5f;

    static NpcTownWalker[] Templates => field ??= [.. Enumerable.Range(0, Looks).Select(Template)];

    public static void Build()
    {
        var root = new SceneObject("Walkers") { Layer = Game.Layer.FloorOnly.index };
        foreach (var path in StreetPlan.WalkerPaths)
        {
            var pavement = root.Child("Pavement");
            var length = path.Zip(path.Skip(1), Vec3.Distance).Sum();
            pavement.Add(new NpcTownWalkerController
            {
                m_WaypointRoot = Graph(pavement, path),
                m_DwellerCount = Math.Max(1, Maths.RoundToInt(length / MetresPerWalker)),
                m_DwellerTemplates = Templates,
                m_SpeedDistribution = Curve.Linear((0f, 0.6f), (1f, 1f)),
            });
        }
    }

    static Transform Graph(SceneObject pavement, Vec3[] path)
    {
        // The two ends are the busy spots, so that most errands lead right through the picture. Nobody lingers beside the stall,
        // where those who pass would have to squeeze by.
        var graph = pavement.Child("Waypoints");
        var points = path.Select((at, i) => graph.Child("Waypoint", at).Add(i == 0 || i == path.Length - 1
            ? new WaypointTask()
            : new WalkerNpc.Waypoint { stopWeight = IsBesideTheStall(at) ? 0f : 1f })).ToList();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            from.neighbors.Add(to);
            to.neighbors.Add(from);
        }

        return graph.Transform;
    }

    static bool IsBesideTheStall(Vec3 at) => StreetPlan.Stations.Any(station => Vec3.Distance(station.Position, at) < StallClearance);

    static NpcTownWalker Template(int look)
    {
        var walker = SceneObject.Template("Walker");
        walker.Layer = Game.Layer.FloorOnly.index;
        Townsfolk.Walker(walker.Child("Model"), look);
        return walker.Add(new NpcTownWalker
        {
            m_ActorCollider = Vendor.AddBody(walker, StreetPlan.PersonHeight),
            m_IgnoreActorToActorColliderSetup = true,
            m_RoundShadowTemplate = Vendor.ShadowTemplate,
            MovementSpeed = 1.8f,
            TurnSpeed = 2f,
            m_MoveSpeed = 1f,
            m_RandomizeRange = 0.1f,
            m_WaitTimeMultiplier = 0.7f,
        });
    }
}
