/*
 * Models tops, and with them the only trunk a figure has, since Body makes none. Each top
 * therefore calls Trunk, adds sleeves if it has them, and lays bands, buttons or flowers on the
 * cloth. TrunkRadius looks up how far out these must sit, so they follow a change to TrunkProfile.
 * Trunk and Band apply TrunkScale themselves and OnTrunk has it built in, so none of the three
 * belongs inside another TrunkScale scope.
 */
namespace Pellimor.Content;

// Shirts and other tops.
public sealed partial class Figure
{
    /// <summary>A trunk is this much shallower than it is wide.</summary>
    static readonly Vec3 TrunkScale = new(1, 1, 0.82f);

    // Radius and height, from the hem up.
    static readonly Vec2[] TrunkProfile = [new(0.232f, 0.5f), new(0.228f, 0.6f), new(0.2f, 0.77f), new(0.17f, 0.88f), new(0.1f, 0.96f)];

    public void TShirt()
    {
        Trunk(Dyed);
        Sleeves(isLong: false);
        using var on = On(Bone.Spine);
        using var trim = Trim();
        Band(0.905f, 0.96f, Dyed);
    }

    public void Singlet()
    {
        Trunk(Dyed);
        using var on = On(Bone.Spine);
        using var trim = Trim();
        Band(0.5f, 0.54f, Dyed);
        Blossom(OnTrunk(0.73f, 0.008f), 0.085f, Dyed, DyedDark);
    }

    public void StripedShirt()
    {
        Trunk(Dyed);
        Sleeves(isLong: false);
        using var on = On(Bone.Spine);
        using var trim = Trim();
        for (float y = 0.56f; y < 0.85f; y += 0.11f)
        {
            Band(y, y + 0.055f, Dyed);
        }
    }

    public void CollaredShirt()
    {
        Trunk(Dyed);
        Sleeves(isLong: false);
        using var on = On(Bone.Spine);
        using var trim = Trim();
        Collar();
        for (float y = 0.57f; y < 0.8f; y += 0.1f)
        {
            m.Sphere(OnTrunk(y, 0), 0.018f, Dyed, 5);
        }
    }

    public void FloweredShirt()
    {
        Trunk(Dyed);
        Sleeves(isLong: false);
        using var on = On(Bone.Spine);
        using var trim = Trim();
        Collar();
        int count = Sides(10);
        for (int i = 0; i < count; i++)
        {
            using var trunk = m.At(Vec3.Zero, scale: TrunkScale);
            // The scale is outside the turn, so the flowers circle a round trunk that is then
            // flattened; the other way round, the flattening would turn with each flower. Starting
            // at 18 degrees keeps the middle of the chest free.
            using var around = m.At(Vec3.Zero, 360f * i / count + 18);
            float y = i % 2 == 0 ? 0.59f : 0.73f;
            Blossom(new(0, y, TrunkRadius(y) + 0.008f), 0.058f, Dyed, Paint.Marigold);
        }
    }

    public void Hoodie()
    {
        Trunk(Dyed);
        Sleeves(isLong: true);
        using var on = On(Bone.Spine);
        m.Sphere(new(0, 0.85f, -0.17f), new Vec3(0.17f, 0.1f, 0.08f), DyedDark, Sides(12));
        using var unlined = m.Unlined();
        Band(0.55f, 0.66f, DyedDark, sweep: 76);
        using var trim = Trim();
        foreach (int _ in m.BothSides())
        {
            m.Rod(OnTrunk(0.89f, 0.01f) with { X = 0.05f }, OnTrunk(0.73f, 0.008f) with { X = 0.06f }, 0.012f, Dyed, 4);
        }
    }

