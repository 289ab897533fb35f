using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>How much the process holds on to, once everything that can be collected has been.</summary>
static class Memory
{
    const double Megabyte = 1 << 20;

    /// <summary>
    /// "heapMb" is the live managed objects; "nativeMb" (on Linux) what Skia, the graphics driver and the runtime have allocated and
    /// not freed; "processMb" is resident: both of those, the compiled code, the mapped files, and freed memory not yet given back.
    /// </summary>
    public static JsonObject Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var result = new JsonObject { ["heapMb"] = Math.Round(GC.GetTotalMemory(false) / Megabyte, 1) };
        if (NativeBytes() is { } native)
            result["nativeMb"] = Math.Round(native / Megabyte, 1);
        result["processMb"] = Math.Round(Environment.WorkingSet / Megabyte);
        return result;
    }

    static double? NativeBytes()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = MallInfo2();
            return info.InArenas + (double)info.Mapped;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallocInfo MallInfo2();

    /// <summary>The C library's own account of its heap, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        readonly nuint m_Arena, m_FreeChunks, m_FastChunks, m_MappedChunks;
        public readonly nuint Mapped;
        readonly nuint m_Unused, m_FastFree;
        public readonly nuint InArenas;
        readonly nuint m_Free, m_Releasable;
    }
}
