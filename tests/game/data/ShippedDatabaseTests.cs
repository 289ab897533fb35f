/*
 * Checks the shipped data against what the game asks of it: items, activities, skills, stats,
 * tasks, blessings and unlocks. The tests query GameDatabase and compare the results with fixed
 * ids and ranges, so renaming an entry in the data or adding one may need a change here too. Some
 * set GameController's week and intelligence first, because whether a skill is unlocked depends on
 * the current game.
 */
using Database;
using Tobrel.Collections;

namespace Pellimor.Tests;

/// <summary>What the rest of the game needs of assets/text/Database.yaml. Loading it must not log a warning either.</summary>
public sealed class ShippedDatabaseTests() : GameDataTest(database: null)
{
    /// <summary>
    /// These three lists together must name every action exactly once. Minigames keep a high score,
    /// visits have five ranks without one, and entrances have a single rank and skip the dialog
    /// before it.
    /// </summary>
    static readonly string[] s_Minigames = ["selfStudy", "makeGarland", "recycle", "foodStall", "netCafeStudy", "storeSort"];
    static readonly string[] s_Visits = ["play", "netCafePlay", "tutorStudy"];
    static readonly string[] s_Entrances = ["netCafe", "tutor", "spiritHouse", "clothRoom"];
    static readonly string[] s_Garlands = ["flower1", "flower2Red", "flower2Yellow", "flower3Red", "flower3Yellow"];

    [Fact]
    public void GoodsCanBeBoughtSoldAtAProfitAndBooked()
    {
        static ItemData Item(string id) => GameDatabase.GetItemData(id)!;

        string[] resold = ["flower1", "meatball", "sausage", "redCola", "blueCola"];
        Assert.All([.. resold, "redFlower", "yellowFlower"], id => Assert.InRange(Item(id).sourcePrice, 1, 50));
        Assert.All([.. resold, .. s_Garlands], id => Assert.True(Item(id).sellPrice > Item(id).sourcePrice && Item(id).sellExp > 0));
        Assert.All(s_Garlands, id => Assert.True(Item(id).HasItemTag("flower")));
        Assert.All(["meatball", "sausage"], id => Assert.True(Item(id).GetInfo("grillTime") > 0));
        // Every item except the dead flower needs a place in the report's order, so a new item has
        // to be added there as well.
        Assert.Equal(["flowerDead"], GameDatabase.AllItems.Select(item => item.id).Except(ProfitReport.OrderedItemList));
        Assert.DoesNotContain(GameDatabase.AllItems, item => item.AllItemTags.Contains("all"));
        // There may be no more kinds of item than the inventory has places.
        Assert.InRange(GameDatabase.AllItems.Count(), 1, GameController.Inventory.Count);
    }

    [Fact]
    public void ActivitiesAreOfTheirKindAndTheirRanksNeverLoseABonus()
    {
        Assert.Equal(s_Minigames.Concat(s_Visits).Concat(s_Entrances).Order(), GameDatabase.AllActions.Select(action => action.id).Order());
        Assert.All(GameDatabase.AllActions, action =>
        {
            Assert.Equal(s_Entrances.Contains(action.id), action.WillSkipPreDialog);
            Assert.Equal(s_Minigames.Contains(action.id), action.HasHighScore);
            Assert.Equal(action.WillSkipPreDialog ? 1 : 5, action.levels.Count);
            // The first rank asks for nothing, so a score of 0 still earns one.
            Assert.Equal(0, action.levels[0].requireScore);
            Assert.True(!action.HasHighScore || action.levels[0].Effects.AllValueKeys.Any(key => key.EndsWith("Per1000")));
            // Pairs each rank with the next one up. An entrance has one rank and so gives no
            // pairs.
            foreach (var (lower, higher) in action.levels.Zip(action.levels.Skip(1)))
            {
                Assert.True(higher.requireScore > lower.requireScore);
                // Compares the names of the bonuses and not their sizes: a higher rank may change
                // a value but not drop its key.
                Assert.Empty(lower.GlobalEffects.AllValueKeys.Except(higher.GlobalEffects.AllValueKeys));
            }
        });

        // The top rank is enough to look at, since the check above shows that it has every bonus
        // of the ranks below.
        var unlocks = GameDatabase.AllActions.SelectMany(action => action.levels[^1].GlobalEffects.AllValueKeys).ToHashSet();
        Assert.Superset(new HashSet<string> { "unlock.netCafe", "unlock.netCafeStudy" }, unlocks);
    }

