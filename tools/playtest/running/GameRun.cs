using System.Runtime.CompilerServices;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>The game on a stepped clock, with a temporary data folder. Scripts are plain code that calls <see cref="Step"/>.</summary>
class GameRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    readonly bool m_OwnsFolder;

    /// <param name="seed">Sets the calendar, from which the game seeds its random numbers.</param>
    /// <param name="dataFolder">An existing folder to play from, instead of an empty one.</param>
    public GameRun(int seed = 1, string? dataFolder = null)
    {
        m_OwnsFolder = dataFolder == null;
        Seed = seed;
        Platform = new HeadlessPlatform(dataFolder ?? Directory.CreateTempSubdirectory("pellimor-playtest-").FullName)
        {
            Epoch = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(seed * 7919.0),
        };
        Host.Start(Platform);
        GameScenes.Register();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public int Seed { get; }

    public HeadlessPlatform Platform { get; }

    /// <summary>Starts the game as the executable does, or in another of its scenes.</summary>
    public void Launch(string scene = GameScenes.First)
    {
        Scenes.Load(scene);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <returns>False when the time ran out first.</returns>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (double end = Time.PreciseUnscaledNow + seconds; !condition(); Step())
        {
            if (Time.PreciseUnscaledNow >= end)
                return false;
        }
        return true;
    }

    /// <summary>Fails the run when the time runs out first.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlaytestFailure($"Waited {seconds} s in {Scenes.Active.Name} for {what}");
    }

    protected virtual void RunFrame() => FrameLoop.Step(FrameSeconds);

    public virtual void Dispose()
    {
        Scenes.UnloadAll();
        Log.CloseFile();
        if (m_OwnsFolder)
            Directory.Delete(Platform.DataFolder, recursive: true);
    }
}
