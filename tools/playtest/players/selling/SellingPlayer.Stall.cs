/*
 * Turns a list of wanted goods into one stocking trip at a time. DoErrand lets Errands sort the
 * list into purchases, crafts and goods to wait for, then takes the first branch that applies and
 * acts through Craft, Cook, Shop or ThrowAway. Progress is kept in the inventory, the table and
 * the grill, so each call works out the trip anew. StockPlan draws up such a list from the
 * drivers' demand, and KeepGoods stores what is left over.
 */
using Actor;
using UI;

namespace Pellimor.Playtest;

// Keeping stocked: the cooler, the table, the grill, the store and the bin.
sealed partial class SellingPlayer
{
    const string Dried = "flowerDead";

    static int Room => GameController.Inventory.RemainingWeight;

    IEnumerable<string> UnderWay =>
        m_Table.ExportLeftover().Concat(m_Grill.CookingList.Select(entry => entry.item)).Select(item => item.id!);

    /// <summary>
    /// With empty hands, anything but food passes without the money for it. Shop asks again before
    /// each item, so this exception ends once something is carried.
    /// </summary>
    static bool CanAfford(string item)
    {
        return GameController.Money >= GameHelper.GetItemSourceCost(item) || CoolerDialog.TutorialAllowDebtPurchase
            || (GameController.Inventory.IsEmpty && !Errands.Is(item, "food"));
    }

    /// <summary>A rough guess, on top of the walk to the stall and back.</summary>
    float SecondsToGet(string item)
    {
        // Only presence counts, not amount: a recipe that needs two of an item finds both free if
        // one is carried.
        if (Errands.Carried().Contains(item) || UnderWay.Contains(item))
        {
            return 0f;
        }

        // A recipe of 5 seconds with two sources to be bought at 1 second each takes 5 + 4 + 1 + 1
        // = 11.
        return Errands.RecipeOf(item) is { } recipe ? recipe.craftTime + 4f + recipe.sourceItems.Sum(SecondsToGet)
            : Errands.Is(item, "food") ? 12f : 1f;
    }

    /// <summary>The goods worth carrying, shared out by how often drivers ask for them.</summary>
    List<string> StockPlan()
    {
        var wishes = Customer.BuyingList;
        // Goods without a recipe yield null, which passes the pattern too, so only recipes above
        // level 1 are ruled out there.
        var goods = wishes.Items.Where(item => m_Hands.Persona switch
        {
            Persona.Careless => item == "flower1",
            Persona.Steady or Persona.Novice => Errands.RecipeOf(item) is not { garlandCraftLevel: > 1 },
            _ => true,
        }).ToList();

        // One place stays free for the second half of a recipe.
        List<string> plan = [];
        var places = GameController.Inventory.WeightLimit - (goods.Any(item => Errands.RecipeOf(item) != null) ? 1 : 0);
        // Without any goods the limit is zero, so MaxBy never meets an empty list. In the last 20
        // seconds of the day the plan stays empty.
        while (plan.Count < Math.Min(places, 4 * goods.Count) && GameController.TimeOfDayRemain > 20f)
        {
            // Each unit already planned lowers the score of its kind: weights of 4 and 1 give the
            // first, the first again (4/3 against 1), then the second (4/5 against 1).
            plan.Add(goods.MaxBy(item => wishes.GetWeight(item) / (1f + 2f * plan.Count(planned => planned == item)))!);
        }

        return plan;
    }

    /// <summary>Makes one trip towards holding these goods; false when no trip would help.</summary>
    bool DoErrand(List<string> wanted)
    {
        var errands = new Errands(wanted, UnderWay);
        // Each item is held against the same money, so together they may cost too much. Shop and
        // Cook check again before each purchase.
        var purchases = errands.Purchases.Where(CanAfford)
            .ToLookup(item => Errands.Is(item, "food") ? m_Grill : Errands.Is(item, "drink") ? m_Store : m_Cooler);
        var state = m_Table.CurrentCraftState;
        var awaitsTable = errands.Crafts.Count > 0 || errands.Awaited.Any(item => Errands.RecipeOf(item) != null);
        var grillIsDone = m_Grill.CookingList.Any(entry => entry.IsDone && errands.Awaited.Contains(entry.item.id!));

        // The order of the branches matters. A finished piece is fetched even when only the table
        // is needed, because a new craft starts only in the Stop state.
        if (state == CraftingTable.CraftState.Done && awaitsTable && Room > 0)
        {
            if (Use(m_Table))
            {
                Await(() => !m_Vendor.IsInteracting, 3f);
            }
        }
        else if (state == CraftingTable.CraftState.Stop && errands.Crafts.Count > 0)
        {
            Craft(errands.Crafts[0]);
        }
        else if ((grillIsDone && Room > 0) || (purchases[m_Grill].Any() && m_Grill.CanAddMoreCookingItem))
        {
            // The list may be empty here, in which case the visit only collects what is done.
            Cook(purchases[m_Grill]);
        }
        else if (state == CraftingTable.CraftState.Crafting && awaitsTable)
        {
            Walk([m_Table.Transform.Position.XZ - Vec2.UnitY * 1.1f]);
            // A sale that becomes possible ends the wait early.
            Await(() => m_Table.CurrentCraftState != state || NextSale() != null, 15f);
        }
        else if (Room > 0 && purchases.FirstOrDefault(counter => counter.Key != m_Grill) is { } list)
        {
            // The groups keep the order of the purchases, which follows the order of the wanted
            // goods, so the counter with the most pressing item comes first.
            Shop(list.Key, list.Key == m_Store ? m_Play.m_GeneralStoreDialog! : m_Play.m_CoolerDialog!, list);
        }
        else if (Room <= 0 && (errands.Purchases.Count > 0 || errands.Awaited.Count > 0) && ToMakeRoom(errands) is { Count: > 0 } rubbish)
        {
            ThrowAway(rubbish);
        }
        else if (GameController.Pause && errands.Awaited.Count > 0 && Room > 0)
        {
            Run.Wait(0.5f);
        }
        else
        {
            return false;
        }

        return true;
    }

