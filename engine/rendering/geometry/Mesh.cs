namespace Tobrel.Engine;

/// <summary>Triangles that never change once made. A triangle's front is the side from which its corners run clockwise.</summary>
public sealed class Mesh : Asset
{
    OutlineHull? m_Hull;

    public Mesh(string name, Vertex[] vertices, int[] indices)
    {
        Name = name;
        Vertices = vertices;
        TriangleCount = indices.Length / 3;

        int slots = vertices.Length == 0 ? 1 : vertices.Max(vertex => vertex.Slot) + 1;
        Sections = [.. Enumerable.Range(0, slots).Select(slot => indices.Where(index => vertices[index].Slot == slot).ToArray())];

        BoneCount = vertices.Length == 0 ? 1 : vertices.Max(vertex => Math.Max(vertex.Bone, vertex.SecondBone)) + 1;

        var first = new Bounds(vertices.FirstOrDefault().Position, Vec3.Zero);
        Bounds = vertices.Aggregate(first, (bounds, vertex) => bounds.Including(vertex.Position));
    }

    public Vertex[] Vertices { get; }

    /// <summary>The triangles' vertex indices, one array for each material slot.</summary>
    public int[][] Sections { get; }
    public int TriangleCount { get; }
    public int BoneCount { get; }
    public Bounds Bounds { get; }

    /// <summary>For each bone, the matrix from the mesh's space to the bone's own at rest.</summary>
    public Mat4[] BindPoses { get; init; } = [];
    public BlendShape[] BlendShapes { get; init; } = [];

    public OutlineHull Hull => m_Hull ??= new OutlineHull(this);
}
