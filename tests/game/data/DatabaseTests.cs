/*
 * Checks what the game reads from its database: activity ranks, skill requirements, printed stats,
 * the skill panel and item storage. Expected numbers come from SmallDatabase in GameDataTest,
 * which the base constructor loads before each test, so changing an entry there can change results
 * here.
 */
using Database;
using static Database.StatPrintRule;

namespace Pellimor.Tests;

public sealed class DatabaseTests : GameDataTest
{
    /// <summary>
    /// Load must do three things with bad data: throw, report the reason and ask the host to quit.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("actions: [", "does not parse")]
    [InlineData("", "does not parse")]
    [InlineData("actions: {}", "lacks the table tasks")]
    public void ABrokenDatabaseStopsTheStartUp(string? text, string reason)
    {
        Assert.Throws<InvalidDataException>(() => GameDatabase.Load(text == null ? null : new TextAsset(text)));
        Assert.Contains("\"Database\" " + reason, TakeProblems()[^1]);
        Assert.True(Host.QuitRequested);
    }

    /// <summary>
    /// Ranks start at 0, 100 and 300. The half point counts for progress only: at 150 it is (50 +
    /// 0.5) / 200 = 0.2525, with 150 remaining. Rank 2 replaces int but keeps stress 5 from rank 1;
    /// rank 3 has no effect of its own and falls back to int 1. The extra slot of rank 2 is gone at
    /// rank 3.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 1, 0.995f, 1, 4)]
    [InlineData(150, 2, 150, 0.2525f, 2, 5)]
    [InlineData(500, 3, 0, 1, 1, 4)]
    public void RanksInheritTheirEffectFromTheFirstAndTheirGlobalEffectFromNone(
        int exp, int rank, int remain, float progress, int gain, int slots)
    {
        var found = GameDatabase.GetActionData("study")!.LookupActivityLevel(exp, 0.5f);
        Assert.Equal((rank, remain, progress), (found.level, found.remain, found.progress));

        PlayerData.ProfileKey.SetActivityExp("study", exp);
        var effects = GameController.GetActionStat("study");
        Assert.Equal((5, gain, slots), (effects.Get("stress"), effects.Get("int"), GameController.GetCharacterStat().Get("itemSlot")));
    }

    [Fact]
    public void SkillsOpenWhenTheirRequirementIsReached()
    {
        // Sets all three conditions on each call, so no call depends on the one before. The limits
        // are inclusive: week 5 and int 300 open a skill, week 4 and 299 do not.
        string Open(int poleLevel, int week, int intelligence)
        {
            PlayerData.ProfileKey.SetSkillLevel("pole", poleLevel);
            (GameController.WeekNumber, GameController.Intelligence) = (week, intelligence);
            return string.Join(" ", GameDatabase.AllSkills.Where(skill => skill.IsUnlockedNow).Select(skill => skill.id));
        }

        Assert.Equal("pole", Open(1, 4, 299));
        Assert.Equal("pole bySkill", Open(2, 4, 299));
        Assert.Equal("pole byWeek byInt", Open(0, 5, 300));
    }

