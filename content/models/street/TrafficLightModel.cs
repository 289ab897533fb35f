/*
 * Builds the light as one fixed mesh, which includes three dim lamps, and hangs three separate lit
 * lamps and a countdown label on it. A lit lamp sits at the same LampCenter as its dim twin but is
 * wider and deeper, so it hides the twin while active. Build switches none of them off, so the
 * caller has to choose which one shows.
 */
namespace Pellimor.Content;

/// <summary>A traffic light on its pole, facing -z. Each lamp's object is the lit lamp; a dim one shows when it is inactive.</summary>
public sealed record TrafficLightModel(SceneObject Red, SceneObject Yellow, SceneObject Green, WorldLabel Countdown)
{
    /// <summary>
    /// The middle of the lamp box and the top of the pole; the rest of the head is measured from
    /// it.
    /// </summary>
    const float HeadHeight = 3.05f;
    const float LampSpacing = 0.52f;
    const float LampRadius = 0.21f;

    /// <summary>
    /// The order is shared with LampCenter and with the indices passed in Build: 0 is red, 1
    /// yellow, 2 green.
    /// </summary>
    static readonly Rgba[] s_LampColors = [Rgba.Hex(0xFF4545), Rgba.Hex(0xFFD02E), Rgba.Hex(0x3FF08A)];

    /// <summary>The housing of the lamps and of the countdown beside them, in the pole's own frame.</summary>
    public static Bounds Head { get; } = Bounds.FromMinMax(new Vec3(-1.52f, HeadHeight - 0.9f, -0.27f), new Vec3(0.35f, HeadHeight + 0.9f, 0.25f));

    public static TrafficLightModel Build(SceneObject parent)
    {
        var model = parent.Model("Model", Housing()).SceneObject;
        var countdown = model.Node("Countdown", new Vec3(-0.95f, HeadHeight + 0.35f, -0.27f))
            .Add(new WorldLabel { Height = 0.88f, Brightness = 2, Glare = 0.42f });
        return new TrafficLightModel(Lamp(model, "red", 0), Lamp(model, "yellow", 1), Lamp(model, "green", 2), countdown);
    }

    /// <summary>
    /// Index 0 is on top: the heights are 3.57, 3.05 and 2.53.
    /// </summary>
    static Vec3 LampCenter(int index) => new(0, HeadHeight + LampSpacing * (1 - index), -0.25f);

    static Mesh Housing()
    {
        var m = new MeshBuilder();
        m.Cylinder(Vec3.Zero, 0.24f, 0.22f, Paint.Concrete, 8, 0.18f);
        m.Cylinder(Vec3.Zero, 0.09f, HeadHeight, Paint.Cream, 8);
        m.Box(new(0, HeadHeight, 0), new(0.7f, 1.8f, 0.5f), Paint.Marigold, 0.14f, steps: 2);
        m.Box(new(-0.92f, HeadHeight + 0.35f, 0), new(1.2f, 1, 0.44f), Paint.Marigold, 0.14f, steps: 2);
        m.GroundShadow(Vec3.Zero, 0.8f, 0.8f);

        using var unlined = m.Unlined();
        // The box is 0.5 deep, so its front is at -0.25 and this panel clears it by 0.005.
        m.Panel(new(0, HeadHeight, -0.255f), Outlines.RoundedRectangle(0.54f, 1.62f, 0.24f, 3), Paint.Rubber);
        m.Panel(new(-0.95f, HeadHeight + 0.35f, -0.23f), Outlines.RoundedRectangle(0.98f, 0.8f, 0.1f), Rgba.Hex(0x2B2233));
        for (int i = 0; i < s_LampColors.Length; i++)
        {
            // A band round the pole, at 0.4, 1 and 1.6. It shares the loop only because there are
            // three of these too.
            m.Lathe(new(0, 0.4f + 0.6f * i, 0), [new(0.095f, 0), new(0.095f, 0.3f)], Paint.Rubber, 8);
            // Only 0.06 deep, against 0.12 for the lit lamp.
            m.Sphere(LampCenter(i), new Vec3(LampRadius, LampRadius, 0.06f), Rgba.Lerp(s_LampColors[i], Paint.Rubber, 0.78f));
        }

        return m.Build("TrafficLight");
    }

    static SceneObject Lamp(SceneObject model, string name, int index)
    {
        var m = new MeshBuilder();
        using (m.With(glow: 1))
        {
            m.Sphere(Vec3.Zero, new Vec3(LampRadius + 0.02f, LampRadius + 0.02f, 0.12f), s_LampColors[index], 12);
            m.Sphere(new(-0.07f, 0.08f, -0.1f), 0.05f, Paint.Cream, 6);
        }

        var lamp = model.Model(name, m.Build(name), LampCenter(index), ModelMaterials.Plain).SceneObject;
        // As a child of the lamp, the halo goes on and off with it. It lies just in front of the
        // highlight, which reaches z = -0.15.
        lamp.Node(
            "Halo", new Vec3(0, 0.08f, -0.16f)).Add(new SpriteRenderer { Color = s_LampColors[index].WithAlpha(0.3f),
            Size = new Vec2(0.9f) });
        return lamp;
    }
}
