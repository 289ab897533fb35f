namespace Avatar;

/// <summary>Sits on every part template, and knows how to bind a copy of it to a base model.</summary>
public sealed partial class CharacterBuilderPartData : Component
{
    /// <summary>The local placement after binding.</summary>
    public TransformConfig transformConfig;

    internal string? m_ParentUnderBone;

    /// <summary>A skeleton that the template keeps for its mesh to name bones by; removed after binding.</summary>
    internal Transform? m_PlaceHolderRootBone;

    List<Renderer>? m_RendererCache;

    public bool IsChildPart => Transform.Parent?.GetInParent<CharacterBuilderPartData>(includeInactive: true) != null;

    public bool HasNestedChild => NestedParts.Any();

    IEnumerable<CharacterBuilderPartData> NestedParts => GetAllInChildren<CharacterBuilderPartData>().Where(part => part != this);

    public void BindWith(CharacterBuilderBaseModel baseModel)
    {
        if (SkinnedMesh == null)
            _SetUpRigidMesh();
        else if (useCustomBone)
            SetBoneUsingCustomList(baseModel.RootBone);
        else
            SetBone(baseModel.RootBone);

        if (!IsChildPart && !string.IsNullOrEmpty(m_ParentUnderBone))
        {
            if (baseModel.RootBone?.FindTransformRecursive(m_ParentUnderBone) is { } bone)
                Transform.SetParent(bone);
            else
                Log.Warning($"Part {Name} has m_ParentUnderBone {m_ParentUnderBone} but cannot find such node", this);
        }

        transformConfig.ApplyTo(Transform);
        _DestroyPlaceHolderBone();
        foreach (var nested in NestedParts)
            nested.BindWith(baseModel);
    }

    public List<Renderer> GetRenderers() => m_RendererCache ??= GetAllInChildren<Renderer>();

    public Renderer? GetRendererWithName(string name) => GetRenderers().Find(renderer => renderer.Name == name);

    /// <summary>The first renderer of that kind that belongs to this part and not to a nested one.</summary>
    T? _FindFreeRenderer<T>() where T : Renderer =>
        Get<T>() ?? GetAllInChildren<T>().Find(renderer => renderer.Get<CharacterBuilderPartData>() == null);

    void _SetUpRigidMesh()
    {
        var mesh = _FindFreeRenderer<MeshRenderer>();
        if (mesh == null && !HasNestedChild)
            Log.Warning($"Part {Name} dont have method to bind", this);
        if (mesh == null || !string.IsNullOrEmpty(m_ParentUnderBone))
            return;
        if (mesh.Transform.Parent != Transform)
        {
            Log.Warning($"Part {Name} failed to auto setup MeshRenderer", this);
            return;
        }

        // The mesh's object is named after the bone it belongs on.
        m_ParentUnderBone = mesh.Name;
        mesh.Name = Name + " AutoMeshRendererSetupMode";
        Helper.ResetTransform(mesh.Transform);
        Helper.ResetTransform(Transform);
    }

    void _DestroyPlaceHolderBone()
    {
        if (m_PlaceHolderRootBone == null || m_PlaceHolderRootBone == Transform || m_PlaceHolderRootBone.GetInChildren<Renderer>() != null)
            return;
        Helper.DestroyObject(m_PlaceHolderRootBone.SceneObject);
        m_PlaceHolderRootBone = null;
    }

    public struct TransformConfig
    {
        public Vec3 localPos;

        /// <summary>Euler angles in degrees.</summary>
        public Vec3 localRot;

        /// <summary>All zero leaves the scale alone.</summary>
        public Vec3 localScale;

        public readonly void ApplyTo(Transform transform)
        {
            (transform.LocalPosition, transform.LocalEuler) = (localPos, localRot);
            if (localScale != Vec3.Zero)
                transform.LocalScale = localScale;
        }

        public void GetFrom(Transform transform) =>
            (localPos, localRot, localScale) = (transform.LocalPosition, transform.LocalEuler, transform.LocalScale);
    }
}
