/*
 * Makes one VehicleShape for each kind of vehicle: a single body mesh, the points where wheels and
 * driver go, and the paints to choose from. A car's method starts a MeshBuilder, adds Chassis and
 * Cabin, then its own details, and ends in Car, which builds the mesh and so must come last. The
 * tuk-tuk shares none of those three and fills in its record itself. Length and axle are given
 * twice, to Chassis and to Car, and must be the same in both, or the wheels leave their arches.
 * VehicleModel asks for each shape once, keeps it, and hangs wheels, seat and exhaust on the body.
 */
namespace Pellimor.Content;

/// <summary>The meshes of the vehicles. Panels that take the paint are white; everything else keeps its own colour.</summary>
static partial class VehicleShapes
{
    /// <summary>
    /// The width of the lower body, from which the side marks, the bumpers and the cars' Size are
    /// also measured.
    /// </summary>
    const float Width = 1.7f;
    /// <summary>
    /// The height where the lower body ends and the windows begin. Chassis and Cabin meet here, and
    /// the pickup's load stands on it.
    /// </summary>
    const float Belt = 0.9f;

    /// <summary>
    /// White takes on the paint only where the tint is left on; inside With(tint: 0) it would stay
    /// white.
    /// </summary>
    static readonly Rgba s_Painted = Rgba.White;

    /// <summary>
    /// One mesh of radius 1 for every vehicle, scaled to size by whoever places it.
    /// </summary>
    public static Mesh Wheel { get; } = MakeWheel();

    /// <summary>
    /// Each call models the vehicle and makes its materials anew, so callers should keep the
    /// result, as VehicleModel does. A value without an arm of its own becomes a tuk-tuk.
    /// </summary>
    public static VehicleShape Make(VehicleKind kind) => kind switch
    {
        VehicleKind.Saloon => Saloon(),
        VehicleKind.Taxi => Taxi(),
        VehicleKind.Pickup => Pickup(),
        VehicleKind.Van => Van(),
        VehicleKind.Hatchback => Hatchback(),
        _ => TukTuk(),
    };

    /// <summary>
    /// The cabin is in the painted white with the tint left on, so the roof changes colour with the
    /// body.
    /// </summary>
    static VehicleShape Saloon()
    {
        var m = new MeshBuilder();
        Chassis(m, 3.4f, 1.05f);
        Cabin(m, foot: new(-1.15f, 0.95f), roof: new(-0.8f, 0.5f), height: 1.66f, s_Painted, pillars: -0.25f);
        return Car(m, "Saloon", 3.4f, 1.05f, 0.2f, Paints(0xE8505B, 0x4F8FE0, 0xFFF1DA, 0x9B7BD0, 0x35B5A8));
    }

    /// <summary>A long cab of its own, with a tall, flat roof that reaches over the back seat, under its sign.</summary>
    static VehicleShape Taxi()
    {
        var m = new MeshBuilder();
        Chassis(m, 3.8f, 1.2f);
        // With the tint off, the roof stays yellow whatever paint the body below it gets.
        using (m.With(tint: 0))
        {
            Cabin(m, foot: new(-1.42f, 1.12f), roof: new(-1.22f, 0.86f), height: 1.76f, Paint.Lemon, pillars: -0.18f);
            m.Box(new(0, 1.95f, -0.15f), new(0.42f, 0.24f, 0.66f), Paint.Cream, 0.07f);
            using var unlined = m.Unlined();
            foreach (int _ in m.BothSides())
            {
                using var side = m.At(new(Width / 2 + 0.006f, 0, 0), -90);
                // Local z points inward here, so 0.64 brings the panel from 0.856 back to x =
                // 0.216, just clear of the roof sign's side at 0.21.
                m.Panel(new(-0.15f, 1.95f, 0.64f), 0.42f, 0.08f, Paint.Rose);
                // A chequered band of eight columns and two rows: square / 2 is the column and
                // square % 2 the row. The colour follows the parity of column plus row, as square
                // is odd just when its row is. Square 2 (column 1, row 0) gives 3 and is dark,
                // while square 3 (column 1, row 1) gives 4 and is cream.
                for (int square = 0; square < 16; square++)
                {
                    var color = (square / 2 + square) % 2 == 0 ? Paint.Cream : Paint.Rubber;
                    m.Panel(new(square / 2 * 0.14f - 0.49f, 0.44f + square % 2 * 0.12f, 0), 0.14f, 0.12f, color);
                }
            }
        }

        return Car(m, "Taxi", 3.8f, 1.2f, 0.25f, Paints(0xF46FA5, 0x4FB066, 0xF58238, 0x6FC2EE, 0x9B7BD0));
    }

