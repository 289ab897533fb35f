namespace Tobrel;

/// <summary>Turns a thread task into something that a routine can yield.</summary>
public static class TaskYieldExtension
{
    public static TaskYieldInstruction ToYieldInstruction(this Task task) => new(task);
}