    /// <summary>An apron over a white singlet, with a towel round the neck.</summary>
    public void Apron()
    {
        using var on = On(Bone.Spine);
        using (Undyed())
        {
            Trunk(Linen);
        }

        using var unlined = m.Unlined();
        Band(0.5f, 0.68f, Dyed, sweep: 200);
        Band(0.68f, 0.85f, Dyed, sweep: 90);
        // The lift puts the pocket, at 0.016, in front of the apron, which stands off by 0.007.
        Band(0.55f, 0.63f, DyedDark, sweep: 60, lift: 0.016f);
        using var trim = Trim(outline: 0.6f);
        using var trunk = m.At(Vec3.Zero, scale: TrunkScale);
        Ring(new(0, 0.915f, 0), 0.165f, 0.04f, Dyed);
    }

    static float TrunkRadius(float y)
    {
        // Takes the first point at or above y and blends from the one below it. For 0.73 that is
        // the span from 0.6 to 0.77, giving 0.228 - 0.028 * 0.765 = 0.207. Max lets 0.5, found at
        // index 0, use the first span. The height must lie within the profile, 0.5 to 0.96.
        int above = Math.Max(1, Array.FindIndex(TrunkProfile, point => point.Y >= y));
        var (low, high) = (TrunkProfile[above - 1], TrunkProfile[above]);
        return float.Lerp(low.X, high.X, (y - low.Y) / (high.Y - low.Y));
    }

    static Vec3 OnTrunk(float y, float lift) => new(0, y, TrunkRadius(y) * TrunkScale.Z + lift);

    void Trunk(Rgba color)
    {
        using var on = On(Bone.Spine);
        using var trunk = m.At(Vec3.Zero, scale: TrunkScale);
        m.Lathe(Vec3.Zero, [new(0, 0.5f), .. TrunkProfile, new(0, 0.97f)], color, Sides(20));
    }

    /// <summary>A stripe on the trunk, all the way round or only across the front.</summary>
    void Band(float from, float to, Rgba color, float sweep = 360, float lift = 0.007f)
    {
        using var trunk = m.At(Vec3.Zero, scale: TrunkScale);
        // Profile corners strictly inside the band are kept, or it would run straight past them
        // and cut into the trunk. The apron's bib, 0.68 to 0.85, gets a point at 0.77 this way.
        var heights = TrunkProfile.Select(point => point.Y).Where(y => y > from && y < to).Prepend(from).Append(to);
        Vec2[] profile = [.. heights.Select(y => new Vec2(TrunkRadius(y) + lift, y))];
        // Half the sweep goes to either side of the front: 76 runs from -38 to 38.
        m.Lathe(Vec3.Zero, profile, color, Sides(20), sweep < 360 ? -sweep / 2 : 0, sweep);
    }

    void Collar()
    {
        foreach (int _ in m.BothSides())
        {
            // The first point has x = 0, so the mirrored flaps meet in the middle.
            Vec3[] flap = [OnTrunk(0.89f, 0.025f), new(0.06f, 0.8f, 0.172f), new(0.15f, 0.9f, 0.11f), new(0.07f, 0.95f, 0.1f)];
            m.Face(new(0, 0.4f, 1), Dyed, flap);
        }
    }

    void Sleeves(bool isLong)
    {
        foreach (int side in m.BothSides())
        {
            using var on = On(Sided(Bone.ArmR, side));
            if (isLong)
            {
                m.Capsule(Skeleton.Shoulder, Skeleton.Elbow, 0.08f, Dyed, Sides(10));
                Limb(Sided(Bone.ForearmR, side), Skeleton.Elbow, Skeleton.Hand + Vec3.UnitY * 0.11f, 0.076f, Dyed);
            }
            else
            {
                // Heights are from the shoulder. The hem comes to 0.835 - 0.13 = 0.705, above the
                // elbow at 0.655, so the arm bone alone can carry the sleeve.
                Vec2[] sleeve = [new(0, -0.13f), new(0.088f, -0.13f), new(0.08f, 0), new(0.056f, 0.052f), new(0, 0.072f)];
                m.Lathe(Skeleton.Shoulder, sleeve, Dyed, Sides(12));
            }
        }
    }
}
