/*
 * Holds components and objects between the moment a hook falls due and the moment it is run. Run
 * drains the pending starts, then runs the one update list that the hook selects. Destroyed
 * targets wait in a queue of their own until RemoveDestroyed finishes them.
 */
namespace Tobrel.Engine;

/// <summary>The queues behind the component hooks: who starts, who updates and who is removed at the frame's end.</summary>
static class Lifecycle
{
    /// <summary>
    /// The order matches the first values of Hook, which Run uses as an index: Hook.LateUpdate is 2
    /// and picks the third list.
    /// </summary>
    static readonly UpdateList[] s_Lists = [new(Hook.PhysicsUpdate), new(Hook.Update), new(Hook.LateUpdate)];
    static readonly Queue<Component> s_Starting = [];
    static readonly Queue<EngineObject> s_Removing = [];

    public static void QueueStart(Component component) => s_Starting.Enqueue(component);

    public static void Schedule(Component component)
    {
        foreach (var list in s_Lists)
            list.Add(component);
    }

    public static void Unschedule(Component component)
    {
        foreach (var list in s_Lists)
            list.Remove(component);
    }

    public static void RunStarts()
    {
        while (s_Starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        s_Lists[(int)hook].Run();
    }

    public static void RemoveAtFrameEnd(EngineObject target) => s_Removing.Enqueue(target);

    public static void RemoveDestroyed()
    {
        // Targets that a hook queues during the loop are finished in the same call.
        while (s_Removing.TryDequeue(out var target))
        {
            if (target is SceneObject sceneObject)
            {
                sceneObject.FinishDestruction();
            }
            else if (target is Component component)
            {
                component.FinishDestruction();
                component.SceneObject.Remove(component);
            }
        }
    }
}
