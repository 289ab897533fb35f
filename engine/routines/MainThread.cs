/*
 * Queues callbacks from any thread and runs them on the thread that calls RunPosted. Enter makes
 * the calling thread the current one and installs Context there, so that an ordinary await posts
 * its continuation to the queue; disposing the Scope puts the former context back.
 */
using System.Collections.Concurrent;

namespace Tobrel.Engine;

/// <summary>Brings async continuations back to the thread that steps the frames.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> s_Posted = [];
    static int s_ThreadId = Environment.CurrentManagedThreadId;

    /// <summary>What is posted here runs in the next frame, after the routines.</summary>
    public static SynchronizationContext Context { get; } = new FrameContext();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_ThreadId;

    internal static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        s_ThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
        return scope;
    }

    internal static void RunPosted()
    {
        // The count is taken once: with three callbacks queued, a fourth posted by one of them
        // stays for the next call, so work that keeps posting cannot hold up the frame.
        for (int left = s_Posted.Count; left > 0 && s_Posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => s_Posted.Enqueue((callback, state));
    }
}
