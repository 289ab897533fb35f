/*
 * Makes the pole and the goods that are sold from it. Add picks a shape by item id (garland,
 * flower, skewer or drink) and draws it into whatever builder it is given, so another model can
 * take goods into its own mesh. Item wraps Add to give a separate scene object, with a mesh that
 * is built once for each id and then shared. Because of that sharing, a change to a mesh from Item
 * would show on each object of the same id.
 */
namespace Pellimor.Content;

/// <summary>The vendor's pole and the goods that hang on it, each from its origin downwards.</summary>
public static class GoodsModels
{
    public const float PoleHalfLength = 1.1f;

    /// <summary>
    /// Add knows these ids by name, apart from "redCola", which falls to its default branch. A new
    /// id needs a case there, or it is drawn as a red bottle.
    /// </summary>
    public static readonly string[] ItemIds =
    [
        "flower1", "flower2Red", "flower2Yellow", "flower3Red", "flower3Yellow", "redFlower", "yellowFlower", "flowerDead",
        "meatball", "sausage", "redCola", "blueCola",
    ];

    /// <summary>
    /// Meshes by item id, filled by Item on first use and kept from then on.
    /// </summary>
    static readonly Dictionary<string, Mesh> s_Meshes = [];

    /// <summary>A bamboo pole along z, held in its middle.</summary>
    public static MeshRenderer Pole(SceneObject parent)
    {
        var m = new MeshBuilder();
        m.Rod(new(0, 0, -PoleHalfLength), new(0, 0, PoleHalfLength), 0.04f, Paint.Straw, 6);
        foreach (float z in new[] { -1, -0.5f, 0, 0.5f, 1 })
        {
            // The numbers are fractions of the half length, so -0.5 gives a joint at z -0.55. The
            // two ends are rose and the inner joints are wood; comparing with 1 exactly works,
            // since the values are literals.
            var joint = new Vec3(0, 0, z * PoleHalfLength);
            m.Rod(joint - Vec3.UnitZ * 0.025f, joint + Vec3.UnitZ * 0.025f, 0.052f, MathF.Abs(z) == 1 ? Paint.Rose : Paint.Wood, 6);
        }

        return parent.Model("Bamboo", m.Build("Pole"), default, ModelMaterials.FineInked);
    }

    /// <summary>An object named by the item's id.</summary>
    public static MeshRenderer Item(SceneObject parent, string id, Vec3 at = default)
    {
        if (!s_Meshes.TryGetValue(id, out var mesh))
        {
            var m = new MeshBuilder();

            // Hung askew, a garland shows its loop whichever way the vendor faces.
            using (m.At(Vec3.Zero, 35))
            {
                Add(m, id);
            }

            s_Meshes[id] = mesh = m.Build(id);
        }

        return parent.Model(id, mesh, at, ModelMaterials.FineInked);
    }

    /// <summary>Adds an item to another model, facing -z.</summary>
    public static void Add(MeshBuilder m, string id)
    {
        // The match ignores case, so that both "flower2Red" and "redFlower" count as red. It looks
        // for the letters anywhere in the id, and an id without them gets marigold.
        var bloom = id.Contains("red", StringComparison.OrdinalIgnoreCase) ? Paint.Rose : Paint.Marigold;
        switch (id)
        {
            case "flower1":
                Garland(m, Paint.Cream, Paint.Cream, Paint.Lime, tassels: 2);
                break;
            case "flower2Red" or "flower2Yellow":
                Garland(m, Paint.Cream, Paint.Cream, bloom, tassels: 2);
                break;
            case "flower3Red" or "flower3Yellow":
                // The scale works from the origin, so the bigger garland still hangs from the same
                // point.
                using (m.At(Vec3.Zero, 0, 1.2f))
                {
                    Garland(m, bloom, Paint.Cream, bloom, tassels: 3);
                }

                break;
            case "flowerDead":
                using (m.At(Vec3.Zero, scale: new Vec3(0.7f, 1, 0.9f)))
                {
                    Garland(m, Rgba.Hex(0xA98A5E), Rgba.Hex(0x8A6B48), Paint.DarkWood, tassels: 1);
                }

                break;
            case "redFlower" or "yellowFlower":
                Flower(m, bloom);
                break;
            case "meatball" or "sausage":
                Skewer(m, isSausage: id == "sausage");
                break;
            default:
                Drink(m, isCan: id == "blueCola");
                break;
        }
    }

