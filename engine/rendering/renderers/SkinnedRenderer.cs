namespace Tobrel.Engine;

/// <summary>Draws a mesh bent by bones and blend shapes. The bones can be swapped for those of another skeleton.</summary>
public sealed class SkinnedRenderer : ModelRenderer
{
    public const float FullWeight = 100f;

    /// <summary>How far a pose may reach beyond the mesh at rest, in the mesh's own units.</summary>
    const float PoseMargin = 1f;

    [Copied] float[] m_BlendWeights = [];

    /// <summary>One bone for each of the mesh's bind poses. Vertices of a missing bone stay with the renderer's object.</summary>
    public Transform?[] Bones { get; set; } = [];
    public Transform? RootBone { get; set; }

    /// <summary>Draws the mesh even when its bounds are out of view.</summary>
    public bool UpdateWhenOffscreen { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var rest = Mesh?.Bounds ?? default;
            int anchor = Mesh is { Vertices.Length: > 0 } ? Mesh.Vertices[0].Bone : 0;
            return new Bounds(rest.Center, rest.Size + new Vec3(2 * PoseMargin)).Transformed(GetSkinMatrix(anchor));
        }
    }

    /// <summary>Takes a vertex bound to that bone from the mesh's space to the world.</summary>
    public Mat4 GetSkinMatrix(int bone)
    {
        bool isBound = Mesh is not null && bone < Mesh.BindPoses.Length && bone < Bones.Length && Bones[bone].IsAlive();
        return isBound ? Mesh!.BindPoses[bone] * Bones[bone]!.LocalToWorld : Transform.LocalToWorld;
    }

    public float GetBlendShapeWeight(int index) => (uint)index < m_BlendWeights.Length ? m_BlendWeights[index] : 0;

    /// <summary>The weight runs from 0 to <see cref="FullWeight"/>. An index that the mesh does not have is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh is null || (uint)index >= Mesh.BlendShapes.Length)
        {
            return;
        }

        Array.Resize(ref m_BlendWeights, Mesh.BlendShapes.Length);
        m_BlendWeights[index] = weight;
    }
}
