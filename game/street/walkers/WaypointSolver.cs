namespace WalkerNpc;

/// <summary>Finds a walker's route over the pavement graph.</summary>
public sealed class WaypointSolver : RouteSolver<Waypoint>
{
    /// <summary>Pushes a route that pops from the walker's own position to the waypoint nearest the destination.</summary>
    public void NavigateTo(Vec3 initialPosition, Vec3 destination, Stack<Vec3> currentPath, int maxSearch)
    {
        var start = FindClosestWaypoint(initialPosition);
        var goal = FindClosestWaypoint(destination);
        if (!Search(start, goal, maxSearch))
        {
            return;
        }

        for (var node = goal; node != start; node = Previous(node!))
        {
            currentPath.Push(node!.position);
        }

        currentPath.Push(initialPosition);
    }
}
