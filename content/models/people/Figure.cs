namespace Pellimor.Content;

/// <summary>
/// Models a person around the <see cref="Skeleton"/>, a piece at a time. A piece is white where it takes its wearer's colour.
/// </summary>
/// <param name="detail">1 for a close look; less leaves out sides.</param>
public sealed partial class Figure(float detail)
{
    /// <summary>The material slot of collars, bands and stripes.</summary>
    public const int TrimSlot = 1;

    static readonly Rgba Dyed = Rgba.White;
    static readonly Rgba DyedDark = Rgba.Hex(0xCFC4D2);
    static readonly Rgba Linen = Rgba.Hex(0xFFFCF4);

    readonly MeshBuilder m = new();

    /// <summary>People are small, so their line is finer than a car's.</summary>
    public static Material Material { get; } = new(Shader.Toon, "Person") { InkWidth = 0.027f };

    public MeshBuilder Builder => m;

    /// <summary>Adds a piece with its colours baked in, for somebody who never changes.</summary>
    public void Wear(Action<Figure> piece, Rgba color, Rgba trim)
    {
        int mark = m.Mark;
        piece(this);
        m.Edit(mark, v => v with { Color = Rgba.Lerp(v.Color, v.Color * (v.Slot == TrimSlot ? trim : color), v.Tint), Slot = 0 });
    }

    /// <summary>The head, arms and legs. A top is always worn, so there is no trunk.</summary>
    public void Body()
    {
        Head();
        using var lit = m.With(glow: SkinGlow);
        foreach (int side in m.BothSides())
        {
            Limb(Sided(Bone.ArmR, side), Skeleton.Shoulder, Skeleton.Elbow, 0.058f, Dyed);
            Limb(Sided(Bone.ForearmR, side), Skeleton.Elbow, Skeleton.Hand, 0.056f, Dyed);
            Limb(Sided(Bone.LegR, side), Skeleton.Hip, Skeleton.Knee, 0.064f, Dyed);
            Limb(Sided(Bone.ShinR, side), Skeleton.Knee, Skeleton.Knee with { Y = 0.1f }, 0.062f, Dyed);
            using var hand = On(Sided(Bone.HandR, side));
            m.Sphere(Skeleton.Hand - Vec3.UnitY * 0.018f, new Vec3(0.066f, 0.09f, 0.068f), Dyed, Sides(12));
        }
    }

    static Bone Sided(Bone right, int side) => side > 0 ? right : right - (Bone.ArmR - Bone.ArmL);

    int Sides(int full) => Math.Max(5, (int)(full * detail));

    MeshBuilder.Scope On(Bone bone) => m.With(bone: (int)bone);

    /// <summary>The shapes that follow keep their own colour.</summary>
    MeshBuilder.Scope Undyed(float outline = 1) => m.With(tint: 0, outline: outline);

    MeshBuilder.Scope Trim(float outline = 0) => m.With(slot: TrimSlot, outline: outline);

    void Limb(Bone bone, Vec3 from, Vec3 to, float radius, Rgba color)
    {
        using var on = On(bone);
        m.Capsule(from, to, radius, color, Sides(10));
    }

    /// <summary>A ring lying flat, such as a collar or a hat band.</summary>
    void Ring(Vec3 center, float radius, float thickness, Rgba color, int sides = 16)
    {
        var path = Outlines.Arc(Vec2.Zero, radius, 0, 360, Sides(sides)).Select(p => center + new Vec3(p.X, 0, p.Y));
        m.Tube([.. path], thickness, color, Sides(6));
    }

    /// <summary>Five petals and a heart, facing +z.</summary>
    void Blossom(Vec3 center, float radius, Rgba petals, Rgba heart)
    {
        foreach (var petal in Outlines.Circle(radius * 0.6f, 5))
        {
            m.Face(Vec3.UnitZ, petals, [.. Outlines.Circle(radius * 0.42f, 6).Select(p => center + new Vec3(petal + p, 0))]);
        }

        m.Face(Vec3.UnitZ, heart, [.. Outlines.Circle(radius * 0.3f, 6).Select(p => center + new Vec3(p, 0.004f))]);
    }
}
