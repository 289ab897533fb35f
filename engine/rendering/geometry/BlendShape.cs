namespace Tobrel.Engine;

/// <summary>A named deformation of a mesh: how far each of its vertices moves at full weight.</summary>
public sealed record BlendShape(string Name, Vec3[] Offsets);
