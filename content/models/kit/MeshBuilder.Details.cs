namespace Pellimor.Content;

// Touches that many models share.
public sealed partial class MeshBuilder
{
    /// <summary>The slot that <see cref="ModelExtensions.Model"/> draws see-through.</summary>
    public const int BlendedSlot = 1;

    /// <summary>The shapes that follow get no ink line.</summary>
    public Scope Unlined() => With(outline: 0);

    /// <summary>The shapes that follow are see-through, by their colour's alpha.</summary>
    public Scope SeeThrough() => With(slot: BlendedSlot, outline: 0, tint: 0);

    /// <summary>How high over the ground <see cref="GroundShadow"/> lies, clear of the road's own faces.</summary>
    public const float ShadowLift = 0.035f;

    /// <summary>A shadow painted on the ground, which keeps a thing from floating when the sun casts none.</summary>
    public void GroundShadow(Vec3 center, float width, float depth, float roundness = 1)
    {
        using var _ = SeeThrough();
        Floor(
            center + new Vec3(0, ShadowLift, 0), Outlines.RoundedRectangle(width, depth, MathF.Min(width, depth) * 0.49f * roundness, 3),
            Paint.Shadow);
    }

    /// <summary>A striped parasol; <paramref name="foot"/> is the bottom of its stick.</summary>
    public void Parasol(Vec3 foot, float radius, float height, Rgba first, Rgba second)
    {
        const int gores = 10;
        var top = foot + Vec3.UnitY * height;
        Rod(foot, top + new Vec3(0, 0.12f, 0), 0.04f, Paint.Cream);
        Vec2[] cloth = [new(0, -0.4f), new(1, -0.5f), new(1, -0.37f), new(0.58f, -0.11f), new(0, 0)];
        for (int gore = 0; gore < gores; gore++)
        {
            Lathe(top, [.. cloth.Select(point => point * radius)], gore % 2 == 0 ? first : second, 1, 360f * gore / gores, 360f / gores);
        }
    }

    /// <summary>A striped awning with a scalloped edge, fixed along x at <paramref name="top"/> and sloping down towards -z.</summary>
    public void Awning(Vec3 top, float width, float reach, float drop, Rgba first, Rgba second)
    {
        using var unlined = Unlined();
        int stripes = (int)(width / 0.9f) * 2 + 1;
        float half = width / stripes / 2;
        var slope = new Vec3(0, -drop, -reach);
        var across = new Vec3(half, 0, 0);
        Vec2[] scallop = [new(half, 0), new(-half, 0), .. Outlines.Arc(new(0, -0.1f), half, 180, 180, 4)];
        for (int stripe = 0; stripe < stripes; stripe++)
        {
            var color = stripe % 2 == 0 ? first : second;
            var root = top + Vec3.UnitX * (half * (2 * stripe + 1) - width / 2);
            Vec3[] cloth = [root - across, root + across, root + slope + across, root + slope - across];
            Face(new Vec3(0, reach, -drop), color, cloth);
            Face(new Vec3(0, -reach, drop), color.Darker(0.2f), cloth);
            Panel(root + slope, scallop, color.Darker(0.1f));
        }

        foreach (int side in new[] { -1, 1 })
        {
            var end = top + Vec3.UnitX * (side * width / 2);
            Face(Vec3.UnitX * side, first, end, end + slope, end - Vec3.UnitY * drop);
        }
    }

    /// <summary>A soft-drink bottle, 0.42 tall.</summary>
    public void Bottle(Vec3 foot, Rgba color, int sides = 6)
    {
        Lathe(foot, [new(0, 0), new(0.08f, 0), new(0.08f, 0.22f), new(0.035f, 0.33f), new(0.035f, 0.42f), new(0, 0.42f)], color, sides);
        using var _ = Unlined();
        Lathe(foot, [new(0.085f, 0.08f), new(0.085f, 0.18f)], Paint.Cream, sides);
    }

    /// <summary>A basket heaped with round things: fruit, or flower heads.</summary>
    public void Basket(Vec3 foot, float radius, Rgba heap)
    {
        using var at = At(foot, 0, radius);
        Lathe(Vec3.Zero, [new(0, 0), new(0.75f, 0), new(1, 0.5f), new(0.85f, 0.5f), new(0, 0.45f)], Paint.Straw, 8);
        using var unlined = Unlined();
        Sphere(new(0, 0.78f, 0), 0.34f, heap.Lighter(0.2f), 5);
        foreach (var point in Outlines.Circle(0.5f, 5))
        {
            Sphere(new(point.X, 0.58f, point.Y), 0.34f, heap, 5);
        }
    }
}
