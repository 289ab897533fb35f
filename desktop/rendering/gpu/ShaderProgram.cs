/*
 * Compiles one GLSL source twice, as vertex and as fragment shader, links the two and sets
 * uniforms by name. A failed compile or link throws with the driver's log. The Set methods write
 * to whichever program is current, so Use must come before them.
 */
using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>A linked pair of shaders. One source holds both stages, told apart by the VERTEX definition.</summary>
sealed unsafe class ShaderProgram
{
    readonly GL m_Gl;
    readonly uint m_Handle;
    readonly Dictionary<string, int> m_Locations = [];

    public ShaderProgram(GL gl, string source, params string[] options)
    {
        m_Gl = gl;
        m_Handle = gl.CreateProgram();
        // The version line has to come first in GLSL, so options follow it. An option may carry a
        // value: "SAMPLES 4" becomes "#define SAMPLES 4".
        string header = "#version 330 core\n" + string.Concat(options.Select(option => $"#define {option}\n"));
        Attach(ShaderType.VertexShader, header + "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, header + "#define VARYING in\n" + source);
        gl.LinkProgram(m_Handle);
        if (gl.GetProgram(m_Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException("A shader did not link: " + gl.GetProgramInfoLog(m_Handle));
        }
    }

    public void Use() => m_Gl.UseProgram(m_Handle);

    public void Set(string name, Vec2 value) => m_Gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vec3 value) => m_Gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vec4 value) => m_Gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Alpha is dropped, so the uniform must be a vec3.
    /// </summary>
    public void Set(string name, Rgba color) => Set(name, new Vec3(color.R, color.G, color.B));

    public void Set(string name, Mat4 value) => m_Gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    int Locate(string name)
    {
        if (!m_Locations.TryGetValue(name, out int location))
        {
            // A name the program lacks, such as one an option compiled out, is remembered as -1,
            // and GL ignores values set there.
            m_Locations[name] = location = m_Gl.GetUniformLocation(m_Handle, name);
        }

        return location;
    }

    void Attach(ShaderType type, string source)
    {
        uint shader = m_Gl.CreateShader(type);
        m_Gl.ShaderSource(shader, source);
        m_Gl.CompileShader(shader);
        if (m_Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException("A shader did not compile: " + m_Gl.GetShaderInfoLog(shader));
        }

        m_Gl.AttachShader(m_Handle, shader);
        // GL only marks an attached shader for deletion, so the program keeps it while it needs
        // it.
        m_Gl.DeleteShader(shader);
    }
}
