/*
 * Drives the whole pavement crowd from Simulate, which Start calls once to play the street forward
 * and Update calls each frame while m_AutoSimulate is set. The first call that finds waypoints
 * under the root also makes the walkers, so graph and crowd need no separate setup. Each walker
 * then thinks in short slices and comes back through RequestFreeTask whenever it needs an errand.
 * Walkers share the waypoint list for their routes and the list of active walkers for keeping
 * clear of one another.
 */
using Tobrel.Collections;

namespace WalkerNpc;

/// <summary>Makes the passers-by, spreads them over the pavements and hands out their errands.</summary>
public sealed class NpcTownWalkerController : Component
{
    /// <summary>
    /// Keeps steps short enough to land on route points: at 2 m a second a slice covers 0.2 m, well
    /// inside the default stopping range of 0.5 m.
    /// </summary>
    const float MaxSlice = 0.1f;
    const float BusySpotChance = 0.7f;

    internal bool m_AutoSimulate = true;
    internal int m_DwellerCount = 5;
    internal float m_PrewarmTime = 30f;
    internal bool m_SetWalkerToControllerLayer = true;
    internal Transform m_WaypointRoot = null!;
    internal Curve m_SpeedDistribution = null!;
    internal NpcTownWalker[] m_DwellerTemplates = [];
    internal NpcTownWalker[] m_InSceneWalkers = [];

    readonly List<NpcTownWalker> m_ActiveWalkers = [];
    readonly List<Waypoint> m_AllWaypoints = [];
    readonly List<WaypointTask> m_AllTasks = [];
    readonly List<WaypointTask> m_RandomTaskList = [];
    readonly WeightedPickup<NpcTownWalker> m_AvatarTemplatePickup = new();
    readonly WeightedPickup<Waypoint> m_WaypointPicker = new();
    readonly Hit[] m_TempRh = new Hit[4];
    bool m_WalkerInit;

    public List<Waypoint> WaypointList => m_AllWaypoints;

    /// <summary>The walkers of this graph, who keep clear of one another: a list, so that walking it each frame makes no garbage.</summary>
    internal List<NpcTownWalker> Walkers => m_ActiveWalkers;

    public Helper.RandomProvider rng => Game.rng;

    /// <summary>
    /// The result is a factor, which the walker multiplies with its own m_MoveSpeed for one errand.
    /// </summary>
    public float RandomizeWalkSpeed() => m_SpeedDistribution.Evaluate(FixedRandomTable.GetNextFloat());

    public void Simulate(float time, bool prewarm)
    {
        if (m_AllWaypoints.Count == 0)
        {
            CollectGraph();
        }

        if (m_AllWaypoints.Count == 0)
        {
            return;
        }

        // Happens once only, so walkers that are removed later are not replaced.
        if (!m_WalkerInit)
        {
            m_WalkerInit = true;
            CreateWalkers();
        }

        m_ActiveWalkers.RemoveAll(static walker => !walker.IsAlive());
        // A frame of 0.25 s is thought through as 0.1, 0.1 and 0.05; a time of 0 moves nobody.
        for (; time > 0f; time -= MaxSlice)
        {
            for (var i = m_ActiveWalkers.Count - 1; i >= 0; i--)
            {
                m_ActiveWalkers[i].Think(MathF.Min(time, MaxSlice), prewarm);
            }
        }

        // Steering is level, so moving by hand leaves the height as it was; one drop to the floor
        // after the last slice is enough.
        for (var i = 0; prewarm && i < m_ActiveWalkers.Count; i++)
        {
            m_ActiveWalkers[i].SnapFootToFloor(m_TempRh);
        }
    }

    /// <summary>Mostly a busy spot that has room, else any waypoint; null without a graph.</summary>
    public DwellerTask? RequestFreeTask()
    {
        m_RandomTaskList.Clear();
        // When the roll fails, or no spot has room, the list stays empty and the draw among the
        // waypoints below decides.
        if (rng.Roll(BusySpotChance))
        {
            m_RandomTaskList.AddRange(m_AllTasks.Where(static task => !task.IsFull && !task.IsInAcceptCooldown));
        }

        if (m_RandomTaskList.Count > 0)
        {
            var spot = m_RandomTaskList[rng.Range(0, m_RandomTaskList.Count)];
            return new DwellerTask
            {
                targetTransform = spot.Transform,
                targetWaitingRotation = spot.Transform.Euler,
                stopDuration = spot.stopDuration,
                wpTask = spot,
            };
        }

        if (m_WaypointPicker.Count == 0 || m_WaypointPicker.Pick(rng.NextFloat()) is not { } waypoint)
        {
            return null;
        }

        // Busy spots are in this draw too, but without wpTask the walker is not registered there
        // and takes up none of the room.
        return new DwellerTask
        {
            targetTransform = waypoint.Transform,
            targetWaitingRotation = new Vec3(0f, rng.Range(0, 360), 0f),
            stopDuration = new Vec2(3f, 3f),
        };
    }

    protected override void Start() => Simulate(m_PrewarmTime, true);

    protected override void Update()
    {
        if (m_AutoSimulate)
        {
            Simulate(Time.Delta, false);
        }
    }

    void CollectGraph()
    {
        // Every node gets its component before any is linked, or the first ones would find no siblings.
        m_AllWaypoints.AddRange(m_WaypointRoot.Children.Reverse().Select(node => node.SceneObject.GetComponentOrAdd<Waypoint>()));
        m_AllTasks.AddRange(m_AllWaypoints.OfType<WaypointTask>());
        foreach (var waypoint in m_AllWaypoints)
        {
            m_WaypointPicker.Add(waypoint, waypoint.stopWeight);
            // Links set by hand are kept; only a node without any looks for its own.
            if (waypoint.neighbors.Count == 0)
            {
                waypoint.AutoLink();
            }
        }
    }

    void CreateWalkers()
    {
        // Walkers already in the scene keep their positions and count towards m_DwellerCount: with
        // 5 wanted and 2 present, 3 are made.
        foreach (var walker in m_InSceneWalkers)
        {
            Enlist(walker);
        }

        if (m_DwellerTemplates.Length == 0 && m_ActiveWalkers.Count == 0)
        {
            Log.Error(this.GetDebugPath() + " m_DwellerTemplate is not set, cannot create walker");
        }

        while (m_DwellerTemplates.Length > 0 && m_ActiveWalkers.Count < m_DwellerCount)
        {
            // Every look is used before any repeats.
            if (m_AvatarTemplatePickup.Count == 0)
            {
                m_AvatarTemplatePickup.AddRange(m_DwellerTemplates, 1f);
            }

            var walker = Helper.InstantiateAndSetActive(m_AvatarTemplatePickup.PickAndRemove(rng.NextFloat())!, Transform, true);
            walker.Name = "Walker" + m_ActiveWalkers.Count;
            Enlist(walker);
            if (m_SetWalkerToControllerLayer)
            {
                Helper.SetSceneObjectLayerRecursively(walker.SceneObject, SceneObject.Layer);
            }

            // Has to be set before the first Think, because the route is searched from where the
            // walker stands.
            walker.Transform.Position = m_AllWaypoints[rng.Range(0, m_AllWaypoints.Count)].position;
        }
    }

    /// <summary>
    /// Setup comes first, so every walker in the list has its controller by the time it thinks.
    /// </summary>
    void Enlist(NpcTownWalker walker)
    {
        walker.SetupWalker(this);
        m_ActiveWalkers.Add(walker);
    }
}
