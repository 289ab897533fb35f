/*
 * Builds the meatball cart: one mesh for all that stays put, and separate objects for what the
 * game handles, which are two skewers, the smoke and the seller's place. Cart draws the body and
 * calls Grill and Showcase, which add to the same builder in a frame of their own. The skewers and
 * the smoke are children of the model, so the body must be made first; the seller's node hangs on
 * the parent.
 */
namespace Pellimor.Content;

/// <summary>The meatball seller's push cart, its front to -z.</summary>
/// <param name="Body">The object "Model": the renderer to outline.</param>
/// <param name="Meatball">A skewer lying on the grill.</param>
/// <param name="Sausage">Another.</param>
/// <param name="Smoke">Rises from the grill while it plays.</param>
/// <param name="Seller">Where the seller stands, facing the street.</param>
public sealed record MeatballCartModel(MeshRenderer Body, Transform Meatball, Transform Sausage, ParticleEmitter Smoke, Transform Seller)
{
    /// <summary>
    /// Height from which the things on the worktop are placed. The steel slab's top is 0.015 above
    /// it, so their feet sink in slightly and leave no gap.
    /// </summary>
    const float Counter = 1f;

    public static readonly Vec3 Size = new(2.3f, 1.3f, 1.1f);

    public static MeatballCartModel Build(SceneObject parent)
    {
        var body = parent.Model("Model", Cart());
        var model = body.SceneObject;
        var smoke = StreetEffects.Steam(model, new Vec3(0.52f, Counter + 0.3f, -0.05f), new Vec3(0.8f, 0, 0.3f));
        // These x values fill the gap in Grill's fixed skewers, which lie at 0.20 and 0.87, and
        // give a row of four about 0.22 apart.
        return new MeatballCartModel(
            body, OnGrill("meatball", 0.42f), OnGrill("sausage", 0.64f), smoke, parent.Node("Seller", new(1.75f, 0, 0.35f), 195).Transform);

        Transform OnGrill(string id, float x)
        {
            // Height and depth equal those of the fixed skewers in Grill: 0.28 above the counter,
            // and -0.05 - 0.37 = -0.42. Move one pair and the other must follow.
            var skewer = GoodsModels.Item(model, id, new Vec3(x, Counter + 0.28f, -0.42f)).Transform;
            // A skewer hangs down from its origin; this pitch lays it flat, running back over the
            // grill with its bare end to the front.
            skewer.LocalEuler = new Vec3(-90, 0, 0);
            return skewer;
        }
    }

    static Mesh Cart()
    {
        var m = new MeshBuilder();
        m.Box(new(0, 0.66f, 0), new(2.1f, 0.62f, 0.95f), Paint.Rose, 0.07f);
        m.Box(new(0, Counter - 0.03f, 0), new(2.3f, 0.09f, 1.1f), Paint.Steel, 0.04f);
        m.Tube(
            [new(-1.05f, 0.8f, -0.35f), new(-1.5f, 0.95f, -0.33f), new(-1.5f, 0.95f, 0.33f), new(-1.05f, 0.8f, 0.35f)], 0.035f,
            Paint.Steel, 4);
        m.Block(new(0.85f, 0, -0.35f), new(0.09f, 0.4f, 0.09f), Paint.Slate);
        m.Block(new(0.85f, 0, 0.35f), new(0.09f, 0.4f, 0.09f), Paint.Slate);
        m.Parasol(new(-0.75f, Counter, 0.42f), 1.2f, 1.95f, Paint.Marigold, Paint.Cream);
        m.GroundShadow(Vec3.Zero, 2.7f, 1.5f, 0.6f);
        // One wheel on each side, just outside the box, whose half depth is 0.475. The ring's 0.36
        // and the tyre's 0.05 add up to the hub's height of 0.41, so the wheels touch the ground.
        foreach (float z in new[] { -0.53f, 0.53f })
        {
            using var hub = m.At(new(-0.55f, 0.41f, z));
            m.Tube([.. Outlines.Arc(Vec2.Zero, 0.36f, 0, 360, 12).Select(point => new Vec3(point, 0))], 0.05f, Paint.Rubber, 4);
            using var unlined = m.Unlined();
            m.Panel(Vec3.Zero, Outlines.Star(0.36f, 0.07f, 6), Paint.Cream);
        }

        // Each of these closes its frame and outline scopes on returning, so what follows is again
        // placed from the cart's origin.
        Grill(m);
        Showcase(m);
        using (m.Unlined())
        {
            m.Panel(new(0.42f, 0.66f, -0.48f), Outlines.RoundedRectangle(0.98f, 0.42f, 0.12f), Paint.Cream);
            Pictograms.Skewer(m, new(0.42f, 0.66f, -0.49f), 0.42f);
        }

        return m.Build("MeatballCart");
    }

    static void Grill(MeshBuilder m)
    {
        using var at = m.At(new(0.54f, Counter, -0.05f));
        m.Block(Vec3.Zero, new(1, 0.2f, 0.66f), Paint.Slate, 0.04f);
        using var unlined = m.Unlined();
        // The glow covers the embers alone; the bars, 0.01 higher, are drawn after it ends and
        // stay dark.
        using (m.With(glow: 1))
        {
            m.Floor(new(0, 0.205f, 0), 0.86f, 0.52f, Paint.Orange);
        }

        for (int bar = 0; bar < 4; bar++)
        {
            m.Floor(new(0, 0.215f, bar * 0.13f - 0.195f), 0.9f, 0.05f, Paint.Rubber);
        }

        foreach (float x in new[] { -0.34f, 0.33f })
        {
            using var lying = m.At(new(x, 0.28f, -0.37f), new Vec3(-90, 0, 0));
            // Merged into the cart's mesh, so these two can't be hidden or moved, unlike the
            // Meatball and Sausage objects.
            GoodsModels.Add(m, "meatball");
        }
    }

    static void Showcase(MeshBuilder m)
    {
        using var at = m.At(new(-0.58f, Counter, -0.05f));
        m.Block(new(0, 0, 0.28f), new(0.9f, 0.62f, 0.05f), Paint.Cream);
        m.Block(new(0, 0.62f, 0.12f), new(0.98f, 0.07f, 0.42f), Paint.Rose, 0.03f);
        using var unlined = m.Unlined();
        for (int skewer = 0; skewer < 4; skewer++)
        {
            // The skewers hang from the underside of the roof at 0.62. Scaled by 0.9 they are 0.56
            // long, which keeps them off the counter.
            using var hook = m.At(new(skewer * 0.21f - 0.315f, 0.62f, 0.02f), 0, 0.9f);
            GoodsModels.Add(m, skewer % 2 == 0 ? "sausage" : "meatball");
        }

        m.Cylinder(new(0.22f, 0, -0.32f), 0.12f, 0.14f, Paint.Leaf, 7);
        m.Cylinder(new(-0.2f, 0, -0.32f), 0.12f, 0.14f, Paint.Orange, 7);
    }
}
