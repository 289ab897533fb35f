using System.Runtime.InteropServices;

namespace Pellimor.Desktop;

/// <summary>
/// Keeps the C heap's freed memory in the process. A graphics driver that draws on the processor allocates its vertex buffers afresh
/// for every draw call, and by default the C library hands each freed stretch back to the system, so that the next frame pays a page
/// fault for every page again: a third of the drawing thread's time in the evening rush.
/// </summary>
static partial class HeapTuning
{
    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>How much freed memory the top of the heap may hold before it is given back.</summary>
    const int KeptBytes = 64 << 20;

    /// <summary>Blocks up to this size come from the heap rather than from mappings of their own (the most the C library allows).</summary>
    const int HeapBlockBytes = 32 << 20;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(TrimThreshold, KeptBytes);
            mallopt(MmapThreshold, HeapBlockBytes);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the GNU C library keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
