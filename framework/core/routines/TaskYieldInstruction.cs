namespace Tobrel;

/// <summary>Lets a routine wait for a thread task.</summary>
public class TaskYieldInstruction(Task task) : Wait
{
    public virtual bool keepWaiting => !task.IsCompleted;

    public override bool KeepWaiting => keepWaiting;
}
