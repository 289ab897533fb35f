/*
 * Holds the measures and options of one shophouse and turns them into a mesh. Build draws the
 * walls, the roof and the shop, then goes up the storeys, moving the builder's origin to each
 * floor so that Windows and Balcony can work from zero. Both of those rely on Glazing and
 * Shutters, which draw on whatever origin is current. The street is towards -z, so a smaller z
 * lies in front, and parts that share a wall are stacked in small z steps.
 */
namespace Pellimor.Content;

/// <summary>A narrow house with a shop under an awning. Its front lies on z = 0 and faces -z.</summary>
sealed partial record Shophouse(Rgba Wall, Rgba Accent, Trade Trade)
{
    /// <summary>
    /// Also the spacing of houses in a row. The walls are 0.04 narrower, which leaves a thin gap
    /// between neighbours.
    /// </summary>
    public const float Width = 4.5f;
    public const float Depth = 6.5f;

    /// <summary>
    /// The recess ends here and the upper body begins. The 0.95 up to FirstFloor is the band that
    /// carries the sign.
    /// </summary>
    const float ShopHeight = 2.6f;
    const float ShopDepth = 0.9f;
    const float FirstFloor = 3.55f;
    const float StoreyHeight = 2.15f;

    /// <summary>
    /// Counts the shop, so 2 means one storey of windows. Above 2, Roof builds a flat top and
    /// returns before the tiles and the gable, and HasGable then just changes the windows and the
    /// balcony door.
    /// </summary>
    public int Storeys { get; init; } = 2;
    public bool HasBalcony { get; init; }
    public bool HasGable { get; init; }

    /// <summary>A house at the end of a row has windows in its side walls too.</summary>
    public bool IsOnCorner { get; init; }

    /// <summary>
    /// Two storeys give 3.55 + 2.15 = 5.7, three give 7.85.
    /// </summary>
    float Height => FirstFloor + (Storeys - 1) * StoreyHeight;
    Rgba Trim => Wall.Lighter(0.65f);

    public void Build(MeshBuilder m)
    {
        Walls(m);
        Roof(m);
        Shop(m);
        for (int storey = 0; storey < Storeys - 1; storey++)
        {
            using var floor = m.At(new(0, FirstFloor + storey * StoreyHeight, 0));
            // The balcony takes the place of the windows on the first upper storey, even with a
            // gable, which then shows in the arched door.
            if (HasBalcony && storey == 0)
            {
                Balcony(m);
            }
            else if (HasGable)
            {
                Windows(m, isArched: true, -1.3f, 0, 1.3f);
            }
            else
            {
                Windows(m, isArched: false, -1.05f, 1.05f);
            }
        }

        if (IsOnCorner)
        {
            SideWalls(m);
        }
    }

    void Walls(MeshBuilder m)
    {
        // The upper body starts at z = 0 but the lower one at ShopDepth, which leaves the recess
        // that Shop fills. It is drawn before the unlined scope opens, so it keeps its outline.
        m.Block(new(0, ShopHeight, Depth / 2), new(Width - 0.04f, Height - ShopHeight, Depth), Wall);
        using var unlined = m.Unlined();
        m.Block(new(0, 0, (Depth + ShopDepth) / 2), new(Width - 0.04f, ShopHeight, Depth - ShopDepth), Wall);
        foreach (int _ in m.BothSides())
        {
            // The piers run from z = -0.07 to 0.91, closing the sides of the recess right back to
            // the lower body.
            m.Block(new(Width / 2 - 0.21f, 0, 0.42f), new(0.38f, ShopHeight, 0.98f), Wall);
            m.Block(new(Width / 2 - 0.22f, 0, 0.4f), new(0.44f, 0.55f, 1.04f), Wall.Darker(0.22f));
            m.Block(new(Width / 2 - 0.17f, ShopHeight, 0), new(0.24f, Height - ShopHeight, 0.14f), Trim);
        }

        m.Block(new(0, FirstFloor - 0.08f, 0), new(Width - 0.1f, 0.12f, 0.26f), Trim);
    }

