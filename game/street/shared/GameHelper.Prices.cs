// Money: prices as the stats change them, and the bonuses of the relaxed difficulty.
public static partial class GameHelper
{
    public static void SpendMoney(int cost, bool playSound = true)
    {
        if (cost <= 0)
        {
            return;
        }

        GameController.AddMoney(-cost);
        if (playSound)
        {
            AudioManager.Play2D("CashRegister");
        }
    }

    /// <summary>Applies the modifier for all goods, then that of each tag, each to the rounded result of the one before.</summary>
    public static void ChangeItemSalePriceDueToStat(ItemData itd, ref int price)
    {
        foreach (string tag in itd.AllItemTags.Prepend(ItemData.EveryItemTag))
        {
            ChangeItemSalePriceDueToStat(itd, tag, ref price);
        }
    }

    public static void ChangeItemSalePriceDueToStat(ItemData itd, string itemTag, ref int price)
    {
        price = _ModifyPrice(itd, "sellPrice.", itemTag, price);
    }

    /// <summary>What one unit costs the vendor; 0 for an unknown item.</summary>
    public static int GetItemSourceCost(string? itemId)
    {
        if (GameDatabase.GetItemData(itemId) is not { } item)
        {
            return 0;
        }

        int price = (int)item.sourcePrice;
        foreach (string tag in item.AllItemTags.Prepend(ItemData.EveryItemTag))
        {
            ChangeItemSourcePriceDueToStat(item, tag, ref price);
        }

        return price;
    }

    /// <summary>No discount makes goods free.</summary>
    public static void ChangeItemSourcePriceDueToStat(ItemData itd, string itemTag, ref int price)
    {
        int modified = _ModifyPrice(itd, "sourcePrice.", itemTag, price);
        price = price > 0 ? Math.Max(modified, 1) : modified;
    }

    public static void ChangeResourceDueToDifficulty(Game.Currency c, ref int resource)
    {
        if (GameController.IsRelaxMode && resource > 0)
        {
            // In tenths, so that 90 experience becomes 117 and not the 116 that 1.3f * 90 gives.
            int tenths = c switch
            {
                Game.Currency.Money => 12,
                Game.Currency.Intelligence => 15,
                _ => 13,
            };
            resource = (int)((long)resource * tenths / 10);
        }
    }

    static int _ModifyPrice(ItemData item, string statPrefix, string tag, int price)
    {
        return item.HasItemTag(tag)
            ? (int)MathF.Round(ConvertRelativeToMultiplier(GameController.Stat.Get(statPrefix + tag)) * price)
            : price;
    }
}
