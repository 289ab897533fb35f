using Actor;

/// <summary>A car of the traffic, which follows its drive plan from an entry of the road to an exit.</summary>
public sealed partial class CarDrive : Component
{
    public static float GlobalMaxSpeedMultiplier = 1f;
    public static bool Pause;

    static readonly List<CarDrive> s_AllCarDrive = [];

    public float spawnWeight = 1f;

    internal StatTemplate m_StatTemplate;
    internal Curve? m_MaxSpeedRatioVsTurningDegPerSec;
    internal Transform m_FrontPoint = null!;
    internal float m_FrontCheckWidthAdd;
    internal Material[] m_MaterialPresets = [];
    internal Renderer? m_MaterialSetTarget;

    Stat m_Stat;
    List<Waypoint> m_Waypoints = [];

    // The entry, which stands for the car's lane all its life.
    Waypoint? m_FirstWaypoint;
    Waypoint? m_CurrentWaypoint;
    Waypoint? m_NextWaypoint;
    Body? m_Rigidbody;
    Customer? m_Customer;
    float m_ColliderFrontWidth;
    float m_HurtPlayerRepTimer;
    bool m_WillRemove;

    /// <summary>Waiting at a blocked waypoint, or behind a car of its lane that is.</summary>
    public bool IsStoppedDueToRedLight { get; private set; }

    public bool AllowCustomerToBuy
    {
        get => m_Customer is { IsAcceptingGoods: true };
        set => m_Customer?.IsAcceptingGoods = value;
    }

    public Customer? CustomerComponent => m_Customer;

    public bool IsCustomerInteracting => m_Customer is { IsHolding: true } or { HasFreezeTimer: true } or { IsInItemSelectionState: true };

    public Vec3 FrontPosition => m_FrontPoint.Position;

    /// <summary>Which side of the car (-1 its left, 1 its right, 0 neither) its lane runs along a pavement.</summary>
    public int PavementSide => m_FirstWaypoint?.m_PavementSide ?? 0;

    internal static IReadOnlyList<CarDrive> All => s_AllCarDrive;

    /// <summary>Drives every car on by a step, without sound or smoke.</summary>
    public static void FastForward(float step)
    {
        for (var i = s_AllCarDrive.Count - 1; i >= 0; i--)
        {
            var car = s_AllCarDrive[i];
            car._UpdateCarMovement(step);
            if (car.m_WillRemove)
            {
                s_AllCarDrive.RemoveAt(i);
                car.Remove();
            }
        }
    }

    public void SetDrivePlan(List<Waypoint> plan)
    {
        m_Waypoints = plan;
        m_FirstWaypoint = m_NextWaypoint = GetNextWaypoint();
        if (m_FirstWaypoint == null)
        {
            Log.Warning("Plan is empty cannot drive");
            return;
        }

        Transform.Position = m_FirstWaypoint.position;
        PassWaypoint();
        if (m_NextWaypoint != null)
        {
            Transform.Rotation = Waypoint.RotationFromTo(m_FirstWaypoint, m_NextWaypoint);
        }
    }

    public void ApplyMaxInitialSpeed() => m_CurrentSpeed = m_Stat.maxSpeed;

    public Waypoint? GetNextWaypoint() => m_Waypoints.Count > 0 ? m_Waypoints[0] : null;

    /// <summary>How long the light ahead keeps this car waiting; null while the car is not stopped for a light.</summary>
    public float? SecondsHeldByLight() => HoldingLight()?.SecondsUntilOpen;

    /// <summary>
    /// How far someone of that body's radius, standing at the place, must walk to be clear of the lanes that hold this car once they
    /// drive: out past where the look ahead of the outermost lane's cars would meet him, on either side of the road, going round this
    /// car's body when that side lies beyond it. The strip between two queues is clear by that measure, but not once both move off
    /// round a newcomer who makes for the kerb. 0 where the place is clear already, or while no light holds the car.
    /// </summary>
    public float WayOutOfTheLanes(Vec3 place, float radius)
    {
        if (HoldingLight() is not { } light || Get<BoxCollider>() is not { } body)
        {
            return 0f;
        }

        var (outermost, innermost) = (float.MaxValue, float.MinValue);
        foreach (var line in light.m_BlockPoints)
        {
            var across = Transform.InverseTransformPoint(line.position).X;
            (outermost, innermost) = (MathF.Min(outermost, across), MathF.Max(innermost, across));
        }

        var at = Transform.InverseTransformPoint(place);
        var (left, right) = (outermost - CastRadius - radius, innermost + CastRadius + radius);
        if (at.X <= left || at.X >= right)
        {
            return 0f;
        }

        // Beside the body, the side of the road beyond it is reached round its nearer end.
        var (back, front) = (body.Center.Z - body.Size.Z / 2f - radius, body.Center.Z + body.Size.Z / 2f + radius);
        var round = at.Z > back && at.Z < front ? MathF.Min(front - at.Z, at.Z - back) : 0f;
        return MathF.Min(at.X - left + (at.X > 0f ? round : 0f), right - at.X + (at.X < 0f ? round : 0f));
    }

