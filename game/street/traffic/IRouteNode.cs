/// <summary>A node of a graph that <see cref="RouteSolver{T}"/> can search.</summary>
public interface IRouteNode<T>
{
    Vec3 position { get; }

    /// <summary>The nodes that can be reached from this one.</summary>
    ReadOnlySpan<T> Links { get; }
}
