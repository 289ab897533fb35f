/*
 * Draws landmarks into a mesh builder that the caller owns and later builds. SpiritHouse and Gate
 * share TempleRoof, which is modelled one unit wide and scaled to fit. Styles and frames set with
 * a using declaration last to the end of the enclosing block, so the order of the statements
 * decides which shapes they touch.
 */
namespace Pellimor.Content;

// The shrine, and what stands on the horizon.
static partial class Props
{
    /// <summary>A little temple on a pillar, with its offerings.</summary>
    public static void SpiritHouse(MeshBuilder m)
    {
        m.GroundShadow(Vec3.Zero, 1.7f, 1.6f, 0.7f);
        m.Block(Vec3.Zero, new(1.05f, 0.16f, 1.05f), Paint.Cream, 0.04f);
        m.Lathe(Vec3.Zero, [new(0.26f, 0.16f), new(0.14f, 0.35f), new(0.14f, 0.7f), new(0.3f, 0.9f)], Paint.Cream, 8);
        m.Block(new(0, 0.9f, 0), new(1.2f, 0.1f, 1.2f), Paint.Marigold, 0.04f);
        m.Block(new(0, 1, 0.15f), new(0.6f, 0.55f, 0.6f), Paint.Cream);
        // The eaves are 0.05 below the top of the walls, which end at 1.55, so no gap shows.
        TempleRoof(m, new(0, 1.5f, 0.12f), 0.95f, 0.85f);
        // The ridge is at 1.5 + 0.58 × 0.95 = 2.05, so the spire's foot is buried in the roof.
        m.Cylinder(new(0, 1.9f, 0.25f), 0.12f, 0.75f, Paint.Marigold, 6, 0);
        using var unlined = m.Unlined();
        m.Panel(new(0, 1.2f, -0.16f), Outlines.RoundedRectangle(0.26f, 0.38f, 0.1f), Paint.Rose.Darker(0.3f));
        foreach (int _ in m.BothSides())
        {
            using (m.At(new(0.2f, 1, -0.42f), 0, 0.6f))
            {
                m.Bottle(Vec3.Zero, Paint.Rose, 5);
            }

            // The tray's front edge is at z = -0.6, so this hangs just outside it.
            using var hook = m.At(new(0.48f, 0.95f, -0.63f), 0, 0.9f);
            GoodsModels.Add(m, "flower3Yellow");
        }
    }

    /// <summary>A golden stupa.</summary>
    public static void Temple(MeshBuilder m)
    {
        // Pairs of radius and height, from the foot up. The first height meets the top of the base
        // at 9, and the last radius of 0 closes the tip.
        Vec2[] stupa =
        [
            new(5.2f, 9), new(5, 11), new(4.2f, 11.4f), new(3.8f, 15), new(2.6f, 17.4f), new(1.4f, 18), new(1.5f, 19.4f), new(0.8f, 20),
            new(0, 29),
        ];
        m.Cylinder(new(0, 0, 9), 8, 9, Paint.Cream, 8, 5.6f);
        m.Lathe(new(0, 0, 9), stupa, Paint.Marigold, 14);
    }

    /// <summary>The old town gate. Cars come and go through the dark of its arch.</summary>
    public static void Gate(MeshBuilder m)
    {
        m.Block(new(0, 0, 5), new(13.2f, 4.8f, 10), Paint.Sand);
        m.Block(new(0, 4.6f, 0), new(13.2f, 0.4f, 0.6f), Paint.Clay, 0.1f);
        TempleRoof(m, new(0, 5, 2), 6.5f, 4.5f);
        using var unlined = m.Unlined();
        // Both panels are centred at y = 1 and reach below the ground, so only their rounded tops
        // show, as an arch. The dark one is 0.8 smaller each way, which leaves a golden rim of
        // 0.4.
        m.Panel(new(0, 1, -0.05f), Outlines.RoundedRectangle(9, 6.4f, 2.2f, 5), Paint.Marigold);
        m.Panel(new(0, 1, -0.1f), Outlines.RoundedRectangle(8.2f, 5.6f, 1.9f, 5), Paint.Plum.Darker(0.45f));
        // The roof's gable is at z = 2 - 4.5 / 2 = -0.25, so the blossom has to be further forward
        // than that.
        Pictograms.Blossom(m, new(0, 6.2f, -0.35f), 0.75f, Paint.Cream);
    }

    public static void Tower(MeshBuilder m, Vec3 size, Rgba color)
    {
        using var unlined = m.Unlined();
        m.Block(Vec3.Zero, size, color);
        m.Block(Vec3.UnitY * size.Y, size * new Vec3(0.5f, 0.08f, 0.5f), color.Darker(0.1f));
        // Windows start at 9, so a tower of height 10 or less has none. A height of 20 gives five
        // rows, from 9 to 17.
        for (float y = 9; y < size.Y - 1; y += 2)
        {
            // Here x is measured from the left edge and is shifted to the centred wall below. The
            // limit keeps the last window on the wall.
            for (float x = 1.4f; x < size.X - 1; x += 1.8f)
            {
                m.Panel(new(x - size.X / 2, y, -size.Z / 2 - 0.05f), 1.1f, 1, color.Darker(0.22f));
            }
        }
    }

    public static void Cloud(MeshBuilder m, float size)
    {
        using var look = m.With(outline: 0, glow: 1);
        using var at = m.At(Vec3.Zero, 0, size);
        m.Sphere(new(0, 0.35f, 0), 1, Rgba.White, 14);
        m.Sphere(new(-1.2f, 0, 0), new Vec3(1, 0.66f, 0.7f), Rgba.White, 12);
        m.Sphere(new(1.2f, 0.05f, 0), new Vec3(1.1f, 0.72f, 0.7f), Rgba.White, 12);
        // A wide, flat ball that joins the lobes along their underside.
        m.Sphere(new(0.2f, -0.25f, 0), new Vec3(2.7f, 0.42f, 0.7f), Rgba.White, 12);
    }

    /// <summary>A steep, sagging gable towards -z, with a golden horn at each point.</summary>
    static void TempleRoof(MeshBuilder m, Vec3 eaves, float width, float depth)
    {
        using var at = m.At(eaves, 0, width);
        // The frame scales depth by width as well, so it is divided out first: for the gate, 4.5 /
        // 6.5 / 2 = 0.346, which comes back as 2.25.
        float half = depth / width / 2;
        m.Extrude(Vec3.Zero, [new(-0.5f, 0), new(0.5f, 0), new(0.22f, 0.2f), new(0, 0.58f), new(-0.22f, 0.2f)], 2 * half, Paint.Rose);
        m.Tube([new(0, 0.55f, -half), new(0, 0.66f, -half - 0.06f), new(0, 0.78f, -half)], 0.035f, Paint.Marigold, 4, 0.005f);
        foreach (int _ in m.BothSides())
        {
            m.Tube(
                [new(0, 0.58f, -half), new(0.22f, 0.2f, -half), new(0.5f, 0.02f, -half), new(0.6f, 0.16f, -half)], 0.04f, Paint.Marigold,
                4, 0.02f);
        }
    }
}