    /// <summary>
    /// Short, with a cream cabin over any paint. The windscreen's foot at 0.72 is where the
    /// chassis's bonnet begins: 2.8 / 2 - 0.06 - 0.62.
    /// </summary>
    static VehicleShape Hatchback()
    {
        var m = new MeshBuilder();
        Chassis(m, 2.8f, 0.85f);
        using (m.With(tint: 0))
        {
            Cabin(m, foot: new(-1.2f, 0.72f), roof: new(-0.92f, 0.36f), height: 1.68f, Paint.Cream, pillars: -0.42f);
        }

        using (m.With(outline: 0, tint: 0))
        {
            foreach (int _ in m.BothSides())
            {
                // A stripe on the bonnet, from just behind the windscreen's foot to the nose. It
                // keeps about 0.01 above the slope, which runs from 0.9 at z = 0.72 to 0.85 at z =
                // 1.14.
                m.Face(
                    Vec3.UnitY, Paint.Cream, new(0.12f, 0.91f, 0.74f), new(0.3f, 0.91f, 0.74f), new(0.3f, 0.86f, 1.16f),
                    new(0.12f, 0.86f, 1.16f));
            }
        }

        return Car(m, "Hatchback", 2.8f, 0.85f, 0.03f, Paints(0xFFC23D, 0x7FD0B0, 0xF47FA8, 0x6FC2EE, 0xE8505B));
    }

    /// <summary>
    /// The cabin fills only the front half. The chassis's flat top serves as the floor of the bed,
    /// and boxes 0.32 high around it make the walls.
    /// </summary>
    static VehicleShape Pickup()
    {
        var m = new MeshBuilder();
        Chassis(m, 3.6f, 1.12f);
        Cabin(m, foot: new(-0.15f, 1.15f), roof: new(-0.08f, 0.8f), height: 1.7f, s_Painted);
        m.Box(new(0, 1, -1.68f), new(Width - 0.14f, 0.32f, 0.13f), s_Painted, 0.04f);
        foreach (int _ in m.BothSides())
        {
            m.Box(new(0.74f, 1, -0.98f), new(0.13f, 0.32f, 1.5f), s_Painted, 0.04f);
        }

        using (m.With(tint: 0))
        {
            m.Block(new(0.28f, Belt, -0.62f), new(0.66f, 0.42f, 0.6f), Paint.Wood);
            m.Basket(new(0.28f, Belt + 0.42f, -0.62f), 0.3f, Paint.Marigold);
            // The melons rest on the bed: their centre at 1.14 less a half height of 0.25 comes to
            // 0.89, a touch below Belt, so no gap shows.
            foreach (var melon in new Vec3[] { new(0.36f, 1.14f, -1.3f), new(-0.3f, 1.14f, -1.28f), new(-0.36f, 1.14f, -0.66f) })
            {
                m.Sphere(melon, new Vec3(0.27f, 0.25f, 0.31f), melon.X > 0 ? Paint.Lime : Paint.Leaf, 8);
            }
        }

        // The larger wheel radius also raises the hubs, as a hub's height is its wheel's radius.
        return Car(m, "Pickup", 3.6f, 1.12f, 0.45f, Paints(0x4F8FE0, 0xF58238, 0xFFF1DA, 0xD9484F, 0x8CC860), wheelRadius: 0.38f);
    }

    static VehicleShape Van()
    {
        var m = new MeshBuilder();
        Chassis(m, 3.5f, 1.08f);
        // Raises the painted body to 1.15, which is Belt plus the 0.25 by which the cabin is
        // lifted below. The two must change together, or the cabin floats or sinks.
        m.Box(new(0, 0.95f, -0.02f), new(Width - 0.02f, 0.4f, 3.3f), s_Painted, 0.13f);
        using (m.With(tint: 0))
        {
            using (m.At(new(0, 0.25f, 0)))
            {
                Cabin(m, foot: new(-1.58f, 1.5f), roof: new(-1.45f, 1.2f), height: 1.62f, Paint.Cream, 0.35f, -0.55f);
            }

            m.Box(new(0.12f, 2.1f, -0.75f), new(0.85f, 0.26f, 0.7f), Paint.Clay, 0.07f);
            m.Capsule(new(-0.4f, 2.12f, 0.05f), new(0.4f, 2.12f, 0.05f), 0.16f, Paint.Teal, 6);
        }

        var van = Car(m, "Van", 3.5f, 1.08f, 0.85f, Paints(0x35B5A8, 0xF58238, 0x9B7BD0, 0x8CC860, 0xFFF1DA));
        // Car gives every body the same height and head, so the taller van corrects both: its head
        // moves from 1.17 to 1.39, and the seat, which is measured down from the head, rises with
        // it.
        return van with { Size = van.Size with { Y = 2 }, Head = van.Head + new Vec3(0, 0.22f, 0) };
    }

