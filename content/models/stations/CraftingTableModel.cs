/*
 * Builds the garland table as one static mesh, with two child objects that show the state of the
 * work: a needle with flowers and a finished garland. Table and Needle each fill a mesh builder,
 * while the garland comes from GoodsModels. Build places both children relative to the table's
 * surface and hides them, so the caller decides when either is seen.
 */
namespace Pellimor.Content;

/// <summary>The table at which garlands are threaded, its front to -z.</summary>
/// <param name="Body">The object "Model": the renderer to outline.</param>
/// <param name="Working">The object "Model/Working": a needle with the first flowers on it, to bob or spin.</param>
/// <param name="Done">The object "Model/Done": the finished garland on its stand.</param>
public sealed record CraftingTableModel(MeshRenderer Body, SceneObject Working, SceneObject Done)
{
    /// <summary>
    /// Height of the table's upper face: the slab is 0.12 thick and centred 0.06 below this. What
    /// lies on the table is placed from here.
    /// </summary>
    const float Top = 0.78f;

    public static readonly Vec3 Size = new(1.8f, 0.9f, 1);

    public static CraftingTableModel Build(SceneObject parent)
    {
        var body = parent.Model("Model", Table());
        var working = body.SceneObject.Model("Working", Needle(), new Vec3(0, Top, -0.12f), ModelMaterials.FineInked).SceneObject;
        // Goods hang down from their origin, so the node sits near the tip of the curved stand, at
        // 1.66 against 1.68. The turn of -35 cancels the 35 that GoodsModels.Item builds into its
        // meshes, so the garland faces front. At scale 1.3 its tassels reach about 0.81 down,
        // which leaves some 0.07 above the table.
        var done = body.SceneObject.Node("Done", new Vec3(0, Top + 0.88f, 0.05f), -35);
        done.Transform.LocalScale = new Vec3(1.3f);
        GoodsModels.Item(done, "flower2Red");
        working.SetActive(false);
        done.SetActive(false);
        return new CraftingTableModel(body, working, done);
    }

    static Mesh Table()
    {
        var m = new MeshBuilder();
        m.Box(new(0, Top - 0.06f, 0), new(1.8f, 0.12f, 1), Paint.Wood, 0.05f);
        m.Tube(
            [new(0, Top, 0.38f), new(0, Top + 0.82f, 0.38f), new(0, Top + 0.93f, 0.25f), new(0, Top + 0.9f, 0.03f)], 0.025f,
            Paint.DarkWood, 4);
        m.Basket(new(-0.6f, Top, 0.1f), 0.27f, Paint.Rose);
        m.Basket(new(0.6f, Top, 0.1f), 0.27f, Paint.Marigold);
        m.GroundShadow(Vec3.Zero, 2.1f, 1.3f, 0.5f);
        // The legs are given for one side and repeated for the other, which makes four. They reach
        // 0.68, a little into the slab, whose underside is at 0.66, so no gap shows.
        foreach (int _ in m.BothSides())
        {
            m.Block(new(0.74f, 0, -0.36f), new(0.11f, Top - 0.1f, 0.11f), Paint.DarkWood);
            m.Block(new(0.74f, 0, 0.36f), new(0.11f, Top - 0.1f, 0.11f), Paint.DarkWood);
        }

        // This scope lasts to the end of the method, so whatever is added below has no outline. A
        // shape that needs one belongs above this line.
        using var unlined = m.Unlined();
        // The cloth lies 0.005 above the wood and the lime disc 0.012, since surfaces at the same
        // height would flicker through each other.
        m.Floor(new(0, Top + 0.005f, -0.01f), 0.9f, 1, Paint.Leaf);
        m.Panel(new(0, Top, -0.51f), [new(-0.45f, 0), new(-0.45f, -0.28f), new(0, -0.46f), new(0.45f, -0.28f), new(0.45f, 0)], Paint.Leaf);
        Pictograms.Blossom(m, new(0, Top - 0.2f, -0.52f), 0.15f, Paint.Cream);
        m.Floor(new(0, Top + 0.012f, -0.12f), Outlines.Circle(0.27f), Paint.Lime);
        m.Cylinder(new(0.6f, Top, -0.33f), 0.06f, 0.12f, Paint.Pink, 6);
        foreach (var bud in new Vec2[] { new(-0.66f, -0.32f), new(-0.54f, -0.37f), new(-0.56f, -0.25f) })
        {
            m.Sphere(new(bud.X, Top + 0.04f, bud.Y), 0.05f, Paint.Cream, 5);
        }

        return m.Build("CraftingTable");
    }

    static Mesh Needle()
    {
        var m = new MeshBuilder();
        m.Rod(Vec3.Zero, new(0.14f, 0.72f, 0), 0.015f, Paint.Steel, 4);
        for (int flower = 0; flower < 4; flower++)
        {
            // The flowers follow the slant of the rod at factors 0.7, 1.7, 2.7 and 3.7. The
            // marigold one is lowest, at y 0.09, and the last is at 0.46, which leaves the rod's
            // upper end bare to 0.72.
            m.Sphere(
                new Vec3(0.025f, 0.125f, 0) * (flower + 0.7f), new Vec3(0.11f, 0.07f, 0.11f), flower == 0 ? Paint.Marigold : Paint.Cream,
                6);
        }

        return m.Build("Needle");
    }
}
