using System.Diagnostics.CodeAnalysis;
using Database;
using Tobrel.Collections;
using Tobrel.Database;

/// <summary>The catalogue of activities, tasks, skills, items, blessings and achievements. Read once at start-up, never changed.</summary>
public static class GameDatabase
{
    /// <summary>The tables of the database text. The rules in the same text are read by <see cref="GameRuleDatabase"/>.</summary>
    public sealed class TextFormat
    {
        public Dictionary<string, ActionData>? actions;
        public Dictionary<string, TaskSystem.TaskData>? tasks;
        public Dictionary<string, SkillData>? skills;
        public Dictionary<string, ItemData>? items;
        public Dictionary<string, BlessingData>? blessings;
        public Dictionary<string, AchievementManager.UnlockEntry>? unlockManager;
        public string[]? baseStat;
    }

    const string AssetName = "Database";

    static TextFormat s_Data = new();
    static KeyFloatContainer s_BaseStat = new();

    public static GameRuleDatabase gameRuleDatabase { get; private set; } = new();

    public static IEnumerable<ActionData> AllActions => _Rows(s_Data.actions);
    public static IEnumerable<TaskSystem.TaskData> AllTasks => _Rows(s_Data.tasks);
    public static IEnumerable<SkillData> AllSkills => _Rows(s_Data.skills);
    public static IEnumerable<ItemData> AllItems => _Rows(s_Data.items);
    public static IEnumerable<BlessingData> AllBlessings => _Rows(s_Data.blessings);
    public static IEnumerable<AchievementManager.UnlockEntry> AllUnlocks => _Rows(s_Data.unlockManager);

    public static ActionData? GetActionData(string? id) => s_Data.actions.GetSafe(id);

    public static TaskSystem.TaskData? GetTaskData(string? id) => s_Data.tasks.GetSafe(id);

    public static SkillData? GetSkillData(string? id) => s_Data.skills.GetSafe(id);

    public static ItemData? GetItemData(string? id) => s_Data.items.GetSafe(id);

    public static BlessingData? GetBlessingData(string? id) => s_Data.blessings.GetSafe(id);

    /// <summary>A copy of the base stats, for the caller to add skills and blessings to.</summary>
    public static KeyFloatContainer CreateBaseStat() => KeyFloatContainer.FromCopy(s_BaseStat);

    /// <summary>Reads the database asset. The game cannot run without it, so a fault asks the host to quit and throws.</summary>
    public static void Load() => Load(Resources.Load<TextAsset>(AssetName));

    internal static void Load(TextAsset? asset)
    {
        if (asset == null)
        {
            _StopStartUp("is missing");
        }

        string text = asset.GetUtf8Text();
        if (!GameHelper.YamlFormatter.TryDeserialize(text, out TextFormat? data, out string? error) || data == null)
        {
            _StopStartUp("does not parse: " + error);
        }

        _Commit(data.actions, nameof(data.actions));
        _Commit(data.tasks, nameof(data.tasks));
        _Commit(data.skills, nameof(data.skills));
        _Commit(data.items, nameof(data.items));
        _Commit(data.blessings, nameof(data.blessings));
        _Commit(data.unlockManager, nameof(data.unlockManager));

        var rules = new GameRuleDatabase();
        if (!rules.InitGameRuleData(GameHelper.YamlFormatter, text))
        {
            _StopStartUp("has rules that do not parse");
        }

        s_Data = data;
        gameRuleDatabase = rules;
        KeyFloatContainer.FromString(data.baseStat, out s_BaseStat);
        AchievementManager.SetUnlockList(AllUnlocks);
    }

    // A row without a body is null; committing has reported it.
    static IEnumerable<T> _Rows<T>(Dictionary<string, T>? table) => table?.Values.OfType<T>() ?? [];

    static void _Commit<T>(Dictionary<string, T>? table, string name)
        where T : DataRow
    {
        if (table == null)
        {
            _StopStartUp("lacks the table " + name);
        }

        DataRow.CommitDict(table);
    }

    [DoesNotReturn]
    static void _StopStartUp(string fault)
    {
        string message = $"The game cannot start: the asset \"{AssetName}\" {fault}";
        Log.Error(message);
        Host.Quit();
        throw new InvalidDataException(message);
    }
}