    /// <summary>
    /// Built without Chassis, Cabin or Belt, so changes to those do not reach it.
    /// </summary>
    static VehicleShape TukTuk()
    {
        var m = new MeshBuilder();
        m.Box(new(0, 0.62f, -0.62f), new(1.5f, 0.62f, 1.35f), s_Painted, 0.14f);
        // The nose is drawn through three level outlines, widest in the middle at 0.75 and
        // shallower toward the top.
        m.Loft(
            s_Painted,
            Outlines.Level(Outlines.RoundedRectangle(1, 0.5f, 0.18f), new(0, 0.42f, 0.85f)),
            Outlines.Level(Outlines.RoundedRectangle(1.1f, 0.62f, 0.22f), new(0, 0.75f, 0.92f)),
            Outlines.Level(Outlines.RoundedRectangle(1.06f, 0.3f, 0.12f), new(0, 1.05f, 0.84f)));
        using var own = m.With(tint: 0);
        m.Box(new(0, 0.36f, 0.25f), new(1.15f, 0.12f, 1), Paint.Slate);
        m.Box(new(0, 0.58f, 0.22f), new(0.9f, 0.36f, 0.45f), Paint.Rose, 0.08f);
        m.Box(new(0, 0.98f, -0.55f), new(1.25f, 0.16f, 0.7f), Paint.Rose, 0.07f);
        m.Box(new(0, 1.18f, -1.08f), new(1.3f, 0.55f, 0.2f), Paint.Rose, 0.08f);
        m.Box(new(0, 0.56f, 1.15f), new(0.4f, 0.18f, 0.55f), Paint.Lemon, 0.08f);
        m.Box(new(0, 1.9f, -0.22f), new(1.16f, 0.2f, 2.2f), Paint.Lemon, 0.1f, steps: 2);
        m.Box(new(0, 2.06f, 0.55f), new(0.5f, 0.17f, 0.2f), Paint.Cream, 0.05f);
        foreach (int _ in m.BothSides())
        {
            m.Rod(new(0.48f, 1, 0.88f), new(0.48f, 1.84f, 0.76f), 0.04f, Paint.Steel, 4);
            m.Rod(new(0.66f, 0.9f, -1.2f), new(0.5f, 1.84f, -1.2f), 0.04f, Paint.Steel, 4);
            m.Tube([new(0.68f, 0.9f, -0.1f), new(0.7f, 1.18f, -0.3f), new(0.66f, 1.18f, -1.2f)], 0.03f, Paint.Steel, 4);
            using var unlined = m.Unlined();
            // The trim lies just outside what it decorates: this strip at 0.752 on a side at 0.75,
            // and the roof stripe below at 2.005 on a top at 2.
            m.Box(new(0.752f, 0.74f, -0.62f), new(0.01f, 0.1f, 1.05f), Paint.Cream);
            m.Box(new(0.5f, 0.68f, -1.3f), new(0.2f, 0.14f, 0.04f), Paint.Rose);
            m.Floor(new(0.3f, 2.005f, -0.3f), 0.14f, 1.8f, Paint.Rose);
        }

        using (m.With(glow: 1))
        {
            m.Sphere(new(0, 0.86f, 1.2f), 0.14f, Paint.Lamplight, 8);
        }

        using (m.SeeThrough())
        {
            // The pane leans back with the front struts, from z = 0.88 at the bottom to 0.76 at
            // the top.
            m.Face(
                Vec3.UnitZ, Paint.Glass, new(-0.48f, 1.04f, 0.88f), new(0.48f, 1.04f, 0.88f), new(0.48f, 1.8f, 0.76f),
                new(-0.48f, 1.8f, 0.76f));
        }

        m.GroundShadow(Vec3.Zero, 1.8f, 3, 0.7f);
        // The front hub is only 0.03 off the middle. VehicleModel still places two front wheels,
        // but they overlap almost wholly and look like one, so driving code can treat a tuk-tuk
        // like any other vehicle.
        return new VehicleShape(
            m.Build("TukTuk"), new(1.5f, 2, 2.8f), new(0.03f, 0.27f, 1.15f), new(0.7f, 0.31f, -0.7f), new(0.24f, 1.22f, 0.25f),
            Paints(0x3F7FD0, 0x1F9E9A, 0x4FB066, 0xF58238, 0xFFC23D));
    }

    /// <summary>
    /// Finishes a car from what its method has modelled. The axle is half the wheelbase: the hubs
    /// sit at plus and minus that z. Only the seat's place along z differs from car to car here;
    /// its side and height are fixed.
    /// </summary>
    static VehicleShape Car(
        MeshBuilder m, string name, float length, float axle, float seat, Material[] paints, float wheelRadius = 0.35f) =>
        new(
            m.Build(name), new(Width, 1.75f, length), new(0.76f, wheelRadius, axle), new(0.76f, wheelRadius, -axle),
            new(0.5f, 1.17f, seat), paints);

    /// <summary>
    /// One material for each colour, shared by all vehicles of the kind. The first in the list is
    /// what a body wears until another is chosen.
    /// </summary>
    static Material[] Paints(params uint[] colors) =>
        [.. colors.Select(color => ModelMaterials.Painted($"Paint {color:X6}", Rgba.Hex(color)))];
}
