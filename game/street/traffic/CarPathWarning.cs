using Actor;

/// <summary>
/// Warns, before any foul, that the vendor stands where this car will have to stop for him: in its path while it drives, or while
/// its light is about to let it go. Only shows; the foul itself is the car's business. It looks as far ahead as the car goes in a
/// moment, and its band shows just that stretch of road.
/// </summary>
public sealed class CarPathWarning : Component
{
    /// <summary>The shortest stretch ahead of the car in which the vendor counts as in its path: a few car lengths.</summary>
    internal float m_PathLength = 5f;

    /// <summary>How much longer each band is than the one before; the first is <see cref="m_PathLength"/> long.</summary>
    internal float m_BandStep = 1f;

    /// <summary>How long the car takes to reach the far end of the band, going as it goes now: time enough to step off.</summary>
    internal float m_LookAheadSeconds = 1.6f;

    /// <summary>How long before its light turns green a waiting car starts to warn.</summary>
    internal float m_WarnBeforeGreen = 4f;

    internal float m_PathHalfWidth = 0.8f;
    internal SceneObject m_Sign = null!;

    /// <summary>The bands on the road, shortest first; the one that matches the stretch looked at is shown.</summary>
    internal SceneObject[] m_Bands = [];

    /// <summary>The picture in the sign, which always faces the camera.</summary>
    internal Transform m_Picture = null!;

    static readonly Hit[] s_Hits = new Hit[8];

    CarDrive m_Car = null!;
    Vec3? m_LastPosition;
    float m_Speed;
    float m_SpeedUp;
    int m_Band;

    /// <summary>The vendor stands in this car's way and it moves, or soon will.</summary>
    public bool IsWarning => m_Sign.ActiveSelf;

    /// <summary>How far ahead of the car the vendor is looked for now, which is the length of the band.</summary>
    public float PathLength => m_PathLength + m_Band * m_BandStep;

    protected override void OnCreate() => m_Car = Get<CarDrive>()!;

    protected override void Update()
    {
        MeasureSpeed();
        var t = m_LookAheadSeconds;
        var wanted = (int)MathF.Ceiling((m_Speed * t + m_SpeedUp * t * t / 2f - m_PathLength) / m_BandStep);
        m_Band = Math.Clamp(wanted, 0, Math.Max(m_Bands.Length - 1, 0));
        for (var i = 0; i < m_Bands.Length; i++)
        {
            m_Bands[i].SetActive(i == m_Band);
        }

        m_Sign.SetActive(!CarDrive.Pause && !PlayerActor.LockInput && MayDriveSoon() && VendorIsNext());
        if (m_Sign.ActiveSelf && Game.mainCamera is { } camera)
        {
            m_Picture.Rotation = camera.Transform.Rotation;
        }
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

    bool MayDriveSoon()
    {
        if (!m_Car.IsStoppedDueToRedLight)
        {
            return true;
        }

        return m_Car.GetNextWaypoint() is { } line && TrafficLight.Blocking(line) is { } light && light.SecondsUntilOpen <= m_WarnBeforeGreen;
    }

    /// <summary>The first thing in the car's path is the vendor, not another car that would hold it up anyway.</summary>
    bool VendorIsNext()
    {
        var front = m_Car.m_FrontPoint;
        var count = Physics.SphereCast(front.Position, m_PathHalfWidth, front.Forward, s_Hits, PathLength,
            Game.Layer.Character.mask | Game.Layer.Player.mask, triggers: false);
        var nearest = float.MaxValue;
        var vendor = false;
        for (var i = 0; i < count; i++)
        {
            var other = s_Hits[i].Collider.SceneObject;
            if (other != SceneObject && s_Hits[i].Distance < nearest && (other.Get<PlayerActor>() != null || other.Get<CarDrive>() != null))
            {
                nearest = s_Hits[i].Distance;
                vendor = other.Get<PlayerActor>() != null;
            }
        }

        return vendor;
    }
}
