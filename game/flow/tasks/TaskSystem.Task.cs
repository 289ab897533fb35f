/*
 * Defines the task row and the live task behind both the to-do list and the tutorial counters.
 * Update polls the counter, and only a changed count refreshes done and tells the tutorial
 * overlay.
 */
using Database;
using Tobrel.Database;
using UI;

public static partial class TaskSystem
{
    /// <summary>Gives a task's current count, from its last one.</summary>
    public delegate int ValueUpdateFunction(int oldValue);

    /// <summary>A row of the database's task table.</summary>
    public sealed class TaskData : DataRow
    {
        public string? text;

        public string TranslationKey => MakeLocalizationKeyName(id);

        public static string MakeLocalizationKeyName(string id) => "Database/TaskName." + id;

        protected override void OnCommit()
        {
        }
    }

    /// <summary>An entry of the to-do list, or a tutorial's task with a counter.</summary>
    public sealed class Task
    {
        public string taskId = "";
        public string caption = "";
        public int current;
        public int target;
        public bool done;
        public ValueUpdateFunction? updateFunc;

        int localPreviousValue;

        public string DisplayName
        {
            get
            {
                string text = MivoryMarkUp.ParseFormatText(LocalizationService.TransformString(caption));
                // The counter is shown only for open tasks with a target of 2 or more, such as
                // "(1/2)".
                return done || target < 2 ? text : $"{text} ({current.ToString().DecorateColor(ColorSettings.blue)}/{target})";
            }
        }

        public void Update()
        {
            if (updateFunc != null)
            {
                current = updateFunc(current);
            }

            if (current != localPreviousValue)
            {
                localPreviousValue = current;
                // Worked out anew on each change, so done can be lost: with a target of 2, falling
                // from 2 to 1 reopens the task. A count that stays at 0 never gets here.
                done = current >= target;
                NotifyOnChanged();
            }
        }

        public void NotifyOnChanged() => TutorialSystem.Instance?.OnTaskChanged(this);
    }
}
