using Actor;

/// <summary>
/// Tells the vendor when drivers wait for goods and he carries nothing that any of them wants, so that he goes to restock while
/// the light is still red rather than find at green that the wishes he walked to have gone. Hands full of dried garlands would
/// be turned away at the cooler, so they are sent to the bin first.
/// </summary>
public sealed class EmptyHandsNote : Component
{
    /// <summary>However often wishes come and go, the line is not said again sooner than this.</summary>
    internal float m_QuietSeconds = 8f;

    PlayerActor m_Vendor = null!;
    bool m_WasEmptyHanded;
    float m_QuietUntil;

    protected override void OnCreate() => m_Vendor = Get<PlayerActor>()!;

    protected override void Update()
    {
        var emptyHanded = !PlayerActor.LockInput && !PlayScene.IsInPreparePhase && !m_Vendor.IsInInteractionFreeze
            && IsWantedAndNotCarried();
        if (emptyHanded && !m_WasEmptyHanded && Time.Now >= m_QuietUntil)
        {
            m_QuietUntil = Time.Now + m_QuietSeconds;
            var hands = GameController.Inventory;
            m_Vendor.Tell(hands.RemainingWeight <= 0 && hands.Contains(PlayerActor.DriedGarland)
                ? ":$Screen/Play.FullOfDried$:Hands full: dump the dried garlands in the yellow bin"
                : ":$Screen/Play.EmptyHands$:Nothing they want in hand: restock at the cooler box");
        }

        m_WasEmptyHanded = emptyHanded;
    }

    /// <summary>Some driver in the vendor's street waits for goods, and none of them is carried.</summary>
    static bool IsWantedAndNotCarried()
    {
        var wanted = false;
        for (var c = 0; c < Customer.AllCustomers.Count; c++)
        {
            var customer = Customer.AllCustomers[c];
            if (!customer.HasBuyRequest || !customer.IsInPlayArea)
            {
                continue;
            }

            wanted = true;
            var wishes = customer.WantingItems;
            for (var i = 0; i < wishes.Count; i++)
            {
                if (!wishes[i].IsEmpty && GameController.Inventory.Contains(wishes[i].id))
                {
                    return false;
                }
            }
        }

        return wanted;
    }
}
