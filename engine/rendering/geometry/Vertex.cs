namespace Tobrel.Engine;

/// <summary>A corner of a mesh. Models have no textures, so a vertex carries its whole look.</summary>
public struct Vertex
{
    public Vec3 Position;
    public Vec3 Normal;
    public Rgba Color;
    public Vec2 Uv;

    /// <summary>How far the material's colour multiplies the vertex's own: 1 on a car's paint, 0 on its lamps.</summary>
    public float Tint;

    /// <summary>How far the vertex ignores the light: 1 on a lit lamp.</summary>
    public float Glow;

    /// <summary>Scales the outline here; 0 leaves small details without one.</summary>
    public float Outline;

    /// <summary>The share of <see cref="SecondBone"/>; <see cref="Bone"/> has the rest.</summary>
    public float SecondBoneWeight;
    public byte Bone;
    public byte SecondBone;

    /// <summary>Which of the renderer's materials draws the vertex.</summary>
    public byte Slot;
}
