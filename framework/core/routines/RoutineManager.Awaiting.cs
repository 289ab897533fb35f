/*
 * Lets asynchronous code await a routine. The await calls OnCompleted, which starts the routine;
 * the task's onFinished then leads to NotifyRoutineFinished, which runs the stored continuation,
 * and that calls GetResult, where a failure surfaces. Task means RoutineManager.Task here, not the
 * thread task. An awaitable serves one await, since its awaiter holds a single continuation.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tobrel;

public static partial class RoutineManager
{
    /// <summary>A routine that asynchronous code can await.</summary>
    public sealed class RoutineAwaitable(RoutineAwaiter awaiter)
    {
        public RoutineAwaiter GetAwaiter() => awaiter;
    }

    /// <summary>Starts its task when awaited, and resumes the awaiting code on the main thread when the task ends.</summary>
    public sealed class RoutineAwaiter : INotifyCompletion
    {
        readonly Task m_Task;
        readonly SynchronizationContext? m_MainContext = SynchronizationContext.Current;
        readonly int m_MainThreadId = Environment.CurrentManagedThreadId;
        Action? m_CallWhenFinished;

        internal RoutineAwaiter(Task task)
        {
            m_Task = task;
            task.onFinished += NotifyRoutineFinished;
        }

        /// <summary>
        /// If this were true, await would skip OnCompleted and the routine would never start.
        /// </summary>
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation)
        {
            // Stored before the start, so that a routine ending at once still finds it.
            m_CallWhenFinished = continuation;
            m_Task.StartInnerRoutine();
        }

        public void NotifyRoutineFinished()
        {
            if (m_MainContext == null || Environment.CurrentManagedThreadId == m_MainThreadId)
            {
                m_CallWhenFinished?.Invoke();
            }
            else
            {
                m_MainContext.Post(_ => m_CallWhenFinished?.Invoke(), null);
            }
        }

        /// <summary>Throws again whatever ended the task.</summary>
        public void GetResult()
        {
            Helper.EXPECT(!m_Task.IsRunning, failThrow: true);
            if (m_Task.InnerException != null)
            {
                ExceptionDispatchInfo.Throw(m_Task.InnerException);
            }
        }
    }
}
