/*
 * Draws street furniture, a boat and a cat into the caller's mesh builder, and returns nothing.
 * PowerPole and Wires agree through PoleHeight, and both Wires and Bunting get their hanging curve
 * from Sag. A using declaration holds its style or frame until its block ends, so shapes that need
 * an outline come before Unlined. A BothSides loop repeats its body for the two sides, so x is
 * given for one side only.
 */
namespace Pellimor.Content;

/// <summary>The small things of the street, each modelled around the origin with its front to -z.</summary>
static partial class Props
{
    /// <summary>
    /// Sets both the crossarm and the wires' anchors, so the two move together.
    /// </summary>
    const float PoleHeight = 6.2f;

    public static void PowerPole(MeshBuilder m, bool hasTransformer)
    {
        m.Cylinder(Vec3.Zero, 0.17f, PoleHeight, Paint.Concrete, 6, 0.11f);
        m.Box(new(0, PoleHeight - 0.4f, 0), new(0.12f, 0.12f, 1.3f), Paint.DarkWood);
        m.GroundShadow(Vec3.Zero, 0.7f, 0.7f);
        if (hasTransformer)
        {
            m.Cylinder(new(0.36f, 4.2f, 0), 0.26f, 0.7f, Paint.Steel.Darker(0.15f), 8);
        }

        // Ribbons tied round it for luck.
        using var unlined = m.Unlined();
        // Each ribbon is 0.13 tall, the same as the step, so they stack without gaps from 1.1 to
        // 1.49. Their radius of 0.18 is just more than the pole's at its foot.
        foreach (var (index, color) in new[] { Paint.Rose, Paint.Lemon, Paint.Teal }.Index())
        {
            m.Lathe(new(0, 1.1f + index * 0.13f, 0), [new(0.18f, 0), new(0.18f, 0.13f)], color, 6);
        }
    }

    /// <summary>Wires from a pole at the origin to the next one.</summary>
    public static void Wires(MeshBuilder m, Vec3 nextPole)
    {
        using var unlined = m.Unlined();
        for (int wire = -1; wire <= 1; wire++)
        {
            // The outer wires rest just above the crossarm, at 5.88, and the middle one hangs from
            // the pole at 5.38.
            var anchor = new Vec3(0, PoleHeight - 0.32f - (wire == 0 ? 0.5f : 0), wire * 0.55f);
            // The next pole is given as an offset, so both ends have the same place on their
            // poles. The sags of 0.55, 0.7 and 0.85 keep the wires from looking like copies.
            m.Tube(Sag(anchor, anchor + nextPole, 0.7f + wire * 0.15f, 12), 0.02f, Rgba.Hex(0x5A4458), 3);
        }
    }

    /// <summary>A string of pennants along x.</summary>
    public static void Bunting(MeshBuilder m, float span, float sag)
    {
        using var unlined = m.With(outline: 0, glow: 1);
        Rgba[] colors = [Paint.Rose, Paint.Marigold, Paint.Teal, Paint.Cream, Paint.Pink];
        // One step per pennant, rounded down: a span of 5 gives 8 pennants, each 0.625 wide. Sag
        // needs at least one step, so the span must not be less than 0.6.
        var line = Sag(-Vec3.UnitX * span / 2, Vec3.UnitX * span / 2, sag, (int)(span / 0.6f));
        m.Tube(line, 0.015f, Paint.Ink, 3);
        // Starts at 1 because a pennant hangs between a point and the one before it, with its tip
        // 0.55 below their middle.
        for (int i = 1; i < line.Length; i++)
        {
            m.Face(-Vec3.UnitZ, colors[i % colors.Length], line[i - 1], line[i], (line[i - 1] + line[i]) / 2 - Vec3.UnitY * 0.55f);
        }
    }

    /// <summary>Runs along x from the origin.</summary>
    public static void Railing(MeshBuilder m, int spans, float span)
    {
        // The far end gets no post, so another run can start there with its own. Three spans of 2
        // have posts at 0, 2 and 4, and rails up to 6.
        for (int post = 0; post < spans; post++)
        {
            m.Block(new(post * span, 0, 0), new(0.26f, 0.95f, 0.26f), Paint.Cream, 0.06f);
        }

        // A box is placed by its centre, hence half the length.
        m.Box(new(spans * span / 2, 0.72f, 0), new(spans * span, 0.11f, 0.11f), Paint.Teal);
        m.Box(new(spans * span / 2, 0.36f, 0), new(spans * span, 0.08f, 0.08f), Paint.Teal);
    }

    public static void Stool(MeshBuilder m, Vec3 foot, Rgba color) =>
        m.Lathe(foot, [new(0.24f, 0), new(0.17f, 0.4f), new(0.22f, 0.42f), new(0.22f, 0.48f), new(0, 0.48f)], color, 7);

    public static void CafeTable(MeshBuilder m, Rgba color)
    {
        m.Cylinder(new(0, 0.68f, 0), 0.55f, 0.07f, Paint.Cream);
        m.Parasol(Vec3.Zero, 1.2f, 2.6f, color, Paint.Cream);
        m.GroundShadow(Vec3.Zero, 2.3f, 2.2f);
        Stool(m, new(0.85f, 0, 0), Paint.Rose);
        Stool(m, new(-0.85f, 0, 0), Paint.Blue);
    }

