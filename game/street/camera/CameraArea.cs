/// <summary>A box whose parameters override the camera's while the probe is inside it.</summary>
public sealed class CameraArea : Component
{
    static readonly List<CameraArea> s_InstanceList = [];

    public int targetLayer = 1;

    internal PlayerCamera.Param[]? m_Overrides;
    internal BoxCollider? m_AreaReference;

    /// <summary>The enabled areas.</summary>
    public static IReadOnlyList<CameraArea> AllInstances => s_InstanceList;

    /// <summary>
    /// The area's Id marks the parameters as its own, so that Deactivate can lift them without
    /// touching those of other areas.
    /// </summary>
    public void Activate(PlayerCamera? cam) => cam?.AddLayerParam(targetLayer, m_Overrides, Id);

    public void Deactivate(PlayerCamera? cam) => cam?.RemoveLayerParamOwnerId(Id);

    public bool IsInZone(Vec3 worldPos)
    {
        // Measured in the area's own space, so a turned box works too. A size of 4 admits offsets
        // below 2 on that axis; without a box nothing is inside.
        return m_AreaReference is { } box
            && Vec3.LessThanAll(Vec3.Abs(Transform.InverseTransformPoint(worldPos) - box.Center), box.Size / 2f);
    }

    protected override void OnEnable() => s_InstanceList.Add(this);

    protected override void OnDisable() => s_InstanceList.Remove(this);
}
