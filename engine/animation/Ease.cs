namespace Tobrel.Engine;

/// <summary>How a value travels from the key before to the key that carries the ease.</summary>
public enum Ease
{
    /// <summary>Slow at both ends.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Arrives slowly.</summary>
    Out,

    /// <summary>Overshoots a little and settles.</summary>
    Back,

    /// <summary>Holds the earlier value, then jumps.</summary>
    Step,
}
