namespace Pellimor.Content;

// Shapes that are round about an axis or a path.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile of (radius, height) points about the vertical. List it from the bottom up; begin and end at radius 0 to close it.
    /// The sweep starts at <paramref name="from"/> degrees of yaw.
    /// </summary>
    public void Lathe(Vec3 at, Vec2[] profile, Rgba color, int sides = 10, float from = 0, float sweep = 360)
    {
        bool isWhole = sweep >= 360;
        int columns = isWhole ? sides : sides + 1;
        int first = Mark;
        foreach (var (index, normal) in Outlines.Shade(profile, closed: false))
        {
            var point = profile[index];
            var slope = point.X < 1e-5f && MathF.Abs(normal.Y) > 0.85f ? new Vec2(0, normal.Y) : normal;
            for (int column = 0; column < columns; column++)
            {
                var (x, z) = MathF.SinCos(float.DegreesToRadians(from + sweep * column / sides));
                AddVertex(at + new Vec3(x * point.X, point.Y, z * point.X), new Vec3(x * slope.X, slope.Y, z * slope.X), color);
            }
        }

        AddGrid(first, columns, isWhole);
    }

    /// <summary>A closed cylinder standing on its foot; with another top radius, a cone.</summary>
    public void Cylinder(Vec3 foot, float radius, float height, Rgba color, int sides = 10, float? topRadius = null)
    {
        Vec2[] top = topRadius == 0 ? [] : [new(topRadius ?? radius, height)];
        Lathe(foot, [new(0, 0), new(radius, 0), .. top, new(0, height)], color, sides);
    }

    public void Sphere(Vec3 center, float radius, Rgba color, int sides = 10) => Sphere(center, new Vec3(radius), color, sides);

    /// <summary>An egg or a lens: a sphere with a radius of its own along each axis.</summary>
    public void Sphere(Vec3 center, Vec3 radii, Rgba color, int sides = 10)
    {
        int rings = Math.Max(3, (sides * 3 + 2) / 5);
        int first = Mark;
        for (int ring = 0; ring <= rings; ring++)
        {
            var (outward, down) = MathF.SinCos(MathF.PI * ring / rings);
            for (int column = 0; column < sides; column++)
            {
                var (x, z) = MathF.SinCos(MathF.Tau * column / sides);
                var direction = new Vec3(x * outward, -down, z * outward);
                AddVertex(center + direction * radii, direction / radii, color);
            }
        }

        AddGrid(first, sides, wrap: true);
    }

    /// <summary>A straight round bar.</summary>
    public void Rod(Vec3 from, Vec3 to, float radius, Rgba color, int sides = 5) => Tube([from, to], radius, color, sides);

    /// <summary>A round bar along a path, tapering to <paramref name="endRadius"/>. A path that ends where it began makes a ring.</summary>
    public void Tube(Vec3[] path, float radius, Rgba color, int sides = 6, float? endRadius = null)
    {
        bool isRing = path.Length > 2 && Vec3.Distance(path[0], path[^1]) < 1e-4f;
        var across = Perpendiculars(Vec3.Normalize(path[1] - path[0])).Across;
        var rings = new Vec3[path.Length][];
        int first = Mark;
        for (int i = 0; i < path.Length; i++)
        {
            var before = i > 0 ? path[i - 1] : path[isRing ? ^2 : 0];
            var after = i + 1 < path.Length ? path[i + 1] : path[isRing ? 1 : i];
            var ahead = Vec3.Normalize(after - before);

            // Carrying the last ring's axis along keeps the tube from twisting.
            across = Vec3.Normalize(across - ahead * Vec3.Dot(across, ahead));
            float width = float.Lerp(radius, endRadius ?? radius, (float)i / (path.Length - 1));
            rings[i] = new Vec3[sides];
            for (int side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
                var normal = across * cos + Vec3.Cross(ahead, across) * sin;
                rings[i][side] = path[i] + normal * width;
                AddVertex(rings[i][side], normal, color);
            }
        }

        AddGrid(first, sides, wrap: true);
        if (!isRing)
        {
            FaceAwayFrom(path[1], color, rings[0]);
            FaceAwayFrom(path[^2], color, rings[^1]);
        }
    }

    /// <summary>A round bar with rounded ends, as for a limb.</summary>
    public void Capsule(Vec3 from, Vec3 to, float radius, Rgba color, int sides = 8)
    {
        var ahead = to - from;
        float length = ahead.Length();
        var euler = Vec3.RadiansToDegrees(new Vec3(MathF.Acos(Math.Clamp(ahead.Y / length, -1, 1)), MathF.Atan2(ahead.X, ahead.Z), 0));
        float cut = radius * 0.707f;
        using (At(from, euler))
        {
            Vec2[] profile =
                [new(0, -radius), new(cut, -cut), new(radius, 0), new(radius, length), new(cut, length + cut), new(0, length + radius)];
            Lathe(Vec3.Zero, profile, color, sides);
        }
    }
}