    static void Garland(MeshBuilder m, Rgba first, Rgba second, Rgba bloom, int tassels)
    {
        // The arc starts at the bottom, so point 0 is skipped below to leave room for the bloom at
        // y -0.39. Beads 1 to 7 go round the rest; bead 4 is the top one, at y -0.04, just under
        // the origin.
        var loop = Outlines.Arc(Vec2.Zero, 1, -90, 360, 8);
        for (int bead = 1; bead < 8; bead++)
        {
            m.Sphere(new(loop[bead].X * 0.12f, loop[bead].Y * 0.16f - 0.2f, 0), 0.062f, bead % 2 == 0 ? first : second, 6);
        }

        m.Sphere(new(0, -0.39f, 0), 0.088f, bloom, 6);
        for (int tassel = 0; tassel < tassels; tassel++)
        {
            // Spreads the tassels evenly about the middle: two at x -0.065 and 0.065, three at
            // -0.13, 0 and 0.13. The 2f matters, as integer division would put a pair off centre.
            var end = new Vec3((tassel - (tassels - 1) / 2f) * 0.13f, -0.57f, 0);
            // A lime bloom, which "flower1" has, doesn't pass its colour on: the tassels take that
            // of the beads.
            m.Sphere(end, 0.055f, bloom == Paint.Lime ? first : bloom, 5);
            // Opened within the loop, so it closes after each string and the next tassel's ball is
            // outlined again.
            using var unlined = m.Unlined();
            m.Rod(new(0, -0.42f, 0), end, 0.02f, Paint.Leaf, 3);
        }
    }

    static void Flower(MeshBuilder m, Rgba color)
    {
        m.Rod(Vec3.Zero, new(0, -0.3f, 0), 0.02f, Paint.Leaf, 4);
        m.Sphere(new(0.07f, -0.16f, 0), new Vec3(0.07f, 0.035f, 0.02f), Paint.Leaf, 5);
        m.Sphere(new(0, -0.36f, 0), 0.11f, color.Darker(0.15f), 6);
        foreach (var petal in Outlines.Circle(0.09f, 5))
        {
            m.Sphere(new(petal.X, petal.Y - 0.36f, 0), 0.07f, color, 5);
        }
    }

    static void Skewer(MeshBuilder m, bool isSausage)
    {
        m.Rod(Vec3.Zero, new(0, -0.62f, 0), 0.014f, Paint.Straw, 3);
        if (isSausage)
        {
            m.Capsule(new(0, -0.22f, 0), new(0, -0.5f, 0), 0.075f, Rgba.Hex(0xE2603F), 6);
            return;
        }

        for (int ball = 0; ball < 3; ball++)
        {
            // The balls are 0.16 apart with a radius of 0.09, so they overlap slightly and hide
            // the stick between them. The last is at y -0.52, and the stick shows below it to
            // -0.62.
            m.Sphere(new(0, -0.2f - 0.16f * ball, 0), 0.09f, Rgba.Hex(0xB9703C), 6);
        }
    }

    static void Drink(MeshBuilder m, bool isCan)
    {
        m.Rod(Vec3.Zero, new(0, -0.2f, 0), 0.012f, Paint.Cream, 3);
        if (!isCan)
        {
            m.Bottle(new(0, -0.54f, 0), Paint.Rose);
            return;
        }

        // The can stands on y -0.48 and is 0.28 high, so its top meets the end of the rod at -0.2.
        m.Cylinder(new(0, -0.48f, 0), 0.1f, 0.28f, Paint.Blue, 7);
        using var unlined = m.Unlined();
        // The band's radius is 0.005 more than the can's, which keeps it visible on the outside.
        m.Lathe(new(0, -0.48f, 0), [new(0.105f, 0.1f), new(0.105f, 0.17f)], Paint.Cream, 7);
        m.Cylinder(new(0, -0.2f, 0), 0.085f, 0.02f, Paint.Steel, 7);
    }
}
