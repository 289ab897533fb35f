/// <summary>Counts reported events toward the achievements, and keeps their progress in the profile.</summary>
public sealed partial class AchievementManager : Component
{
    public delegate void OnUnlockReady(UnlockEntry entry);

    /// <summary>The saved progress.</summary>
    public sealed class ProgressStateText
    {
        public Dictionary<string, EntryState?>? states;
    }

    /// <summary>The saved progress of one entry.</summary>
    public sealed class EntryState
    {
        public int value;
        public int state;
    }

    /// <summary>
    /// Progress is stored in the profile under this key; with another value, existing saves would
    /// no longer be found.
    /// </summary>
    public const string ModKeySave = "AchievementManager";

    /// <summary>
    /// Invoked by UnlockEntry.NotifyEvent after the entry's state has become Done. Being static, it
    /// outlives any one manager.
    /// </summary>
    public static OnUnlockReady? onUnlockReadyCallback;

    static Singleton<AchievementManager> s_Instance;
    /// <summary>
    /// Kept after the hand-over, so a manager created later receives the same row objects with the
    /// progress they hold.
    /// </summary>
    static List<UnlockEntry>? s_PendingSet;

    /// <summary>
    /// Only valid rows. They are the database's own objects, not copies.
    /// </summary>
    readonly List<UnlockEntry> m_Entries = [];

    public static IReadOnlyList<UnlockEntry> AllUnlockList => GetUnlockList() ?? [];

    /// <summary>Null without a manager.</summary>
    public static IReadOnlyList<UnlockEntry>? GetUnlockList() => s_Instance.current?.m_Entries;

    public static UnlockEntry? GetUnlockEntry(string id) => AllUnlockList.FirstOrDefault(entry => entry.id == id);

    /// <summary>
    /// The marker's value of 100 is the border: DoSellGarland (3) adds up, ReachMoney (103)
    /// overwrites. A new event must be numbered on the side that suits it.
    /// </summary>
    public static bool IsAccumulateTypeEvent(UnlockEvent ev) => ev < UnlockEvent.RESERVE_OverwriteType;

    public static void SetPlatformAchievement(string id) => SteamSystem.UnlockAchievement(id);

    /// <summary>Does nothing: achievements pay no rewards.</summary>
    public static void FlushRewards()
    {
    }

    /// <summary>The one call through which the game reports progress. Without a manager the event is lost.</summary>
    public static void NotifyEvent(UnlockEvent ev, int value = 1, string? sfilter = null, int ifilter = 0)
    {
        foreach (var entry in AllUnlockList)
        {
            // An entry that has left state 0 takes no more events, so its value stays where it was
            // when the target was met.
            if (entry.IsLocked && entry.IsMatch(ev, sfilter, ifilter))
            {
                entry.NotifyEvent(value);
            }
        }
    }

    /// <summary>Hands over the database's rows, which wait for a manager if there is none yet.</summary>
    public static void SetUnlockList(IEnumerable<UnlockEntry> entries)
    {
        s_PendingSet = [.. entries];
        s_Instance.current?._SetupUnlockList(s_PendingSet);
    }

    public static void BackupForPlayerData(PlayerData.DataBlock block) => s_Instance.current?._BackupForPlayerData(block);

    /// <summary>
    /// Restoring walks the current entries, so the unlock list must be in place first.
    /// </summary>
    public static void RestoreForPlayerData(PlayerData.DataBlock block) => s_Instance.current?._RestoreForPlayerData(block);

    protected override void OnCreate()
    {
        // Picks up rows that were handed over before this manager existed.
        if (s_Instance.OnAwake(this) && s_PendingSet != null)
        {
            _SetupUnlockList(s_PendingSet);
        }
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    void _SetupUnlockList(List<UnlockEntry> entries)
    {
        m_Entries.Clear();
        // A row left out here gets no events and is not saved.
        m_Entries.AddRange(entries.Where(entry => entry.IsValid));
        Log.Info($"AchievementManager populate {m_Entries.Count} entries. (invalid {entries.Count - m_Entries.Count})");
    }

    void _BackupForPlayerData(PlayerData.DataBlock block)
    {
        // Built from the current entries alone, so saved progress of an id that has since gone is
        // dropped at the next backup.
        var saved = new ProgressStateText { states = [] };
        foreach (var entry in m_Entries)
        {
            saved.states[entry.id] = new EntryState { value = entry.currentValue, state = entry.state };
        }

        block.profileKeys.SetGameKeyString(ModKeySave, GameHelper.YamlFormatter.Serialize(saved));
    }

    void _RestoreForPlayerData(PlayerData.DataBlock block)
    {
        var states = GameHelper.YamlFormatter.Deserialize<ProgressStateText>(block.profileKeys.GetGameKeyString(ModKeySave))?.states;
        foreach (var entry in m_Entries)
        {
            // The rows may still carry another profile's progress, so each is cleared even when
            // this save has nothing for it.
            entry.Reset();
            if (states.GetSafe(entry.id) is { } saved)
            {
                // Keeps a value from the save within the allowed amount on both sides of zero.
                entry.currentValue = Math.Clamp(saved.value, -SavedRanges.LargestAmount, SavedRanges.LargestAmount);
                entry.state = saved.state;
            }
        }
    }
}
