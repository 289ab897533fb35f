using Actor;

/// <summary>Bands on the road beside a car whose driver wants something: the vendor serves him from anywhere on them.</summary>
public sealed class ServeSideMarker : Component
{
    internal Customer m_Customer = null!;
    internal SceneObject m_Bands = null!;

    protected override void Update() => m_Bands.SetActive(m_Customer.HasBuyRequest);
}
