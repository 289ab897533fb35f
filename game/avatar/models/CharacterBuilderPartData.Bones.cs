/*
 * Rebinds a part's skinned mesh to the bones of a base model's skeleton, found by name. BindWith
 * picks SetBone, which takes the names from the mesh itself, or SetBoneUsingCustomList, which
 * takes them from m_CustomBoneList. Both end in _Rebind, where a bone that is not found is logged
 * and left null.
 */
namespace Avatar;

public sealed partial class CharacterBuilderPartData
{
    /// <summary>Rebind by <see cref="m_CustomBoneList"/> instead of the mesh's own bone names.</summary>
    public bool useCustomBone;

    internal SkinnedRenderer? m_CopyBoneFrom;
    internal string? m_BoneNamespace;
    internal string? m_CustomRootBoneName;

    /// <summary>One for each bone of the mesh: "name", or "other>name".</summary>
    internal List<string?> m_CustomBoneList = [];

    List<string?>? m_UsingBoneNameList;

    SkinnedRenderer? SkinnedMesh => m_CopyBoneFrom ?? _FindFreeRenderer<SkinnedRenderer>();

    /// <summary>Points the mesh at the bones of the same names below that root.</summary>
    public void SetBone(Transform? boneRoot)
    {
        if (SkinnedMesh is not { } mesh)
            return;
        // The names are read once and kept, because _Rebind overwrites the mesh's bones, and the
        // name of a bone that was not found would then be lost.
        if (m_UsingBoneNameList is not { Count: > 0 })
        {
            m_UsingBoneNameList = [.. mesh.Bones.Select(bone => bone?.Name)];
            m_CustomRootBoneName = mesh.RootBone?.Name ?? m_CustomRootBoneName;
        }
        _Rebind(mesh, boneRoot, m_UsingBoneNameList);
    }

    public void SetBoneUsingCustomList(Transform? boneRoot)
    {
        if (SkinnedMesh is not { } mesh)
            return;
        m_UsingBoneNameList ??= m_CustomBoneList;
        // "Hips" gives "Hips" and "Arm>UpperArm" gives "UpperArm"; with two or more separators the
        // first piece is used. A null entry stays null, to hold its place in the bone order.
        var names = m_CustomBoneList.Select(entry => entry?.Split('>') is { } pieces ? pieces[pieces.Length == 2 ? 1 : 0] : null);
        _Rebind(mesh, boneRoot, names);
        mesh.UpdateWhenOffscreen = true;
    }

    void _Rebind(SkinnedRenderer mesh, Transform? boneRoot, IEnumerable<string?> names)
    {
        mesh.Bones = [.. names.Select(name => name == null ? null : _FindBone(boneRoot, _WithNamespace(name)))];
        // With namespace "rig", root "Hips" is tried as "rig.Hips" and then as plain "Hips"; the
        // first miss still logs a warning.
        if (!string.IsNullOrEmpty(m_CustomRootBoneName))
            mesh.RootBone = _FindBone(boneRoot, _WithNamespace(m_CustomRootBoneName)) ?? _FindBone(boneRoot, m_CustomRootBoneName);
    }

    string _WithNamespace(string name) => string.IsNullOrEmpty(m_BoneNamespace) ? name : $"{m_BoneNamespace}.{name}";

    Transform? _FindBone(Transform? boneRoot, string name)
    {
        var bone = boneRoot?.Name == name ? boneRoot : boneRoot?.FindTransformRecursive(name);
        if (bone == null)
            Log.Warning($"Cannot find bone {name} for {Name}", this);
        return bone;
    }
}
