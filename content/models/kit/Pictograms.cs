/*
 * Draws small signs into a mesh builder as stacks of flat, single-coloured panels. Most methods
 * open an At scope that moves and scales the builder, then draw in units where 1 stands for the
 * requested size; the scope ends when the method returns. Cross and Orange multiply by the size
 * themselves instead. Where panels of different colours overlap, the front one is set a little
 * towards -z, the side the viewer is on.
 */
namespace Pellimor.Content;

/// <summary>Flat pictures for signs, which read in every language. Each faces -z and reaches about <c>size</c> from its middle.</summary>
public static class Pictograms
{
    /// <summary>
    /// Inside a scaled scope this step shrinks with the picture: at size 0.5 the gap is 0.01.
    /// </summary>
    static readonly Vec3 s_Above = new(0, 0, -0.02f);

    public static void Blossom(MeshBuilder m, Vec3 at, float size, Rgba petals)
    {
        using var _ = m.At(at, 0, size);
        // Arc includes both ends, so 4 steps over 288 degrees give five petals, 72 apart. A sweep
        // of 360 would put two on the same spot.
        foreach (var petal in Outlines.Arc(Vec2.Zero, 0.58f, 90, 288, 4))
        {
            m.Panel(new(petal, 0), Outlines.Circle(0.42f, 8), petals);
        }

        m.Panel(s_Above, Outlines.Circle(0.34f, 8), Paint.Marigold);
    }

    public static void Garland(MeshBuilder m, Vec3 at, float size)
    {
        using var _ = m.At(at, 0, size);
        // Eight beads stand 40 degrees apart from -50 to 230, which leaves an 80 degree gap at the
        // bottom for the rose disc.
        foreach (var bead in Outlines.Arc(new(0, 0.1f), 0.62f, -50, 280, 7))
        {
            m.Panel(new(bead, 0), Outlines.Circle(0.24f, 8), Paint.Cream);
        }

        m.Panel(new(0, -0.62f, -0.02f), Outlines.Circle(0.32f, 8), Paint.Rose);
    }

    public static void Leaf(MeshBuilder m, Vec3 at, float size)
    {
        // The tilt is about z, in the plane of the picture, so it needs the Euler overload; the
        // shorter one turns about the vertical only.
        using var _ = m.At(at, new Vec3(0, 0, -35), new Vec3(size));
        m.Panel(
            Vec3.Zero, [new(0, -1), new(0.5f, -0.55f), new(0.55f, 0.2f), new(0, 1.05f), new(-0.55f, 0.2f), new(-0.5f, -0.55f)], Paint.Leaf);
        m.Panel(s_Above, 0.1f, 1.3f, Paint.Lime);
    }

    public static void Skewer(MeshBuilder m, Vec3 at, float size)
    {
        using var _ = m.At(at, new Vec3(0, 0, 12), new Vec3(size));
        m.Panel(Vec3.Zero, 2, 0.08f, Paint.DarkWood);
        for (int ball = -1; ball <= 1; ball++)
        {
            // The centres fall at -0.4, 0.1 and 0.6. They are 0.5 apart with a radius of 0.27, so
            // neighbours just overlap.
            m.Panel(new(ball * 0.5f + 0.1f, 0, -0.02f), Outlines.Circle(0.27f, 8), Paint.Clay);
        }
    }

    public static void Bottle(MeshBuilder m, Vec3 at, float size, Rgba color)
    {
        using var _ = m.At(at, 0, size);
        Vec2[] half = [new(0.42f, -1), new(0.42f, 0.2f), new(0.17f, 0.6f), new(0.17f, 1)];
        // The right side runs upwards and its mirrored copy is reversed to run down, so the points
        // form one counter-clockwise loop.
        m.Panel(Vec3.Zero, [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })], color);
        m.Panel(new(0, -0.35f, -0.02f), 0.84f, 0.3f, Paint.Cream);
    }

    public static void NoodleBowl(MeshBuilder m, Vec3 at, float size)
    {
        using var _ = m.At(at, 0, size);
        m.Panel(Vec3.Zero, Outlines.Arc(Vec2.Zero, 0.62f, 0, 180, 6), Paint.Marigold);
        // The bowl stays below y = 0 and the ink sliver starts at 0.2, so both can share one depth
        // in front of the noodles.
        m.Panel(s_Above, Outlines.Arc(Vec2.Zero, 0.9f, 180, 180, 7), Paint.Rose);
        m.Panel(s_Above, [new(0.1f, 0.2f), new(1.1f, 0.85f), new(1.02f, 0.97f)], Paint.Ink);
    }

    public static void Cup(MeshBuilder m, Vec3 at, float size)
    {
        using var _ = m.At(at, 0, size);
        m.Panel(new(0.68f, 0, 0), Outlines.Circle(0.36f, 8), Paint.DarkWood);
        m.Panel(Vec3.Zero, [new(-0.7f, 0.4f), .. Outlines.Arc(Vec2.Zero, 0.7f, 180, 180, 6), new(0.7f, 0.4f)], Paint.DarkWood);
        m.Panel(new(0, -0.8f, 0), 1.7f, 0.14f, Paint.DarkWood);
        m.Panel(new(-0.22f, 0.74f, 0), 0.12f, 0.36f, Paint.Clay);
        m.Panel(new(0.22f, 0.74f, 0), 0.12f, 0.36f, Paint.Clay);
    }

    public static void Cross(MeshBuilder m, Vec3 at, float size)
    {
        // Both bars lie at the same depth, which relies on their having the same colour. In two
        // colours, one would need a step forward.
        m.Panel(at, Outlines.RoundedRectangle(1.8f * size, 0.64f * size, 0.12f * size, 1), Paint.Leaf);
        m.Panel(at, Outlines.RoundedRectangle(0.64f * size, 1.8f * size, 0.12f * size, 1), Paint.Leaf);
    }

    public static void Shirt(MeshBuilder m, Vec3 at, float size, Rgba color)
    {
        using var _ = m.At(at, 0, size);
        Vec2[] half = [new(0.52f, -0.8f), new(0.52f, 0.2f), new(0.8f, 0.05f), new(1, 0.45f), new(0.45f, 0.8f), new(0.18f, 0.66f)];
        // The outline bends inwards under the sleeves and at the neck, so a plain fan from one
        // corner would spill outside it.
        m.Panel(Vec3.Zero, [.. half, .. Enumerable.Reverse(half).Select(point => point with { X = -point.X })], color);
    }

    public static void Orange(MeshBuilder m, Vec3 at, float size)
    {
        m.Panel(at - Vec3.UnitY * size * 0.15f, Outlines.Circle(size * 0.75f), Paint.Orange);
        Leaf(m, at + new Vec3(0.3f, 0.62f, -0.03f) * size, size * 0.42f);
    }
}
