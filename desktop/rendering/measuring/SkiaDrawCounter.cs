/*
 * Counts Skia's OpenGL draw calls and triangles by handing out replacements for the driver's
 * functions. Wrap takes each function address as it is looked up, keeps the driver's address in a
 * static field and returns a method of this class with the same signature. When that method is
 * called, it adds to the totals through Count and then forwards its arguments unchanged. The
 * totals only grow here, so a reader such as FrameProfile takes the difference between two
 * readings.
 */
using System.Runtime.InteropServices;

namespace Pellimor.Desktop;

/// <summary>Counts the draw calls that Skia makes, by standing between it and the driver's drawing functions.</summary>
static unsafe class SkiaDrawCounter
{
    /// <summary>
    /// OpenGL's own numbers for the primitive modes, compared with the raw mode that Skia passes.
    /// </summary>
    const uint Triangles = 0x0004, TriangleStrip = 0x0005, TriangleFan = 0x0006;

    /// <summary>
    /// The driver's addresses, one for each wrapped function. A field is set before its wrapper's
    /// address is given out, so a wrapper reached through Wrap has something to forward to.
    /// Wrapping a name again replaces the address for all who hold that wrapper.
    /// </summary>
    static delegate* unmanaged<uint, int, int, void> s_DrawArrays;
    static delegate* unmanaged<uint, int, uint, void*, void> s_DrawElements;
    static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> s_DrawRangeElements;
    static delegate* unmanaged<uint, int, int, int, void> s_DrawArraysInstanced;
    static delegate* unmanaged<uint, int, uint, void*, int, void> s_DrawElementsInstanced;
    static delegate* unmanaged<uint, int, int, int, uint, void> s_DrawArraysInstancedBaseInstance;
    static delegate* unmanaged<uint, int, uint, void*, int, int, uint, void> s_DrawElementsInstancedBaseVertexBaseInstance;

    public static int DrawCalls { get; private set; }
    public static int TrianglesDrawn { get; private set; }

    /// <summary>The function that Skia should call for a name, given the driver's own.</summary>
    public static nint Wrap(string name, nint real)
    {
        // A function that the driver lacks stays missing; a wrapper in its place would look
        // available and then call a null address.
        if (real == 0)
        {
            return 0;
        }

        switch (name)
        {
            case "glDrawArrays":
                s_DrawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                s_DrawElements = (delegate* unmanaged<uint, int, uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glDrawRangeElements":
                s_DrawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements;
            case "glDrawArraysInstanced":
                s_DrawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                s_DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
            case "glDrawArraysInstancedBaseInstance":
                s_DrawArraysInstancedBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance;
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                s_DrawElementsInstancedBaseVertexBaseInstance = (delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance;
            // Names not listed go straight to the driver, so a draw made through another function
            // is not counted.
            default:
                return real;
        }
    }

    /// <summary>
    /// For indexed draws, vertices is the number of indices: a quad of 4 corners drawn with 6
    /// indices counts as 6 / 3 = 2 triangles.
    /// </summary>
    static void Count(uint mode, int vertices, int instances = 1)
    {
        DrawCalls++;
        // The switch binds tighter than the multiplication, so the triangles of one instance are
        // found first: a strip of 4 vertices drawn 10 times adds 10 * 2 = 20. Max keeps a strip of
        // 0 or 1 vertices from subtracting. Points and lines add a call but no triangles.
        TrianglesDrawn += instances * mode switch
        {
            Triangles => vertices / 3,
            TriangleStrip or TriangleFan => Math.Max(vertices - 2, 0),
            _ => 0,
        };
    }

    /// <summary>
    /// Native code calls this through its address, and managed code cannot call it directly. The
    /// parameters must match the driver's function exactly, and no exception may escape into the
    /// native caller.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        Count(mode, count);
        s_DrawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        Count(mode, count);
        s_DrawElements(mode, count, type, indices);
    }

    /// <summary>
    /// The start and end only bound the index values; count alone tells how much is drawn.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        Count(mode, count);
        s_DrawRangeElements(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        Count(mode, count, instances);
        s_DrawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        Count(mode, count, instances);
        s_DrawElementsInstanced(mode, count, type, indices, instances);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        Count(mode, count, instances);
        s_DrawArraysInstancedBaseInstance(mode, first, count, instances, baseInstance);
    }

    /// <summary>
    /// The base vertex and base instance shift where data is read from, not how much is drawn, so
    /// they are forwarded but not counted.
    /// </summary>
    [UnmanagedCallersOnly]
    static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        Count(mode, count, instances);
        s_DrawElementsInstancedBaseVertexBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
    }
}
