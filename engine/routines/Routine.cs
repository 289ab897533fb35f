/*
 * Steps a stack of iterators, the innermost on top, until one of them has to wait. Resume does the
 * stepping: it leaves at once while the awaited thing still holds, and when the stack is empty or
 * a step throws, it ends the routine and wakes those that wait for it. The scheduler calls
 * ResumeIfDue in its normal pass and Resume at the end of the frame.
 */
using System.Collections;

namespace Tobrel.Engine;

/// <summary>
/// Work spread over frames. Its steps may yield null (one frame), a <see cref="Wait"/>, nested steps, or another running routine.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> m_Stack = [];
    object? m_Awaited;
    int m_YieldFrame;
    Action? m_WakeWaiters;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        m_Stack.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Host { get; }

    internal bool AwaitsEndOfFrame => m_Awaited == Wait.EndOfFrame;

    /// <summary>A step that is running completes; no further one is taken.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue()
    {
        // A routine that has already taken a step in this frame, such as one just started, is not
        // stepped twice.
        if (m_YieldFrame != Time.Frame && !AwaitsEndOfFrame)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (!IsRunning || IsWaiting || !RunToNextWait())
                return;
        }
        catch (Exception fault)
        {
            Host.ReportFault(fault);
        }
        // Cleared before the waiters are woken, since their IsWaiting reads it and would send them
        // back to sleep.
        IsRunning = false;
        m_WakeWaiters?.Invoke();
    }

    bool IsWaiting => m_Awaited is Wait { KeepWaiting: true } or Routine { IsRunning: true };

    /// <returns>True when the last step is done.</returns>
    bool RunToNextWait()
    {
        while (IsRunning && m_Stack.TryPeek(out var steps))
        {
            (m_Awaited, m_YieldFrame) = (null, Time.Frame);
            if (!steps.MoveNext())
            {
                m_Stack.Pop();
                continue;
            }

            m_Awaited = steps.Current;
            switch (m_Awaited)
            {
                case IEnumerator nested:
                    m_Stack.Push(nested);
                    continue;
                case Routine other:
                    // Lets the waiter go on in the frame in which the other ends. After a Stop
                    // nothing is invoked, and the waiter notices at its next turn.
                    other.m_WakeWaiters += Resume;
                    break;
                case Wait wait when !AwaitsEndOfFrame:
                    wait.Begin();
                    break;
                // Null and EndOfFrame land here, and end the run for now without asking
                // KeepWaiting.
                default:
                    return false;
            }
            if (IsWaiting)
                return false;
        }
        return IsRunning;
    }
}
