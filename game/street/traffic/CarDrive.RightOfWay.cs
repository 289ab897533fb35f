// Who goes first where lanes cross or merge. A car of another lane never makes a queue, yet neither may be driven into.
public sealed partial class CarDrive
{
    /// <summary>
    /// How long a car gives way to cars of other lanes before it takes its turn anyway, so that cars that wait on one another in a
    /// ring cannot stand for ever.
    /// </summary>
    const float GiveWayPatienceSec = 4f;

    /// <summary>Cars whose headings differ by less than 60 degrees follow one another; others cross.</summary>
    const float SameWayCosine = 0.5f;

    /// <summary>A car that would cross another's way looks this far ahead, so that it stops before it is in the way.</summary>
    const float CrossingLookAhead = 3f;

    /// <summary>Counts both the cars made and the stop lines passed, so that each gets a turn of its own.</summary>
    static long s_Turns;

    // Cars that have not yet passed a stop line come after all that have, in the order in which they were made.
    long m_Turn;
    float m_GiveWayTimer;

    bool IsPatient => m_GiveWayTimer <= GiveWayPatienceSec;

    void TakeTurnOnArrival() => m_Turn = long.MaxValue / 2 + ++s_Turns;

    void TakeTurnAtLine(Waypoint passed)
    {
        if (TrafficLight.Blocking(passed) != null)
        {
            m_Turn = ++s_Turns;
        }
    }

    /// <summary>Whether this car must wait for one of another lane in its way: one ahead on its way, or one past its line first.</summary>
    bool MustGiveWayTo(CarDrive other)
    {
        if (IsSameWay(other))
        {
            // Measured along both headings at once, so that of two cars side by side exactly one is ahead.
            return Vec3.Dot(Transform.Forward + other.Transform.Forward, other.Transform.Position - Transform.Position) > 0f;
        }

        return other.m_Turn < m_Turn;
    }

    bool IsSameWay(CarDrive other) => Vec3.Dot(Transform.Forward, other.Transform.Forward) > SameWayCosine;

    /// <summary>Whether a car of another lane that passed its line first crosses the road a little further ahead.</summary>
    bool IsCrossedAhead()
    {
        foreach (var hit in CastForward(CastRadius, CrossingLookAhead, Game.Layer.Character.mask))
        {
            if (hit.Collider.Get<CarDrive>() is { } car && car != this && car.m_FirstWaypoint != m_FirstWaypoint
                && !IsSameWay(car) && car.m_Turn < m_Turn)
            {
                return true;
            }
        }

        return false;
    }

    void CountGiveWay(bool givingWay, float dt) => m_GiveWayTimer = givingWay ? m_GiveWayTimer + dt : 0f;
}
