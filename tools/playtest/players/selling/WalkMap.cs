using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>The ways round the cars and the stalls, as a person sees them from above.</summary>
sealed class WalkMap
{
    const float Cell = 0.25f;
    const float Clearance = 0.42f;
    const float LaneHalfWidth = 1.2f;

    // Lanes are crossed, not walked along; and a tight spot is only for getting out of.
    const float LaneCost = 5f;
    const float BlockedCost = 200f;

    static readonly Vec2 s_Origin = StreetPlan.PlayArea.Min.XZ;
    static readonly int s_Width = (int)(StreetPlan.PlayArea.Size.X / Cell) + 1;
    static readonly int s_Depth = (int)(StreetPlan.PlayArea.Size.Z / Cell) + 1;

    readonly float[] m_Cost = new float[s_Width * s_Depth];
    readonly float[] m_Distance = new float[s_Width * s_Depth];
    readonly int[] m_Next = new int[s_Width * s_Depth];
    readonly Collider[] m_Solids = new Collider[128];
    readonly PriorityQueue<int, float> m_Open = new();

    /// <summary>The middle of the lane in which a place lies, if it lies in one.</summary>
    public static float? LaneAt(Vec2 place)
    {
        return MathF.Abs(MathF.Abs(place.Y) - StreetPlan.LaneOffset) < LaneHalfWidth
            ? MathF.CopySign(StreetPlan.LaneOffset, place.Y) : null;
    }

    /// <summary>Looks at the street afresh and works out the ways from a place to the cheapest of the goals.</summary>
    public void Plan(Vec2 from, Vec2[] goals)
    {
        Survey();
        Array.Fill(m_Distance, float.MaxValue);
        Array.Fill(m_Next, -1);
        m_Open.Clear();
        foreach (var goal in goals)
        {
            m_Distance[IndexOf(goal)] = 0f;
            m_Open.Enqueue(IndexOf(goal), 0f);
        }

        var start = IndexOf(from);
        while (m_Open.TryDequeue(out var cell, out var distance) && distance < m_Distance[start] + 3f * LaneCost)
        {
            if (distance <= m_Distance[cell])
            {
                Spread(cell);
            }
        }
    }

    /// <summary>The place that many cells further along the planned way.</summary>
    public Vec2 Ahead(Vec2 from, int cells)
    {
        var cell = IndexOf(from);
        for (var i = 0; i < cells && m_Next[cell] >= 0; i++)
        {
            cell = m_Next[cell];
        }

        return PlaceOf(cell);
    }

    static int IndexOf(Vec2 place)
    {
        var cell = (place - s_Origin) / Cell;
        return Math.Clamp(Maths.RoundToInt(cell.Y), 0, s_Depth - 1) * s_Width + Math.Clamp(Maths.RoundToInt(cell.X), 0, s_Width - 1);
    }

    static Vec2 PlaceOf(int cell) => s_Origin + new Vec2(cell % s_Width, cell / s_Width) * Cell;

    void Survey()
    {
        for (var row = 0; row < s_Depth; row++)
        {
            m_Cost.AsSpan(row * s_Width, s_Width).Fill(LaneAt(PlaceOf(row * s_Width)) == null ? 1f : LaneCost);
        }

        var mask = Game.Layer.SolidMask | Game.Layer.Character.mask | Game.Layer.Interact.mask;
        foreach (var solid in m_Solids.AsSpan(0, Physics.OverlapSphere(StreetPlan.PlayArea.Center, 20f, m_Solids, mask, triggers: false)))
        {
            var margin = new Vec2(Clearance - Cell / 2f);
            var (first, last) = (IndexOf(solid.Bounds.Min.XZ - margin), IndexOf(solid.Bounds.Max.XZ + margin));
            for (var row = first; row <= last; row += s_Width)
            {
                m_Cost.AsSpan(row, last % s_Width - first % s_Width + 1).Fill(BlockedCost);
            }
        }
    }

    void Spread(int cell)
    {
        var (x, z) = (cell % s_Width, cell / s_Width);
        for (var nz = Math.Max(z - 1, 0); nz <= Math.Min(z + 1, s_Depth - 1); nz++)
        {
            for (var nx = Math.Max(x - 1, 0); nx <= Math.Min(x + 1, s_Width - 1); nx++)
            {
                var neighbour = nz * s_Width + nx;
                var distance = m_Distance[cell] + m_Cost[neighbour] * (nx != x && nz != z ? 1.414f : 1f);
                if (distance < m_Distance[neighbour])
                {
                    m_Distance[neighbour] = distance;
                    m_Next[neighbour] = cell;
                    m_Open.Enqueue(neighbour, distance);
                }
            }
        }
    }
}
