namespace Pellimor.Desktop;

/// <summary>What a playtest may change about the window. The game itself always opens it with the defaults.</summary>
public sealed record WindowOptions
{
    public static WindowOptions Default { get; } = new();

    /// <summary>
    /// Game seconds to each real second. Every frame is stepped by the real time it took times this, which carries the routines and
    /// the animation with it, and the sound device plays at the same rate, which carries the mixer's clock.
    /// </summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Instead of the user's own data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The window's size for this launch, instead of the one stored in the preferences, which stays as it was.</summary>
    public Resolution? Size { get; init; }
}
