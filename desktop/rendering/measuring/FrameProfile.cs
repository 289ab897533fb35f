using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>
/// How a drawn frame divides: the cameras' 3D passes, the canvas painting, and the passes that lay the cameras' pictures on the
/// screen. Each part waits for the driver to finish it, so that its time is its own; a frame drawn this way is a little slower.
/// </summary>
public sealed class FrameProfile
{
    public enum Stage { Scene, Canvas, Post }

    readonly (double Ms, int DrawCalls, int Triangles)[] m_Parts = new (double, int, int)[3];
    long m_Start;
    (int DrawCalls, int Triangles) m_Counted;

    public (double Ms, int DrawCalls, int Triangles) this[Stage stage] => m_Parts[(int)stage];

    internal void Begin(GL gl)
    {
        Array.Clear(m_Parts);
        gl.Finish();
        Restart();
    }

    /// <summary>Puts everything drawn since the last mark into a stage.</summary>
    internal void Mark(GL gl, Stage stage)
    {
        gl.Finish();
        var (calls, triangles) = Counted();
        ref var part = ref m_Parts[(int)stage];
        part = (part.Ms + Stopwatch.GetElapsedTime(m_Start).TotalMilliseconds, part.DrawCalls + calls - m_Counted.DrawCalls,
            part.Triangles + triangles - m_Counted.Triangles);
        Restart();
    }

    static (int DrawCalls, int Triangles) Counted() =>
        (Graphics.DrawCalls + SkiaDrawCounter.DrawCalls, Graphics.Triangles + SkiaDrawCounter.TrianglesDrawn);

    void Restart()
    {
        m_Counted = Counted();
        m_Start = Stopwatch.GetTimestamp();
    }
}
