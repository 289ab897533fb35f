namespace Tobrel.Engine;

/// <summary>A mesh welded shut and turned inside out. Swollen a little and drawn in one colour, it shows as an outline.</summary>
public sealed class OutlineHull
{
    const float WeldPrecision = 2000f;

    internal OutlineHull(Mesh mesh)
    {
        int corners = mesh.Sections.Sum(section => section.Length);
        var welded = new Dictionary<(Vec3 Position, int Bone), int>(corners);
        var sources = new List<int>(corners);
        var normals = new List<List<Vec3>>(corners);
        var indices = new List<int>(corners);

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
                    ref readonly var vertex = ref mesh.Vertices[source];
                    var key = (Vec3.Round(vertex.Position * WeldPrecision), vertex.Bone);
                    if (!welded.TryGetValue(key, out int index))
                    {
                        welded[key] = index = sources.Count;
                        sources.Add(source);
                        normals.Add(new List<Vec3>(2));
                    }

                    AddDistinct(normals[index], vertex.Normal);
                    indices.Add(index);
                }
            }
        }

        Sources = [.. sources];
        Indices = [.. indices];
        Offsets = new Vec3[sources.Count];
        for (int i = 0; i < Offsets.Length; i++)
        {
            Offsets[i] = Mitre(normals[i]) * mesh.Vertices[sources[i]].Outline;
        }
    }

    /// <summary>For each corner of the hull, the mesh vertex that it follows.</summary>
    public int[] Sources { get; }

    /// <summary>For each corner, how far it moves for each unit of outline width.</summary>
    public Vec3[] Offsets { get; }
    public int[] Indices { get; }

    /// <summary>A sharp corner has to move further than a flat side for the line to stay equally wide.</summary>
    static Vec3 Mitre(List<Vec3> normals)
    {
        var sum = normals[0];
        for (int i = 1; i < normals.Count; i++)
        {
            sum += normals[i];
        }

        if (sum.LengthSquared() < 1e-6f)
        {
            return Vec3.Zero;
        }

        var direction = Vec3.Normalize(sum);
        double facing = 0;
        foreach (var normal in normals)
        {
            facing += Vec3.Dot(normal, direction);
        }

        return direction / MathF.Max((float)(facing / normals.Count), 0.6f);
    }

    /// <summary>Keeps one of each direction at a corner: faces that meet at less than a few degrees count as one.</summary>
    static void AddDistinct(List<Vec3> normals, Vec3 normal)
    {
        foreach (var known in normals)
        {
            if (Vec3.Dot(known, normal) > 0.99f)
            {
                return;
            }
        }

        normals.Add(normal);
    }
}
