using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>
/// The last word of a game that has to stop. Whatever thread the fault escaped on, it is logged with its stack before the process
/// ends, and the player is told where that log is.
/// </summary>
static unsafe class FatalError
{
    /// <summary>Known once the host has opened the log.</summary>
    public static string? LogFile { get; set; }

    public static void Watch()
    {
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Report(e.ExceptionObject as Exception);

        // A task's fault that nobody awaited ends nothing, but it is still a fault.
        TaskScheduler.UnobservedTaskException += static (_, e) => Log.Exception(e.Exception);
    }

    public static void Report(Exception? fault)
    {
        Record(fault);
        ShowMessage(Message(LogFile));
    }

    /// <summary>Writes the fault and its stack to the log and to the console.</summary>
    internal static void Record(Exception? fault)
    {
        string text = fault?.ToString() ?? "An unknown fault.";
        Log.Error($"The game stopped: {text}");
        Console.Error.WriteLine(text);
    }

    /// <summary>Started from an icon, the game has no console that anyone would read.</summary>
    public static void ShowMessage(string message) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GlWindow.Title, message, null);

    internal static string Message(string? logFile) =>
        logFile == null
            ? "Pellimor met an error it could not recover from, and has to close."
            : $"Pellimor met an error it could not recover from, and has to close. What happened is written in {logFile}.";
}