    /// <summary>Hangs from <paramref name="hook"/>.</summary>
    public static void Lantern(MeshBuilder m, Vec3 hook)
    {
        using var lit = m.With(glow: 0.5f);
        m.Sphere(hook - Vec3.UnitY * 0.24f, new Vec3(0.22f, 0.19f, 0.22f), Paint.Rose, 8);
        // Runs right through the ball, from the hook to 0.48 below it, so 0.05 shows at either end
        // as cap and tassel.
        m.Cylinder(hook - Vec3.UnitY * 0.48f, 0.08f, 0.48f, Paint.Marigold, 5);
    }

    /// <summary>Parked, facing +z.</summary>
    public static void Scooter(MeshBuilder m, Rgba color)
    {
        m.GroundShadow(Vec3.Zero, 0.8f, 1.9f);
        foreach (float z in new[] { -0.55f, 0.62f })
        {
            // A wheel is a short, thick rod across the scooter; its centre is as high as its
            // radius, so it touches the ground.
            m.Rod(new(-0.07f, 0.25f, z), new(0.07f, 0.25f, z), 0.25f, Paint.Rubber, 9);
        }

        m.Box(new(0, 0.55f, -0.4f), new(0.48f, 0.42f, 0.85f), color, 0.17f);
        m.Box(new(0, 0.8f, -0.35f), new(0.38f, 0.14f, 0.72f), Paint.DarkWood, 0.06f);
        m.Box(new(0, 0.3f, 0.15f), new(0.42f, 0.1f, 0.6f), color);
        m.Box(new(0, 0.68f, 0.48f), new(0.48f, 0.76f, 0.18f), color, 0.08f);
        m.Rod(new(-0.35f, 1.12f, 0.44f), new(0.35f, 1.12f, 0.44f), 0.035f, Paint.Slate, 4);
        m.Sphere(new(0, 1.12f, 0.5f), 0.12f, Paint.Lamplight, 6);
    }

    /// <summary>A market boat along x, its keel at the water line.</summary>
    public static void Boat(MeshBuilder m, params Rgba[] cargo)
    {
        // A pointed outline scaled from one set of points, so the two rings of the loft match
        // corner for corner.
        Vec2[] Hull(float size) =>
            [.. new Vec2[] { new(-2.3f, 0), new(-1.3f, -0.55f), new(1.3f, -0.55f), new(2.3f, 0), new(1.3f, 0.55f), new(-1.3f, 0.55f) }
                .Select(point => point * size)];

        m.Loft(Paint.Wood, Outlines.Level(Hull(0.78f), Vec3.Zero), Outlines.Level(Hull(1), new Vec3(0, 0.4f, 0)));
        foreach (var (index, color) in cargo.Index())
        {
            // Baskets start at x = -0.5 and go on every 0.72 towards +x. Four stay within the
            // hull's half length of 2.3; a fifth would be at 2.38.
            m.Basket(new(index * 0.72f - 0.5f, 0.4f, 0), 0.33f, color);
        }

        m.Cylinder(new(-1.3f, 0.44f, 0), 0.34f, 0.2f, Paint.Straw, 8, 0);
        using var unlined = m.Unlined();
        m.Floor(new(0, 0.41f, 0), Hull(0.84f), Paint.DarkWood);
        // Wider than the hull is at this height, so it shows as a pale ring on the water.
        m.Floor(new(0, 0.015f, 0), Hull(0.98f), Paint.Sky.Lighter(0.4f));
    }

    /// <summary>A ginger cat, asleep.</summary>
    public static void Cat(MeshBuilder m)
    {
        var fur = Paint.Orange.Lighter(0.2f);
        m.Sphere(new(0, 0.1f, 0), new Vec3(0.34f, 0.19f, 0.22f), fur, 8);
        m.Sphere(new(-0.3f, 0.14f, -0.12f), new Vec3(0.19f, 0.16f, 0.16f), fur, 8);
        // The tail ends 0.1 below the origin's level, so it droops over an edge if the cat lies at
        // one.
        m.Tube([new(0.28f, 0.04f, 0), new(0.42f, -0.02f, -0.18f), new(0.34f, -0.1f, -0.38f)], 0.05f, Paint.Cream, 5);
        // The same point as the centre of the head above; move both together, or the ears and eyes
        // come loose.
        using var head = m.At(new(-0.3f, 0.14f, -0.12f));
        foreach (int _ in m.BothSides())
        {
            m.Cylinder(new(0.11f, 0.09f, 0), 0.07f, 0.16f, fur, 4, 0);
            // Declared inside the loop, so it ends with the pass and the second ear still gets its
            // outline.
            using var unlined = m.Unlined();
            m.Panel(new(0.07f, 0.03f, -0.16f), 0.07f, 0.025f, Paint.Ink);
        }
    }

    /// <summary>
    /// Returns steps + 1 points, both ends included. The drop is a parabola: 0 at the ends and the
    /// full depth in the middle. With a depth of 0.7, a quarter of the way along it is 4 × 0.7 ×
    /// 0.25 × 0.75 = 0.525.
    /// </summary>
    static Vec3[] Sag(Vec3 from, Vec3 to, float depth, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => (float)i / steps)
            .Select(t => Vec3.Lerp(from, to, t) - Vec3.UnitY * (4 * depth * t * (1 - t))),
    ];
}
