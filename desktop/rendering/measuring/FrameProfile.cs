using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>
/// How a drawn frame divides: the cameras' 3D passes, and among them their shadow maps, the canvas painting, and the passes that lay
/// the cameras' pictures on the screen. Each part waits for the driver to finish it, so that its time is its own; a frame drawn this
/// way is a little slower.
/// </summary>
public sealed class FrameProfile
{
    public enum Stage { Scene, Shadow, Canvas, Post }

    readonly (double Ms, int DrawCalls, int Triangles)[] m_Parts = new (double, int, int)[Enum.GetValues<Stage>().Length];
    long m_Start;
    (int DrawCalls, int Triangles) m_Counted;

    public (double Ms, int DrawCalls, int Triangles) this[Stage stage] => m_Parts[(int)stage];

    internal void Begin(GL gl)
    {
        Array.Clear(m_Parts);
        gl.Finish();
        Restart();
    }

    /// <summary>Puts everything drawn since the last mark into a stage; a shadow map counts in the 3D passes too.</summary>
    internal void Mark(GL gl, Stage stage)
    {
        gl.Finish();
        var (calls, triangles) = Counted();
        var drawn = (Stopwatch.GetElapsedTime(m_Start).TotalMilliseconds, calls - m_Counted.DrawCalls, triangles - m_Counted.Triangles);
        Add(stage, drawn);
        if (stage == Stage.Shadow)
        {
            Add(Stage.Scene, drawn);
        }

        Restart();
    }

    void Add(Stage stage, (double Ms, int DrawCalls, int Triangles) drawn)
    {
        ref var part = ref m_Parts[(int)stage];
        part = (part.Ms + drawn.Ms, part.DrawCalls + drawn.DrawCalls, part.Triangles + drawn.Triangles);
    }

    static (int DrawCalls, int Triangles) Counted() =>
        (Graphics.DrawCalls + SkiaDrawCounter.DrawCalls, Graphics.Triangles + SkiaDrawCounter.TrianglesDrawn);

    void Restart()
    {
        m_Counted = Counted();
        m_Start = Stopwatch.GetTimestamp();
    }
}
