/*
 * Builds the room as a single mesh and hangs it under the given parent as one renderer. Boards,
 * rug, window, rail and props all go into the same MeshBuilder, and With and At scopes set the
 * look or place for just the shapes inside them. WallZ ties the back wall, the floor's far edge
 * and the things on the wall together.
 */
namespace Pellimor.Content;

/// <summary>The corner of Gran's house where the vendor dresses. He stands at the origin, and is seen from -z.</summary>
public static class BedroomModel
{
    const float WallZ = 1.5f;
    const float BoardWidth = 0.4f;

    public static void Build(SceneObject parent)
    {
        var m = new MeshBuilder();
        using (m.With(outline: 0, glow: 0.5f))
        {
            AddBoards(m);
            // Each disc is smaller and 0.005 higher than the last, so the lower ones show only as
            // rings, 0.13 and 0.08 wide.
            m.Floor(new(0, 0.01f, 0), Outlines.Circle(0.85f, 28), Paint.Rose.Lighter(0.2f));
            m.Floor(new(0, 0.015f, 0), Outlines.Circle(0.72f, 28), Paint.Cream);
            m.Floor(new(0, 0.02f, 0), Outlines.Circle(0.64f, 28), Paint.Marigold.Lighter(0.35f));
        }

        AddWindow(m, new(-0.95f, 1.55f, WallZ));
        m.Rod(new(0.5f, 2.05f, WallZ - 0.12f), new(1.7f, 2.05f, WallZ - 0.12f), 0.025f, Paint.DarkWood);
        foreach (var (index, id) in new[] { "flower2Red", "flower1", "flower2Yellow" }.Index())
        {
            // Ends with each pass, so the places don't add up: the hooks hang at x = 0.7, 1.06 and
            // 1.42, within the rail's span.
            using var hook = m.At(new(0.7f + index * 0.36f, 2.1f, WallZ - 0.14f), 0, 0.95f);
            GoodsModels.Add(m, id);
        }

        Props.PottedPlant(m, new(-1.1f, 0, 1.05f), 0.7f, Paint.Pink);
        Props.Stool(m, new(1.05f, 0, 1), Paint.Blue);
        // Shares its x and z with the stool beneath, so move the two together.
        m.Basket(new(1.05f, 0.45f, 1), 0.26f, Paint.Marigold);
        m.GroundShadow(Vec3.Zero, 0.7f, 0.55f);
        parent.Model("Room", m.Build("Bedroom"), default, Figure.Material, ModelMaterials.Blended).Shadows = ShadowMode.Off;
    }

    static void AddBoards(MeshBuilder m)
    {
        for (int board = -10; board <= 10; board++)
        {
            // Testing for 0 rather than 1 matters, as an odd negative board gives -1 in C#.
            float shade = board % 2 == 0 ? 0 : 0.07f;
            // Centred on z = -1 with a depth of 5, the floor runs from -3.5 to 1.5 and so ends at
            // the wall.
            m.Floor(new(board * BoardWidth, 0, -1), BoardWidth, 2 * (WallZ + 1), Paint.Wood.Lighter(0.15f).Darker(shade));
            m.Panel(new(board * BoardWidth, 2.5f, WallZ), BoardWidth, 5, Rgba.Hex(0xCDE8D2).Darker(shade));
        }

        m.Block(new(0, 0, WallZ), new(8, 0.16f, 0.06f), Paint.DarkWood);
    }

    static void AddWindow(MeshBuilder m, Vec3 center)
    {
        m.Box(center, new(0.95f, 1.05f, 0.08f), Paint.Cream, 0.03f);
        m.Box(center + new Vec3(0, -0.55f, -0.05f), new(1.1f, 0.07f, 0.2f), Paint.Wood, 0.02f);
        using var daylight = m.With(outline: 0, glow: 1);
        // The rectangle's corners serve as the centres of four panes. Centres 0.42 apart and panes
        // 0.36 wide leave 0.06 of the frame showing as a bar.
        foreach (var corner in Outlines.Rectangle(0.42f, 0.47f))
        {
            m.Panel(center + new Vec3(corner, -0.05f), 0.36f, 0.41f, Paint.Sky.Lighter(corner.Y < 0 ? 0.35f : 0));
        }
    }
}
