using System.Numerics;

namespace Tobrel.Engine;

/// <summary>
/// A value at a moment of a clip, written as a tuple: the time in seconds, then a flag, one to three numbers, a vector or a colour,
/// and last an optional <see cref="Engine.Ease"/>. A single number stands for every component, as in a uniform scale.
/// </summary>
public readonly record struct AnimationKey(float Time, Vector4 Value, Ease Ease)
{
    AnimationKey(float time, Vector4 value)
        : this(time, value, Ease.Smooth)
    {
    }

    public static implicit operator AnimationKey((float Time, bool On) k) => new(k.Time, new Vector4(k.On ? 1 : 0), Ease.Step);

    public static implicit operator AnimationKey((float Time, float Value) k) => new(k.Time, new Vector4(k.Value));

    public static implicit operator AnimationKey((float Time, float Value, Ease Ease) k) => new(k.Time, new Vector4(k.Value), k.Ease);

    public static implicit operator AnimationKey((float Time, float X, float Y) k) => new(k.Time, new Vector4(k.X, k.Y, 0, 0));

    public static implicit operator AnimationKey((float Time, float X, float Y, Ease Ease) k) =>
        new(k.Time, new Vector4(k.X, k.Y, 0, 0), k.Ease);

    public static implicit operator AnimationKey((float Time, float X, float Y, float Z) k) => new(k.Time, new Vector4(k.X, k.Y, k.Z, 0));

    public static implicit operator AnimationKey((float Time, float X, float Y, float Z, Ease Ease) k) =>
        new(k.Time, new Vector4(k.X, k.Y, k.Z, 0), k.Ease);

    public static implicit operator AnimationKey((float Time, Vec3 Value) k) => new(k.Time, new Vector4(k.Value, 0));

    public static implicit operator AnimationKey((float Time, Vec3 Value, Ease Ease) k) => new(k.Time, new Vector4(k.Value, 0), k.Ease);

    public static implicit operator AnimationKey((float Time, Rgba Colour) k) => new(k.Time, Pack(k.Colour));

    public static implicit operator AnimationKey((float Time, Rgba Colour, Ease Ease) k) => new(k.Time, Pack(k.Colour), k.Ease);

    internal static Vector4 Pack(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    internal static Rgba Unpack(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
