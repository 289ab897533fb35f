/// <summary>Which cars a new one will stand behind and beside in the queues at the lights.</summary>
public sealed partial class TrafficController
{
    /// <summary>The entries of lanes that run side by side are closer together than this.</summary>
    const float BesideEntryDistance = 5f;

    // In the order they entered, which is the order in which they queue, since no car overtakes on the way to its light.
    readonly Dictionary<Waypoint, List<CarDrive>> m_Approaching = [];
    readonly Dictionary<Waypoint, Waypoint[]> m_LanesBeside = [];

    void _FindLanesBeside()
    {
        foreach (var entry in m_EnterNodes.Items)
        {
            m_LanesBeside[entry] = [.. m_EnterNodes.Items.Where(other =>
                other != entry && Vec3.Distance(other.position, entry.position) < BesideEntryDistance)];
        }
    }

    /// <summary>
    /// The car in front first, then those of the lanes beside that will stand about level with the new one: the one at its place in
    /// the queue, then the ones before and after it, since cars differ in length.
    /// </summary>
    List<CarDrive> _NeighboursAt(Waypoint entry)
    {
        var own = _Approaching(entry);
        List<CarDrive> neighbours = [.. own.TakeLast(1)];
        foreach (var lane in m_LanesBeside.GetValueOrDefault(entry, []))
        {
            var beside = _Approaching(lane);
            foreach (int place in (ReadOnlySpan<int>)[own.Count, own.Count - 1, own.Count + 1])
            {
                if (place >= 0 && place < beside.Count)
                {
                    neighbours.Add(beside[place]);
                }
            }
        }

        return neighbours;
    }

    void _Enter(Waypoint entry, CarDrive car)
    {
        car.StandApartFrom(_NeighboursAt(entry));
        _Approaching(entry).Add(car);
    }

    List<CarDrive> _Approaching(Waypoint entry)
    {
        if (!m_Approaching.TryGetValue(entry, out var cars))
        {
            m_Approaching[entry] = cars = [];
        }

        cars.RemoveAll(car => !car.IsAlive() || !car.IsApproaching);
        return cars;
    }
}
