using Tobrel.Collections;

/// <summary>Makes the birds and keeps count of the free perches.</summary>
public sealed class BirdController : Component
{
    internal int m_BirdCount = 4;
    internal BirdActor m_BirdTemplate = null!;
    internal Transform[] m_StopPositions = [];

    readonly WeightedPickup<Transform> m_Picker = new();

    /// <summary>Takes a free perch at random; null when there is none.</summary>
    public Transform? AllocatePosition() => m_Picker.PickAndRemove(FixedRandomTable.GetNextFloat());

    public void FreePosition(Transform? node)
    {
        if (node != null)
        {
            m_Picker.Add(node, 1f);
        }
    }

    protected override void OnCreate()
    {
        Helper.HideTemplateIfInternal(m_BirdTemplate, this);
        m_Picker.AddRange(m_StopPositions, 1f);
        for (var i = 0; i < m_BirdCount && AllocatePosition() is { } perch; i++)
        {
            Helper.InstantiateAndSetActive(m_BirdTemplate, Transform, true).SetCurrentPosition(perch);
        }
    }
}
