using Database;

/// <summary>The story's to-do list. The open entries are saved with the profile.</summary>
public static partial class TaskSystem
{
    const string SaveKey = "TaskList";

    // Every task of the database, joined, is a few thousand characters.
    const int LongestSavedList = 64 << 10;

    /// <summary>Renewed when a task is added or its done state changes.</summary>
    public static ValueVersionControl version;

    static readonly List<Task> s_Tasks = [];

    public static int Count => s_Tasks.Count;

    public static bool IsAllTaskDone => s_Tasks.TrueForAll(static task => task.done);

    public static Task GetTask(int index) => s_Tasks[index];

    public static Task? FindTask(string id) => s_Tasks.FindLast(task => task.taskId == id);

    /// <summary>Adds the database's task, unless the list holds it already, done or not.</summary>
    public static void AddTask(string taskId)
    {
        if (GameDatabase.GetTaskData(taskId) is not { } row)
        {
            Log.Warning($"Task {taskId} is not defined");
        }
        else if (FindTask(taskId) == null)
        {
            s_Tasks.Add(
                new Task { taskId = row.id, caption = LocalizationService.MakeEmbeddedStringWithKey(row.text, row.TranslationKey) });
            version.UpdateValue();
        }
    }

    public static void SetTask(string taskId, bool state)
    {
        if (FindTask(taskId) is { } task && task.done != state)
        {
            task.done = state;
            version.UpdateValue();
        }
    }

    /// <summary>Only the database's tasks are taken from the saved list, each once, whatever a damaged or crafted file names.</summary>
    public static void RestoreForPlayerData(PlayerData.DataBlock block)
    {
        string saved = block.profileKeys.GetGameKeyString(SaveKey, null) ?? "";
        s_Tasks.Clear();
        if (saved.Length > LongestSavedList)
        {
            Log.Warning($"The saved task list is {saved.Length} characters long, and is not read");
            return;
        }

        var ids = saved.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var unknown = ids.Where(id => GameDatabase.GetTaskData(id) == null).ToHashSet();
        foreach (string id in ids.Where(id => !unknown.Contains(id)))
        {
            AddTask(id);
        }

        if (unknown.FirstOrDefault() is { } example)
        {
            Log.Warning(
                $"The saved task list names {unknown.Count} tasks that are not defined, such as {example[..Math.Min(example.Length, 64)]}");
        }
    }

    public static void BackupForPlayerData(PlayerData.DataBlock block) =>
        block.profileKeys.SetGameKeyString(SaveKey, string.Join(',', s_Tasks.Where(task => !task.done).Select(task => task.taskId)));
}
