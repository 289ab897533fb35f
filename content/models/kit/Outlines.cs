namespace Pellimor.Content;

/// <summary>Flat outlines for the mesh builder, and the geometry done on them.</summary>
public static class Outlines
{
    /// <summary>Corners that turn less than about 50 degrees shade as a curve.</summary>
    const float SmoothCosine = 0.64f;

    public static Vec2[] Rectangle(float width, float height) =>
        [new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2)];

    public static Vec2[] RoundedRectangle(float width, float height, float radius, int steps = 2) =>
    [
        .. Rectangle(width - 2 * radius, height - 2 * radius).SelectMany((corner, i) => Arc(corner, radius, 180 + 90 * i, 90, steps)),
    ];

    public static Vec2[] Circle(float radius, int sides = 12) => Arc(Vec2.Zero, radius, 0, 360, sides)[..^1];

    /// <summary>Points on a circle, both ends included, in degrees counter-clockwise from +x.</summary>
    public static Vec2[] Arc(Vec2 center, float radius, float from, float sweep, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => float.DegreesToRadians(from + sweep * i / steps))
            .Select(angle => center + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * radius),
    ];

    public static Vec2[] Star(float outer, float inner, int points) =>
        [.. Arc(Vec2.Zero, 1, 90, 360, 2 * points)[..^1].Select((point, i) => point * (i % 2 == 0 ? outer : inner))];

    /// <summary>The outline laid level around a point, its y running along z.</summary>
    public static Vec3[] Level(Vec2[] outline, Vec3 at) => [.. outline.Select(point => at + new Vec3(point.X, 0, point.Y))];

    /// <summary>Positive for an outline that runs counter-clockwise.</summary>
    public static float SignedArea(Vec2[] outline) =>
        outline.Select((point, i) => Turn(point, outline[(i + 1) % outline.Length])).Sum() / 2;

    /// <summary>A counter-clockwise outline with each edge moved inwards.</summary>
    public static Vec2[] Inset(Vec2[] outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = EdgeNormal(outline[(i + outline.Length - 1) % outline.Length], point);
            var after = EdgeNormal(point, outline[(i + 1) % outline.Length]);
            return point - (before + after) * distance / MathF.Max(1 + Vec2.Dot(before, after), 0.3f);
        }),
    ];

    /// <summary>Each point with the normal on the right of the line. A sharp corner comes twice, once for each edge.</summary>
    public static List<(int Index, Vec2 Normal)> Shade(Vec2[] line, bool closed)
    {
        var result = new List<(int, Vec2)>();
        int count = line.Length;
        for (int i = 0; i < count; i++)
        {
            var before = closed || i > 0 ? EdgeNormal(line[(i + count - 1) % count], line[i]) : EdgeNormal(line[0], line[1]);
            var after = closed || i + 1 < count ? EdgeNormal(line[i], line[(i + 1) % count]) : before;
            result.AddRange(Vec2.Dot(before, after) > SmoothCosine ? [(i, Vec2.Normalize(before + after))] : [(i, before), (i, after)]);
        }

        return result;
    }

    /// <summary>Cuts an outline into triangles, one ear at a time.</summary>
    public static List<(int A, int B, int C)> Triangulate(Vec2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        if (SignedArea(outline) < 0)
        {
            left.Reverse();
        }

        var triangles = new List<(int, int, int)>(Math.Max(outline.Length - 2, 0));
        while (left.Count >= 3)
        {
            // An outline that has shrunk to a line has no ear; any corner will do then.
            int ear = 0;
            while (ear < left.Count && !IsEar(ear))
            {
                ear++;
            }

            ear %= left.Count;
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }

        return triangles;

        (int A, int B, int C) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var corner = Corner(i);
            var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
            if (!(Turn(b - a, c - b) > 0))
            {
                return false;
            }

            foreach (int other in left)
            {
                var p = outline[other];
                if (p != a && p != b && p != c && Turn(b - a, p - a) >= 0 && Turn(c - b, p - b) >= 0 && Turn(a - c, p - c) >= 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    static Vec2 EdgeNormal(Vec2 from, Vec2 to) => from == to ? Vec2.Zero : Vec2.Normalize(new Vec2(to.Y - from.Y, from.X - to.X));

    static float Turn(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
}
