using System.Runtime.InteropServices;

namespace Pellimor.Content;

/// <summary>
/// Gathers simple shapes into one mesh. <see cref="At"/> and <see cref="With"/> set the place and the look of the shapes
/// added inside their <c>using</c> block.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> m_Vertices = [];
    readonly List<int> m_Indices = [];
    readonly List<(string Name, Dictionary<int, Vec3> Offsets)> m_Morphs = [];
    readonly Stack<(Mat4 Matrix, Mat4 NormalMatrix, Vertex Look)> m_Saved = [];
    Mat4 m_Matrix = Mat4.Identity;
    Mat4 m_NormalMatrix = Mat4.Identity;
    Vertex m_Look = new() { Tint = 1, Outline = 1 };

    /// <summary>Take this before adding shapes, to <see cref="Edit"/> or <see cref="Morph"/> them afterwards.</summary>
    public int Mark => m_Vertices.Count;

    /// <summary>Scales, turns (Euler degrees) and moves the shapes that follow.</summary>
    public Scope At(Vec3 position, Vec3 euler = default, Vec3? scale = null)
    {
        var scope = Save();
        var radians = Vec3.DegreesToRadians(euler);
        m_Matrix = Mat4.CreateScale(scale ?? Vec3.One)
            * Mat4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z)
            * Mat4.CreateTranslation(position)
            * m_Matrix;
        Mat4.Invert(m_Matrix, out var inverse);
        m_NormalMatrix = Mat4.Transpose(inverse);
        return scope;
    }

    /// <summary>Moves the shapes that follow and turns them about the vertical.</summary>
    public Scope At(Vec3 position, float yaw, float scale = 1) => At(position, new Vec3(0, yaw, 0), new Vec3(scale));

    /// <summary>Changes the look of the shapes that follow; see <see cref="Vertex"/> for each value.</summary>
    public Scope With(float? tint = null, float? glow = null, float? outline = null, int? slot = null, int? bone = null)
    {
        var scope = Save();
        m_Look.Tint = tint ?? m_Look.Tint;
        m_Look.Glow = glow ?? m_Look.Glow;
        m_Look.Outline = outline ?? m_Look.Outline;
        m_Look.Slot = (byte)(slot ?? m_Look.Slot);
        m_Look.Bone = (byte)(bone ?? m_Look.Bone);
        return scope;
    }

    /// <summary>Runs a <c>foreach</c> body twice: as written (1), then mirrored in x (-1).</summary>
    public IEnumerable<int> BothSides()
    {
        yield return 1;
        using (At(Vec3.Zero, scale: new Vec3(-1, 1, 1)))
        {
            yield return -1;
        }
    }

    /// <summary>Rewrites each vertex added since the mark: to bend a shape, shade it, or share it between two bones.</summary>
    public void Edit(int mark, Func<Vertex, Vertex> change)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(m_Vertices)[mark..])
        {
            vertex = change(vertex);
        }
    }

    /// <summary>
    /// Says where the vertices added since the mark lie when the named blend shape is at full weight.
    /// Blend shapes are numbered in the order in which their names first appear.
    /// </summary>
    public void Morph(string name, int mark, Func<Vec3, Vec3> move)
    {
        if (!m_Morphs.Exists(morph => morph.Name == name))
        {
            m_Morphs.Add((name, []));
        }

        var offsets = m_Morphs.Find(morph => morph.Name == name).Offsets;
        for (int i = mark; i < m_Vertices.Count; i++)
        {
            offsets[i] = move(m_Vertices[i].Position) - m_Vertices[i].Position;
        }
    }

    public Mesh Build(string name) => Build(name, []);

    /// <summary>A skinned mesh, modelled in the space of <paramref name="root"/> around the bones as they stand now.</summary>
    public Mesh BuildSkinned(string name, Transform root, IEnumerable<Transform> bones) =>
        Build(name, [.. bones.Select(bone => root.LocalToWorld * bone.WorldToLocal)]);

    /// <summary>Adds one vertex in the current place and look, and gives its index.</summary>
    public int AddVertex(Vec3 position, Vec3 normal, Rgba color)
    {
        m_Vertices.Add(m_Look with
        {
            Position = Vec3.Transform(position, m_Matrix),
            Normal = Vec3.Normalize(Vec3.TransformNormal(normal, m_NormalMatrix)),
            Color = color,
        });
        return m_Vertices.Count - 1;
    }

    /// <summary>
    /// Adds a triangle that faces the way its normals do, whatever the order of its corners. One with no area is dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vec3.Cross(m_Vertices[b].Position - m_Vertices[a].Position, m_Vertices[c].Position - m_Vertices[a].Position);
        if (facing.LengthSquared() < 1e-13f)
        {
            return;
        }

        bool isClockwise = Vec3.Dot(facing, m_Vertices[a].Normal + m_Vertices[b].Normal + m_Vertices[c].Normal) >= 0;
        m_Indices.AddRange(isClockwise ? [a, b, c] : [a, c, b]);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Joins the vertices added since the mark, taken as rows of equal length, into one surface.</summary>
    public void AddGrid(int mark, int columns, bool wrap)
    {
        for (int row = mark; row + columns < m_Vertices.Count; row += columns)
        {
            for (int column = 0; column < (wrap ? columns : columns - 1); column++)
            {
                int next = (column + 1) % columns;
                AddQuad(row + column, row + next, row + columns + next, row + columns + column);
            }
        }
    }

    Mesh Build(string name, Mat4[] bindPoses) => new(name, [.. m_Vertices], [.. m_Indices])
    {
        BindPoses = bindPoses,
        BlendShapes =
        [
            .. m_Morphs.Select(morph => new BlendShape(
                morph.Name, [.. Enumerable.Range(0, m_Vertices.Count).Select(i => morph.Offsets.GetValueOrDefault(i))])),
        ],
    };

    Scope Save()
    {
        m_Saved.Push((m_Matrix, m_NormalMatrix, m_Look));
        return new Scope(this);
    }

    /// <summary>Puts the builder's place and look back when its <c>using</c> block ends.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        public void Dispose() => (builder.m_Matrix, builder.m_NormalMatrix, builder.m_Look) = builder.m_Saved.Pop();
    }
}
