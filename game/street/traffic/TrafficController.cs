/*
 * Feeds cars into the road graph at a set rate and gives them their routes. OnCreate collects the
 * waypoints, finds the exits that can be reached from each entry and weights the car templates.
 * Update, or FastForward in larger steps, then fills a counter that releases cars through AddCar,
 * which looks for a free entry. AddCarToStartPoint skips the counter and that check, but both ways
 * end in the private _AddCarToStartPoint, which builds the car, plans its route and puts it in the
 * queue of its entry.
 */
using Tobrel.Collections;

/// <summary>Owns the road graph below it and feeds cars into its entries.</summary>
public sealed partial class TrafficController : Component
{
    const int MaxSearch = 300;
    const float EntryClearance = 2f;

    static Singleton<TrafficController> s_Instance;

    internal CarDrive[] m_CarTemplates = [];
    internal float m_CarRate;
    internal float m_CarRateMult = 1f;
    internal bool m_DebugUseOnlyFirstTemplate;

    readonly WeightedPickup<CarDrive> m_CarTemplatePick = new();
    readonly WeightedPickup<Waypoint> m_EnterNodes = new();
    readonly Dictionary<Waypoint, WeightedPickup<Waypoint>> m_ExitLookup = [];
    /// <summary>
    /// Shared scratch space for the solver. OnCreate only needs to know whether a route exists and
    /// ignores the content; a new car gets a copy.
    /// </summary>
    readonly Stack<Waypoint> m_Path = new();
    List<Waypoint> m_Waypoints = [];
    /// <summary>
    /// Counts in cars: the whole part is owed, the fraction is progress towards the next.
    /// </summary>
    float m_CarCounter;
    int m_RunningNumber = 1;

    public static TrafficController? Instance => s_Instance.current;

    public WaypointSolver Solver { get; } = new();

    /// <summary>Stops new cars only; those on the road drive on.</summary>
    public bool Pause { get; set; }

    /// <summary>Cars a second.</summary>
    public float BaseCarRate
    {
        get => m_CarRate;
        set => m_CarRate = value;
    }

    public void SetCarRateMultiplier(float x) => m_CarRateMult = x;

    public void AddPendingCar(int count) => m_CarCounter += count;

    /// <summary>Adds a car whether the entry is free or not. A null template name picks one at random; an empty one adds no car.</summary>
    public CarDrive? AddCarToStartPoint(string waypointName, string? useTemplateName)
    {
        var entry = useTemplateName == "" ? null : FindLast(m_EnterNodes, waypointName);
        return entry == null ? null : _AddCarToStartPoint(entry, useTemplateName);
    }

    /// <summary>Runs the cars and the lights on by that long at once.</summary>
    public void FastForward(float sec)
    {
        Physics.AutoStep = false;
        try
        {
            while (sec > 0f)
            {
                // Steps are at most four physics steps long: a span of ten is run as 4, 4 and 2.
                // The last step equals what is left, so the loop ends at 0.
                var step = MathF.Min(sec, 4f * Time.PhysicsStep);
                // Pause is tested in Update only, so cars are still generated here while it is
                // set.
                _StepCarGen(step);
                TrafficLight.ManualStepTimer(step);
                CarDrive.FastForward(step);
                Physics.Simulate(step);
                sec -= step;
            }
        }
        finally
        {
            // Restored even when a step throws, or physics would stay stopped afterwards.
            Physics.AutoStep = true;
        }
    }

    protected override void OnCreate()
    {
        m_Waypoints = [.. GetAllInChildren<Waypoint>()];
        Solver.SetWaypointList(m_Waypoints);
        foreach (var entry in m_Waypoints.Where(waypoint => waypoint.isEnter))
        {
            var exits = m_ExitLookup[entry] = new WeightedPickup<Waypoint>();
            // An entry without a reachable exit keeps an empty list, which later makes
            // _AddCarToStartPoint refuse it.
            exits.AddRange(m_Waypoints.Where(exit => exit.IsExit && Solver.NavigateTo(entry, exit, m_Path, MaxSearch)), 1f);
            m_EnterNodes.Add(entry, 1f);
        }

        // Reads m_EnterNodes, so it must come after the loop that fills it.
        _FindLanesBeside();

        foreach (var template in m_CarTemplates)
        {
            m_CarTemplatePick.Add(template, template.spawnWeight);
        }

        s_Instance.OnAwake(this);
    }

    protected override void Update()
    {
        if (!Pause)
        {
            _StepCarGen(Time.Delta);
        }
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    static T? FindLast<T>(WeightedPickup<T> pick, string? name) where T : Component
    {
        return name == null ? null : pick.Items.LastOrDefault(item => item.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    void _StepCarGen(float dt)
    {
        if (m_CarRate > 0f)
        {
            m_CarCounter += m_CarRate * m_CarRateMult * dt;
        }

        // One car at most per step: a counter of 3.5 gives cars in three steps and ends at 0.5.
        // Cars from AddPendingCar are released even at a rate of 0.
        if (m_CarCounter > 1f)
        {
            m_CarCounter -= 1f;
            AddCar();
        }
    }

    /// <summary>Tries the entries in random order; when all are occupied the car is lost.</summary>
    void AddCar()
    {
        m_EnterNodes.StartMaskSession();
        for (var tries = 0; tries < m_EnterNodes.Count; tries++)
        {
            var index = m_EnterNodes.PickIndex(Chance.Value);
            // Weight 0 keeps a tried entry from being picked again in this session, so the loop
            // can get through the others.
            m_EnterNodes.SetMaskAt(index, 0f);
            if (m_EnterNodes.GetItemAt(index) is { } entry
                && !Physics.CheckSphere(entry.position, EntryClearance, Game.Layer.Character.mask))
            {
                _AddCarToStartPoint(entry, null);
                break;
            }
        }

        m_EnterNodes.StopMaskSession();
    }

    CarDrive? _AddCarToStartPoint(Waypoint start, string? useTemplateName)
    {
        // A name that matches no template falls back to a random pick, just as null does.
        var template = FindLast(m_CarTemplatePick, useTemplateName) ?? m_CarTemplatePick.Pick(Game.rng.NextFloat());
        if (m_DebugUseOnlyFirstTemplate)
        {
            template = m_CarTemplates.FirstOrDefault();
        }

        if (template == null || m_ExitLookup[start].Count == 0)
        {
            Log.Warning(this.GetDebugPath() + "cannot add a car at " + start.Name + ": it needs a template and a reachable exit");
            return null;
        }

        var car = Helper.InstantiateAndSetActive(template, Transform, true);
        car.SceneObject.Name = $"{template.Name} {m_RunningNumber++}";
        // The result needs no check, since OnCreate listed only exits that the same search had
        // reached.
        Solver.NavigateTo(start, m_ExitLookup[start].Pick(Game.rng.NextFloat()), m_Path, MaxSearch);
        car.SetDrivePlan([.. m_Path]);
        // The neighbours are gathered before the car joins the queue, so it is never its own
        // neighbour.
        _Enter(start, car);
        car.ApplyMaxInitialSpeed();
        return car;
    }
}
