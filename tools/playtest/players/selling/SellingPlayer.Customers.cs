/*
 * Chooses which waiting driver to serve and carries out the sale, or the begging, through the
 * vendor's own input. Candidates come from Waiting, Offer matches their wishes with what is
 * carried, and SecondsTo has to fit into RedLeft. Sell and Beg return false only when there was
 * nothing to attempt. True means that time was spent, even if nothing was sold.
 */
using Actor;
using Tobrel.UI;
using UI;

namespace Pellimor.Playtest;

// Selling and begging.
sealed partial class SellingPlayer
{
    /// <summary>
    /// Comes on top of SecondsToGet: an item that takes 12 seconds is dropped unless more than 21
    /// remain.
    /// </summary>
    const float ShortestFetchSeconds = 9f;
    const float ShortestBegSeconds = 9f;

    static IEnumerable<Customer> Waiting() => Customer.AllCustomers.Where(customer => customer.IsAcceptingGoods && customer.IsInPlayArea);

    /// <summary>He works from between the lanes, where every car is within reach.</summary>
    static Vec2[] Windows(Customer customer) => [Window(customer, towardsMiddle: true)];

    /// <summary>Where one stands to talk through a window: beside the middle of a side of the car, which lies along the street.</summary>
    static Vec2 Window(Customer customer, bool towardsMiddle)
    {
        var car = customer.Transform.Position.XZ;
        var across = customer.GetInParent<CarDrive>()!.Get<BoxCollider>()!.Size.X / 2f + Beside;
        // Zero is the middle of the road: a car at -2 gets -1 here, so its inner window lies at -2
        // + across and its outer one at -2 - across.
        var outwards = car.Y < 0f ? -1f : 1f;
        return car + Vec2.UnitY * (towardsMiddle ? -outwards : outwards) * across;
    }

    static List<string> Wishes(Customer customer)
    {
        List<ItemInstance> items = [];
        customer.WantingItems.ExportSnapshot(items);
        return items.ConvertAll(item => item.id!);
    }

    /// <summary>
    /// Null until the driver shows a request, and also when none of his wishes is in hand.
    /// </summary>
    static string? Offer(Customer customer) => customer.HasBuyRequest ? Wishes(customer).Find(Errands.Carried().Contains) : null;

    static IEnumerable<ItemStorageWidgetSlot> Slots(ItemStorageWidget widget) =>
        widget.m_ContainerNode.GetAllInChildren<ItemStorageWidgetSlot>();

    /// <summary>
    /// The straight distance is lengthened by 30 percent, and two reactions are added: 10 units at
    /// speed 2 with reactions of 0.3 seconds make 6.5 + 0.6 = 7.1.
    /// </summary>
    float SecondsTo(Customer customer) =>
        Vec2.Distance(customer.FocusPoint.XZ, Place) / m_Vendor.MovementSpeed * 1.3f + 2f * m_Hands.ReactionSeconds;

    Customer? NextSale() => Waiting().Where(customer => Offer(customer) != null && SecondsTo(customer) < RedLeft).MinBy(SecondsTo);

    /// <summary>The wishes on show that there is still time to fetch, the quickest first.</summary>
    List<string> OpenWishes()
    {
        return
        [
            .. Waiting().Where(customer => customer.HasBuyRequest)
                .Select(customer => Offer(customer) ?? Wishes(customer).MinBy(SecondsToGet)!)
                .Where(item => ShortestFetchSeconds + SecondsToGet(item) < RedLeft)
                .OrderBy(SecondsToGet),
        ];
    }

    bool Sell()
    {
        if (NextSale() is not { } customer)
        {
            return false;
        }

        m_Hands.React();
        if (!Approach(customer) || !m_Vendor.IsInItemSelectionMode)
        {
            return true;
        }

        // Read again after the walk, since the choice made by NextSale may no longer hold.
        var offer = Wishes(customer).Find(Errands.Carried().Contains);
        if (m_Hands.Errs() && Errands.Carried().Find(item => !Wishes(customer).Contains(item)) is { } mistake)
        {
            Pick(HudHotbar.Current!, mistake);
            m_Hands.React();
        }

        // The mistaken pick may have ended the selection, so the mode is checked again. Only a
        // pick that leaves the order fulfilled counts as a sale.
        if (offer != null && m_Vendor.IsInItemSelectionMode && Pick(HudHotbar.Current!, offer)
            && customer.State == Customer.BuyState.Fulfilled)
        {
            Sales++;
        }

        return true;
    }

    bool Beg()
    {
        var hasGoods = Errands.Carried().Any(item => item != Dried);
        var customer = Waiting().Where(c => c.CanBeg && !c.IsThinking && SecondsTo(c) + ShortestBegSeconds < RedLeft).MinBy(SecondsTo);
        if (customer == null || !hasGoods || GameController.Stat.Get("begPower") <= 0f)
        {
            return false;
        }

        bool InReach() => customer.DistanceTo(m_Vendor.CenterPosition) < 0.7f && WalkMap.LaneAt(Place) == null;
        // Ends both the walk and the begging, so that a possible sale takes precedence.
        bool Moot() => !customer.CanBeg || customer.IsThinking || NextSale() != null || RedLeft < 3f;

        m_Hands.React();
        Walk(IsNovice ? NaturalPlaces(customer) : Windows(customer), () => InReach() || Moot());
        m_Hands.HoldBeg(true);
        Await(Moot, 8f);
        m_Hands.HoldBeg(false);
        Await(() => !customer.IsThinking, 2f);
        return true;
    }

    /// <summary>Presses a slot that shows the item and is not marked yet.</summary>
    bool Pick(ItemStorageWidget? widget, string item)
    {
        // The day may have ended since the last press, and taken the hotbar with it.
        if (widget == null)
        {
            return false;
        }

        // Passing over marked slots lets Craft ask twice for a source that a recipe repeats
        // without pressing one slot twice.
        var slot = Slots(widget).FirstOrDefault(slot => slot.Item.id == item && slot.m_CheckIcon is not { IsActiveAndEnabled: true });
        return slot != null && m_Hands.Choose(slot.m_ButtonPart!);
    }
}
