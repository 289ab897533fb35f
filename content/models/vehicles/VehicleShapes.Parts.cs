/*
 * Models what the cars have in common: the painted lower body with its lamps and side marks, the
 * glazed cabin and the wheel. Chassis and Cabin append to the caller's MeshBuilder under whatever
 * frame and tint the caller has set, while MakeWheel fills a builder of its own and returns the
 * finished mesh. The front is at +z, and a turn of -90 about y lays local x along z and points
 * local -z out of the right-hand side. Side details are modelled on the right, and the loops over
 * BothSides repeat them on the left.
 */
namespace Pellimor.Content;

// The pieces that the cars have in common.
static partial class VehicleShapes
{
    /// <summary>Everything below the windows.</summary>
    static void Chassis(MeshBuilder m, float length, float axle)
    {
        // The profile, bumpers, plates and lamps are all placed from here, so a longer car moves
        // them outward without stretching them. A length of 3.4 gives 1.64.
        float end = length / 2 - 0.06f;
        // The side view, with x pointing forward. The bonnet falls from Belt at end - 0.62 to 0.85
        // at end - 0.2, whereas the tail keeps the height of Belt until 0.2 from its end. The
        // hatchback's stripes follow this slope by numbers of their own, so a change here must be
        // carried over there.
        Vec2[] profile =
        [
            new(-end + 0.06f, 0.24f), new(end - 0.06f, 0.24f), new(end, 0.55f), new(end - 0.05f, 0.74f), new(end - 0.2f, 0.85f),
            new(end - 0.62f, Belt), new(-end + 0.2f, Belt), new(-end + 0.04f, 0.8f), new(-end, 0.55f),
        ];
        using (m.At(Vec3.Zero, -90))
        {
            m.Extrude(Vec3.Zero, profile, Width, s_Painted, 0.12f);
        }

        foreach (int _ in m.BothSides())
        {
            Flank(m, axle);
        }

        // This scope and the two below stay open to the end of the method and add up, so the order
        // of the parts matters: the bumpers keep their line, the plates lose it, and the lamps are
        // unlined and glow as well.
        using var own = m.With(tint: 0);
        m.Box(new(0, 0.34f, end), new(Width - 0.1f, 0.18f, 0.22f), Paint.Steel, 0.07f);
        m.Box(new(0, 0.34f, -end), new(Width - 0.1f, 0.18f, 0.22f), Paint.Steel, 0.07f);
        m.GroundShadow(Vec3.Zero, Width + 0.45f, length + 0.35f, 0.55f);

        using var unlined = m.Unlined();
        m.Box(new(0, 0.58f, end - 0.02f), new(0.6f, 0.14f, 0.06f), Paint.Rubber);
        m.Box(new(0, 0.58f, -end + 0.01f), new(0.44f, 0.16f, 0.04f), Paint.Cream);
        using var lit = m.With(glow: 1);
        foreach (int _ in m.BothSides())
        {
            m.Rod(new(0.62f, 0.66f, end - 0.25f), new(0.62f, 0.66f, end + 0.03f), 0.15f, Paint.Lamplight, 10);
            m.Box(new(0.67f, 0.68f, -end + 0.08f), new(0.3f, 0.16f, 0.16f), Rgba.Hex(0xD92F45));
        }
    }

    /// <summary>The marks on the right-hand side: wheel arches and a door handle.</summary>
    static void Flank(MeshBuilder m, float axle)
    {
        // The marks stand 0.004 proud of the side, so that they do not share a plane with the
        // paint.
        using var side = m.At(new(Width / 2 + 0.004f, 0, 0), -90);
        using var look = m.With(outline: 0, tint: 0);
        // The arch is centred at 0.33 with a radius of 0.44, so its top is at 0.77. A wheel of
        // radius 0.35 reaches 0.7 and the pickup's of 0.38 reaches 0.76, which leaves little room
        // for a larger one.
        m.Panel(new(axle, 0.33f, 0), Outlines.Arc(Vec2.Zero, 0.44f, 0, 180, 7), Paint.Ink);
        m.Panel(new(-axle, 0.33f, 0), Outlines.Arc(Vec2.Zero, 0.44f, 0, 180, 7), Paint.Ink);
        m.Panel(new(0.02f, 0.71f, 0), Outlines.RoundedRectangle(0.22f, 0.06f, 0.028f, 1), Paint.Cream);
    }

