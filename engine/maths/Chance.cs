namespace Tobrel.Engine;

/// <summary>The engine's own random numbers, seeded from the host's clock.</summary>
public static class Chance
{
    static Random s_Random = new(1);

    /// <summary>In 0..1.</summary>
    public static float Value => s_Random.NextSingle();

    public static Vec2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vec2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vec3 OnUnitSphere => Quat.FromEuler(MathF.Asin(Range(-1f, 1f)) * Maths.RadToDeg, Value * 360, 0) * Vec3.UnitZ;

    public static Vec3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => s_Random = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper bound is excluded; an empty range gives the lower one.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Random.Next(min, max);
}
