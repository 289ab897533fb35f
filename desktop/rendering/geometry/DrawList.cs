using System.Runtime.InteropServices;

namespace Pellimor.Desktop;

/// <summary>The triangles of many renderers, merged and sorted by pass. Its lists are reused, so refilling it allocates nothing.</summary>
sealed class DrawList
{
    readonly List<int>[] m_Indices = [.. Enum.GetValues<Pass>().Select(_ => new List<int>())];
    readonly List<BlendedRun> m_Unsorted = [];
    readonly List<int> m_UnsortedIndices = [];

    public List<GpuVertex> Vertices { get; } = [];

    /// <summary>The stretches of <see cref="Pass.Blended"/> that share a texture, in drawing order.</summary>
    public List<(uint Texture, int First, int Count)> TextureRuns { get; } = [];

    /// <summary>The stretches of <see cref="Pass.Revealed"/> that share a silhouette colour.</summary>
    public List<(Vec4 Color, int First, int Count)> SilhouetteRuns { get; } = [];

    public List<int> this[Pass pass] => m_Indices[(int)pass];

    public void Clear()
    {
        Vertices.Clear();
        TextureRuns.Clear();
        SilhouetteRuns.Clear();
        m_Unsorted.Clear();
        m_UnsortedIndices.Clear();
        foreach (var indices in m_Indices)
        {
            indices.Clear();
        }
    }

    /// <summary>Makes room for more vertices and gives it to be filled.</summary>
    public Span<GpuVertex> AddVertices(int count, out int first)
    {
        first = Vertices.Count;
        return Grow(Vertices, count);
    }

    public void Add(Pass pass, ReadOnlySpan<int> indices, int firstVertex) => Append(this[pass], indices, firstVertex);

    /// <summary>Gives where the indices of each solid pass end so far.</summary>
    public void ReadEnds(int[] ends)
    {
        for (var pass = Pass.ShadowOnly; pass < Pass.Blended; pass++)
        {
            ends[(int)pass] = this[pass].Count;
        }
    }

    public void AddRevealed(ReadOnlySpan<int> indices, int firstVertex, Vec4 color)
    {
        Extend(SilhouetteRuns, color, this[Pass.Revealed].Count, indices.Length);
        Add(Pass.Revealed, indices, firstVertex);
    }

    /// <summary>Holds see-through triangles back until <see cref="SortBlended"/>.</summary>
    public void AddBlended(ReadOnlySpan<int> indices, int firstVertex, uint texture, int order, float distance)
    {
        m_Unsorted.Add(new BlendedRun(order, distance, texture, m_UnsortedIndices.Count, indices.Length));
        Append(m_UnsortedIndices, indices, firstVertex);
    }

    public void SortBlended()
    {
        m_Unsorted.Sort();
        foreach (var run in m_Unsorted)
        {
            Extend(TextureRuns, run.Texture, this[Pass.Blended].Count, run.Count);
            Add(Pass.Blended, CollectionsMarshal.AsSpan(m_UnsortedIndices).Slice(run.First, run.Count), 0);
        }
    }

    static void Extend<TKey>(List<(TKey Key, int First, int Count)> runs, TKey key, int first, int count)
        where TKey : IEquatable<TKey>
    {
        if (runs.Count > 0 && runs[^1].Key.Equals(key))
        {
            runs[^1] = (key, runs[^1].First, runs[^1].Count + count);
        }
        else
        {
            runs.Add((key, first, count));
        }
    }

    static void Append(List<int> target, ReadOnlySpan<int> indices, int offset)
    {
        var room = Grow(target, indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            room[i] = indices[i] + offset;
        }
    }

    static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    readonly record struct BlendedRun(int Order, float Distance, uint Texture, int First, int Count) : IComparable<BlendedRun>
    {
        public int CompareTo(BlendedRun other) => (Order, other.Distance, First).CompareTo((other.Order, Distance, other.First));
    }
}
