/*
 * Holds the routines of all hosts in one list. Start takes a routine's first steps at once, Run
 * gives the rest their turn, and RunEndOfFrame resumes those that wait for the frame's end, then
 * drops the finished ones.
 */
using System.Collections;

namespace Tobrel.Engine;

/// <summary>Resumes the running routines, in the order they were started.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> s_Routines = [];

    public static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.IsHostAwake)
        {
            Log.Error("A routine cannot start on an inactive object.", host);
            routine.Stop();
            return routine;
        }

        host.HasRoutines = true;
        s_Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(Component host)
    {
        host.HasRoutines = false;
        // Stop only clears a flag, so the list does not change under this loop.
        foreach (var routine in s_Routines)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public static void Run()
    {
        // Steps may start routines, which append to the list. The fixed count leaves those out, as
        // Start has already stepped them.
        for (int i = 0, count = s_Routines.Count; i < count; i++)
            s_Routines[i].ResumeIfDue();
    }

    public static void RunEndOfFrame()
    {
        for (int i = 0, count = s_Routines.Count; i < count; i++)
        {
            if (s_Routines[i].AwaitsEndOfFrame)
                s_Routines[i].Resume();
        }
        // Removal waits until here so that no index shifts during a pass.
        s_Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
