/*
 * Models trousers, a sarong and shoes on the hip, leg and shin bones. Breeches makes the seat and
 * both thighs, and Shins lengthens them into trousers. A shoe is a lambda that Feet runs once for
 * either side; there, as in the other loops over BothSides, shapes are given for the right side
 * and mirrored, while Sided picks the bone to match. Heights are measured from the ground.
 */
namespace Pellimor.Content;

// Bottoms and shoes.
public sealed partial class Figure
{
    static readonly Vec3 Foot = new(0.11f, 0, 0.035f);

    public void Shorts() => Breeches(hem: 0.3f, width: 0.1f);

    public void BoxingShorts()
    {
        Breeches(hem: 0.33f, width: 0.1f);
        using var trim = Trim();
        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.LegR, side));
            m.Lathe(Skeleton.Hip with { Y = 0 }, [new(0.105f, 0.325f), new(0.105f, 0.36f)], Dyed, Sides(12));
            m.Rod(new(0.2f, 0.34f, 0), new(0.2f, 0.5f, 0), 0.02f, Dyed);
        }
    }

    public void Trousers()
    {
        Breeches(hem: 0.3f, width: 0.09f);
        Shins(hem: 0.11f, width: 0.086f);
    }

    /// <summary>Wide trousers, rolled up below the knee.</summary>
    public void FishermanTrousers()
    {
        Breeches(hem: 0.28f, width: 0.102f);
        Shins(hem: 0.19f, width: 0.1f);
        using var trim = Trim(outline: 0.6f);
        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.ShinR, side));
            Ring(Skeleton.Knee with { Y = 0.19f }, 0.098f, 0.026f, Dyed, 12);
        }
    }

    public void Sarong()
    {
        using var on = On(Bone.Hips);
        using var at = m.At(Vec3.Zero, scale: new Vec3(1, 1, 0.86f));
        // Taken before both lathes, so that the edit below bends the stripe along with the cloth.
        // The leg's share grows from 0 at a height of 0.5 to its full 0.85 at 0.25, and from 0 at
        // the middle to full at 1/12 to the side: at x = 0.05, y = 0.3 it is 0.8 * 0.6 * 0.85 =
        // 0.41. Being 0 in the middle, it lets the cloth change legs there without a tear.
        int mark = m.Mark;
        m.Lathe(Vec3.Zero, [new(0, 0.25f), new(0.26f, 0.24f), new(0.24f, 0.38f), new(0.2f, 0.56f)], Dyed, Sides(20));
        using (Trim())
        {
            m.Lathe(Vec3.Zero, [new(0.264f, 0.27f), new(0.257f, 0.32f)], Dyed, Sides(20));
        }

        // The cloth follows the nearer leg, or a stride would go through it.
        m.Edit(mark, v => v with
        {
            SecondBone = (byte)(v.Position.X > 0 ? Bone.LegR : Bone.LegL),
            SecondBoneWeight = Maths.Clamp01((0.5f - v.Position.Y) * 4) * Maths.Clamp01(MathF.Abs(v.Position.X) * 12) * 0.85f,
        });
    }

    public void Plimsolls() => Feet(() =>
    {
        Shoe(Dyed);
        // Closes when the lambda returns, so the second shoe starts in the main colour again.
        using var trim = Trim();
        Sole(Dyed, 0.03f);
    });

    public void Sandals() => Feet(() =>
    {
        Sole(Dyed, 0.035f);
        m.Sphere(Foot + new Vec3(0, 0.045f, 0.045f), new Vec3(0.088f, 0.055f, 0.075f), DyedDark, Sides(12));
    });

    public void HighTops() => Feet(() =>
    {
        Shoe(Dyed);
        m.Cylinder(Skeleton.Knee with { Y = 0.05f }, 0.082f, 0.13f, Dyed, Sides(12));
        using var trim = Trim();
        Sole(Dyed, 0.04f);
        m.Sphere(Foot + new Vec3(0, 0.055f, 0.085f), new Vec3(0.068f, 0.05f, 0.06f), Dyed, Sides(10));
    });

    public void RainBoots() => Feet(() =>
    {
        Shoe(Dyed);
        // The shaft ends at 0.04 + 0.2 = 0.24, below the knee at 0.26, so the shin bone alone can
        // carry it.
        m.Cylinder(Skeleton.Knee with { Y = 0.04f }, 0.08f, 0.2f, Dyed, Sides(12), 0.095f);
        using var undyed = Undyed(0);
        Sole(Paint.Rubber, 0.03f);
    });

    public void RabbitSlippers() => Feet(() =>
    {
        m.Sphere(Foot + new Vec3(0, 0.07f, 0.02f), new Vec3(0.098f, 0.075f, 0.155f), Dyed, Sides(12));
        foreach (float x in (float[])[-0.038f, 0.038f])
        {
            m.Capsule(Foot + new Vec3(x, 0.13f, 0.09f), Foot + new Vec3(x * 1.4f, 0.21f, 0.1f), 0.022f, Dyed, Sides(6));
            using var eye = Undyed(0);
            m.Sphere(Foot + new Vec3(x, 0.105f, 0.143f), 0.014f, Pupil, 5);
        }

        using var nose = Undyed(0);
        m.Sphere(Foot + new Vec3(0, 0.08f, 0.172f), 0.018f, Paint.Pink, 5);
    });

    void Breeches(float hem, float width)
    {
        using (On(Bone.Hips))
        using (m.At(Vec3.Zero, scale: TrunkScale with { Z = 0.78f }))
        {
            // Open at the waist: the trunk of the top starts at 0.5 and is wider, so it covers the
            // rim at 0.6.
            m.Lathe(Vec3.Zero, [new(0, 0.37f), new(0.17f, 0.39f), new(0.21f, 0.46f), new(0.195f, 0.6f)], Dyed, Sides(16));
        }

        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.LegR, side));
            // The thigh closes at 0.52, inside the seat, which hides the joint as the leg swings.
            m.Lathe(Skeleton.Hip with { Y = 0 }, [new(0, hem), new(width, hem), new(0.1f, 0.46f), new(0, 0.52f)], Dyed, Sides(12));
        }
    }

    void Shins(float hem, float width)
    {
        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.ShinR, side));
            // The upper end narrows and closes at 0.35, inside the thigh, whose hem is no higher
            // than 0.3 for long trousers. The overlap covers the knee.
            Vec2[] leg = [new(0, hem), new(width, hem), new(width, 0.28f), new(width * 0.7f, 0.33f), new(0, 0.35f)];
            m.Lathe(Skeleton.Knee with { Y = 0 }, leg, Dyed, Sides(12));
        }
    }

    void Feet(Action shoe)
    {
        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.ShinR, side));
            shoe();
        }
    }

    void Shoe(Rgba color)
    {
        using var at = m.At(Foot with { Y = 0.012f }, scale: new Vec3(0.09f, 0.115f, 0.135f));
        // A unit profile, sized by the scale above. Its bottom, at 0.012, is sunk in the sole,
        // which is a little wider and longer and so shows as a rim.
        m.Lathe(Vec3.Zero, [Vec2.Zero, new(1, 0), new(0.97f, 0.45f), new(0.65f, 0.88f), new(0, 1)], color, Sides(14));
    }

    void Sole(Rgba color, float height)
    {
        using var at = m.At(Foot, scale: new Vec3(0.096f, 1, 0.142f));
        m.Cylinder(Vec3.Zero, 1, height, color, Sides(14));
    }
}