    [Fact]
    public void TheTutorialsSkillsAreWithinReachAndEverySkillCanBeOpened()
    {
        // Each skill is tried with the week and intelligence set just before it: "beg" in week 1
        // with 0 and a cost of at most 100, "garlandCraft" in week 2 with 30 and at most 200.
        var (beg, craft) = (GameDatabase.GetSkillData("beg")!, GameDatabase.GetSkillData("garlandCraft")!);
        (GameController.WeekNumber, GameController.Intelligence) = (1, 0);
        Assert.True(beg.IsUnlockedNow && beg.GetNextLevelCost(0) <= 100 && beg.GetLevelInfo(1)!.EffectLines.Get("begPower") > 0);
        (GameController.WeekNumber, GameController.Intelligence) = (2, 30);
        Assert.True(craft.IsUnlockedNow && craft.GetNextLevelCost(0) <= 200 && craft.GetLevelInfo(1)!.EffectLines.Get("garlandTech") >= 1);
        Assert.True(craft.MaxLevel >= 2 && GameDatabase.GetSkillData("gigTime")!.MaxLevel >= 3);

        (GameController.WeekNumber, GameController.Intelligence) = (14, GameController.School1IntTarget);
        foreach (var skill in GameDatabase.AllSkills)
        {
            Assert.True(skill.IsUnlockedNow, skill.id);
            // Raised to its maximum before the next skill is looked at, so the order of AllSkills
            // would matter to an unlock that depends on other skills.
            PlayerData.ProfileKey.SetSkillLevel(skill.id, skill.MaxLevel);
            Assert.All(skill.levels!, level => Assert.True(level.exp > 0));
            // Levels must share the keys of the first, so an upgrade never drops a stat.
            Assert.All(skill.levels!, level => Assert.Equal(skill.levels![0].EffectLines.AllValueKeys, level.EffectLines.AllValueKeys));
        }
    }

    [Fact]
    public void EveryStatIsANumberWithAPrintRule()
    {
        // Gathers the stats from every source checked here: the base, skill levels, blessings and
        // the global effects of activities.
        KeyFloatContainer[] effects =
        [
            GameDatabase.CreateBaseStat(),
            .. GameDatabase.AllSkills.SelectMany(skill => skill.levels!).Select(level => level.EffectLines),
            .. GameDatabase.AllBlessings.Select(blessing => blessing.EffectLines),
            .. GameDatabase.AllActions.SelectMany(action => action.levels).Select(level => level.GlobalEffects),
        ];
        // A value that is text and not a number would be among the string keys.
        Assert.Empty(effects.SelectMany(bag => bag.AllStringKeys));

        // By exact id, since a wildcard's name would show the tag untranslated.
        Assert.All(effects.SelectMany(bag => bag.AllValueKeys),
            stat => Assert.Equal(stat, GameRuleDatabase.GetStatRule().GetStartRule(stat)?.id));
    }

    [Fact]
    public void ANewGameHasWhatItNeeds()
    {
        var stat = GameController.Stat;
        Assert.All(["baseCarRate", "movementSpeed", "interactSpeed", "garlandCraftSpeed", "foodCookSpeed"],
            key => Assert.True(stat.Get(key) > 0));
        Assert.True(stat.Get("itemSlot") >= 2 && stat.Get("interdayActionPoint") >= 2 && stat.Get("customerBuyChance") is > 0 and < 1);
        // Nothing has set these options, so the values are their defaults.
        Assert.Equal(5, PlayerData.GetGameOptionInt(PlayerData.OptionKey.opt_AudioBgmLevel));
        Assert.Equal(7, PlayerData.GetGameOptionInt(PlayerData.OptionKey.opt_AudioSeLevel));

        Assert.All(
            ["W1Intro.GoToPlayground", "W1Intro.UpgradeBegSkill", "W2Weekend.UpgradeGarlandCraft", "Main.School1"],
            id => Assert.NotNull(GameDatabase.GetTaskData(id)));
        Assert.True(GameDatabase.AllBlessings.Count(blessing => blessing.unlockWeek <= GameController.LuckUnlockWeekNumber) >= 6);
        // Except leaves the events that no unlock entry uses. A new event therefore needs an entry
        // in the data, or a place in this list.
        Assert.Equal(
            [UnlockEvent.Unknown, UnlockEvent.RESERVE_OverwriteType],
            Enum.GetValues<UnlockEvent>().Except(GameDatabase.AllUnlocks.Select(entry => entry.runtimeCondition.ev)));
    }
}
