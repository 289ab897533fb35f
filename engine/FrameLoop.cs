namespace Tobrel.Engine;

/// <summary>The order of a frame. A window, a test and the scripted player all run the game by calling <see cref="Step"/>.</summary>
public static class FrameLoop
{
    static double s_PhysicsDebt;

    /// <summary>Runs one frame that took this many real seconds. Drawing follows, and is the caller's business.</summary>
    public static void Step(float seconds)
    {
        using var mainThread = MainThread.Enter();
        Time.BeginFrame(seconds);
        Lifecycle.RunStarts();

        Devices.Update();

        Pointer.Update();

        StepPhysics();
        Lifecycle.Run(Hook.Update);
        RoutineScheduler.Run();
        MainThread.RunPosted();

        Animator.StepAll();
        Lifecycle.Run(Hook.LateUpdate);

        Canvas.UpdateAll();

        RoutineScheduler.RunEndOfFrame();
        Mixer.Main.Step(seconds);
        Lifecycle.RemoveDestroyed();
        Scenes.LoadPending();

        // Again, so that what has just been loaded or changed is never drawn out of shape.
        Canvas.UpdateAll();
    }

    /// <summary>A new host owes no physics steps: what the last one left over would shift every step of the new one.</summary>
    internal static void StartOver() => s_PhysicsDebt = 0;

    static void StepPhysics()
    {
        float frameDelta = Time.Delta;
        Time.Delta = Time.PhysicsStep;
        for (s_PhysicsDebt += frameDelta; s_PhysicsDebt >= Time.PhysicsStep; s_PhysicsDebt -= Time.PhysicsStep)
        {
            Physics.ShowBlend(1);
            Lifecycle.Run(Hook.PhysicsUpdate);
            if (Physics.AutoStep)
                Physics.Simulate(Time.PhysicsStep);
        }
        Physics.ShowBlend((float)(s_PhysicsDebt / Time.PhysicsStep));
        Time.Delta = frameDelta;
    }
}
