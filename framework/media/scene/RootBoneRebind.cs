namespace Tobrel;

/// <summary>Makes its skinned mesh follow the skeleton of another model.</summary>
public sealed class RootBoneRebind : Component
{
    internal SceneObject? m_CopySkeletonFromNode;

    protected override void OnCreate()
    {
        if (m_CopySkeletonFromNode?.GetInChildren<SkinnedRenderer>() is { } source
            && SceneObject.GetInChildren<SkinnedRenderer>() is { } own)
        {
            own.RootBone = source.RootBone;
            own.Bones = [.. source.Bones];
        }
    }
}
