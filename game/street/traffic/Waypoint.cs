/// <summary>A node of the road graph.</summary>
public sealed class Waypoint : Component, IRouteNode<Waypoint>
{
    public bool isEnter;
    public Waypoint[]? neighbors;

    /// <summary>
    /// On an entry: which side of its lane (-1 the left, 1 the right, 0 neither) runs along a pavement from which the vendor serves
    /// the lane's waiting cars.
    /// </summary>
    internal int m_PavementSide;

    /// <summary>Set by a traffic light while cars must stop here.</summary>
    public bool IsBlock { get; set; }

    public bool IsExit => !isEnter && neighbors is { Length: 0 };

    public Vec3 position => Transform.Position;

    ReadOnlySpan<Waypoint> IRouteNode<Waypoint>.Links => neighbors;

    public static Quat RotationFromTo(Waypoint a, Waypoint b) => Quat.LookRotation(V3.Direction(a.position, b.position));
}
