namespace Tobrel.Engine;

/// <summary>How a value travels from the key before to the key that carries the ease.</summary>
/// <remarks>Not an enum, because a literal 0 at the end of a key would then be read as one.</remarks>
public sealed class Ease(Func<float, float> shape)
{
    /// <summary>Slow at both ends; what a key has unless it says otherwise.</summary>
    public static Ease Smooth { get; } = new(t => t * t * (3 - 2 * t));

    public static Ease Linear { get; } = new(t => t);

    /// <summary>Starts slowly.</summary>
    public static Ease In { get; } = new(t => t * t);

    /// <summary>Arrives slowly.</summary>
    public static Ease Out { get; } = new(t => t * (2 - t));

    /// <summary>Overshoots a little and settles.</summary>
    public static Ease Back { get; } = new(t => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f));

    /// <summary>Holds the earlier value, then jumps.</summary>
    public static Ease Step { get; } = new(_ => 0);

    public float Apply(float progress) => shape(progress);
}
