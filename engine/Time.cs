namespace Tobrel.Engine;

/// <summary>The game clock. It advances only when a frame is stepped.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest stretch of game time that one frame covers; after a stall the game slows down instead of jumping.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>At 0 updates still run, with a delta of 0, and physics stands still. A change counts from the next frame.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds since the last frame; inside a physics step, the length of the step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Now => (float)PreciseNow;

    public static float UnscaledNow => (float)PreciseUnscaledNow;

    public static double PreciseNow { get; private set; }

    public static double PreciseUnscaledNow { get; private set; }

    /// <summary>Starts above 0, so that 0 can mean "never".</summary>
    public static int Frame { get; private set; } = 1;

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        PreciseNow += Delta;
        PreciseUnscaledNow += seconds;
    }
}
