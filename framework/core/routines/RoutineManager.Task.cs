/*
 * Steps a routine, and the routines it yields, from a single engine routine. StartInnerRoutine
 * hands _RoutineStarterPrePost to the host, and its loop calls _StepTop on the top of m_CallStack
 * until the stack is empty, a step throws or the task is stopped. Only real waits are passed on to
 * the engine; nested routines are pushed and popped here, which is how an exception at any depth
 * ends up in InnerException. _Finish then unwinds what is left and raises onFinished.
 */
using System.Collections;

namespace Tobrel;

public static partial class RoutineManager
{
    /// <summary>One running routine with those nested in it. Another routine can yield a task to wait for its end.</summary>
    public sealed class Task : IEnumerator
    {
        readonly Component m_Host;
        readonly IEnumerator? m_Function;
        readonly Func<IEnumerator>? m_PreFunction;
        readonly Func<IEnumerator>? m_PostFunction;
        readonly Stack<IEnumerator?> m_CallStack = [];
        /// <summary>
        /// Filled and emptied by callers through PushExecutionStack and PopExecutionStack; the
        /// stepping loop works on m_CallStack alone.
        /// </summary>
        readonly Stack<IEnumerator> executionStack = [];
        Routine? m_InnerObject;

        internal Task(Component host, IEnumerator? function, Func<IEnumerator>? preFunction, Func<IEnumerator>? postFunction)
        {
            m_Host = host;
            m_Function = function;
            m_PreFunction = preFunction;
            m_PostFunction = postFunction;
        }

        /// <summary>Raised once when the task ends or fails, but not when it is stopped.</summary>
        public event Action? onFinished;

        /// <summary>
        /// True from construction on, so a task that is paused or not yet started counts as running
        /// too.
        /// </summary>
        public bool IsRunning { get; private set; } = true;
        public bool IsPaused { get; private set; }
        public bool IsFinished => !IsRunning;
        public Exception? InnerException { get; private set; }
        public IEnumerator? stackTop => executionStack.TryPeek(out var top) ? top : null;
        public object? Current => null;

        /// <summary>
        /// Only reports whether the task still runs and advances nothing, so yielding a task waits
        /// for it without stepping it twice.
        /// </summary>
        public bool MoveNext() => IsRunning;

        public void Reset()
        {
        }

        /// <summary>
        /// Takes effect before the next step; a wait that is already under way is served to its end
        /// first.
        /// </summary>
        public void SetPause(bool pause) => IsPaused = pause;

        public void Stop()
        {
            IsRunning = false;
            m_InnerObject?.Stop();
        }

        public void PushExecutionStack(IEnumerator routine) => executionStack.Push(routine);

        public IEnumerator? PopExecutionStack() => executionStack.TryPop(out var top) ? top : null;

        public string GetFunctionName() => m_Function?.ToString() ?? "UnknownFunction??";

        public override string ToString() => $"{base.ToString()}, {GetFunctionName()} + {m_CallStack.Count}";

        internal void StartInnerRoutine() => m_InnerObject = m_Host.StartRoutine(_RoutineStarterPrePost());

        IEnumerator _RoutineStarterPrePost()
        {
            m_CallStack.Clear();
            m_CallStack.Push(m_Function);
            // A pause also holds back the end: a task paused with an empty stack finishes only
            // after it is resumed.
            while (IsRunning && InnerException == null && (IsPaused || m_CallStack.Count > 0))
            {
                if (IsPaused)
                {
                    yield return null;
                    continue;
                }

                if (m_PreFunction != null)
                {
                    yield return m_Host.StartRoutine(m_PreFunction());
                }

                if (_StepTop(out object? wait))
                {
                    yield return wait;
                    if (m_PostFunction != null)
                    {
                        yield return m_Host.StartRoutine(m_PostFunction());
                    }
                }
            }

            // A task that stopped itself from inside a step gets here too, and must stay silent.
            if (IsRunning)
            {
                _Finish();
            }
        }

        /// <summary>Steps the innermost routine. True when it asked for a wait that the engine must serve.</summary>
        bool _StepTop(out object? wait)
        {
            wait = null;
            IEnumerator? top = m_CallStack.Peek();
            bool yielded;
            try
            {
                yielded = top != null && top.MoveNext();
            }
            catch (Exception e)
            {
                InnerException = e;
                Log.Exception(e, m_Host);
                return false;
            }

            // Covers a null function as well, so such a task pops its only entry and finishes
            // normally.
            if (!yielded)
            {
                _Pop();
                return false;
            }

            wait = top!.Current;
            if (wait is Routine)
            {
                Log.Warning($"RoutineManager '{GetFunctionName()}' task is spawning nested Routine, inner exception will not be handled. "
                    + "Yield the nested routine itself, or wrap it in a RoutineManager.Task.");
            }
            else if (wait is IEnumerator nested)
            {
                // Returning false skips the engine wait, so the loop steps the nested routine at
                // once. When that one ends it is popped, and its parent likewise goes on without a
                // wait.
                m_CallStack.Push(nested);
                return false;
            }

            return true;
        }

        /// <summary>
        /// Disposing matters for routines cut short by a failure: it runs their pending finally
        /// blocks, innermost routine first.
        /// </summary>
        void _Pop() => (m_CallStack.Pop() as IDisposable)?.Dispose();

        void _Finish()
        {
            while (m_CallStack.Count > 0)
            {
                _Pop();
            }

            // Cleared before the event, because RoutineAwaiter.GetResult, which a handler may
            // reach, throws while the task is running.
            IsRunning = false;
            onFinished?.Invoke();
        }
    }
}
