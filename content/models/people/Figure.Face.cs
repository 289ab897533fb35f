/*
 * Draws the head and everything on the face into the figure's mesh builder, bound to the head
 * bone. Features are laid out flat, in x and y from the middle of the head, and OnFace projects
 * them onto the head's ellipsoid, on its +z side. Flat marks go through Decal and Patch, which
 * stack by layer, while raised ones are tubes along projected points. The eyes and mouth also
 * record blend shapes, by passing freshly added vertices through a second flat layout in Reshape.
 */
namespace Pellimor.Content;

// The head, and what is drawn or worn on the face. Face positions are measured from the middle of the head.
public sealed partial class Figure
{
    /// <summary>
    /// These numbers must match the order in which the builder first meets the names. Head draws
    /// the eyes, which record "Blink", before the mouth, which records "Smile"; swapping those
    /// calls, or recording another shape earlier, would shift them.
    /// </summary>
    public const int BlinkShape = 0;
    public const int SmileShape = 1;

    /// <summary>Keeps faces warm on their shaded side.</summary>
    const float SkinGlow = 0.45f;

    public static readonly Vec3 HeadCenter = new(0, 1.245f, 0);

    static readonly Vec3 HeadRadii = new(0.365f, 0.325f, 0.33f);
    static readonly Vec2 Eye = new(0.14f, 0);
    static readonly Vec2 Mouth = new(0, -0.118f);
    static readonly Rgba Pupil = Rgba.Hex(0x35232A);

    public void Head()
    {
        using var on = m.With(bone: (int)Bone.Head, glow: SkinGlow);
        m.Sphere(HeadCenter, HeadRadii, Dyed, Sides(24));
        foreach (int _ in m.BothSides())
        {
            m.Sphere(HeadCenter + new Vec3(0.375f, -0.045f, 0), new Vec3(0.07f, 0.078f, 0.045f), Dyed, Sides(10));
        }

        Decal(new(0, -0.06f), new(0.02f, 0.013f), Rgba.Hex(0xE8BCAC));
        // The eyes take a signed x instead of BothSides because Morph sees vertices after they are
        // placed: in a mirrored pass they would lie at -x while AddEye still measured from +x. It
        // also keeps both highlights on the same side of their pupils.
        foreach (int side in (int[])[-1, 1])
        {
            AddEye(Eye with { X = Eye.X * side });
            using var half = m.With(tint: 0.6f);
            Decal(new(0.22f * side, -0.098f), new(0.052f, 0.034f), Rgba.Hex(0xFF9490));
        }

        AddMouth();
    }

    public void Plaster()
    {
        using var on = m.With(bone: (int)Bone.Head, glow: SkinGlow);
        foreach (int _ in m.BothSides())
        {
            using var unlined = m.Unlined();
            m.Tube([OnFace(new(0, -0.055f), 0.002f), OnFace(new(0.075f, -0.068f), -0.002f)], 0.022f, Dyed);
        }

        // Layer 6 lifts the pad by 0.024. The strips beneath have thickness of their own, so on a
        // low layer the pad would sink into them.
        Decal(new(0, -0.056f), new(0.024f, 0.018f), DyedDark, layer: 6);
    }

    /// <summary>
    /// Lenses are measured from the eye, with +x pointing outwards. This one's inner edge is at
    /// 0.14 - 0.098 = 0.042, where it meets the bridge that ends at 0.045.
    /// </summary>
    public void RoundGlasses() => Glasses(Outlines.Circle(0.098f, Sides(16)), isDark: false);

    public void PointedGlasses() =>
        Glasses([new(-0.09f, 0.05f), new(-0.07f, -0.07f), new(0.05f, -0.08f), new(0.125f, 0.09f)], isDark: false);

    public void Sunglasses() => Glasses(Outlines.RoundedRectangle(0.2f, 0.15f, 0.05f, 2), isDark: true);

