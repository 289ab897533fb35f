namespace Tobrel.Engine;

/// <summary>The walkable ground of a scene: flat boxes that touch or overlap, and the shortest ways across them.</summary>
public sealed class NavMesh : Component
{
    /// <summary>How far above or below an area a point still counts as standing on it.</summary>
    const float HeightTolerance = 1f;
    const float Seam = 1e-3f;

    static NavMesh? s_Active;

    /// <summary>Read when the component is enabled.</summary>
    public List<Bounds> Areas { get; set; } = [];

    // A shortest path bends only at the corners of the overlaps of two areas. The last two nodes are a query's start and end.
    Vec3[] m_Nodes = [];
    float[] m_Cost = [];
    int[] m_Next = [];
    bool[] m_Settled = [];

    /// <summary>The walkable point nearest to a position, when there is one within the distance.</summary>
    public static bool NearestPoint(Vec3 position, float maxDistance, out Vec3 nearest)
    {
        nearest = position;
        if (s_Active == null)
        {
            return false;
        }

        var found = false;
        foreach (var area in s_Active.Areas)
        {
            var point = Vec3.Clamp(position, area.Min, area.Max);
            var distance = Vec3.Distance(point, position);
            if (distance <= maxDistance)
            {
                maxDistance = distance;
                nearest = point;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Fills in the corners of the shortest way, both ends included. Fails when an end is off the ground or cut off.</summary>
    public static bool FindPath(Vec3 from, Vec3 to, List<Vec3> corners)
    {
        corners.Clear();
        return s_Active != null && s_Active.IsWalkable(from) && s_Active.IsWalkable(to) && s_Active.Search(from, to, corners);
    }

    protected override void OnEnable()
    {
        var bends = new List<Vec3>();
        for (var i = 0; i < Areas.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                var min = Vec3.Max(Areas[i].Min, Areas[j].Min);
                var max = Vec3.Min(Areas[i].Max, Areas[j].Max);
                if (min.X <= max.X + Seam && min.Z <= max.Z + Seam)
                {
                    bends.AddRange([min, min with { X = max.X }, min with { Z = max.Z }, max with { Y = min.Y }]);
                }
            }
        }

        m_Nodes = [.. bends.Distinct(), default, default];
        m_Cost = new float[m_Nodes.Length];
        m_Next = new int[m_Nodes.Length];
        m_Settled = new bool[m_Nodes.Length];
        s_Active = this;
    }

    protected override void OnDisable()
    {
        if (s_Active == this)
        {
            s_Active = null;
        }
    }

    bool IsWalkable(Vec3 point)
    {
        var tolerance = new Vec3(Seam, HeightTolerance, Seam);
        foreach (var area in Areas)
        {
            if (Vec3.Clamp(point, area.Min - tolerance, area.Max + tolerance) == point)
            {
                return true;
            }
        }

        return false;
    }

    // Searches from the end, so that the links read from the start onwards.
    bool Search(Vec3 from, Vec3 to, List<Vec3> corners)
    {
        var start = m_Nodes.Length - 2;
        var end = m_Nodes.Length - 1;
        m_Nodes[start] = from;
        m_Nodes[end] = to;
        Array.Fill(m_Cost, float.MaxValue);
        Array.Clear(m_Settled);
        m_Cost[end] = 0f;
        m_Next[end] = -1;

        for (var node = end; node != start; node = CheapestOpenNode())
        {
            if (node < 0)
            {
                return false;
            }

            m_Settled[node] = true;
            for (var other = 0; other < m_Nodes.Length; other++)
            {
                var cost = m_Cost[node] + Vec3.Distance(m_Nodes[node], m_Nodes[other]);
                if (cost < m_Cost[other] - Seam && IsStraightWalk(m_Nodes[node], m_Nodes[other]))
                {
                    m_Cost[other] = cost;
                    m_Next[other] = node;
                }
            }
        }

        for (var node = start; node >= 0; node = m_Next[node])
        {
            corners.Add(m_Nodes[node]);
        }

        return true;
    }

    int CheapestOpenNode()
    {
        var cheapest = -1;
        var lowest = float.MaxValue;
        for (var i = 0; i < m_Nodes.Length; i++)
        {
            if (!m_Settled[i] && m_Cost[i] < lowest)
            {
                lowest = m_Cost[i];
                cheapest = i;
            }
        }

        return cheapest;
    }

    /// <summary>Whether the areas cover the whole line, seen from above.</summary>
    bool IsStraightWalk(Vec3 from, Vec3 to)
    {
        var covered = 0f;
        for (var grew = true; grew && covered < 1f;)
        {
            grew = false;
            foreach (var area in Areas)
            {
                var (enterX, leaveX) = Crossing(from.X, to.X, area.Min.X, area.Max.X);
                var (enterZ, leaveZ) = Crossing(from.Z, to.Z, area.Min.Z, area.Max.Z);
                var leave = MathF.Min(leaveX, leaveZ);
                if (MathF.Max(enterX, enterZ) <= covered && leave > covered)
                {
                    covered = leave;
                    grew = true;
                }
            }
        }

        return covered >= 1f;
    }

    /// <summary>The stretch of a line, as fractions of it, that lies between two limits on one axis.</summary>
    static (float Enter, float Leave) Crossing(float from, float to, float min, float max)
    {
        // A line along the other axis divides by zero, and the infinities give the right answer.
        var a = (min - Seam - from) / (to - from);
        var b = (max + Seam - from) / (to - from);
        return (MathF.Min(a, b), MathF.Max(a, b));
    }
}
