/*
 * Checks the routine manager, the ordered job collection and the interlaced job pools by letting
 * small iterators and jobs write words into a shared trace. A test starts work on the host
 * component, advances frames with Step and compares the whole trace, so both the order and the
 * absence of entries count. Nest builds a chain of routines that reports when a level resumes and
 * when it is left, and Fail supplies an exception one frame late.
 */
using System.Collections;
using Tobrel;
using Tobrel.Collections;

namespace Pellimor.Tests;

public sealed class RoutineManagerTests : EngineTest
{
    readonly Component m_Host;
    readonly List<string> m_Trace = [];

    public RoutineManagerTests()
    {
        m_Host = new SceneObject("host").Add<ComponentComment>();
    }

    string Trace => string.Join(" ", m_Trace);

    [Fact]
    public void NestedRoutinesThatDoNotWaitCostNoFrame()
    {
        var task = RoutineManager.StartRoutine(m_Host, Nest(1, null), () => m_Trace.Add("finished"), startPaused: true);
        // Creating the task runs none of the iterator while it is paused, so two frames leave the
        // trace empty.
        Step(2);
        Assert.Equal("", Trace);

        task.SetPause(false);
        Step();
        // One step carries the chain through both levels and the callback, since the innermost
        // enumerator is empty and ends without yielding a frame.
        Assert.Equal("resumed0 left0 resumed1 left1 finished", Trace);
    }

    [Fact]
    public void AFailureUnwindsEveryLevelAndFinishesOnce()
    {
        var task = RoutineManager.StartRoutine(m_Host, Nest(2, Fail()), () => m_Trace.Add("finished"));
        Step(3);
        // The outer iterators are suspended at their yield when Fail throws, so their finally
        // blocks run only if the manager disposes them, innermost first. No "resumed" entry
        // appears because the statement after the yield is never reached.
        Assert.Equal("left0 left1 left2 finished", Trace);
        Assert.Equal("broke", task.InnerException?.Message);
        AssertProblem("broke");
    }

    [Fact]
    public void ThePreRoutinePrecedesEveryStepAndThePostRoutineFollowsOnlyAWait()
    {
        IEnumerator Note(string what, bool wait = false)
        {
            m_Trace.Add(what);
            if (wait)
                yield return null;
        }

        // Pre and post are passed as factories because an iterator object can be run through only
        // once, and pre is needed again for a later step.
        var task = RoutineManager.StartRoutineWithPrePost(
            m_Host, Note("step", wait: true), () => Note("pre", wait: true), () => Note("post"));
        Assert.Equal("pre", Trace);
        Step(10);
        // The main routine takes two steps: the first records "step" and waits, so post follows
        // it. The second gets its own pre but merely ends, so there is no second post.
        Assert.Equal((true, "pre step post pre"), (task.IsFinished, Trace));
    }

    [Fact]
    public void AStoppedTaskStaysSilent()
    {
        var task = RoutineManager.StartRoutine(m_Host, Nest(0, Fail()), () => m_Trace.Add("finished"));
        task.Stop();
        Step(3);
        // Even "left0" is missing: stopping the task neither runs the finally block of the
        // suspended iterator nor calls the finish callback.
        Assert.Equal((true, ""), (task.IsFinished, Trace));
    }

    [Fact]
    public void JobsRunInOrderPastAFailureUntilOneAborts()
    {
        var jobs = new JobCollection("boot");
        jobs.onBeforeRunningJob += (job, _) => m_Trace.Add(job.ToString().Replace(" ", ""));
        // The cast picks the overload, since a lambda that only throws would fit other delegate
        // types as well.
        jobs.Add((Action)(() => throw new JobCollection.AbortJobException("enough")), 5, "abort");
        jobs.Add(Fail, 1, "fail");
        jobs.Add(() => m_Trace.Add("too late"), JobCollection.AUTO_APPEND, "never");
        // Added last, yet it runs first. The trace shows it sharing number 1 with "fail", so jobs
        // with equal numbers also need a settled order.
        jobs.Add(() => Task.CompletedTask, JobCollection.AUTO_PREPEND, "first");

        IEnumerator RunAll()
        {
            yield return jobs.StartAsYield(m_Host);
        }

        var run = m_Host.StartRoutine(AfterAFrame(RunAll()));
        // The argument is evaluated before Stepped advances the frame, so one more step follows
        // the end of the routine. The time limit keeps a stuck job from hanging the test run.
        Assert.True(SpinWait.SpinUntil(() => Stepped(!run.IsRunning), TimeSpan.FromSeconds(30)));
        // The ordinary failure at 1 lets the next job run, while the abort at 5 ends the
        // collection, which counts as finished though "never" did not run.
        Assert.Equal(("1:first 1:fail 5:abort", true), (Trace, jobs.IsFinished));
        Assert.Contains("enough", TakeProblems()[^1]);
    }

    [Fact]
    public void InterlacedJobsTakeTurnsAndGetPastOneThatThrows()
    {
        // The exception is thrown while the argument is being built, so job 2 adds nothing to the
        // trace.
        Action Job(int number) => () => m_Trace.Add(number == 2 ? throw new IOException("broke") : $"{number}");

        Action[] jobs = [.. Enumerable.Range(0, 5).Select(Job)];
        // The second round submits the same delegate instances again, and the trace shows that
        // they gain no second turn.
        foreach (Action job in jobs.Concat(jobs))
        {
            InterlaceJobManager.SubmitJob("pool", 0.125f, job);
        }

        Step(3, seconds: 0.0625f);
        Assert.Equal("0 1 3 4", Trace);
        Assert.Contains("job pool pool idx 2", TakeProblems()[0]);

        InterlaceJobManager.RemoveJob("pool", jobs[2]);
        InterlaceJobManager.ForceRunJob("pool");
        // A forced run goes through the four remaining jobs at once, from last to first.
        Assert.Equal("0 1 3 4 4 3 1 0", Trace);
    }

    static bool Stepped(bool result)
    {
        Step();
        return result;
    }

    static IEnumerator AfterAFrame(IEnumerator routine)
    {
        yield return null;
        yield return routine;
    }

    static IEnumerator Fail()
    {
        yield return null;
        throw new InvalidOperationException("broke");
    }

    /// <summary>
    /// Yields a nested routine until depth 0, then the innermost one. A null innermost becomes an
    /// empty enumerator, which ends at once. The finally block tells leaving a level apart from
    /// resuming it.
    /// </summary>
    IEnumerator Nest(int depth, IEnumerator? innermost)
    {
        try
        {
            yield return depth > 0 ? Nest(depth - 1, innermost) : innermost ?? Array.Empty<int>().GetEnumerator();
            m_Trace.Add("resumed" + depth);
        }
        finally
        {
            m_Trace.Add("left" + depth);
        }
    }
}
