/// <summary>The week's ledger of money and experience, from which the weekend's report is made.</summary>
public static class ProfitReport
{
    /// <summary>A booking, or a line of the summary. Income is positive, spending negative.</summary>
    public struct Entry(string item, float money, float exp = 0, bool isItem = false)
    {
        public string item = item;
        public float money = money;
        public float exp = exp;

        /// <summary>True only for a summary's lines about one kind of goods.</summary>
        public bool isItem = isItem;
    }

    public const string ExpenseKeyword = "expense";
    public const string SourceKeyword = "source";
    public const string TotalKeyword = "total";
    const string SaveKey = "ProfitReport.State";

    /// <summary>The goods, in the order of the report. Spending on anything else counts as an expense.</summary>
    public static readonly IReadOnlyList<string> OrderedItemList =
    [
        "flower1", "flower2Red", "flower2Yellow", "flower3Red", "flower3Yellow", "meatball", "sausage", "corn",
        "redCola", "greenCola", "blueCola", "redFlower", "yellowFlower",
    ];

    static readonly List<Entry> s_List = [];

    public static IReadOnlyList<Entry> AllEntries => s_List;

    public static void Add(string entryId, float moneyChange, float expChange = 0) =>
        s_List.Add(new Entry(entryId, moneyChange, expChange));

    public static void Clear() => s_List.Clear();

    /// <summary>
    /// The sales of each kind of goods, the cost of stock, other expenses, and the total. Only the total is always there.
    /// </summary>
    public static List<Entry> GetSummary()
    {
        List<Entry> lines =
        [
            .. OrderedItemList.Select(id => _Sum(id, entry => entry.money > 0 && entry.item == id) with { isItem = true }),
            _Sum(SourceKeyword, entry => entry.money < 0 && OrderedItemList.Contains(entry.item)) with { exp = 0 },
            _Sum(ExpenseKeyword, entry => entry.money < 0 && !OrderedItemList.Contains(entry.item)) with { exp = 0 },
        ];
        lines.RemoveAll(line => line.money == 0);
        lines.Add(_Sum(TotalKeyword, _ => true));
        return lines;
    }

    public static void BackupForPlayerData(PlayerData.DataBlock block)
    {
        block.profileKeys.SetGameKeyString(SaveKey, GameHelper.YamlFormatter.Serialize(s_List));
    }

    public static void RestoreForPlayerData(PlayerData.DataBlock block)
    {
        s_List.Clear();
        var saved = GameHelper.YamlFormatter.Deserialize<List<Entry>>(block.profileKeys.GetGameKeyString(SaveKey)) ?? [];
        s_List.AddRange(saved.Select(SavedRanges.BringIntoRange));
    }

    static Entry _Sum(string name, Predicate<Entry> counts)
    {
        var entries = s_List.FindAll(counts);
        return new Entry(name, entries.Sum(entry => entry.money), entries.Sum(entry => entry.exp));
    }
}
