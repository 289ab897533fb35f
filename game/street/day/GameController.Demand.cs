using System.Diagnostics.CodeAnalysis;
using Actor;

// Whether customers buy, and what they ask for.
public sealed partial class GameController
{
    /// <summary>At least this share of rolls end in a purchase, however unlucky they are. 0 switches the rule off.</summary>
    public static float GuaranteeCustomerBuyRate;

    /// <summary>Goods that can stand in for one another in an order.</summary>
    static readonly string[][] s_FlexibleOrderGroups =
    [
        ["flower2Red", "flower2Yellow"],
        ["flower3Red", "flower3Yellow"],
        ["flower1", "flower2Red", "flower2Yellow"],
        ["meatball", "sausage"],
        ["redCola", "blueCola"],
    ];

    static int s_AccumulatedCustomerFailRoll;

    public static bool RollCustomerBuyChance(float extraRate = 0)
    {
        if (Instance is not { } day)
        {
            return false;
        }

        float odds = Stat.Get("customerBuyChance") * day.m_BuyChanceMultiplier + extraRate;
        if (odds is >= 1 or <= 0)
        {
            return odds >= 1;
        }

        bool buys = Game.rng.Roll(odds) || _CountLostRoll();
        if (buys)
        {
            s_AccumulatedCustomerFailRoll = 0;
        }

        return buys;
    }

    /// <summary>The seconds of begging, at power 100, that a customer holds out for.</summary>
    public static float RandomizeBegWorkRequired() => Instance is { } day ? Game.rng.Range(day.m_BegWorkRange) : 0;

    /// <summary>The first group of interchangeable goods that holds an item.</summary>
    public static bool TryConvertToFlexibleOrder(string? baseItem, [NotNullWhen(true)] out string[]? flexibleList)
    {
        flexibleList = Array.Find(s_FlexibleOrderGroups, group => Array.IndexOf(group, baseItem) >= 0)?.ToArray();
        return flexibleList != null;
    }

    /// <summary>True when one loss too many in a row turns into a purchase.</summary>
    static bool _CountLostRoll()
    {
        bool triggered = GuaranteeCustomerBuyRate > 0 && 1 / GuaranteeCustomerBuyRate <= ++s_AccumulatedCustomerFailRoll;
        if (triggered)
        {
            Log.Info($"GuaranteeCustomerBuyRate triggered for {GuaranteeCustomerBuyRate}");
        }

        return triggered;
    }

    static void _GenerateBuyingList()
    {
        var wishes = Customer.BuyingList;
        wishes.Clear();
        wishes.Add("flower1", 60);

        int craftLevel = PlayerData.ProfileKey.GetSkillLevel("garlandCraft");
        if (craftLevel > 0)
        {
            wishes.AddRange(["flower2Red", "flower2Yellow"], craftLevel > 1 ? 50 : 40);
        }

        if (craftLevel > 1)
        {
            wishes.AddRange(["flower3Red", "flower3Yellow"], 33);
        }

        if (WeekNumber >= MeatballShopUnlockWeek)
        {
            wishes.Add("meatball", 40);
        }

        if (WeekNumber >= MeatballShopSausageUnlockWeek)
        {
            wishes.Add("sausage", 40);
        }

        if (WeekNumber >= GeneralStoreUnlockWeek)
        {
            wishes.AddRange(["redCola", "blueCola"], 40);
        }
    }
}
