using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>How much the process holds on to, once everything that can be collected has been.</summary>
static class Memory
{
    const double Megabyte = 1 << 20;

    /// <summary>"heapMb" is the live managed objects; "processMb" adds the runtime, Skia and the graphics driver.</summary>
    public static JsonObject Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new JsonObject
        {
            ["heapMb"] = Math.Round(GC.GetTotalMemory(false) / Megabyte, 1),
            ["processMb"] = Math.Round(Environment.WorkingSet / Megabyte),
        };
    }
}
