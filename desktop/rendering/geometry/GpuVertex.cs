using System.Runtime.InteropServices;

namespace Pellimor.Desktop;

/// <summary>A vertex as the graphics card gets it: in world space, with its material already worked in.</summary>
[StructLayout(LayoutKind.Sequential)]
struct GpuVertex
{
    public Vec3 Position;

    /// <summary>The normal, and in w the glow.</summary>
    public Vec4 Normal;
    public uint Color;

    /// <summary>Texture coordinates; a solid surface has no texture and keeps its dissolve amount in x.</summary>
    public Vec2 Uv;

    public static GpuVertex Unlit(Vec3 position, uint color, Vec2 uv = default) =>
        new() { Position = position, Normal = new Vec4(0, 1, 0, 1), Color = color, Uv = uv };

    public static uint Pack(Rgba color, float opacity = 1) => Pack(new Vec4(color.R, color.G, color.B, color.A * opacity));

    public static uint Pack(Vec4 color)
    {
        var bytes = Vec4.ClampNative(color, Vec4.Zero, Vec4.One) * 255.49f;
        return (uint)(int)bytes.X | (uint)(int)bytes.Y << 8 | (uint)(int)bytes.Z << 16 | (uint)(int)bytes.W << 24;
    }
}
