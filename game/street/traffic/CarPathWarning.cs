using Actor;

/// <summary>
/// Shows, before any foul, the road a car is about to sweep: a band ahead of it while it drives or its light is about to let it
/// go, seen from the kerb and the next lane alike, so that nobody need step in front of it. A car that comes up to a red light
/// shows the whole road to where it will stop, the line or the back of the queue, as it will surely drive that far. When the
/// vendor stands in that path a sign over the bonnet warns him off as well, and the car sounds its horn. Only shows; the foul
/// itself is the car's business.
/// </summary>
public sealed class CarPathWarning : Component
{
    /// <summary>The shortest stretch ahead of the car in which the vendor counts as in its path: a few car lengths.</summary>
    internal float m_PathLength = 5f;

    /// <summary>How much longer each band is than the one before.</summary>
    internal float m_BandStep = 1f;

    /// <summary>The length of the first band; a gap to the car in front shorter than this shows none.</summary>
    internal float m_ShortestBand = 2f;

    /// <summary>How long the car takes to reach the far end of its path, going as it goes now: time enough to step off.</summary>
    internal float m_LookAheadSeconds = 1.6f;

    /// <summary>The furthest that a car looks ahead by its speed; one that comes up to a red light looks on to where it will stop.</summary>
    internal float m_LongestLook = 13f;

    /// <summary>How long before its light turns green a waiting car starts to show its way.</summary>
    internal float m_WarnBeforeGreen = 4f;

    internal float m_PathHalfWidth = 0.8f;

    /// <summary>From the front of the car to its back.</summary>
    internal float m_BodyLength = 4f;

    /// <summary>Holds the bands on the road.</summary>
    internal SceneObject m_Way = null!;

    /// <summary>The bands, shortest first; the one that fits the road ahead is shown.</summary>
    internal SceneObject[] m_Bands = [];

    /// <summary>The sign over the bonnet; its picture always faces the camera.</summary>
    internal SceneObject m_Sign = null!;

    internal Transform m_Picture = null!;

    /// <summary>However many cars put their sign up for the vendor, he is told what it means no more often than this.</summary>
    const float TellAgainSeconds = 5f;

    /// <summary>How long after the last car warned him the plate still stands, so that a frame between two cars' warnings keeps it.</summary>
    const float StillWarnsSeconds = 0.1f;

    /// <summary>Room for a whole lane's queue and the vendor, as far as a car coming up to the light looks.</summary>
    static readonly Hit[] s_Hits = new Hit[16];
    static readonly Func<bool> s_StillWarns = StillWarns;
    static float s_ToldAt = float.NegativeInfinity;
    static float s_WarnedAt = float.NegativeInfinity;

    CarDrive m_Car = null!;
    Vec3? m_LastPosition;
    float m_Speed;
    float m_SpeedUp;
    int m_Look;
    float m_ToTheLine;

    /// <summary>The vendor stands in this car's way and it moves, or soon will.</summary>
    public bool IsWarning => m_Sign.ActiveSelf;

    /// <summary>The car moves, or soon will, near enough to the vendor's street to show it.</summary>
    public bool IsLive { get; private set; }

    /// <summary>How far ahead of the car the band shown reaches; 0 when none is.</summary>
    public float WayLength { get; private set; }

    /// <summary>How far ahead of the car the vendor is looked for now.</summary>
    public float PathLength => MathF.Max(m_PathLength + m_Look * m_BandStep, m_ToTheLine);

    protected override void OnCreate() => m_Car = Get<CarDrive>()!;

    protected override void Update()
    {
        MeasureSpeed();
        var t = m_LookAheadSeconds;
        var longest = m_ShortestBand + (m_Bands.Length - 1) * m_BandStep;
        var wanted = (int)MathF.Ceiling((m_Speed * t + m_SpeedUp * t * t / 2f - m_PathLength) / m_BandStep);
        m_Look = Math.Clamp(wanted, 0, Math.Max((int)((MathF.Min(m_LongestLook, longest) - m_PathLength) / m_BandStep), 0));
        m_ToTheLine = MathF.Min(WayToTheLine(), longest);

        IsLive = !CarDrive.Pause && !PlayerActor.LockInput && MayDriveSoon() && NearTheStreet();
        var (vendor, clear) = IsLive ? LookAlong() : (false, 0f);
        var band = (int)MathF.Floor((MathF.Min(PathLength, clear) - m_ShortestBand) / m_BandStep + 1e-3f);
        band = Math.Min(band, m_Bands.Length - 1);
        WayLength = band >= 0 ? m_ShortestBand + band * m_BandStep : 0f;
        for (var i = 0; i < m_Bands.Length; i++)
        {
            m_Bands[i].SetActive(i == band);
        }

        m_Way.SetActive(band >= 0);
        if (vendor)
        {
            s_WarnedAt = Time.Now;
            if (!m_Sign.ActiveSelf)
            {
                TellVendor(m_Car);
            }
        }

        m_Sign.SetActive(vendor);
        if (vendor && Game.mainCamera is { } camera)
        {
            m_Picture.Rotation = camera.Transform.Rotation;
        }
    }

