using System.Diagnostics;

namespace Tobrel;

public static partial class Helper
{
    /// <summary>Times a section of code and reports it to the log.</summary>
    public sealed class ProfilerWatch
    {
        public string? sectionName;

        readonly Stopwatch sw = new();

        public float TotalSeconds => (float)sw.Elapsed.TotalSeconds;

        public void Start() => sw.Restart();

        public void Start(string sectionName)
        {
            this.sectionName = sectionName;
            Start();
        }

        public float Stop()
        {
            sw.Stop();
            return TotalSeconds;
        }

        /// <summary>Logs the time so far; the watch keeps running.</summary>
        public void StopAndReport()
        {
            float seconds = TotalSeconds;
            Log.Info($"ProfilerWatch {sectionName} used " + (seconds > 1 ? $"{seconds} sec" : $"{(int)(seconds * 1000)} msec"));
        }
    }

    public static ProfilerWatch CreateProfiler() => new();

    public static ProfilerWatch StartProfiler(string sectionName)
    {
        var watch = new ProfilerWatch();
        watch.Start(sectionName);
        return watch;
    }
}
