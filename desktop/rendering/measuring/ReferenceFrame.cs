/*
 * Times a fixed OpenGL scene, giving a yardstick for how fast the machine is at that moment. The
 * constructor builds the grid of balls and uploads it once; each MeasureMs call then redraws it
 * into the object's own render target and returns the elapsed milliseconds. The balls share one
 * buffer and have equal index counts, so Draw finds each by multiplication.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>
/// A bare frame to measure the machine by: 96,000 lit triangles in 300 calls at 1280x720, as 300 balls in a grid that fills the
/// picture. A frame of the game is then told in these frames, which a busy machine slows alike.
/// </summary>
sealed class ReferenceFrame : IDisposable
{
    /// <summary>
    /// These fix the load: 16 * (2 * 11 - 2) = 320 triangles a ball, times 300 balls. Times
    /// measured with other values do not compare.
    /// </summary>
    const int Columns = 20, Rows = 15, Slices = 16, Stacks = 11;
    const int Width = 1280, Height = 720;

    readonly GL m_Gl;
    readonly GeometryBuffer m_Balls;
    readonly ShaderProgram m_Toon;
    readonly RenderTarget m_Target;
    readonly int m_BallIndices;

    public ReferenceFrame(GL gl)
    {
        m_Gl = gl;
        m_Balls = new GeometryBuffer(gl);
        m_Toon = new ShaderProgram(gl, ShaderSources.Toon);
        m_Target = new RenderTarget(gl, 0);

        var list = new DrawList();
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                AddBall(list, new Vec3(column + 0.5f - Columns / 2f, row + 0.5f - Rows / 2f, 0));
            }
        }

        // The division is exact because every ball adds the same number of indices: 288,000 / 300
        // = 960.
        m_BallIndices = list[Pass.Solid].Count / (Columns * Rows);
        m_Balls.Upload(list, BufferUsageARB.StaticDraw);
    }

    /// <summary>Draws one frame and waits for it.</summary>
    public double MeasureMs()
    {
        // Work queued earlier must end before the clock starts. The second Finish makes the time
        // cover the drawing itself, not just the handing over of commands.
        m_Gl.Finish();
        var start = Stopwatch.GetTimestamp();
        Draw();
        m_Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        m_Balls.Dispose();
        m_Target.Dispose();
    }

    void Draw()
    {
        m_Target.Bind(Width, Height);
        m_Gl.Disable(EnableCap.Blend);
        m_Gl.Enable(EnableCap.CullFace);
        m_Gl.FrontFace(FrontFaceDirection.Ccw);
        m_Gl.Enable(EnableCap.DepthTest);
        m_Gl.DepthFunc(DepthFunction.Lequal);
        // Clear obeys the depth mask, so depth writing has to be on first, or the previous frame's
        // depths would stay.
        m_Gl.DepthMask(true);
        m_Gl.ClearColor(0, 0, 0, 1);
        m_Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        m_Toon.Use();
        // Fits the 20 by 15 grid exactly into -1 to 1 on both axes; depths of -0.5 to 0.5 become
        // -0.25 to 0.25, inside the clip range.
        m_Toon.Set("viewProjection", Mat4.CreateScale(2f / Columns, 2f / Rows, 0.5f));
        m_Toon.Set("toSun", Vec3.Normalize(new Vec3(-0.4f, 0.6f, -0.7f)));
        m_Toon.Set("sunColor", new Vec3(1f, 0.95f, 0.85f));
        m_Toon.Set("shadeColor", new Vec3(0.55f, 0.5f, 0.65f));
        m_Toon.Set("fogColor", Vec3.One);
        m_Toon.Set("fog", new Vec2(1000f, 1f));
        for (int ball = 0; ball < Columns * Rows; ball++)
        {
            m_Balls.Draw(Pass.Solid, ball * m_BallIndices, m_BallIndices);
        }

        m_Gl.Disable(EnableCap.DepthTest);
        m_Gl.Disable(EnableCap.CullFace);
        m_Gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>A ball of <see cref="Slices"/> by <see cref="Stacks"/>: 320 triangles.</summary>
    static void AddBall(DrawList list, Vec3 centre)
    {
        // Each ring repeats its first position at the end, so corner + 1 needs no wrapping: 12
        // rings of 17 make 204 vertices.
        var vertices = list.AddVertices((Stacks + 1) * (Slices + 1), out int first);
        for (int stack = 0; stack <= Stacks; stack++)
        {
            for (int slice = 0; slice <= Slices; slice++)
            {
                float polar = MathF.PI * stack / Stacks, around = 2 * MathF.PI * slice / Slices;
                var normal = new Vec3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                vertices[stack * (Slices + 1) + slice] = new GpuVertex
                {
                    Position = centre + normal * 0.5f,
                    Normal = new Vec4(normal, 0),
                    Color = GpuVertex.Pack(new Vec4(0.9f, 0.6f, 0.4f, 1)),
                };
            }
        }

        List<int> indices = [];
        for (int stack = 0; stack < Stacks; stack++)
        {
            for (int slice = 0; slice < Slices; slice++)
            {
                int corner = stack * (Slices + 1) + slice, below = corner + Slices + 1;
                // At the poles a ring shrinks to a point, so the triangle with two corners there
                // is left out: the end stacks give 16 triangles each, the nine between them 32.
                if (stack > 0)
                {
                    indices.AddRange([corner, below, corner + 1]);
                }

                if (stack < Stacks - 1)
                {
                    indices.AddRange([corner + 1, below, below + 1]);
                }
            }
        }

        list.Add(Pass.Solid, [.. indices], first);
    }
}