    public void Moustache()
    {
        using var on = m.With(bone: (int)Bone.Head, outline: 0.4f);
        foreach (int _ in m.BothSides())
        {
            Vec2[] curl = [new(0.01f, -0.088f), new(0.08f, -0.112f), new(0.15f, -0.115f), new(0.205f, -0.085f)];
            m.Tube([.. curl.Select(point => OnFace(point, 0.018f))], 0.038f, Dyed, Sides(8), 0.012f);
        }
    }

    public void Eyebrows()
    {
        using var on = m.With(bone: (int)Bone.Head, outline: 0);
        foreach (int _ in m.BothSides())
        {
            m.Tube([OnFace(new(0.07f, 0.115f), 0), OnFace(new(0.14f, 0.13f), 0), OnFace(new(0.21f, 0.1f), 0)], 0.024f, Dyed, 4, 0.016f);
        }
    }

    public void Whiskers()
    {
        using var on = m.With(bone: (int)Bone.Head, outline: 0);
        Decal(new(0, -0.06f), new(0.034f, 0.024f), Dyed, layer: 3);
        foreach (int _ in m.BothSides())
        {
            for (int row = -1; row <= 1; row++)
            {
                // Rows are 0.022 apart at the root and 0.045 at the tip, so the whiskers fan out.
                // The midpoint is projected as well, to make them follow the cheek.
                Vec2 from = new(0.17f, -0.115f + row * 0.022f), to = new(0.28f, -0.11f + row * 0.045f);
                m.Tube([OnFace(from, 0.006f), OnFace((from + to) / 2, 0.006f), OnFace(to, 0.006f)], 0.008f, Dyed, 4);
            }
        }
    }

    public void Beard()
    {
        using var on = m.With(bone: (int)Bone.Head, outline: 0.5f);
        // The last point leaves the face and drops straight down, ending about 0.57 below the
        // middle of the head.
        Vec3[] wisp = [OnFace(new(0, -0.24f), 0), OnFace(new(0, -0.3f), 0.1f), OnFace(new(0, -0.3f), 0.14f) - Vec3.UnitY * 0.14f];
        m.Tube(wisp, 0.07f, Dyed, 6, 0.01f);
    }

    static Vec3 OnFace(Vec2 at, float lift)
    {
        // Scales the head to a unit sphere, finds the z that puts the point on it, and scales back
        // with the lift added to each radius. The eye at (0.14, 0) gets z = 0.92 × 0.33, about
        // 0.305. A point beyond the head's outline gets z = 0 and keeps its x and y.
        var unit = at / new Vec2(HeadRadii.X, HeadRadii.Y);
        var direction = new Vec3(unit, MathF.Sqrt(MathF.Max(0, 1 - unit.LengthSquared())));
        return HeadCenter + direction * (HeadRadii + new Vec3(lift));
    }

    void AddEye(Vec2 center)
    {
        var size = new Vec2(0.05f, 0.07f);
        using var undyed = m.With(tint: 0, glow: 1);
        int mark = m.Mark;
        Decal(center, size, Pupil);

        // Shut, the eye is a happy arch, so that one shape serves for blinking and for beaming.
        Reshape("Blink", mark, 1, at =>
        {
            var unit = (at - center) / size;
            // The middle rises to 0.012 and the ends, where unit.X is ±1, fall to about -0.02. The
            // height shrinks from 0.14 to about 0.03.
            return center + new Vec2(unit.X * 0.06f, unit.Y * 0.016f + 0.012f - unit.X * unit.X * 0.032f);
        });
        // A fresh mark keeps the next Reshape off the pupil, whose arch it would otherwise
        // overwrite.
        mark = m.Mark;
        Decal(center + new Vec2(-0.014f, 0.026f), new(0.018f, 0.021f), Rgba.White, layer: 2);
        // With every vertex at one point the highlight has no area, so it vanishes when the eye
        // shuts.
        Reshape("Blink", mark, 2, _ => center);
    }

