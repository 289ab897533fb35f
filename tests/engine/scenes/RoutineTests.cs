/*
 * Checks in which frame routines and async continuations resume. Noted writes the frame number
 * into m_Frames at its start and after each wait, so the list is a timeline of resumptions. Frame
 * counts from the construction of the test object, which makes the expected numbers independent of
 * earlier tests.
 */
using System.Collections;

namespace Pellimor.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Probe m_Host = new SceneObject("host").Add<Probe>();
    readonly List<int> m_Frames = [];
    readonly int m_FirstFrame = Time.Frame;

    [Fact]
    public void EachKindOfWaitResumesInItsFrame()
    {
        var other = m_Host.StartRoutine(new[] { Wait.Seconds(7.95f), Wait.EndOfFrame }.GetEnumerator());
        // At 0.1 seconds a frame, null resumes in frame 1 and EndOfFrame still in frame 1. The
        // 0.25 seconds then run from 0.1 to 0.35, hence frame 4. A condition already true and an
        // empty nested routine cost no frame, and the other routine's 7.95 seconds end in frame
        // 80.
        m_Host.StartRoutine(Noted(null, Wait.EndOfFrame, Wait.Seconds(0.25f), Wait.Until(() => true), Noted(), Wait.Until(() => Frame == 6), other));
        Assert.Equal([0], m_Frames);

        Step(100, seconds: 0.1f);
        Assert.Equal([0, 1, 1, 4, 4, 4, 4, 6, 80], m_Frames);
    }

    [Fact]
    public void OnlyRealSecondsPassAtTimeScaleZero()
    {
        Time.Scale = 0;
        var scaled = m_Host.StartRoutine(Noted(Wait.Seconds(0.1f)));
        var real = m_Host.StartRoutine(Noted(Wait.RealSeconds(0.1f)));
        StepSeconds(0.2f);
        Assert.Equal((true, false), (scaled.IsRunning, real.IsRunning));
    }

    [Fact]
    public void DeactivatingTheHostLetsTheRunningStepCompleteAndNoMore()
    {
        IEnumerator Leave()
        {
            yield return null;
            m_Host.SceneObject.SetActive(false);
            m_Frames.Add(Frame);
            // Would add a second entry if it were started; the host is inactive by now, so it must
            // not be.
            yield return Noted();
        }

        // Disabling the component alone does not stop its routines; deactivating its object does,
        // and reactivating does not revive them.
        m_Host.Enabled = false;
        m_Host.StartRoutine(Leave());
        Step();
        m_Host.SceneObject.SetActive(true);
        Step(3);
        Assert.Equal([1], m_Frames);
    }

    [Fact]
    public void AsyncContinuationsComeBackInsideAFrame()
    {
        var work = new TaskCompletionSource();
        async void Await()
        {
            await work.Task;
            m_Frames.Add(MainThread.IsCurrent ? Frame : -1);
        }

        // Starting from a hook makes the await begin inside a frame, so its continuation can be
        // brought back to the main thread.
        m_Host.Reaction = hook => (hook == "start" ? Await : (Action?)null)?.Invoke();
        Step();
        var worker = new Thread(work.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the next step, which fixes the
        // continuation to frame 2.
        worker.Join();
        Step();
        Assert.Equal([2], m_Frames);
    }

    int Frame => Time.Frame - m_FirstFrame;

    /// <summary>Notes the frame at its start and after each wait.</summary>
    IEnumerator Noted(params object?[] waits)
    {
        m_Frames.Add(Frame);
        foreach (object? wait in waits)
        {
            yield return wait;
            m_Frames.Add(Frame);
        }
    }
}
