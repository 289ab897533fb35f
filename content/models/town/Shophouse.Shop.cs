/*
 * Models the street side of a shophouse's ground floor. Shop draws the sign, awning and ground
 * shadow first, then opens a glowing scope, lines the recess and hands over to the method that
 * suits the house's Trade. Everything is placed in the frame of the house, with the front at z =
 * 0, the street towards -z and the back of the shop at ShopDepth. Style scopes come from the
 * builder and are held by using, so the order of statements decides which shapes are lit or
 * unlined.
 */
namespace Pellimor.Content;

// The ground floor: awning, sign and wares. The awning hides the upper half from the play camera, so the wares are kept low.
sealed partial record Shophouse
{
    /// <summary>
    /// Clear width between the two piers that Walls draws: 4.5 - 0.8 = 3.7. A pier's inner edge is
    /// at 2.25 - 0.21 - 0.19 = 1.85, which is half of that, so change both together.
    /// </summary>
    const float Opening = Width - 0.8f;

    /// <summary>
    /// Needs at least seven entries, since ClothesRail reads up to index 6 without wrapping round.
    /// </summary>
    static readonly Rgba[] s_Wares = [Paint.Rose, Paint.Marigold, Paint.Sky, Paint.Lime, Paint.Cream, Paint.Pink, Paint.Orange];
    static readonly Rgba[] s_Fruit = [Paint.Rose, Paint.Lime, Paint.Orange, Paint.Plum];

    void Shop(MeshBuilder m)
    {
        Sign(m);
        m.Awning(new(0, 2.78f, -0.06f), Width - 0.4f, 0.85f, 0.38f, Accent, Paint.Cream);
        m.GroundShadow(new(0, 0, 0.1f), Width - 0.2f, 1.7f, 0.3f);

        // The shop is lit from within, which tells once the evening sun has left the house fronts.
        using var lit = m.With(glow: 1);
        using (m.Unlined())
        {
            m.Block(new(0, 0, ShopDepth / 2), new(Opening, 0.08f, ShopDepth), Wall.Darker(0.4f));
            // The mark is taken after the floor and before the back panel, so the edit is aimed at
            // the panel. The panel runs from y = 0 to 2.6, so the test at 1 recolours its top
            // corners and leaves the bottom ones dim, and the colour blends between them.
            int wall = m.Mark;
            var dim = Rgba.Lerp(Rgba.Hex(0x74545F), Accent, 0.15f);
            m.Panel(new(0, ShopHeight / 2, ShopDepth - 0.01f), Opening, ShopHeight, dim);
            m.Edit(wall, vertex => vertex.Position.Y > 1 ? vertex with { Color = Rgba.Hex(0xC88E62) } : vertex);
        }

        // A trade without an arm here gets the roller shutter, and without one in Emblem it gets a
        // star, so a new trade needs an entry in both.
        Action<MeshBuilder> wares = Trade switch
        {
            Trade.Fruit => FruitStand,
            Trade.Coffee => CoffeeBar,
            Trade.Flowers => FlowerShop,
            Trade.Noodles => NoodleBar,
            Trade.Tailor => ClothesRail,
            Trade.Pharmacy => GlassFront,
            _ => RollerShutter,
        };
        wares(m);
    }

    void Sign(MeshBuilder m)
    {
        // The top of the sign is at 3.13 + 0.37 = 3.5 and the underside of the balcony slab at
        // 3.55 + 0.04 - 0.07 = 3.52, so there is no room to raise it.
        using var at = m.At(new(0, 3.13f, HasBalcony ? -0.42f : -0.16f));
        m.Extrude(Vec3.Zero, Outlines.RoundedRectangle(2.9f, 0.74f, 0.22f), 0.14f, Accent.Darker(0.12f));
        using var lightBox = m.With(outline: 0, glow: 1);
        // The board is 0.14 thick, which puts its face at -0.07. The light panel lies 0.01 in
        // front of that and the emblems 0.02 further out, so that none of them flicker.
        m.Panel(new(0, 0, -0.08f), Outlines.RoundedRectangle(2.76f, 0.6f, 0.17f), Paint.Cream);
        for (int i = -1; i <= 1; i++)
        {
            Emblem(m, new Vec3(i * 0.85f, 0, -0.1f), i == 0 ? 0.3f : 0.2f);
        }
    }

