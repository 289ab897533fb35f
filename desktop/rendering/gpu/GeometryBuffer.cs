/*
 * Holds a DrawList on the graphics card as one vertex buffer and one index buffer, tied together
 * by a vertex array. The constructor records the vertex layout once; Upload then replaces the
 * contents, laying the index lists of the passes end to end in enum order and noting where each
 * begins. Both Draw overloads and Start rely on those notes, so they describe the latest Upload.
 * The texture and silhouette runs are copied out of the list, which lets the caller clear and
 * reuse it for another buffer.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>A draw list on the graphics card.</summary>
sealed unsafe class GeometryBuffer : IDisposable
{
    readonly GL m_Gl;
    readonly uint m_Layout;
    readonly uint m_Vertices;
    readonly uint m_Indices;
    /// <summary>
    /// Entry p is where pass p begins and entry p + 1 where it ends, hence one entry more than
    /// there are passes. Passes of 3, 0 and 6 indices give 0, 3, 3, 9.
    /// </summary>
    readonly int[] m_PassStarts = new int[(int)Pass.Blended + 2];

    public GeometryBuffer(GL gl)
    {
        m_Gl = gl;
        m_Layout = gl.GenVertexArray();
        m_Vertices = gl.GenBuffer();
        m_Indices = gl.GenBuffer();
        // The vertex array must be bound first: it remembers the index buffer and the attributes
        // set below, so Draw need bind nothing else.
        gl.BindVertexArray(m_Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Indices);
        // The locations and sizes must match the inputs declared in ShaderSources.Geometry; the
        // normal's fourth number is the glow.
        Describe(0, nameof(GpuVertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(GpuVertex.Normal), 4, VertexAttribPointerType.Float);
        Describe(2, nameof(GpuVertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(3, nameof(GpuVertex.Uv), 2, VertexAttribPointerType.Float);
    }

    public List<(uint Texture, int First, int Count)> TextureRuns { get; } = [];
    public List<(Vec4 Color, int First, int Count)> SilhouetteRuns { get; } = [];

    public void Upload(DrawList list, BufferUsageARB usage)
    {
        for (var pass = Pass.ShadowOnly; pass <= Pass.Blended; pass++)
        {
            m_PassStarts[(int)pass + 1] = m_PassStarts[(int)pass] + list[pass].Count;
        }

        m_Gl.BindVertexArray(m_Layout);
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        m_Gl.BufferData<GpuVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(list.Vertices), usage);
        // Null only reserves room for the indices of all passes; the loop below fills it piece by
        // piece.
        m_Gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(m_PassStarts[^1] * sizeof(int)), null, usage);
        for (var pass = Pass.ShadowOnly; pass <= Pass.Blended; pass++)
        {
            int offset = m_PassStarts[(int)pass] * sizeof(int);
            m_Gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, offset, CollectionsMarshal.AsSpan(list[pass]));
        }

        TextureRuns.Clear();
        TextureRuns.AddRange(list.TextureRuns);
        SilhouetteRuns.Clear();
        SilhouetteRuns.AddRange(list.SilhouetteRuns);
    }

    /// <summary>Where a pass begins among the indices.</summary>
    public int Start(Pass pass) => m_PassStarts[(int)pass];

    /// <summary>Draws a run of whole passes, both ends included.</summary>
    public void Draw(Pass from, Pass to) => Draw(from, 0, m_PassStarts[(int)to + 1] - m_PassStarts[(int)from]);

    public void Draw(Pass pass, int first, int count)
    {
        if (count == 0)
        {
            return;
        }

        m_Gl.BindVertexArray(m_Layout);
        // Arithmetic on an int pointer counts in indices but yields the byte offset GL expects: a
        // pass starting at 9 with first 3 gives byte 48.
        m_Gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (int*)0 + m_PassStarts[(int)pass] + first);
        Graphics.DrawCalls++;
        Graphics.Triangles += count / 3;
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_Layout);
        m_Gl.DeleteBuffer(m_Vertices);
        m_Gl.DeleteBuffer(m_Indices);
    }

    void Describe(uint location, string field, int size, VertexAttribPointerType type)
    {
        // Colour bytes reach the shader as 0 to 1, so 255 becomes 1.0; floats pass unchanged.
        bool isNormalized = type == VertexAttribPointerType.UnsignedByte;
        m_Gl.EnableVertexAttribArray(location);
        m_Gl.VertexAttribPointer(location, size, type, isNormalized, (uint)sizeof(GpuVertex), (void*)Marshal.OffsetOf<GpuVertex>(field));
    }
}
