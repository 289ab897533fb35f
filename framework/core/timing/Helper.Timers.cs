using System.Collections;

namespace Tobrel;

/// <summary>The framework's static toolbox. Each topic is a file of its own, next to the types it goes with.</summary>
public static partial class Helper
{
    /// <summary>Real frame time, limited so that one long frame does not make things jump.</summary>
    public static float UnscaledDeltaTimeWithClamp => Math.Clamp(Time.UnscaledDelta, 0, Time.MaxDelta);

    /// <summary>
    /// True once, on the step that runs the timer out. An idle timer (0 or below) answers <paramref name="checkNegative"/>.
    /// </summary>
    public static bool StepCountdownTimer(ref float timer, float dt, bool checkNegative = false)
    {
        if (timer > 0)
        {
            timer -= dt;
            return timer <= 0;
        }

        return checkNegative;
    }

    public static bool StepCountdownFrame(ref int frameDelay, bool checkNegative = false) =>
        frameDelay > 0 ? --frameDelay == 0 : checkNegative;

    public static bool DoEveryNFrame(int interval) => interval < 2 || Time.Frame % interval == 0;

    /// <summary>Advances an id, wrapping around but never landing on 0.</summary>
    public static void IncrementRunningId(ref int id, int inc = 1) => id = id + inc is not 0 and var next ? next : 1;

    public static void IncrementRunningId(ref uint id, int inc = 1) => id = id + (uint)inc is not 0 and var next ? next : 1;

    /// <summary>Calls after some game time, unless the host is deactivated or destroyed first.</summary>
    public static void CallDelayed(Component host, float sec, Action func) => host.StartRoutine(_CallDelayedRoutine(sec, func));

    static IEnumerator _CallDelayedRoutine(float sec, Action func)
    {
        yield return Wait.Seconds(sec);
        func();
    }
}