    void Roof(MeshBuilder m)
    {
        using var top = m.At(new(0, Height, 0));
        m.Box(new(0, 0.1f, 0), new(Width + 0.06f, 0.3f, 0.6f), Storeys > 2 ? Trim : Paint.Clay, 0.08f);
        if (Storeys > 2)
        {
            m.Cylinder(new(1.1f, 0, 1.8f), 0.6f, 1.3f, Paint.Steel);
            m.Cylinder(new(1.1f, 1.3f, 1.8f), 0.65f, 0.3f, Accent, topRadius: 0.1f);
            m.Rod(new(-1.3f, 0, 1), new(-1.3f, 0.8f, 1), 0.04f, Paint.Slate, 4);
            using var dish = m.At(new(-1.3f, 0.85f, 1), new Vec3(-55, 25, 0));
            m.Lathe(Vec3.Zero, [new(0, 0), new(0.35f, 0.06f), new(0.55f, 0.2f), new(0.3f, 0.1f), new(0, 0.07f)], Paint.Rose);
            return;
        }

        const float rise = 1.5f;
        // An extrusion runs along local z, so the quarter turn lays the ridge along the street,
        // with the triangle spanning the depth of the house.
        using (m.At(new(0, 0.1f, Depth / 2), 90))
        {
            m.Extrude(Vec3.Zero, [new(-Depth / 2, 0), new(Depth / 2, 0), new(0, rise)], Width - 0.04f, Paint.Clay);
        }

        using (m.Unlined())
        {
            for (int rib = -4; rib <= 4; rib++)
            {
                // Nine ribs from eaves to ridge, on the front slope alone. The outermost are at 4
                // * 0.52 = 2.08, inside the half width of 2.25.
                m.Rod(new(rib * 0.52f, 0.15f, 0.1f), new(rib * 0.52f, rise + 0.1f, Depth / 2), 0.08f, Paint.Clay.Lighter(0.16f), 4);
            }
        }

        if (HasGable)
        {
            // The arc starts at 10 degrees and sweeps 160, so it ends at 170 and the gable is
            // symmetrical. The points run from the right foot over the top to the left foot.
            m.Extrude(
                new(0, 0.2f, 0), [new(1.6f, 0), new(1.6f, 0.3f), .. Outlines.Arc(new(0, 0.2f), 0.85f, 10, 160, 6), new(-1.6f, 0.3f),
                new(-1.6f, 0)], 0.3f, Wall);
            using var unlined = m.Unlined();
            Pictograms.Blossom(m, new(0, 0.68f, -0.16f), 0.3f, Trim);
        }
    }

    /// <summary>
    /// The places are x positions along the wall, measured from the current origin, which has to be
    /// at floor level.
    /// </summary>
    void Windows(MeshBuilder m, bool isArched, params ReadOnlySpan<float> places)
    {
        using var unlined = m.Unlined();
        foreach (float x in places)
        {
            using var at = m.At(new(x, 0.42f, 0));
            Glazing(m, isArched ? 0.72f : 0.85f, 1.25f, isArched);
            m.Box(new(0, -0.08f, -0.08f), new(1.08f, 0.1f, 0.24f), Trim);
            if (!isArched)
            {
                Shutters(m, 0.85f, 1.25f);
            }

            // Reads as (x > 0) != HasGable. Without a gable the right window of the two gets the
            // planter; with one, those at -1.3 and 0 do.
            if (x > 0 != HasGable)
            {
                // The scale brings the planter from 1.5 down to 0.93, which fits on the sill of
                // 1.08.
                using var sill = m.At(new(0, -0.2f, -0.24f), 0, 0.62f);
                Props.Planter(m, 1.5f, HasGable ? Paint.Rose : Paint.Marigold);
            }
        }
    }