    /// <summary>
    /// Says over the vendor what the sign over the bonnet means as it goes up, where a newcomer busy with a driver looks: a small
    /// sign by another car was not read as his warning until the card came. The car's horn says it to one who looks away, and from
    /// the side it comes from, which may be off the screen.
    /// </summary>
    static void TellVendor(CarDrive car)
    {
        if (MathF.Abs(Time.Now - s_ToldAt) < TellAgainSeconds || GameController.Player is not { } vendor)
        {
            return;
        }

        s_ToldAt = Time.Now;
        car.PlayHorn(true);
        vendor.Tell(":$Screen/Play.InCarsWay$:Step off the red band: a car needs to pass!", s_StillWarns);
    }

    /// <summary>
    /// Whether any car still warns him: once none does, the plate goes, so that he sees he is clear, and the next warning is told at
    /// once rather than after the pause that keeps several cars from repeating one line.
    /// </summary>
    static bool StillWarns()
    {
        if (Time.Now - s_WarnedAt <= StillWarnsSeconds)
        {
            return true;
        }

        s_ToldAt = float.NegativeInfinity;
        return false;
    }

    /// <summary>
    /// Whether a place on the ground lies within that much of the car or the band ahead of it, while it is live: where anybody who
    /// looks at the street can see the car will come.
    /// </summary>
    public bool Sweeps(Vec2 place, float margin)
    {
        if (!IsLive)
        {
            return false;
        }

        var local = m_Car.m_FrontPoint.InverseTransformPoint(new Vec3(place.X, m_Car.m_FrontPoint.Position.Y, place.Y));
        return MathF.Abs(local.X) < m_PathHalfWidth + margin && local.Z > -m_BodyLength - margin && local.Z < WayLength + margin;
    }

    /// <summary>
    /// From how far the car went since the last frame, and how much faster that was, so that a car pulling away warns as far ahead
    /// as it will have got; a car just put on the road has not moved yet, and one that brakes warns as if it kept its speed.
    /// </summary>
    void MeasureSpeed()
    {
        var position = Transform.Position;
        if (m_LastPosition is { } last && Time.Delta > 0f)
        {
            var speed = Vec3.Distance(position, last) / Time.Delta;
            m_SpeedUp = MathF.Max((speed - m_Speed) / Time.Delta, 0f);
            m_Speed = speed;
        }

        m_LastPosition = position;
    }

    /// <summary>
    /// How far a car that drives up to a red light will go before it stops: to the stop line, or short of it behind the queue, which
    /// the cast finds. However soon the light turns green, it drives at least that far. 0 while the light lets it pass.
    /// </summary>
    float WayToTheLine()
    {
        if (m_Car.IsStoppedDueToRedLight || m_Car.GetNextWaypoint() is not { IsBlock: true } line)
        {
            return 0f;
        }

        return MathF.Max(m_Car.m_FrontPoint.InverseTransformPoint(line.position).Z, 0f);
    }

    bool MayDriveSoon()
    {
        if (!m_Car.IsStoppedDueToRedLight)
        {
            return true;
        }

        return m_Car.GetNextWaypoint() is { } line && TrafficLight.Blocking(line) is { } light && light.SecondsUntilOpen <= m_WarnBeforeGreen;
    }

    /// <summary>The car or the road it is about to take lies where the vendor may walk; cars far off show nothing.</summary>
    bool NearTheStreet()
    {
        var front = m_Car.FrontPosition;
        return GameController.IsInPlayArea(front) || GameController.IsInPlayArea(front + m_Car.m_FrontPoint.Forward * PathLength);
    }

    /// <returns>Whether the vendor is the first thing in the car's path, and how clear the road is up to the next car in it.</returns>
    (bool Vendor, float Clear) LookAlong()
    {
        var front = m_Car.m_FrontPoint;
        var count = Physics.SphereCast(front.Position, m_PathHalfWidth, front.Forward, s_Hits, PathLength,
            Game.Layer.Character.mask | Game.Layer.Player.mask, triggers: false);
        var (vendor, car) = (float.MaxValue, float.MaxValue);
        for (var i = 0; i < count; i++)
        {
            var other = s_Hits[i].Collider.SceneObject;
            if (other == SceneObject)
            {
                continue;
            }

            if (other.Get<PlayerActor>() != null)
            {
                vendor = MathF.Min(vendor, s_Hits[i].Distance);
            }
            else if (other.Get<CarDrive>() != null)
            {
                car = MathF.Min(car, s_Hits[i].Distance);
            }
        }

        // The cast meets the car in front a radius short of its back.
        return (vendor < car, car + m_PathHalfWidth);
    }
}