    /// <summary>
    /// Halves differ by conversion: 12.5 prints as 12 for Float, but -0.5 as -1 for Integer.
    /// MultiplierX adds one to the value, and its plus sign takes the place of the x.
    /// </summary>
    [Theory]
    [InlineData(1.5f, ConversionType.Float, Option.None, "1.5")]
    [InlineData(0.125f, ConversionType.Float, Option.None, "0.125")]
    [InlineData(12.5f, ConversionType.Float, Option.None, "12")]
    [InlineData(-1.25f, ConversionType.Float, Option.IncludePlusSign, "-1.25")]
    [InlineData(0.27f, ConversionType.FloatF1, Option.None, "0.3")]
    [InlineData(2.95f, ConversionType.Integer, Option.None, "3")]
    [InlineData(-0.5f, ConversionType.Integer, Option.None, "-1")]
    [InlineData(0.25f, ConversionType.MultiplierDiff, Option.None, "+25%")]
    [InlineData(-0.125f, ConversionType.MultiplierDiff, Option.None, "-13%")]
    [InlineData(0.0625f, ConversionType.MultiplierPercent, Option.None, "6%")]
    [InlineData(0.0625f, ConversionType.MultiplierPercent, Option.AutoPrecision, "6.25%")]
    [InlineData(0.125f, ConversionType.MultiplierPercent, Option.AutoPrecision, "12%")]
    [InlineData(0.5f, ConversionType.MultiplierX, Option.None, "x1.5")]
    [InlineData(0.5f, ConversionType.MultiplierX, Option.IncludePlusSign, "+1.5")]
    [InlineData(1, ConversionType.Hidden, Option.None, "")]
    public void ValuesPrintByTheirConversion(float value, ConversionType conversion, Option options, string expected)
    {
        // Swedish writes a decimal comma, so a text that followed the current culture would fail.
        using var scope = new CultureScope("sv-SE");
        PrintValueWithConversion(value, out string text, null, conversion, options);
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// sourcePrice.TIME fits both the prefix rule and the suffix rule, whatever its case; the later
    /// rule wins, and the rest of the name fills its star. A stat without a rule prints under its
    /// own name.
    /// </summary>
    [Theory]
    [InlineData("sourcePrice.food", "Groceries", "50%")]
    [InlineData("alias", "Groceries", "50%")]
    [InlineData("sourcePrice.drink", "Cost of drink", "+50%")]
    [InlineData("sourcePrice.TIME", "sourcePrice time", "0.5s")]
    [InlineData("unknown", "unknown", "0")]
    public void AStatFindsItsRuleExactlyOrByTheLastWildcard(string stat, string name, string value)
    {
        GameRuleDatabase.PrintStat(stat, 0.5f, out string nameText, out string valueText);
        Assert.Equal(($"<color=#0000FF>{name}</color>", value), (nameText, valueText));
    }

    [Fact]
    public void TheSkillPanelShowsTotalsBonusesAndTheNextLevel()
    {
        static string[] Panel(string id, int level)
        {
            var content = SkillInspectGenerator.PrintSkillInspect(GameDatabase.CreateBaseStat(), GameDatabase.GetSkillData(id), level)!;
            return [.. content.lines.Select(line => line.s!)];
        }

        // A level's effect replaces the one before: 4 base slots give 4 + 1 = 5 now and 4 + 3 = 7
        // next. The hidden stat secret has no line, and the lower price is green because
        // lowerIsBetter is set.
        Assert.Equal(
            [
                "#Pole", "<c=green>Lv. 1</c>", "Longer.", "\n", "<c=green>Next level:</c>", Game.TextSprite.Exp + "20",
                "  <color=#0000FF>Slots</color>\n    5 > <color=#00FF00>7</color>",
                "  <color=#0000FF>Cost of all</color>\n    -10% > <color=#00FF00>-90%</color>",
            ],
            Panel("pole", 1));
        Assert.DoesNotContain(Panel("pole", 2), line => line.Contains("Next") || line.Contains(" > "));
        Assert.Equal(["#????", "<style=hred2>Needs the skill before it at Lv. 2</style>"], Panel("bySkill", 0));
        Assert.Equal(["#????"], Panel("byWeek", 0));
    }

    /// <summary>
    /// unknown is not in the database and is skipped, and sausage finds both slots taken. Five
    /// flowers against a limit of 2 leave -3, so adding does not enforce the limit.
    /// </summary>
    [Fact]
    public void AStorageMergesByKindAndLeavesItsLimitToTheCaller()
    {
        var storage = new ItemStorage(2);
        storage.AddRange([new("meatball", 1), new("unknown", 1), new("flower1", 2), new("sausage", 1)]);
        Assert.Equal(1, storage.RemoveItem("meatball", 5));
        storage.AddItem("flower1", 3);
        Assert.Equal((true, 5, -3), (storage[0].IsEmpty, storage[1].amount, storage.RemainingWeight));

        var seen = storage.version;
        Assert.Equal(0, storage.RemoveItem("sausage"));
        Assert.Equal(seen, storage.version);

        var order = new ItemStorage(2);
        order.AddItem("flower1", 5);
        Assert.True(storage.ContainsAllOf(order));
        order.AddItem("flower1", 2);
        var removed = new List<ItemInstance>();
        // ContainsAllOf has to be false for the removal to run at all. The removal returns false
        // for 7 against 5, yet takes the 5 and leaves 2 in the order.
        Assert.False(storage.ContainsAllOf(order) || storage.RemoveItem(order, removed, alsoRemoveItemInList: true));
        Assert.Equal((5, 2, true), (Assert.Single(removed).amount, order.CurrentWeight, storage.IsEmpty));
    }

    [Fact]
    public void AStorageCountsAndTakesEverySlotOfAKind()
    {
        // A save's cooler box may hold a kind in more than one slot.
        var storage = new ItemStorage(8);
        (storage.m_Slots[1], storage.m_Slots[6], storage.m_Slots[7]) = (new("flower1", 4), new("flower1", 3), new("unknown", 5));
        storage.SetWeightLimit(6);
        // The unknown kind adds no weight: 4 + 3 = 7, one over the limit. Further down it does not
        // keep the storage from being empty either.
        Assert.Equal((7, -1, 7, false), (storage.CurrentWeight, storage.RemainingWeight, storage.CountItem("flower1"), storage.IsEmpty));

        var order = new ItemStorage(3);
        order.m_Slots[0] = new("flower1", 6);
        Assert.True(storage.ContainsAllOf(order));
        // The order's slots add up as well: 6 + 2 = 8 is more than 7.
        order.m_Slots[2] = new("flower1", 2);
        Assert.False(storage.ContainsAllOf(order));

        Assert.Equal(7, storage.RemoveItem("flower1", 10));
        Assert.True(storage.m_Slots[1].IsEmpty && storage.m_Slots[6].IsEmpty && storage.IsEmpty);
        Assert.True(new ItemStorage(0).IsEmpty);
    }
}