    void AddMouth()
    {
        using var undyed = Undyed();
        var lowerLip = Outlines.Arc(Vec2.Zero, 1, 180, 180, Sides(10)).Select(p => p * new Vec2(0.055f, 0.052f));
        Vec2[] lips = [.. lowerLip, new(0.028f, -0.005f), new(0, -0.007f), new(-0.028f, -0.005f)];
        int mark = m.Mark;
        Patch(Mouth, lips, Rgba.Hex(0x6B2B33), 1);
        Reshape("Smile", mark, 1, Widen);
        mark = m.Mark;
        Decal(Mouth - Vec2.UnitY * 0.035f, new(0.026f, 0.013f), Rgba.Hex(0xF47A80), layer: 2);
        Reshape("Smile", mark, 2, Widen);

        // Mouth and tongue share this stretch, so the tongue stays inside. A corner 0.055 from the
        // middle moves out to about 0.085.
        static Vec2 Widen(Vec2 at) => Mouth + Vec2.UnitY * 0.008f + (at - Mouth) * new Vec2(1.55f, 1.7f);
    }

    /// <summary>
    /// Flattens stored positions by dropping z, moves them and projects them again. The layer must
    /// be the one they were drawn on, or they change height as the shape plays. Positions are read
    /// as already placed, so the face has to be drawn without an At around it.
    /// </summary>
    void Reshape(string shape, int mark, int layer, Func<Vec2, Vec2> move) =>
        m.Morph(shape, mark, at => OnFace(move(new Vec2(at.X, at.Y - HeadCenter.Y)), DecalLift(layer)));

    static float DecalLift(int layer) => 0.004f * layer;

    void Decal(Vec2 center, Vec2 radii, Rgba color, int layer = 1) =>
        Patch(center, [.. Outlines.Circle(1, Sides(16)).Select(p => p * radii)], color, layer);

    /// <summary>A patch of colour that follows the curve of the face.</summary>
    void Patch(Vec2 center, Vec2[] outline, Rgba color, int layer)
    {
        using var unlined = m.Unlined();
        int first = m.Mark;
        // The average of the points comes first and becomes the hub of a fan, so each rim point
        // must be in plain view of it. An empty outline makes Aggregate throw.
        foreach (var point in outline.Prepend(outline.Aggregate(Vec2.Add) / outline.Length))
        {
            var at = OnFace(center + point, DecalLift(layer));
            m.AddVertex(at, at - HeadCenter, color);
        }

        for (int i = 0; i < outline.Length; i++)
        {
            // The remainder closes the fan by joining the last rim point to the first. Winding
            // doesn't matter, as AddTriangle turns each triangle to its normals.
            m.AddTriangle(first, first + 1 + i, first + 1 + (i + 1) % outline.Length);
        }
    }

    void Glasses(Vec2[] lens, bool isDark)
    {
        const float lift = 0.026f;
        using var on = m.With(bone: (int)Bone.Head, outline: 0);
        m.Rod(OnFace(new(-0.045f, 0), lift), OnFace(new(0.045f, 0), lift), 0.012f, Dyed, 4);
        foreach (int _ in m.BothSides())
        {
            m.Tube([.. lens.Append(lens[0]).Select(p => OnFace(Eye + p, lift))], 0.014f, Dyed, 4);
            Vec3[] arm = [OnFace(new(0.235f, 0.01f), lift), OnFace(new(0.32f, 0.02f), 0.02f), OnFace(new(0.364f, 0.02f), 0.01f)];
            m.Tube(arm, 0.011f, Dyed, 4);
            if (isDark)
            {
                using var undyed = Undyed(0);
                // Layer 6 puts the pane at 0.024, just behind the frame's 0.026, and the glint on
                // layer 8 lies in front of it.
                Patch(Eye, lens, Paint.Rubber, 6);
                Decal(Eye + new Vec2(0.04f, 0.03f), new(0.026f, 0.014f), Paint.Pane, layer: 8);
            }
        }
    }
}