    /// <summary>A roof on pillars, glazed all round but for the front side windows, which are wound down for trade.</summary>
    /// <param name="foot">Where the cabin begins and ends along z, at the windows' lower edge.</param>
    /// <param name="roof">The same at their upper edge.</param>
    /// <param name="pillars">The pillars in between, from front to back.</param>
    static void Cabin(MeshBuilder m, Vec2 foot, Vec2 roof, float height, Rgba color, params float[] pillars)
    {
        // Half the cabin's width at the lower and the upper edge of the windows, so each side
        // leans in by 0.2. In foot and roof, X is the rear end and Y the front.
        const float low = 0.72f;
        const float high = 0.52f;
        // The roof overhangs the pillars' tops by 0.09 at each side and 0.11 at each end, which
        // hides the ends of the rods.
        m.Box(
            new(0, height + 0.02f, (roof.X + roof.Y) / 2), new(2 * high + 0.18f, 0.17f, roof.Y - roof.X + 0.22f), color, 0.085f, steps: 2);
        foreach (int _ in m.BothSides())
        {
            // The pillars start 0.06 below Belt, inside the chassis, so that their slanted feet
            // show no gap.
            m.Rod(new(low, Belt - 0.06f, foot.Y), new(high, height, roof.Y), 0.06f, color, 4);
            m.Rod(new(low, Belt - 0.06f, foot.X), new(high, height, roof.X), 0.085f, color, 4);
            foreach (float z in pillars)
            {
                m.Rod(new(low, Belt - 0.06f, z), new(high, height, z), 0.055f, color, 4);
            }

            using var glass = m.SeeThrough();
            // One pane runs from the first pillar to the rear end, past any further pillars, so
            // the first in the list must be the foremost. The pickup passes none and gets no side
            // pane.
            if (pillars is [float first, ..])
            {
                m.Face(
                    Vec3.UnitX, Paint.Glass, new(low, Belt, first), new(high, height, first), new(high, height, roof.X),
                    new(low, Belt, foot.X));
            }
        }

        using (m.SeeThrough())
        {
            m.Face(
                Vec3.UnitZ, Paint.Glass, new(-low, Belt, foot.Y), new(low, Belt, foot.Y), new(high, height, roof.Y),
                new(-high, height, roof.Y));
            m.Face(
                -Vec3.UnitZ, Paint.Glass, new(-low, Belt, foot.X), new(low, Belt, foot.X), new(high, height, roof.X),
                new(-high, height, roof.X));
        }

        using var inside = m.With(outline: 0, tint: 0);
        // Lies 0.006 above the chassis's top, which would otherwise show its paint through the
        // windows.
        m.Floor(new(0, Belt + 0.006f, (foot.X + foot.Y) / 2), 2 * low - 0.06f, foot.Y - foot.X, Rgba.Hex(0x6A5578));
    }

    /// <summary>A wheel of radius 1 about the x axis. The spokes are there to show it turning.</summary>
    static Mesh MakeWheel()
    {
        var m = new MeshBuilder();
        // The outline is turned about the upright axis, so this tips the wheel over to roll about
        // x. VehicleModel scales it by the hub's height: at 0.35 the width of 0.84 becomes 0.294.
        using (m.At(Vec3.Zero, new Vec3(0, 0, 90)))
        {
            m.Lathe(
                Vec3.Zero, [new(0, -0.42f), new(0.84f, -0.42f), new(1, -0.15f), new(1, 0.15f), new(0.84f, 0.42f), new(0, 0.42f)],
                Paint.Rubber);
        }

        using var unlined = m.Unlined();
        // Both faces get spokes because one mesh serves both sides of the car, and VehicleModel
        // mirrors only the hub's position.
        foreach (int _ in m.BothSides())
        {
            using var side = m.At(new(0.43f, 0, 0), -90);
            m.Panel(Vec3.Zero, Outlines.Circle(0.55f, 10), Paint.Sand);
            m.Panel(new(0, 0, -0.015f), Outlines.Star(0.5f, 0.15f, 3), Paint.Concrete.Darker(0.4f));
        }

        return m.Build("Wheel");
    }
}
