namespace Tobrel.Engine;

/// <summary>A mesh welded shut and turned inside out. Swollen a little and drawn in one colour, it shows as an outline.</summary>
public sealed class OutlineHull
{
    const float WeldPrecision = 2000f;

    internal OutlineHull(Mesh mesh)
    {
        var welded = new Dictionary<(Vec3 Position, int Bone), int>();
        var sources = new List<int>();
        var normals = new List<List<Vec3>>();
        var indices = new List<int>();

        foreach (int[] section in mesh.Sections)
        {
            for (int triangle = 0; triangle < section.Length; triangle += 3)
            {
                if (mesh.Vertices[section[triangle]].Outline <= 0)
                {
                    continue;
                }

                for (int corner = 2; corner >= 0; corner--)
                {
                    int source = section[triangle + corner];
                    var vertex = mesh.Vertices[source];
                    var key = (Vec3.Round(vertex.Position * WeldPrecision), vertex.Bone);
                    if (!welded.TryGetValue(key, out int index))
                    {
                        welded[key] = index = sources.Count;
                        sources.Add(source);
                        normals.Add([]);
                    }

                    if (!normals[index].Exists(normal => Vec3.Dot(normal, vertex.Normal) > 0.99f))
                    {
                        normals[index].Add(vertex.Normal);
                    }

                    indices.Add(index);
                }
            }
        }

        Sources = [.. sources];
        Indices = [.. indices];
        Offsets = [.. sources.Select((source, i) => Mitre(normals[i]) * mesh.Vertices[source].Outline)];
    }

    /// <summary>For each corner of the hull, the mesh vertex that it follows.</summary>
    public int[] Sources { get; }

    /// <summary>For each corner, how far it moves for each unit of outline width.</summary>
    public Vec3[] Offsets { get; }
    public int[] Indices { get; }

    /// <summary>A sharp corner has to move further than a flat side for the line to stay equally wide.</summary>
    static Vec3 Mitre(List<Vec3> normals)
    {
        var sum = normals.Aggregate(Vec3.Add);
        if (sum.LengthSquared() < 1e-6f)
        {
            return Vec3.Zero;
        }

        var direction = Vec3.Normalize(sum);
        return direction / MathF.Max(normals.Average(normal => Vec3.Dot(normal, direction)), 0.6f);
    }
}
