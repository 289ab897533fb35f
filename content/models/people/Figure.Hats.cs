/*
 * Models hats on the head bone. A hat opens the bone scope and then the AtCrown frame, and gives
 * its shapes in that frame, where y is 0 at the brim line and +z is the front. Scopes nest, so a
 * tilt or colour meant for one shape has a block of its own that ends before the next shape. Trim
 * shapes take the wearer's trim colour, and Undyed ones keep their own.
 */
namespace Pellimor.Content;

// Hats. All are pushed back, so that the play camera sees the face under them.
public sealed partial class Figure
{
    public void Cap()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        Dome(0.325f);
        using (m.At(new(0, 0.01f, 0.33f), new Vec3(27, 0, 0)))
        {
            m.Sphere(new(0, 0, 0.03f), new Vec3(0.27f, 0.03f, 0.23f), DyedDark, Sides(16));
        }

        using var trim = Trim();
        m.Sphere(new(0, 0.33f, 0), 0.035f, Dyed, Sides(8));
        // At a height of 0.14 the dome's radius is 0.405 * sqrt(1 - (0.14 / 0.325)^2) = 0.366, so
        // the badge sits just in front of it. A taller dome would swallow it.
        using var badge = m.At(new(0, 0.14f, 0.372f), new Vec3(-28, 0, 0));
        Blossom(Vec3.Zero, 0.08f, Dyed, DyedDark);
    }

    public void StrawHat()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        using (Undyed())
        {
            Vec2[] weave =
                [new(0, 0.06f), new(0.38f, 0.05f), new(0.6f, -0.03f), new(0.61f, 0), new(0.38f, 0.14f), new(0.27f, 0.3f), new(0, 0.32f)];
            m.Lathe(Vec3.Zero, weave, Paint.Straw, Sides(20));
        }

        using var unlined = m.Unlined();
        // The crown's radius is 0.325 at a height of 0.22, so the band's 0.34 clears it. Both have
        // the same number of sides, or corners of the straw could poke through.
        m.Lathe(Vec3.Zero, [new(0.4f, 0.135f), new(0.34f, 0.22f)], Dyed, Sides(20));
    }

    public void BucketHat()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        Vec2[] cloth =
            [new(0, 0.03f), new(0.38f, 0.02f), new(0.49f, -0.07f), new(0.5f, -0.04f), new(0.4f, 0.07f), new(0.32f, 0.28f), new(0, 0.31f)];
        m.Lathe(Vec3.Zero, cloth, Dyed, Sides(20));
        using var trim = Trim();
        m.Lathe(Vec3.Zero, [new(0.412f, 0.065f), new(0.385f, 0.135f)], Dyed, Sides(20));
    }

    public void CatHat()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        Dome(0.3f);
        foreach (int _ in m.BothSides())
        {
            using var ear = m.At(new(0.23f, 0.19f, 0.03f), new Vec3(0, 0, -28), new Vec3(1, 1, 0.6f));
            m.Cylinder(Vec3.Zero, 0.14f, 0.24f, Dyed, Sides(10), 0.015f);
            using var inside = Undyed(0);
            m.Cylinder(new(0, 0.03f, 0.07f), 0.08f, 0.15f, Paint.Pink, Sides(8), 0);
        }

        using var trim = Trim(outline: 1);
        Ring(new(0, 0.02f, 0), 0.39f, 0.045f, Dyed, 20);
    }

    public void FlowerCrown()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        using (Undyed(0.5f))
        {
            Ring(new(0, 0.06f, 0), 0.375f, 0.032f, Paint.Leaf, 20);
        }

        for (int flower = 0; flower < 10; flower++)
        {
            bool isJasmine = flower % 2 == 1;
            using var around = m.At(Vec3.Zero, 36 * flower);
            // The turn about the head is opened first and the step outwards second; the other way
            // round, the flowers would spin in place at the front.
            using var outwards = m.At(new(0, 0.08f, 0.405f), new Vec3(-25, 0, 0), new Vec3(1, 1, 0.6f) * (isJasmine ? 0.75f : 1.05f));
            using var dye = m.With(tint: isJasmine ? 0 : 1, outline: 0.4f);
            foreach (var petal in Outlines.Circle(0.065f, 5))
            {
                m.Sphere(new Vec3(petal, 0), 0.048f, Linen, 6);
            }

            using var heart = Undyed(0);
            m.Sphere(new(0, 0, 0.025f), 0.04f, Paint.Lemon, 6);
        }
    }

    public void ScholarCap()
    {
        using var on = On(Bone.Head);
        using var at = AtCrown();
        m.Cylinder(Vec3.Zero, 0.4f, 0.28f, Dyed, Sides(20), 0.33f);
        using (m.At(new(0, 0.3f, 0), 45))
        {
            m.Box(Vec3.Zero, new(0.76f, 0.05f, 0.76f), Dyed, 0.02f);
        }

        using var trim = Trim(outline: 0.5f);
        // The board's turned edge lies where x + z = 0.537. The cord passes it at 0.42 + 0.13 =
        // 0.55, and only then drops into the tassel, whose top is at 0.2.
        m.Tube([new(0, 0.34f, 0), new(0.42f, 0.34f, 0.13f), new(0.45f, 0.3f, 0.14f), new(0.45f, 0.18f, 0.12f)], 0.014f, Dyed, 4);
        m.Cylinder(new(0.45f, 0.06f, 0.11f), 0.05f, 0.14f, Dyed, Sides(8), 0.02f);
    }

    /// <summary>The shapes that follow stand on the line where a hat meets the hair.</summary>
    MeshBuilder.Scope AtCrown() => m.At(HeadCenter + new Vec3(0, 0.13f, -0.04f), new Vec3(-18, 0, 0), new Vec3(1.01f, 1, 0.94f));

    /// <summary>
    /// The first point closes the dome underneath. The arc is a unit quarter circle, stretched to a
    /// rim of 0.405 and the given height.
    /// </summary>
    void Dome(float height) => m.Lathe(
        Vec3.Zero, [Vec2.Zero, .. Outlines.Arc(Vec2.Zero, 1, 0, 90, Sides(6)).Select(p => p * new Vec2(0.405f, height))], Dyed, Sides(20));
}
