/// <summary>The A* search that the road and the pavement graphs share. An open node is never re-costed.</summary>
public abstract class RouteSolver<T> where T : class, IRouteNode<T>
{
    /// <summary>
    /// Holds the nodes found so far, open or already expanded, with the way back and the distance
    /// from the start. Previous reads it, so a route must be followed before the next Search clears
    /// it.
    /// </summary>
    readonly Dictionary<T, WpState> m_CalculationState = [];
    /// <summary>
    /// Kept in ascending order of estimate, so the most promising node is at index 0.
    /// </summary>
    readonly List<WayPointDistancePair> m_Open = [];
    List<T>? m_AllWaypoints;

    public void SetWaypointList(List<T>? l) => m_AllWaypoints = l;

    public T? FindClosestWaypoint(Vec3 target)
    {
        T? closest = null;
        var closestSq = float.MaxValue;
        for (var i = (m_AllWaypoints?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (V3.CompareForShortestSq(m_AllWaypoints![i].position, target, ref closestSq))
            {
                closest = m_AllWaypoints[i];
            }
        }

        return closest;
    }

    /// <summary>Whether the end was reached; <see cref="Previous"/> then leads back from it.</summary>
    protected bool Search(T? start, T? end, int maxSearch)
    {
        m_CalculationState.Clear();
        m_Open.Clear();
        if (start == null || end == null || start == end)
        {
            return false;
        }

        // The default entry has no previous node and a distance of 0, which is what ends the walk
        // back at the start.
        m_CalculationState[start] = default;
        m_Open.Add(new WayPointDistancePair(0f, start));
        for (var expanded = 0; m_Open.Count > 0; expanded++)
        {
            // Tested before a node is taken: with a maxSearch of 300, at most 299 nodes are taken,
            // the end included.
            if (expanded >= maxSearch - 1)
            {
                Log.Warning($"WaypointSolver NavigateTo failed to resolve after {expanded} jump.");
                return false;
            }

            var node = m_Open[0].wp;
            m_Open.RemoveAt(0);
            if (node == end)
            {
                return true;
            }

            Expand(node, end.position);
        }

        return false;
    }

    /// <summary>The node before this one on the route last found; null at its start.</summary>
    protected T? Previous(T node) => m_CalculationState[node].previous;

    void Expand(T node, Vec3 goal)
    {
        foreach (var next in node.Links)
        {
            var cost = m_CalculationState[node].distance + Vec3.Distance(node.position, next.position);
            // TryAdd fails for a known node, which also stops cycles. A node first found at cost
            // 12 keeps it even if a later link would give 9.
            if (!m_CalculationState.TryAdd(next, new WpState(node, cost)))
            {
                continue;
            }

            var estimate = cost + Vec3.Distance(next.position, goal);
            var index = m_Open.Count;
            // Equal estimates stay in order of arrival: a new 7 going into 4, 7, 7, 9 lands before
            // the 9.
            while (index > 0 && m_Open[index - 1].distance > estimate)
            {
                index--;
            }

            m_Open.Insert(index, new WayPointDistancePair(estimate, next));
        }
    }

    readonly record struct WpState(T? previous, float distance);

    readonly record struct WayPointDistancePair(float distance, T wp)
    {
        public override string ToString() => $"{distance}, {wp}";
    }
}
