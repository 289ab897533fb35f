/*
 * Builds stations whose lid can swing open: a cooler and a bin. Each method fills one builder for
 * the body and another for the lid, then hands both to Assemble, which hangs the lid on the body
 * at the hinge. The lid's shapes are drawn relative to that hinge and reach forwards from it, so
 * pitching the Lid transform is enough to open it. The size is given by hand and not measured, so
 * it must be kept in step with the shapes.
 */
namespace Pellimor.Content;

/// <summary>A station with a lid, its front to -z.</summary>
/// <param name="Body">The object "Model": the renderer to outline.</param>
/// <param name="Lid">The object "Model/Lid", hinged at the back. It opens by pitching to <see cref="OpenPitch"/>.</param>
/// <param name="Size">Of the box that holds the station, standing on the ground.</param>
public sealed record LiddedModel(MeshRenderer Body, Transform Lid, Vec3 Size)
{
    /// <summary>
    /// In degrees from the closed pose, in which the lid is built; five past upright, so that an
    /// open lid leans back.
    /// </summary>
    public const float OpenPitch = 95f;

    /// <summary>The ice box in which the vendor keeps his flowers fresh.</summary>
    public static LiddedModel Cooler(SceneObject parent)
    {
        var m = new MeshBuilder();
        m.Box(new(0, 0.44f, 0), new(1.55f, 0.8f, 0.95f), Paint.Blue, 0.12f, steps: 2);
        m.GroundShadow(Vec3.Zero, 1.95f, 1.35f, 0.6f);
        foreach (int _ in m.BothSides())
        {
            m.Box(new(0.8f, 0.58f, 0), new(0.12f, 0.1f, 0.42f), Paint.Cream, 0.04f);
        }

        using (m.Unlined())
        {
            m.Floor(new(0, 0.845f, 0), 1.26f, 0.66f, Paint.Sky.Lighter(0.5f));
            for (int i = 0; i < 10; i++)
            {
                var color = (i % 3) switch { 0 => Paint.Cream, 1 => Paint.Marigold, _ => Paint.Rose };
                // Two rows of five: the remainder gives the column, the integer division the row.
                // Flower 7 is at x 0 in the back row, z 0.15, and is marigold, as 7 % 3 is 1.
                m.Sphere(new(i % 5 * 0.24f - 0.48f, 0.85f, i / 5 * 0.3f - 0.15f), 0.1f, color, 5);
            }

            Pictograms.Blossom(m, new(0, 0.42f, -0.48f), 0.25f, Paint.Cream);
            m.Panel(new(-0.47f, 0.42f, -0.48f), 0.3f, 0.07f, Paint.Sky);
            m.Panel(new(0.47f, 0.42f, -0.48f), 0.3f, 0.07f, Paint.Sky);
        }

        var lid = new MeshBuilder();
        // Seen from the hinge at y 0.84 and z 0.48, the lid spans z -0.52 to 0.52 of the body. Its
        // underside is at 0.81, a little below the body's top at 0.84, so no slit shows when it is
        // shut.
        lid.Box(new(0, 0.08f, -0.48f), new(1.64f, 0.22f, 1.04f), Paint.Cream, 0.1f, steps: 2);
        lid.Box(new(0, 0, -1.01f), new(0.24f, 0.22f, 0.07f), Paint.Marigold, 0.03f);
        // Pitched by 90, the panel lies flat on the lid, whose top is at 0.19. In this frame -z
        // points up, so the garland's -0.01 lifts it off the panel.
        using (lid.At(new(0, 0.195f, -0.48f), new Vec3(90, 0, 0)))
        using (lid.Unlined())
        {
            lid.Panel(Vec3.Zero, Outlines.RoundedRectangle(1.25f, 0.68f, 0.12f), Paint.Sky);
            Pictograms.Garland(lid, new(0, 0.02f, -0.01f), 0.3f);
        }

        return Assemble(parent, "Cooler", m, lid, new Vec3(0, 0.84f, 0.48f), new Vec3(1.6f, 1.05f, 1));
    }

    /// <summary>The yellow bin for dried garlands.</summary>
    public static LiddedModel Bin(SceneObject parent)
    {
        var m = new MeshBuilder();
        // The bin widens upwards, from 0.64 deep at the foot to 0.8 at the rim.
        m.Loft(
            Paint.Lemon,
            Outlines.Level(Outlines.RoundedRectangle(0.68f, 0.64f, 0.12f), new(0, 0.04f, 0)),
            Outlines.Level(Outlines.RoundedRectangle(0.86f, 0.8f, 0.14f), new(0, 1.02f, 0)));
        m.GroundShadow(Vec3.Zero, 1.2f, 1.15f, 0.8f);
        foreach (int _ in m.BothSides())
        {
            m.Rod(new(0.34f, 0.16f, 0.26f), new(0.46f, 0.16f, 0.26f), 0.16f, Paint.Rubber, 8);
        }

        using (m.Unlined())
        {
            m.Floor(new(0, 1.025f, 0), Outlines.RoundedRectangle(0.7f, 0.64f, 0.1f), Paint.Ink);
            // Tilts the badge to match the sloping front, which comes forward 0.08 over a height
            // of 0.98, about 4.7 degrees. At this height the wall is at z -0.36, so the badge sits
            // just clear of it.
            using var front = m.At(new(0, 0.55f, -0.37f), new Vec3(-4.7f, 0, 0));
            m.Panel(Vec3.Zero, Outlines.Circle(0.22f), Paint.Cream);
            Pictograms.Leaf(m, new(0, 0, -0.01f), 0.17f);
        }

        var lid = new MeshBuilder();
        lid.Box(new(0, 0.06f, -0.42f), new(0.96f, 0.16f, 0.92f), Paint.Marigold, 0.075f, steps: 2);
        lid.Box(new(0, 0.17f, -0.55f), new(0.38f, 0.08f, 0.12f), Paint.Lemon, 0.035f);
        return Assemble(parent, "Bin", m, lid, new Vec3(0, 1.03f, 0.42f), new Vec3(0.95f, 1.2f, 0.9f));
    }

    /// <summary>
    /// The body goes first, since the lid becomes its child and the hinge is a position within it.
    /// </summary>
    static LiddedModel Assemble(SceneObject parent, string name, MeshBuilder body, MeshBuilder lid, Vec3 hinge, Vec3 size)
    {
        var model = parent.Model("Model", body.Build(name));
        return new LiddedModel(model, model.SceneObject.Model("Lid", lid.Build(name + "Lid"), hinge).Transform, size);
    }
}
