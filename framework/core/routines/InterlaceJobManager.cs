namespace Tobrel;

/// <summary>Spreads periodic checks over frames, so that each job of a pool runs about once in the pool's round time.</summary>
public sealed class InterlaceJobManager : Component
{
    /// <summary>Jobs that take turns.</summary>
    public sealed class JobPool
    {
        public readonly List<Action> peerList = [];
        public int lastIndex = -1;

        /// <summary>Seconds for one round; 0 or less runs every job every frame.</summary>
        public float targetTime;
    }

    static Singleton<InterlaceJobManager> s_Instance;

    readonly OrderedDictionary<string, JobPool> m_JobPool = [];

    /// <summary>Adds a job once. A pool keeps the round time that it was created with.</summary>
    public static void SubmitJob(string jobPoolName, float targetRoundTime, Action func)
    {
        if (s_Instance.current is null)
        {
            var holder = new SceneObject(nameof(InterlaceJobManager));
            holder.KeepAcrossScenes();
            holder.Add<InterlaceJobManager>();
        }

        s_Instance.current!._SubmitJobImpl(jobPoolName, targetRoundTime, func);
    }

    public static void RemoveJob(string jobPoolName, Action func) => _FindJobs(jobPoolName)?.Remove(func);

    /// <summary>Runs a whole pool at once, last job first.</summary>
    public static void ForceRunJob(string jobPoolName)
    {
        var jobs = _FindJobs(jobPoolName) ?? [];
        for (int i = jobs.Count - 1; i >= 0; i = Math.Min(i, jobs.Count) - 1)
        {
            jobs[i]();
        }
    }

    protected override void OnCreate()
    {
        Helper.EXPECT(s_Instance.current is null, "There should be one InterlaceJobManager", failThrow: true);
        s_Instance.OnAwake(this);
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    protected override void Update()
    {
        // By index, since a job may create a pool.
        for (int i = 0; i < m_JobPool.Count; i++)
        {
            var (name, pool) = m_JobPool.GetAt(i);
            _RunPool(name, pool, Time.Delta);
        }
    }

    static List<Action>? _FindJobs(string jobPoolName) => s_Instance.current?.m_JobPool.GetValueOrDefault(jobPoolName)?.peerList;

    static void _RunPool(string name, JobPool pool, float dt)
    {
        var jobs = pool.peerList;
        int count = jobs.Count;
        if (pool.targetTime > 0)
        {
            count = Math.Max(1, (int)(dt / pool.targetTime * jobs.Count));
        }
        else
        {
            pool.lastIndex = 0;
        }

        for (; count > 0 && jobs.Count > 0; count--)
        {
            pool.lastIndex = (pool.lastIndex + 1) % jobs.Count;
            Action job = jobs[pool.lastIndex];
            try
            {
                job();
            }
            catch (Exception e)
            {
                Log.Error($"InterlaceJobManager error running job pool {name} idx {pool.lastIndex} func {job.Method}");
                Log.Exception(e);
                return;
            }
        }
    }

    void _SubmitJobImpl(string jobPoolName, float targetRoundTime, Action func)
    {
        if (!m_JobPool.TryGetValue(jobPoolName, out var pool))
        {
            m_JobPool[jobPoolName] = pool = new JobPool { targetTime = targetRoundTime };
        }

        if (!pool.peerList.Contains(func))
        {
            pool.peerList.Add(func);
        }
    }
}
