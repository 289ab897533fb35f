using Actor;

/// <summary>
/// Bands on the road beside a car whose driver wants something: the vendor serves him from anywhere on them. They light up while
/// he stands where a press would serve, so that what his feet touch and what the prompt says never disagree.
/// </summary>
public sealed class ServeSideMarker : Component
{
    internal Customer m_Customer = null!;
    internal SceneObject m_Bands = null!;
    internal SceneObject m_LitBands = null!;

    protected override void Update()
    {
        var wanted = m_Customer.HasBuyRequest;
        var reached = wanted && Game.player is { } vendor && vendor.CurrentInteractable == m_Customer;
        m_Bands.SetActive(wanted && !reached);
        m_LitBands.SetActive(reached);
    }
}
