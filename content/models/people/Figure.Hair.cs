/*
 * Models hairstyles from grids, balls and tubes, bound to the head bone. A style first calls
 * HairShell, which lays a cap of vertices over the skull, and may then set locks, curls or plaits
 * on it. OnScalp turns angles into points for the cap and for what grows from it alike. Hair is
 * white here; Figure.Wear runs the style and afterwards multiplies in the wearer's colour, except
 * where Undyed has set the tint to 0.
 */
namespace Pellimor.Content;

// Hair. Under a hat, a style leaves out whatever stands up from the crown.
public sealed partial class Figure
{
    const float HairThickness = 0.04f;

    public void TuftHair(bool underHat)
    {
        HairShell(front: 59, side: 82, back: 118, jag: 13);
        if (!underHat)
        {
            Lock(OnScalp(0, 8, 0), new(0.09f, 0.17f, 0.02f), 0.1f);
            Lock(OnScalp(-100, 14, 0), new(-0.1f, 0.1f, -0.02f), 0.07f);
        }
    }

    public void BowlHair() => HairShell(front: 68, side: 86, back: 116, jag: 0);

    public void BuzzCut() => HairShell(front: 52, side: 82, back: 114, jag: 0, thickness: 0.016f);

    public void BobHair() => HairShell(front: 65, side: 128, back: 130, jag: 0, flare: 0.09f);

    public void PartedHair() => HairShell(front: 60, side: 88, back: 120, jag: 3, sweep: 17);

    public void SpikyHair(bool underHat)
    {
        HairShell(front: 56, side: 86, back: 118, jag: 10);
        if (underHat)
        {
            return;
        }

        foreach (var (count, down) in (ReadOnlySpan<(int, float)>)[(1, 0), (5, 28), (7, 52)])
        {
            for (int i = 0; i < count; i++)
            {
                // The ring of seven is turned by 26 degrees, about half its step of 360 / 7 =
                // 51.4, so that a lock stands on either side of the brow and none in its middle.
                var root = OnScalp(360f * i / count + (count == 7 ? 26 : 0), down, 0);
                Lock(root, Vec3.Normalize(root - HeadCenter) * 0.15f + Vec3.UnitY * 0.07f, 0.1f);
            }
        }
    }

    public void CurlyHair(bool underHat)
    {
        HairShell(front: 60, side: 86, back: 118, jag: 0);
        using var on = On(Bone.Head);
        for (int i = 0; i < 11; i++)
        {
            float around = 360f * i / 11;
            // The cosine takes the ring from 56 degrees down at the nose to 108 at the nape and
            // back, so it closes without a step. Under a hat, curl 2 (65 round, 71 down) is left
            // out and curl 3 (98 round, 86 down) stays.
            float down = float.Lerp(56, 108, (1 - MathF.Cos(float.DegreesToRadians(around))) / 2);
            if (!underHat || down > 80)
            {
                m.Sphere(OnScalp(around, down, 0.02f), 0.115f, Dyed, Sides(10));
            }
        }

        for (int i = 0; i < 7 && !underHat; i++)
        {
            float around = 60 * i;
            float down = i == 6 ? 12 : float.Lerp(26, 66, (1 - MathF.Cos(float.DegreesToRadians(around))) / 2);
            m.Sphere(OnScalp(i == 6 ? 180 : around, down, 0.01f), 0.155f, Dyed, Sides(10));
        }
    }

    public void Topknot(bool underHat)
    {
        HairShell(front: 60, side: 86, back: 118, jag: 0, thickness: 0.026f);
        if (underHat)
        {
            return;
        }

        using var on = On(Bone.Head);
        m.Sphere(OnScalp(180, 12, 0.14f), 0.125f, Dyed, Sides(12));
        using var jasmine = Undyed(0.4f);
        foreach (var bud in Outlines.Circle(0.115f, Sides(9)))
        {
            m.Sphere(OnScalp(180, 12, 0.05f) + new Vec3(bud.X, bud.Y * 0.2f, bud.Y), 0.038f, Paint.Cream, Sides(6));
        }
    }

