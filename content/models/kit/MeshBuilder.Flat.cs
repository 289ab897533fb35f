/*
 * Builds flat faces and the solids made from them, adding vertices and triangles to the mesh under
 * construction. Floor, Panel and the ends of Extrude go through Face, which triangulates a polygon
 * in its own plane. Loft goes through FaceAwayFrom, which works out the normal before calling
 * Face. Bevelled boxes and the walls of Extrude instead lay rows of vertices and join them with
 * AddGrid, so that neighbouring faces share vertices and shade smoothly. Code that adds indices
 * must read Mark before its first vertex.
 */
namespace Pellimor.Content;

// Shapes made of flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>A flat face, seen only from the side that the normal points to. It need not be convex.</summary>
    public void Face(Vec3 normal, Rgba color, params ReadOnlySpan<Vec3> corners)
    {
        // Triangulation works in two dimensions, so the corners are measured along two axes lying
        // in the face. Callers such as Awning pass the same corners with opposite normals, so
        // either winding has to work.
        var (across, along) = Perpendiculars(Vec3.Normalize(normal));
        var flat = new Vec2[corners.Length];
        int first = Mark;
        for (int i = 0; i < corners.Length; i++)
        {
            AddVertex(corners[i], normal, color);
            flat[i] = new Vec2(Vec3.Dot(corners[i], across), Vec3.Dot(corners[i], along));
        }

        foreach (var (a, b, c) in Outlines.Triangulate(flat))
        {
            AddTriangle(first + a, first + b, first + c);
        }
    }

    /// <summary>An outline laid on the ground, its y running along z.</summary>
    public void Floor(Vec3 at, Vec2[] outline, Rgba color) =>
        Face(Vec3.UnitY, color, [.. outline.Select(point => at + new Vec3(point.X, 0, point.Y))]);

    public void Floor(Vec3 center, float width, float depth, Rgba color) => Floor(center, Outlines.Rectangle(width, depth), color);

    /// <summary>An upright outline that faces -z, towards the play camera.</summary>
    public void Panel(Vec3 at, Vec2[] outline, Rgba color) =>
        Face(-Vec3.UnitZ, color, [.. outline.Select(point => at + new Vec3(point, 0))]);

    public void Panel(Vec3 center, float width, float height, Rgba color) => Panel(center, Outlines.Rectangle(width, height), color);

    /// <summary>A box: 12 triangles when sharp, 44 with a bevel, 108 with a bevel rounded in two steps.</summary>
    public void Box(Vec3 center, Vec3 size, Rgba color, float bevel = 0, int steps = 1)
    {
        if (bevel <= 0)
        {
            var ring = Outlines.Rectangle(size.X, size.Z);
            Loft(color, Outlines.Level(ring, center - Vec3.UnitY * size.Y / 2), Outlines.Level(ring, center + Vec3.UnitY * size.Y / 2));
            return;
        }

        // A bevel over half the shortest side would turn the core inside out: a size of (1, 0.2,
        // 1) limits it to 0.1.
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var core = size / 2 - new Vec3(bevel);
        int first = Mark;
        int run = steps + 1;
        for (int row = 0; row < 2 * run; row++)
        {
            // The first half of the rows curves from straight down to level, the second from level
            // to straight up. With one step the angles are -90, 0, 0 and 90 degrees; the two level
            // rows sit on the lower and upper corners, and the band between them is the upright
            // side.
            var (up, outward) = MathF.SinCos((row / run - 1 + (float)(row % run) / steps) * MathF.PI / 2);
            for (int column = 0; column < 4 * run; column++)
            {
                int quarter = column / run;
                var (z, x) = MathF.SinCos((quarter + (float)(column % run) / steps) * MathF.PI / 2);
                // Each run of columns rounds one corner of the core, and the jump to the next
                // corner spans a flat side.
                var corner = new Vec3(quarter is 0 or 3 ? 1 : -1, row < run ? -1 : 1, quarter < 2 ? 1 : -1);
                var normal = new Vec3(x * outward, up, z * outward);
                AddVertex(center + core * corner + normal * bevel, normal, color);
            }
        }

        AddGrid(first, 4 * run, wrap: true);
        foreach (int cap in new[] { first, Mark - 4 * run })
        {
            // In the first and last rows the normal is vertical, so each run falls together on one
            // point. One vertex from each run therefore gives the cap's four corners.
            AddQuad(cap, cap + run, cap + 2 * run, cap + 3 * run);
        }
    }

    /// <summary>A box given by the middle of its underside.</summary>
    public void Block(Vec3 foot, Vec3 size, Rgba color, float bevel = 0) => Box(foot + Vec3.UnitY * size.Y / 2, size, color, bevel);

    /// <summary>A closed, flat-sided solid through convex rings that have equally many corners.</summary>
    public void Loft(Rgba color, params Vec3[][] rings)
    {
        // Needs at least two rings. The middles tell which way is out, so rings may be listed in
        // either direction.
        var middles = rings.Select(ring => ring.Aggregate(Vec3.Add) / ring.Length).ToArray();
        for (int level = 0; level + 1 < rings.Length; level++)
        {
            var (low, high) = (rings[level], rings[level + 1]);
            for (int i = 0; i < low.Length; i++)
            {
                int next = (i + 1) % low.Length;
                FaceAwayFrom((middles[level] + middles[level + 1]) / 2, color, [low[i], low[next], high[next], high[i]]);
            }
        }

        // Each end faces away from the neighbouring ring's middle, since its own middle lies in
        // its plane and would give no side.
        FaceAwayFrom(middles[1], color, rings[0]);
        FaceAwayFrom(middles[^2], color, rings[^1]);
    }

    /// <summary>An outline in x and y given a thickness along z. Gentle corners shade smoothly, and a bevel rounds both rims.</summary>
    public void Extrude(Vec3 center, Vec2[] outline, float depth, Rgba color, float bevel = 0)
    {
        // One winding for every outline keeps the walls facing the same way.
        if (Outlines.SignedArea(outline) < 0)
        {
            outline = [.. Enumerable.Reverse(outline)];
        }

        var rim = Outlines.Shade(outline, closed: true);
        var inset = Outlines.Inset(outline, bevel);
        int first = Mark;
        // Rows 1 and -1 edge the wall, and 2 and -2 are the inset rims. A depth of 0.4 with a
        // bevel of 0.1 puts them at z = -0.2, -0.1, 0.1 and 0.2. The bevel must stay within half
        // the depth, or the wall's edges cross.
        foreach (int row in bevel > 0 ? new[] { -2, -1, 1, 2 } : [-1, 1])
        {
            float side = MathF.Sign(row);
            foreach (var (index, normal) in rim)
            {
                bool isCap = Math.Abs(row) == 2;
                var position = isCap ? new Vec3(inset[index], side * depth / 2) : new Vec3(outline[index], side * (depth / 2 - bevel));
                AddVertex(center + position, isCap ? new Vec3(0, 0, side) : new Vec3(normal, 0), color);
            }
        }

        AddGrid(first, rim.Count, wrap: true);
        foreach (int side in new[] { -1, 1 })
        {
            Face(new Vec3(0, 0, side), color, [.. inset.Select(point => center + new Vec3(point, side * depth / 2))]);
        }
    }

    void FaceAwayFrom(Vec3 inside, Rgba color, Vec3[] corners)
    {
        var normal = Vec3.Zero;
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            // The crosses of a fan add up to the face's normal, twice its area long, even if the
            // outline is not convex.
            normal += Vec3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        }

        // Skips a face with next to no area, such as the end of a ring drawn together to a point,
        // which has no usable normal.
        if (normal.LengthSquared() > 1e-13f)
        {
            Face(Vec3.Dot(normal, corners[0] - inside) < 0 ? -normal : normal, color, corners);
        }
    }

    static (Vec3 Across, Vec3 Along) Perpendiculars(Vec3 direction)
    {
        // Near the vertical, a cross with UnitY would shrink towards zero, so UnitZ stands in.
        // Straight up gives across = -x and along = +z.
        var across = Vec3.Normalize(Vec3.Cross(MathF.Abs(direction.Y) < 0.9f ? Vec3.UnitY : Vec3.UnitZ, direction));
        return (across, Vec3.Cross(direction, across));
    }
}