    /// <summary>
    /// The light ahead that keeps this car waiting: that of the first stop line of its plan that a light blocks, which for a car queued
    /// behind others is theirs too. Null while the car is not stopped for a light.
    /// </summary>
    TrafficLight? HoldingLight()
    {
        if (!IsStoppedDueToRedLight)
        {
            return null;
        }

        foreach (var line in m_Waypoints)
        {
            if (TrafficLight.Blocking(line) is { } light)
            {
                return light;
            }
        }

        return null;
    }

    public void SetFoulExemptionTimer(float sec) => m_HurtPlayerRepTimer = MathF.Max(m_HurtPlayerRepTimer, sec);

    protected override void OnCreate()
    {
        m_Rigidbody = Get<Body>();
        if (m_Rigidbody is not { IsKinematic: true })
        {
            Log.Warning(m_Rigidbody == null ? "Car should have rigidbody" : "Car should be kinematic");
            m_Rigidbody = null;
        }

        if (Get<BoxCollider>() is { } box)
        {
            m_ColliderFrontWidth = box.Size.X / 2f + 0.2f;
        }

        m_Customer = GetInChildren<Customer>();
        TakeTurnOnArrival();
        _RollStat();
        if (m_MaterialSetTarget != null && m_MaterialPresets.Length > 1)
        {
            m_MaterialSetTarget.SharedMaterial = m_MaterialPresets[Game.rng.Range(0, m_MaterialPresets.Length)];
        }

        SetUpEffects();
        s_AllCarDrive.Add(this);
    }

    protected override void Update()
    {
        if (Pause)
        {
            return;
        }

        Helper.StepCountdownTimer(ref m_HurtPlayerRepTimer, Time.Delta, false);
        UpdateExhaust(Time.Delta);
        if (m_WillRemove)
        {
            Remove();
        }
    }

    protected override void PhysicsUpdate()
    {
        if (Pause)
        {
            return;
        }

        _UpdateCarMovement(Time.PhysicsStep);
        _UpdateCarAudio(Time.PhysicsStep);
        _UpdateRandomHonk(Time.PhysicsStep);
    }

    protected override void OnDestroy() => s_AllCarDrive.Remove(this);

    void _RollStat()
    {
        m_Stat.maxSpeed = Game.rng.Range(m_StatTemplate.maxSpeed);
        m_Stat.accel = Game.rng.Range(m_StatTemplate.accel);
        m_Stat.stoppingDistance = Game.rng.Range(m_StatTemplate.stoppingDistance);
        m_Stat.steeringSpeed = m_StatTemplate.steeringSpeed;
    }

    void PassWaypoint()
    {
        m_CurrentWaypoint = m_Waypoints[0];
        m_Waypoints.RemoveAt(0);
        m_NextWaypoint = GetNextWaypoint();
        m_WillRemove = m_CurrentWaypoint.IsExit;
        TakeTurnAtLine(m_CurrentWaypoint);
    }

    // Destroying deactivates at once, so the car is out of the way of the very next cast.
    void Remove()
    {
        m_WillRemove = false;
        SceneObject.Destroy();
    }

    /// <summary>The ranges from which each car of a template rolls its own figures.</summary>
    public struct StatTemplate
    {
        public Vec2 maxSpeed;
        public Vec2 accel;
        public float steeringSpeed;
        public Vec2 stoppingDistance;
    }

    /// <summary>How one car drives.</summary>
    public struct Stat
    {
        public float maxSpeed;
        public float accel;
        public float steeringSpeed;
        public float stoppingDistance;
    }
}