    public void Plaits()
    {
        HairShell(front: 67, side: 100, back: 122, jag: 0);
        using var on = On(Bone.Head);
        foreach (int _ in m.BothSides())
        {
            for (int knot = 0; knot < 3; knot++)
            {
                m.Sphere(new(0.36f + knot * 0.045f, 1.14f - knot * 0.075f, -0.13f), 0.08f - knot * 0.01f, Dyed, Sides(10));
            }

            using var ribbon = Undyed(0.5f);
            m.Sphere(new(0.47f, 0.94f, -0.13f), new Vec3(0.065f, 0.035f, 0.05f), Paint.Sky, Sides(8));
        }
    }

    /// <summary>A point of the head, in degrees round from the nose and down from the crown.</summary>
    static Vec3 OnScalp(float around, float down, float lift)
    {
        var (x, z) = MathF.SinCos(float.DegreesToRadians(around));
        var (outward, up) = MathF.SinCos(float.DegreesToRadians(down));
        // The lift lengthens all three radii, so a negative one lies inside the skull. SinCos
        // gives the sine first, which puts 0 degrees round on +z and 90 on +x.
        return HeadCenter + new Vec3(x * outward, up, z * outward) * (HeadRadii + new Vec3(lift));
    }

    void Lock(Vec3 root, Vec3 reach, float radius)
    {
        using var on = On(Bone.Head);
        m.Tube([root, root + reach * new Vec3(0.3f, 0.55f, 0.5f), root + reach], radius, Dyed, Sides(8), 0.004f);
    }

    /// <summary>A streak of light, without which dark hair is a flat blot.</summary>
    void Gleam(float from, float to, float thickness)
    {
        // No bone is set here, so the caller's bone scope must still be open. A tint of 0.8 keeps
        // a fifth of the white when the dye goes on.
        using var sheen = m.With(tint: 0.8f, outline: 0);
        m.Tube([.. Enumerable.Range(0, 4).Select(i => OnScalp(float.Lerp(from, to, i / 3f), 42, thickness - 0.008f))], 0.017f, Dyed, 6);
    }

    /// <summary>A cap of hair. Its edge lies so many degrees down from the crown at the forehead, the ears and the nape.</summary>
    /// <param name="jag">Degrees by which every other strand is longer.</param>
    /// <param name="sweep">Degrees by which the fringe slants.</param>
    /// <param name="flare">How far the ends stand off below the ears.</param>
    void HairShell(float front, float side, float back, float jag, float thickness = HairThickness, float sweep = 0, float flare = 0)
    {
        using var on = On(Bone.Head);
        // Doubling keeps the count even, so long and short strands still alternate where the last
        // column meets the first.
        int columns = Sides(16) * 2;
        int rows = Math.Max(3, (int)(8 * detail));
        int first = m.Mark;

        // One more row tucks the edge in against the scalp.
        for (int row = 0; row <= rows + 1; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float around = 360f * column / columns;
                float fromNose = MathF.Min(around, 360 - around);
                // The edge is level across the forehead, the ears and the nape, and eases from one
                // to the next. The angle has been folded to 0 to 180, so both sides match.
                float edge = front + (side - front) * Rise(fromNose, 48, 80) + (back - side) * Rise(fromNose, 98, 135);
                // The doubled angle lowers one side of the fringe and raises the other: with a
                // front of 60 and a sweep of 17, the edge is at 77 degrees when 45 round and at 43
                // when 315 round.
                edge += sweep * MathF.Sin(float.DegreesToRadians(around * 2)) * (1 - Rise(fromNose, 45, 80));
                // The tuck row repeats the edge row's angle, jag included, so it lies straight
                // under it.
                float down = edge * MathF.Min(1, (float)row / rows) + (row >= rows && column % 2 == 0 ? jag : 0);
                var at = OnScalp(around, down, row > rows ? -0.02f : thickness + flare * Rise(down, 60, 130));
                m.AddVertex(at, row > rows ? OnScalp(around, down + 70, 0) - HeadCenter : at - HeadCenter, Dyed);
            }
        }

        m.AddGrid(first, columns, wrap: true);
        if (thickness >= HairThickness && detail >= 1)
        {
            Gleam(-50, -22, thickness);
            Gleam(-15, -6, thickness);
        }

        static float Rise(float value, float from, float to) => Ease.Smooth.Apply(Maths.Clamp01((value - from) / (to - from)));
    }
}