    void Emblem(MeshBuilder m, Vec3 at, float size)
    {
        Action draw = Trade switch
        {
            Trade.Fruit => () => Pictograms.Orange(m, at, size),
            Trade.Coffee => () => Pictograms.Cup(m, at, size),
            Trade.Flowers => () => Pictograms.Blossom(m, at, size, Paint.Pink),
            Trade.Noodles => () => Pictograms.NoodleBowl(m, at, size),
            Trade.Tailor => () => Pictograms.Shirt(m, at, size, Accent),
            Trade.Pharmacy => () => Pictograms.Cross(m, at, size),
            _ => () => m.Panel(at, Outlines.Star(size, size / 2, 5), Paint.Marigold),
        };
        draw();
    }

    static void Shelves(MeshBuilder m, float x, float width)
    {
        using var unlined = m.Unlined();
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float y = 0.75f + shelf * 0.5f;
            m.Box(new(x, y, ShopDepth - 0.12f), new(width, 0.05f, 0.24f), Paint.Wood);
            // The cast rounds down: a width of 1.6 holds five wares, and the rest stays empty at
            // the right end.
            for (int i = 0; i < (int)(width / 0.3f); i++)
            {
                float height = 0.22f + (i + shelf) % 3 * 0.05f;
                // Steps of 3 through seven colours visit 0, 3, 6, 2, 5, 1, 4, so neighbours
                // differ. The shelf term shifts the start, so that the rows don't line up in
                // colour.
                var color = s_Wares[(i * 3 + shelf * 2) % s_Wares.Length];
                m.Panel(new(x - width / 2 + 0.18f + i * 0.3f, y + height / 2, ShopDepth - 0.15f), 0.2f, height, color);
            }
        }
    }

    static void FruitStand(MeshBuilder m)
    {
        m.Block(new(0, 0, -0.05f), new(3.3f, 0.36f, 0.6f), Paint.Leaf.Lighter(0.25f));
        m.Block(new(0, 0, 0.55f), new(3.3f, 0.85f, 0.6f), Paint.DeepLeaf);
        for (int i = 0; i < 4; i++)
        {
            // The heights 0.36 and 0.85 are the tops of the two blocks above, so a change to a
            // block must move its baskets.
            m.Basket(new(i * 0.8f - 1.2f, 0.36f, -0.06f), 0.33f, s_Fruit[i]);
            m.Basket(new(i * 0.8f - 1.2f, 0.85f, 0.5f), 0.33f, i % 2 == 0 ? Paint.Lemon : Paint.Pink);
        }
    }

    void CoffeeBar(MeshBuilder m)
    {
        Shelves(m, 0, 3.3f);
        m.Block(new(-0.5f, 0, 0.25f), new(2.4f, 0.85f, 0.5f), Accent.Lighter(0.3f));
        // The top of this slab, 0.85 + 0.08 = 0.93, is where the machine and the cups stand.
        m.Block(new(-0.5f, 0.85f, 0.22f), new(2.55f, 0.08f, 0.64f), Paint.Wood);
        m.Cylinder(new(-1.3f, 0.93f, 0.2f), 0.19f, 0.45f, Paint.Steel, 8);
        m.Cylinder(new(-0.6f, 0.93f, 0.1f), 0.07f, 0.18f, Paint.Orange, 6);
        m.Cylinder(new(-0.35f, 0.93f, 0.1f), 0.07f, 0.18f, Paint.Cream, 6);
        Props.PottedPlant(m, new(1.45f, 0, -0.05f), 1.15f, null);
    }

    static void FlowerShop(MeshBuilder m)
    {
        m.Block(new(0, 0, 0.55f), new(3.4f, 0.55f, 0.5f), Paint.Wood);
        for (int i = 0; i < 5; i++)
        {
            // Even pots stand on the ground in front, odd ones at 0.55 on top of the bench. The
            // colour index runs 5, 3, 1, 6, 4, so the five pots all differ.
            Props.PottedPlant(m, new(i * 0.74f - 1.48f, i % 2 * 0.55f, i % 2 * 0.6f - 0.08f), 0.9f, s_Wares[(i * 5 + 5) % s_Wares.Length]);
        }
    }

    void NoodleBar(MeshBuilder m)
    {
        // The shelves cover x from 0.1 to 1.7 and the counter -1.7 to 0.1, so the two meet without
        // overlapping.
        Shelves(m, 0.9f, 1.6f);
        m.Block(new(-0.8f, 0, 0.2f), new(1.8f, 0.8f, 0.7f), Paint.Steel);
        m.Cylinder(new(-1.2f, 0.8f, 0.2f), 0.3f, 0.4f, Paint.Steel.Darker(0.15f), 8);
        m.Cylinder(new(-0.4f, 0.8f, 0.1f), 0.1f, 0.25f, Paint.Rose, 7, 0.2f);
        Props.Stool(m, new(0.6f, 0, 0), Paint.Rose);
        Props.Stool(m, new(1.35f, 0, 0.05f), Accent);
        foreach (int _ in m.BothSides())
        {
            Props.Lantern(m, new(1.85f, 2.2f, -0.95f));
        }
    }

    static void ClothesRail(MeshBuilder m)
    {
        using var unlined = m.Unlined();
        m.Tube([new(-1.7f, 0, 0.2f), new(-1.7f, 1.4f, 0.2f), new(1.7f, 1.4f, 0.2f), new(1.7f, 0, 0.2f)], 0.035f, Paint.Steel, 4);
        for (int i = 0; i < 5; i++)
        {
            // Every other shirt hangs 0.04 nearer the street, which keeps neighbouring sleeves out
            // of one plane.
            Pictograms.Shirt(m, new(i * 0.64f - 1.28f, 1.04f, 0.12f - i % 2 * 0.04f), 0.4f, s_Wares[i]);
            m.Block(new(i * 0.6f - 1.2f, 0.08f, 0.1f), new(0.48f, 0.2f + i % 2 * 0.14f, 0.4f), s_Wares[i + 2]);
        }
    }

    void GlassFront(MeshBuilder m)
    {
        Props.PottedPlant(m, new(-1.5f, 0, -0.1f), 1, null);
        using var unlined = m.Unlined();
        m.Block(new(0, 0, 0.4f), new(Opening, ShopHeight, 0.1f), Accent.Lighter(0.45f));
        for (int pane = -1; pane <= 1; pane++)
        {
            // The middle pane is the door. Its top is at 0.2 + 2 and that of the side panes at 0.7
            // + 1.5, so all three end at 2.2. The z of 0.35 is the front face of the block behind.
            using var at = m.At(new(pane * 1.2f, pane == 0 ? 0.2f : 0.7f, 0.35f));
            Glazing(m, 0.9f, pane == 0 ? 2 : 1.5f, isArched: false);
        }
    }

    static void RollerShutter(MeshBuilder m)
    {
        Props.PottedPlant(m, new(1.4f, 0, -0.1f), 1, Paint.Rose);
        using var unlined = m.Unlined();
        // Twelve slats of 0.21 reach from 0.045 to 2.565, which just fits under ShopHeight.
        for (int slat = 0; slat < 12; slat++)
        {
            m.Panel(new(0, 0.15f + slat * 0.21f, 0.2f), Opening, 0.21f, Paint.Steel.Darker(slat % 2 * 0.12f));
        }

        m.Panel(new(-0.9f, 1.1f, 0.18f), 0.6f, 0.8f, Paint.Marigold.Lighter(0.4f));
        Pictograms.Blossom(m, new(-0.9f, 1.15f, 0.16f), 0.22f, Paint.Rose);
    }
}
