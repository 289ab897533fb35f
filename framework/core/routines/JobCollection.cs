/*
 * Keeps jobs sorted by ascending order number and runs them one at a time for a host component.
 * The Add overloads all go through _Insert, which picks the place, so a run is a plain walk from
 * front to back. StartAsAsyncTask announces each job through the event and awaits it in _Run,
 * while StartAsYield wraps the same run for a routine to wait on. A routine job is awaited through
 * RoutineManager, which throws the routine's exception again, so failures of all three kinds of
 * job reach the same catch.
 */
using System.Collections;

namespace Tobrel.Collections;

/// <summary>An ordered list of named jobs (callbacks, routines or tasks) that run one after another.</summary>
public sealed class JobCollection(string collectionName)
{
    /// <summary>One job; exactly one of its three callbacks is set.</summary>
    public sealed class Job
    {
        public string? name;
        public Action? func;
        public int order;
        public Func<IEnumerator>? routine;
        public Func<Task>? asyncTask;

        public string GetName() => name ?? func?.Method.Name ?? routine?.Method.Name ?? asyncTask?.Method.Name ?? "NONAME";

        public override string ToString() => $"{order} : {GetName()}";
    }

    /// <summary>Thrown by a job to end the whole run.</summary>
    public sealed class AbortJobException(string? message = null, Exception? inner = null) : Exception(message, inner);

    public delegate void OnBeforeRunningJob(Job job, string statusText);

    /// <summary>
    /// Markers, not real orders: _Insert replaces them with the order of the first or last job, or
    /// with 0 in an empty list.
    /// </summary>
    public const int AUTO_PREPEND = int.MinValue;
    public const int AUTO_APPEND = int.MaxValue;

    public readonly string name = collectionName;

    readonly List<Job> m_Jobs = [];

    public event OnBeforeRunningJob? onBeforeRunningJob;

    public bool IsRunning { get; private set; }
    /// <summary>
    /// Also true after an abort, so it says that the run is over, not that every job ran.
    /// </summary>
    public bool IsFinished { get; private set; }
    public int RunningJobIndex { get; private set; }
    public int Count => m_Jobs.Count;

    public Job At(int i) => m_Jobs[i];

    public void Add(Action func, int order = AUTO_APPEND, string? jobName = null) =>
        _Insert(new Job { name = jobName, func = func }, order);

    public void Add(Func<IEnumerator> routine, int order = AUTO_APPEND, string? jobName = null)
    {
        _Insert(new Job { name = jobName, routine = routine }, order);
    }

    public void Add(Func<Task> asyncTask, int order = AUTO_APPEND, string? jobName = null)
    {
        _Insert(new Job { name = jobName, asyncTask = asyncTask }, order);
    }

    /// <summary>
    /// Matches GetName, so a job added without a name is found by its method's name. Among equal
    /// names the one nearest the end goes, and no match changes nothing.
    /// </summary>
    public void Remove(string name) => _RemoveLast(job => job.GetName() == name);

    public void Remove(Action func) => _RemoveLast(job => job.func == func);

    public void Remove(Func<IEnumerator> routine) => _RemoveLast(job => job.routine == routine);

    public void Remove(Func<Task> asyncTask) => _RemoveLast(job => job.asyncTask == asyncTask);

    public void Clear()
    {
        m_Jobs.Clear();
        IsFinished = false;
    }

    /// <summary>Runs the jobs that are listed now. One that fails is logged; only an abort ends the run early.</summary>
    public async Task StartAsAsyncTask(Component host)
    {
        IsRunning = true;
        IsFinished = false;
        // Jobs may add, remove or clear entries while the run goes on; the copy keeps the loop
        // steady, and such changes count from the next run.
        Job[] jobs = [.. m_Jobs];
        for (int i = 0; i < jobs.Length; i++)
        {
            RunningJobIndex = i;
            onBeforeRunningJob?.Invoke(jobs[i], $"Running {name} job {i + 1}/{jobs.Length} {jobs[i].GetName()}");
            try
            {
                await _Run(jobs[i], host);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                if (e is AbortJobException)
                {
                    break;
                }
            }

            // Gives control back between jobs, as plain callbacks alone would otherwise all run
            // before the caller gets its task.
            await Task.Delay(1);
        }

        IsRunning = false;
        IsFinished = true;
    }

    public TaskYieldInstruction StartAsYield(Component host) => StartAsAsyncTask(host).ToYieldInstruction();

    static async Task _Run(Job job, Component host)
    {
        job.func?.Invoke();
        if (job.routine != null)
        {
            await RoutineManager.StartRoutineAsync(host, job.routine());
        }

        if (job.asyncTask != null)
        {
            await job.asyncTask();
        }
    }

    void _Insert(Job job, int order)
    {
        job.order = order switch
        {
            AUTO_PREPEND => m_Jobs.FirstOrDefault()?.order ?? 0,
            AUTO_APPEND => m_Jobs.LastOrDefault()?.order ?? 0,
            _ => order,
        };
        // Goes behind the last job whose order is not higher, so equal orders keep their sequence
        // of adding: among 0, 5, 5, 9 a new 5 lands at index 3. A prepended job shares the first
        // job's order and would land behind it by that search, hence the fixed 0.
        m_Jobs.Insert(order == AUTO_PREPEND ? 0 : m_Jobs.FindLastIndex(other => other.order <= job.order) + 1, job);
    }

    void _RemoveLast(Predicate<Job> match)
    {
        if (m_Jobs.FindLastIndex(match) is >= 0 and int index)
        {
            m_Jobs.RemoveAt(index);
        }
    }
}
