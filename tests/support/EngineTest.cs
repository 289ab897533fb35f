[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pellimor.Tests;

/// <summary>A headless host with an empty scene and a data folder of its own. A warning that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    readonly List<string> m_Problems = [];

    protected EngineTest()
    {
        Platform = new HeadlessPlatform(Directory.CreateTempSubdirectory("pellimor-test-").FullName);
        Host.Start(Platform);
        Time.Scale = 1;
        Devices.Clear();
        Log.Written += OnLog;
    }

    protected HeadlessPlatform Platform { get; }

    /// <summary>The log's information lines.</summary>
    protected List<string> Infos { get; } = [];

    public virtual void Dispose()
    {
        Scenes.UnloadAll();
        Log.Written -= OnLog;
        Log.CloseFile();
        Directory.Delete(Platform.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(m_Problems.Count == 0, "The log is not clean:\n" + string.Join('\n', m_Problems));
    }

    protected static void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
            FrameLoop.Step(seconds);
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>The warnings and errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeProblems()
    {
        string[] problems = [.. m_Problems];
        m_Problems.Clear();
        return problems;
    }

    /// <summary>Asserts that exactly one warning or error was logged, and that it holds this text.</summary>
    protected void AssertProblem(string text) => Assert.Contains(text, Assert.Single(TakeProblems()));

    void OnLog(LogLevel level, string text) => (level == LogLevel.Info ? Infos : m_Problems).Add(text);
}
