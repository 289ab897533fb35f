/*
 * Steps a run of 300 spinning objects, each with nine child parts, through two equal batches of
 * frames, and reports the average time and allocation per frame of the second batch alone.
 */
using System.Diagnostics;

namespace Pellimor.Playtest;

/// <summary>Measures the engine's own cost: a frame of 3,000 objects, a tenth of which turn in their update.</summary>
sealed class EngineBenchCommand : ICommand
{
    const int Frames = 20_000;

    public string Usage => "bench-engine";

    public void Run(Arguments arguments, Report report)
    {
        using var run = new GameRun();
        for (int i = 0; i < 300; i++)
        {
            var spinner = new SceneObject("Spinner").Add<Spinner>();
            for (int part = 0; part < 9; part++)
                spinner.SceneObject.Child("Part");
        }
        // An unmeasured batch goes first, so that JIT compilation and first-use allocations weigh
        // less on the figures.
        run.Step(Frames);

        // This counter covers the current thread only; allocations made on another thread would
        // not show.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        run.Step(Frames);
        var (elapsed, allocated) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
        report["stepMs"] = Math.Round(elapsed.TotalMilliseconds / Frames, 4);
        report["allocBytesPerFrame"] = (double)allocated / Frames;
    }

    sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(new Vec3(0, 90 * Time.Delta, 0));
    }
}
