namespace Tobrel.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;
    public Rgba Color;
    public float Size;
    public float Age;
    public float Lifetime;

    public readonly float Progress => Age / Lifetime;
}
