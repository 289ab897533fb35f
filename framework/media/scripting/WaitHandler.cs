namespace Tobrel.Scripting;

/// <summary>The command WaitTime.</summary>
public static class WaitHandler
{
    public static void Register(ScriptEngine e) =>
        e.AddCommandHandler("WaitTime", (inst, c) => inst.Yield(new WaitCounter { sec = c.GetArgFloatRequired(1) }.Step));

    /// <summary>The seconds that a script still has to wait.</summary>
    public sealed class WaitCounter
    {
        public float sec;

        public bool Step(ScriptInstance inst) => Helper.StepCountdownTimer(ref sec, inst.DeltaTime, true);
    }
}
