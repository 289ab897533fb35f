using System.Runtime.InteropServices;

namespace WalkerNpc;

/// <summary>A node of the pavement graph.</summary>
public class Waypoint : Component, IRouteNode<Waypoint>
{
    const int MaxKeyBumps = 10;

    public List<Waypoint> neighbors = [];

    /// <summary>Its weight in the draw for somewhere to stroll to.</summary>
    public float stopWeight = 1f;

    internal int m_AutoLinkMaxNeighbor = 4;
    internal float m_AutoLinkMaxDistance = 10f;

    public Vec3 position => Transform.Position;

    ReadOnlySpan<Waypoint> IRouteNode<Waypoint>.Links => CollectionsMarshal.AsSpan(neighbors);

    /// <summary>Links one way to the nearest siblings; the very nearest is linked however far it is.</summary>
    public void AutoLink()
    {
        var candidates = new SortedList<float, Waypoint>();
        foreach (var node in (Transform.Parent?.Children ?? []).Reverse())
        {
            if (node == Transform || node.Get<Waypoint>() is not { } sibling)
            {
                continue;
            }

            var key = Vec3.DistanceSquared(position, sibling.position);
            for (var bumps = 0; bumps < MaxKeyBumps && candidates.ContainsKey(key); bumps++)
            {
                key += 1f;
            }

            candidates.TryAdd(key, sibling);
        }

        var reach = m_AutoLinkMaxDistance * m_AutoLinkMaxDistance;
        neighbors = [.. candidates.TakeWhile((pair, i) => i == 0 || (i < m_AutoLinkMaxNeighbor && pair.Key <= reach))
            .Select(pair => pair.Value)];
    }

    protected override void OnCreate() => neighbors.RemoveAll(static neighbor => neighbor == null);
}
