/*
 * Builds a pigeon from four meshes, with the head and the wings as children of the body, so that
 * they move with it and can also turn alone. Each child's mesh is drawn about its own joint, and
 * Build puts that joint in place on the body. An animation therefore needs to set rotations and no
 * offsets.
 */
namespace Pellimor.Content;

/// <summary>
/// A plump pigeon facing +z. Its wings lie folded; it flaps by rolling them about z, the left one negative, the right positive.
/// </summary>
/// <param name="Body">The object "Body", which holds "Head", "WingL" and "WingR".</param>
public sealed record BirdModel(Transform Body, Transform Head, Transform LeftWing, Transform RightWing)
{
    /// <summary>
    /// The base colour, from which the tail and the wings take darker shades.
    /// </summary>
    static readonly Rgba s_Feathers = Rgba.Hex(0xB9B6DA);

    public static BirdModel Build(SceneObject parent)
    {
        var body = parent.Model("Body", BodyMesh(), default, ModelMaterials.FineInked).SceneObject;
        return new BirdModel(
            body.Transform,
            body.Model("Head", HeadMesh(), new Vec3(0, 0.28f, 0.12f), ModelMaterials.FineInked).Transform,
            body.Model("WingL", WingMesh(-1), new Vec3(-0.11f, 0.31f, 0), ModelMaterials.FineInked).Transform,
            body.Model("WingR", WingMesh(1), new Vec3(0.11f, 0.31f, 0), ModelMaterials.FineInked).Transform);
    }

    static Mesh BodyMesh()
    {
        var m = new MeshBuilder();
        m.Sphere(new(0, 0.21f, 0), new Vec3(0.14f, 0.14f, 0.2f), s_Feathers, 7);
        m.Sphere(new(0, 0.24f, -0.24f), new Vec3(0.08f, 0.03f, 0.14f), s_Feathers.Darker(0.45f), 5);
        // The body and tail above are outlined; the legs are too thin a detail and come after
        // this. They reach y 0.1, into the body, whose lowest point is 0.07.
        using var unlined = m.Unlined();
        foreach (int _ in m.BothSides())
        {
            m.Block(new(0.05f, 0, 0.02f), new(0.03f, 0.1f, 0.05f), Paint.Orange);
        }

        return m.Build("Bird");
    }

    static Mesh HeadMesh()
    {
        var m = new MeshBuilder();
        m.Sphere(new(0, 0.11f, 0.04f), 0.1f, s_Feathers, 7);
        using var unlined = m.Unlined();
        m.Sphere(new(0, 0.02f, 0.02f), 0.095f, Paint.Teal.Lighter(0.25f), 6);
        // The end radius narrows the tube almost to a point, which makes the beak.
        m.Tube([new(0, 0.1f, 0.12f), new(0, 0.08f, 0.22f)], 0.035f, Paint.Marigold, 4, endRadius: 0.003f);
        foreach (int _ in m.BothSides())
        {
            m.Sphere(new(0.075f, 0.14f, 0.08f), 0.022f, Paint.Ink, 4);
        }

        return m.Build("BirdHead");
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and pushes the wing 0.03 outwards. The mesh hangs
    /// from its origin, with its top just 0.02 above, so a roll about z swings it up from the
    /// shoulder.
    /// </summary>
    static Mesh WingMesh(int side)
    {
        var m = new MeshBuilder();
        m.Sphere(new(side * 0.03f, -0.11f, -0.04f), new Vec3(0.03f, 0.13f, 0.16f), s_Feathers.Darker(0.25f), 6);
        return m.Build("BirdWing");
    }
}
