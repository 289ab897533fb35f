/*
 * Draws plants into the caller's mesh builder. The tree, bush, planter and potted plant get their
 * leaves from Crown, which also dots the flowers; a null blossom means none. Scatter comes from
 * GoldenAngle and not from random numbers, so the same arguments give the same plant.
 */
namespace Pellimor.Content;

// Trees, bushes and pots.
static partial class Props
{
    /// <summary>In radians. Things set this far round from one another never line up.</summary>
    const float GoldenAngle = 2.4f;

    /// <summary>A round-crowned tree in a low tub, 4.6 tall at scale 1.</summary>
    public static void Tree(MeshBuilder m, float scale, Rgba leaves, Rgba? blossom)
    {
        // Drawn before the scaled frame begins, so it has to multiply by scale itself.
        m.GroundShadow(new Vec3(-0.3f, 0, 0.2f) * scale, 3.2f * scale, 3 * scale);
        using var at = m.At(Vec3.Zero, 0, scale);
        m.Lathe(Vec3.Zero, [new(0.55f, 0), new(0.55f, 0.25f), new(0.42f, 0.25f)], Paint.Cream, 8);
        m.Tube([new(0, 0, 0), new(0.06f, 1.2f, 0), new(-0.08f, 2.2f, 0.04f), new(0, 3, 0)], 0.2f, Paint.DarkWood, 6, 0.12f);
        m.Rod(new(0, 1.8f, 0), new(0.8f, 2.8f, 0.1f), 0.08f, Paint.DarkWood, 4);
        Crown(m, new(0, 3.65f, 0), 1.15f, leaves.Lighter(0.14f), blossom);
        // Five lobes round the top crown. The remainders of the index vary their height, size and
        // shade, with radii of 0.82, 0.88 and 0.94.
        foreach (var (index, lobe) in Outlines.Circle(0.95f, 5).Index())
        {
            Crown(m, new(lobe.X, 3 + index % 2 * 0.2f, lobe.Y), 0.82f + index % 3 * 0.06f, leaves.Darker(index % 2 * 0.1f), blossom);
        }

        using var unlined = m.Unlined();
        // Slightly below the tub's rim at 0.25, and wider than its opening of 0.42, so no gap
        // shows.
        m.Floor(new(0, 0.22f, 0), Outlines.Circle(0.5f, 8), Paint.DarkWood.Darker(0.2f));
        // Fallen petals in a spiral, from 0.7 to 1.96 out from the trunk. The frame is closed on
        // each pass, so the turns do not add up.
        for (int petal = 0; blossom is { } color && petal < 22; petal++)
        {
            using var fallen = m.At(Vec3.Zero, float.RadiansToDegrees(petal * GoldenAngle));
            m.Floor(new(0, 0.032f, 0.7f + petal * 0.06f), Outlines.Circle(0.07f, 5), color);
        }
    }

    public static void Bush(MeshBuilder m, float radius, Rgba blossom)
    {
        Crown(m, new(0, radius * 0.5f, 0), radius, Paint.Leaf, blossom);
        Crown(m, new(radius, radius * 0.3f, 0), radius * 0.7f, Paint.DeepLeaf, null);
    }

    /// <summary>A trough of flowers along x.</summary>
    public static void Planter(MeshBuilder m, float length, Rgba blossom)
    {
        m.Block(Vec3.Zero, new(length, 0.32f, 0.42f), Paint.Clay);
        // The crowns keep their radius of 0.3 whatever the length, so in a trough longer than 2
        // they stand apart.
        for (int i = -1; i <= 1; i++)
        {
            Crown(m, new(i * length * 0.3f, 0.44f, 0), 0.3f, i == 0 ? Paint.Lime : Paint.Leaf, blossom, sides: 6, flowers: 3);
        }
    }

    public static void PottedPlant(MeshBuilder m, Vec3 foot, float scale, Rgba? blossom)
    {
        using var at = m.At(foot, 0, scale);
        // The last point runs in to radius 0, which closes the pot at its rim.
        m.Lathe(
            Vec3.Zero, [new(0.16f, 0), new(0.26f, 0.28f), new(0.24f, 0.42f), new(0, 0.42f)], blossom is null ? Paint.Blue : Paint.Clay, 7);
        Crown(m, new(0, 0.66f, 0), 0.35f, Paint.Leaf, blossom, sides: 7, flowers: 6);
    }

    /// <summary>Three pads and a flower, on the water.</summary>
    public static void Lotus(MeshBuilder m, Vec3 at)
    {
        foreach (var (index, pad) in Outlines.Circle(0.38f, 3).Index())
        {
            // Starting from the centre leaves a wedge-shaped notch in the pad. Later pads are
            // smaller and turned further round.
            Vec2[] leaf = [Vec2.Zero, .. Outlines.Arc(Vec2.Zero, 0.34f - index * 0.05f, index * 100, 325, 8)];
            m.Floor(at + new Vec3(pad.X, 0, pad.Y), leaf, index == 0 ? Paint.Lime : Paint.Leaf);
        }

        m.Lathe(at, [new(0.05f, 0), new(0.18f, 0.12f), new(0.14f, 0.24f), new(0, 0.34f)], Paint.Pink, 6);
    }

    /// <summary>A ball of leaves, with flowers dotted over its upper half.</summary>
    static void Crown(MeshBuilder m, Vec3 center, float radius, Rgba leaves, Rgba? blossom, int sides = 10, int flowers = 7)
    {
        var radii = new Vec3(1, 0.82f, 1) * radius;
        m.Sphere(center, radii, leaves, sides);
        using var unlined = m.Unlined();
        for (int i = 0; blossom is { } color && i < flowers; i++)
        {
            // Spreads the flowers evenly in height, always between 0.1 and 0.95. With seven they
            // run from 0.16 to 0.89.
            float up = 0.1f + 0.85f * (i + 0.5f) / flowers;
            // SinCos gives the sine first. The crown's x shifts the starting angle, so crowns side
            // by side do not show the same pattern.
            var (x, z) = MathF.SinCos(i * GoldenAngle + center.X * 3);
            // Has length 1: at up = 0.6 the level part is 0.8.
            var direction = new Vec3(x, 0, z) * MathF.Sqrt(1 - up * up) + Vec3.UnitY * up;
            // At 0.94 of the radius the flowers are partly sunk into the leaves.
            m.Sphere(center + direction * radii * 0.94f, 0.07f + radius * 0.08f, i % 3 == 0 ? color.Lighter(0.3f) : color, 5);
        }
    }
}