    /// <summary>A framed window or glass door standing on the current origin.</summary>
    void Glazing(MeshBuilder m, float width, float height, bool isArched)
    {
        // Gives the outline of the opening, grown by a margin on all sides. The arched one needs a
        // height above half the width, as its arc is centred at height - width / 2. A rounded
        // rectangle comes centred, so it is raised by half the height to stand on the origin.
        Vec2[] Shape(float margin) => isArched
            ? [new(-width / 2 - margin, -margin), new(width / 2 + margin, -margin),
                .. Outlines.Arc(new(0, height - width / 2), width / 2 + margin, 0, 180, 6)]
            : [.. Outlines.RoundedRectangle(width + 2 * margin, height + 2 * margin, 0.08f, 1)
                .Select(point => point + new Vec2(0, height / 2))];

        // From here each layer lies 0.01 nearer the street than the one before: dark surround,
        // cream frame, glass, shine, bars. Equal depths would flicker.
        m.Panel(new(0, 0, -0.01f), Shape(0.12f), Wall.Darker(0.4f));
        m.Panel(new(0, 0, -0.02f), Shape(0.085f), Paint.Cream);
        m.Panel(new(0, 0, -0.03f), Shape(0), Paint.Pane.Darker(0.12f));
        m.Panel(
            new(0, 0, -0.04f), [new(-width / 2, 0.2f), new(width / 2, 0.62f), new(width / 2, 0.86f), new(-width / 2, 0.44f)],
            Paint.Pane.Lighter(0.25f));
        m.Panel(new(0, height / 2, -0.05f), 0.06f, height, Paint.Cream);
        m.Panel(new(0, height - 0.38f, -0.05f), width, 0.06f, Paint.Cream);
    }

    void Shutters(MeshBuilder m, float width, float height)
    {
        var color = Accent.Lighter(0.15f);
        foreach (int _ in m.BothSides())
        {
            // The shutter's inner edge lands 0.08 outside the opening, over the rim of the frame.
            // With windows at 1.05 either side of the middle, 0.33 stays free between the inner
            // shutters.
            float x = width / 2 + 0.27f;
            m.Box(new(x, height / 2, -0.04f), new(0.38f, height + 0.08f, 0.07f), color);
            // A height of 1.25 gives six slats, from 0.16 to 1.11. The next would be at 1.3, past
            // the limit of 1.2.
            for (float y = 0.16f; y < height - 0.05f; y += 0.19f)
            {
                m.Panel(new(x, y, -0.08f), 0.26f, 0.06f, color.Darker(0.35f));
            }
        }
    }

    void Balcony(MeshBuilder m)
    {
        const float half = 1.75f;
        const float reach = 0.6f;
        m.Box(new(0, 0.04f, -reach / 2), new(2 * half + 0.2f, 0.14f, reach + 0.1f), Trim);
        // A plan view: the second coordinate is z. Level lays the path flat and lifts it to rail
        // height.
        Vec2[] rail =
            [new(-half, 0), new(-half, -reach), new(0.1f - half, -reach), new(half - 0.1f, -reach), new(half, -reach), new(half, 0)];
        m.Tube(Outlines.Level(rail, new Vec3(0, 0.72f, 0)), 0.045f, Paint.Cream, 4);
        Props.PottedPlant(m, new(1.35f, 0.1f, -0.3f), 0.8f, Paint.Pink);
        using var unlined = m.Unlined();
        for (int bar = 0; bar <= 12; bar++)
        {
            // Thirteen bars, 1.75 / 6 or about 0.29 apart, from one end to the other. They end at
            // 0.7, just below the middle of the rail.
            m.Block(new(bar * half / 6 - half, 0.1f, -reach), new(0.06f, 0.6f, 0.06f), Paint.Cream);
        }

        // Washing, hung over the rail.
        m.Panel(new(-1.15f, 0.5f, -reach - 0.08f), 0.5f, 0.56f, Paint.Sky);
        m.Panel(new(-0.58f, 0.56f, -reach - 0.08f), 0.4f, 0.42f, Paint.Marigold);
        using var door = m.At(new(0, 0.12f, 0));
        Glazing(m, 1.3f, 1.6f, isArched: HasGable);
        Shutters(m, 1.3f, 1.6f);
    }

    void SideWalls(MeshBuilder m)
    {
        foreach (int _ in m.BothSides())
        {
            // The turn points local -z out of the side wall, so Windows can be used unchanged. The
            // 0.02 puts the origin on the wall itself, which is narrower than Width.
            using var side = m.At(new(Width / 2 - 0.02f, 0, Depth / 2), -90);
            // One row beside the shop and one on the first upper floor; a third storey gets no
            // side windows.
            foreach (float level in new[] { 0.6f, FirstFloor })
            {
                using var floor = m.At(new(0, level, 0));
                Windows(m, isArched: false, -1.5f, 1.5f);
            }
        }
    }
}
