namespace Tobrel.Engine;

/// <summary>The named layers that scene objects lie on, and which pairs of them collide.</summary>
public static class Layers
{
    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    static readonly string[] s_Names =
    [
        "Default", "Floor", "Wall", "Item", "Character", "Player",
        "CheckToSolid", "CheckToActor", "SolidTransparent", "Debris", "FloorOnly", "Interact",
    ];

    static readonly int[] s_CollisionMasks = new int[32];

    static Layers()
    {
        string[] scenery = ["Default", "Floor", "Wall", "SolidTransparent", "Interact"];
        foreach (var mover in (string[])["Default", "Item", "Character", "Player", "CheckToSolid"])
        {
            Link(mover, scenery);
        }

        Link("Character", ["Character", "Player"]);
        Link("CheckToActor", ["CheckToActor"]);
        Link("Debris", ["Floor", "Wall"]);
        Link("FloorOnly", ["Floor"]);
    }

    /// <summary>The index of the named layer, or -1 when there is none.</summary>
    public static int IndexOf(string name) => Array.IndexOf(s_Names, name);

    public static bool Collide(int a, int b) => Contains(s_CollisionMasks[a], b);

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    internal static int CollisionMask(int layer) => s_CollisionMasks[layer];

    static void Link(string layer, string[] others)
    {
        var a = IndexOf(layer);
        foreach (var b in others.Select(IndexOf))
        {
            s_CollisionMasks[a] |= 1 << b;
            s_CollisionMasks[b] |= 1 << a;
        }
    }
}
