using Actor;

/// <summary>
/// Bands on the road beside a car whose driver wants something: the vendor serves him from anywhere on them. They light up while
/// he stands where a press would serve, so that what his feet touch and what the prompt says never disagree. A car in a lane along
/// a pavement shows, on that side, the band that reaches onto it.
/// </summary>
public sealed class ServeSideMarker : Component
{
    internal Customer m_Customer = null!;

    /// <summary>The bands, and the same lit: in the middle of the road, and with the left's or the right's reaching onto a pavement.</summary>
    internal SceneObject m_Bands = null!;
    internal SceneObject m_LitBands = null!;
    internal SceneObject? m_LeftPavementBands;
    internal SceneObject? m_LeftPavementLitBands;
    internal SceneObject? m_RightPavementBands;
    internal SceneObject? m_RightPavementLitBands;

    protected override void Update()
    {
        var wanted = m_Customer.HasBuyRequest;
        var reached = wanted && Game.player is { } vendor && vendor.CurrentInteractable == m_Customer;
        var side = m_Customer.PavementSide;
        Show(m_Bands, m_LitBands, side == 0);
        Show(m_LeftPavementBands, m_LeftPavementLitBands, side < 0);
        Show(m_RightPavementBands, m_RightPavementLitBands, side > 0);

        void Show(SceneObject? bands, SceneObject? lit, bool these)
        {
            bands?.SetActive(these && wanted && !reached);
            lit?.SetActive(these && reached);
        }
    }
}
