using System.Collections;

namespace Tobrel;

/// <summary>Runs routines as tasks that can nest, pause, fail in an orderly way and be awaited.</summary>
public static partial class RoutineManager
{
    public static Task StartRoutine(Component host, IEnumerator? function, Action? onFinished = null, bool startPaused = false)
    {
        return StartRoutineWithPrePost(host, function, null, null, onFinished, startPaused);
    }

    /// <summary>The pre routine runs before every step, the post routine after every wait.</summary>
    public static Task StartRoutineWithPrePost(
        Component host, IEnumerator? function, Func<IEnumerator>? preFunction, Func<IEnumerator>? postFunction,
        Action? onFinished = null, bool startPaused = false)
    {
        var task = new Task(host, function, preFunction, postFunction);
        task.onFinished += onFinished;
        task.SetPause(startPaused);
        task.StartInnerRoutine();
        return task;
    }

    /// <summary>The routine starts only when the result is awaited.</summary>
    public static RoutineAwaitable StartRoutineAsync(Component host, IEnumerator? function)
    {
        return new RoutineAwaitable(new RoutineAwaiter(new Task(host, function, null, null)));
    }
}
