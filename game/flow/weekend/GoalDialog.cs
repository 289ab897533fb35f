/*
 * Rebuilds its list at each opening, taking the tasks from the highest index down and leaving out
 * those already done, so a task finished while it is open stays listed until the next opening.
 */
using Tobrel.UI;

namespace UI;

/// <summary>Lists the story's open tasks, the newest first.</summary>
public sealed class GoalDialog : DialogBase
{
    internal RichInfoWidget m_InfoWidget = null!;

    protected override void OnOpen()
    {
        interactable = true;
        var content = new RichInfoWidget.Content();
        for (int i = TaskSystem.Count - 1; i >= 0; i--)
        {
            if (TaskSystem.GetTask(i) is { done: false } task)
            {
                content.AddLine("- " + task.DisplayName);
            }
        }

        m_InfoWidget.ShowContent(content);
    }

    protected override void OnClose() => interactable = false;
}