    static List<string> ToMakeRoom(Errands errands)
    {
        // Outside the tutorial only dried flowers are given up. If there are none, the list is
        // empty and DoErrand reports that no trip would help.
        var dried = errands.Spare.Where(item => item == Dried).ToList();
        return dried.Count == 0 && InTutorial ? [.. errands.Spare.Take(1)] : dried;
    }

    bool EmptyHands()
    {
        // A driver who is thinking is worth waiting for.
        var dried = Errands.Carried().FindAll(item => item == Dried);
        return dried.Count > 0 && !Waiting().Any(customer => customer.IsThinking) && ThrowAway(dried);
    }

    /// <summary>
    /// True says that time was spent, not that the items are gone.
    /// </summary>
    bool ThrowAway(List<string> items)
    {
        m_Hands.React();
        if (Use(m_Bin) && m_Vendor.IsInItemSelectionMode)
        {
            items.ForEach(item => Pick(HudHotbar.Current!, item));
        }

        return true;
    }

    /// <summary>
    /// The sources must be in hand already, which holds for the recipes in Errands.Crafts.
    /// </summary>
    void Craft(CraftingTable.Recipe recipe)
    {
        if (Use(m_Table) && m_Vendor.IsInItemSelectionMode)
        {
            m_Hands.React();
            Array.ForEach(recipe.sourceItems, item => Pick(HudHotbar.Current!, item));
        }
    }

    void Shop(Interactable counter, CoolerDialog dialog, IEnumerable<string> items)
    {
        if (!Visit(counter, dialog))
        {
            return;
        }

        // What was kept in the box since last week comes first.
        var box = dialog.m_StorageRoot is { IsActiveAndEnabled: true } view ? view : null;
        // Evaluated lazily, so room and money are looked at again after each purchase. The first
        // item that fails ends the shopping, even if a later one would be affordable.
        foreach (var item in items.TakeWhile(item => Room > 0 && dialog.IsShowing && CanAfford(item)))
        {
            _ = (box != null && Pick(box, item)) || Buy(dialog, item);
        }
    }

    void Cook(IEnumerable<string> items)
    {
        var dialog = m_Play.m_MeatballShopDialog!;
        if (!Visit(m_Grill, dialog))
        {
            return;
        }

        // Counts down, so that an entry leaving the list does not shift the indices still to come.
        for (var i = m_Grill.CookingList.Count - 1; i >= 0; i--)
        {
            if (Room > 0 && m_Grill.CookingList[i].IsDone)
            {
                m_Hands.Choose(dialog.m_CookingSlots[i]);
            }
        }

        foreach (var item in items.TakeWhile(item => m_Grill.CanAddMoreCookingItem && dialog.IsShowing && CanAfford(item)))
        {
            Buy(dialog, item);
        }
    }

    bool Visit(Interactable counter, CoolerDialog dialog)
    {
        if (!Use(counter) || !Await(() => dialog.IsShowing, 3f))
        {
            return false;
        }

        m_Hands.React();
        return true;
    }

    /// <summary>
    /// The dialog has to offer the item, or First throws.
    /// </summary>
    bool Buy(CoolerDialog dialog, string item) =>
        m_Hands.Choose(dialog.GetAllInChildren<CoolerItemSlot>(true).First(slot => slot.itemId == item));

    void KeepGoods(StorageDialogForEndDay dialog)
    {
        m_Hands.React();
        var goods = Slots(dialog.m_LeftOverStorageWidget).Select(slot => slot.Item).Where(item => !item.IsEmpty && item.id != Dried);
        // ToList fixes the selection before the first pick changes the widget. The remaining
        // weight limits how many slots are taken, and a careless player keeps nothing.
        foreach (var item in goods.Take(m_Hands.Persona == Persona.Careless ? 0 : GameController.BoxStorage.RemainingWeight).ToList())
        {
            Pick(dialog.m_LeftOverStorageWidget, item.id!);
        }

        m_Hands.Cancel();
        m_Hands.React();
        // Leaving with goods still in the widget can bring up this question, and yes gives them
        // up.
        if (dialog.m_DiscardConfirm.IsShowing)
        {
            m_Hands.Choose(dialog.m_DiscardConfirm.m_OkYesButton!);
        }
    }
}
