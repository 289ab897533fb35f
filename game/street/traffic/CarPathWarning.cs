using Actor;

/// <summary>
/// Warns, before any foul, that the vendor stands where this car will have to stop for him: in its path while it drives, or while
/// its light is about to let it go. Only shows; the foul itself is the car's business.
/// </summary>
public sealed class CarPathWarning : Component
{
    /// <summary>How far ahead of the car the vendor counts as in its path: a few car lengths, well before it must brake.</summary>
    internal float m_PathLength = 5f;

    /// <summary>How long before its light turns green a waiting car starts to warn.</summary>
    internal float m_WarnBeforeGreen = 4f;

    internal float m_PathHalfWidth = 0.8f;
    internal SceneObject m_Sign = null!;

    /// <summary>The picture in the sign, which always faces the camera.</summary>
    internal Transform m_Picture = null!;

    static readonly Hit[] s_Hits = new Hit[8];

    CarDrive m_Car = null!;

    /// <summary>The vendor stands in this car's way and it moves, or soon will.</summary>
    public bool IsWarning => m_Sign.ActiveSelf;

    protected override void OnCreate() => m_Car = Get<CarDrive>()!;

    protected override void Update()
    {
        m_Sign.SetActive(!CarDrive.Pause && !PlayerActor.LockInput && MayDriveSoon() && VendorIsNext());
        if (m_Sign.ActiveSelf && Game.mainCamera is { } camera)
        {
            m_Picture.Rotation = camera.Transform.Rotation;
        }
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
        var count = Physics.SphereCast(front.Position, m_PathHalfWidth, front.Forward, s_Hits, m_PathLength,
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
