/// <summary>Finds a car's route over the road graph.</summary>
public sealed class WaypointSolver : RouteSolver<Waypoint>
{
    /// <summary>Fills the stack so that popping it gives every waypoint from the start to the end.</summary>
    public bool NavigateTo(Waypoint? start, Waypoint? end, Stack<Waypoint> currentPath, int maxSearch)
    {
        currentPath.Clear();
        for (var node = Search(start, end, maxSearch) ? end : null; node != null; node = Previous(node))
        {
            currentPath.Push(node);
        }

        return currentPath.Count > 0;
    }
}
