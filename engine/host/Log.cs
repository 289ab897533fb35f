/*
 * Builds one line of text per message, raises the warning or error count, then hands the text to
 * the file and to the listeners. The public level methods all end in Write, which does the
 * counting, writing and notifying under one lock. Host.Start opens the file; while none is open,
 * messages still reach the counts and the listeners.
 */
namespace Tobrel.Engine;

/// <summary>The engine log. It goes to "log.txt" in the data folder and to whoever listens.</summary>
public static class Log
{
    static readonly Lock s_Lock = new();
    static StreamWriter? s_File;

    public static event Action<LogLevel, string>? Written;

    public static int Warnings { get; private set; }

    public static int Errors { get; private set; }

    public static void Info(string? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string? message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception fault, EngineObject? context = null) => Write(LogLevel.Error, fault.ToString(), context);

    public static void CloseFile()
    {
        s_File?.Dispose();
        s_File = null;
    }

    internal static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            // Without a buffer and with AutoFlush, each line leaves the process at once, so the
            // last lines before a crash are kept. The sharing mode lets other programs read the
            // log meanwhile.
            s_File = new StreamWriter(SafeFile.CreateNew(path, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // CloseFile has already cleared s_File, so this warning goes to the count and the
            // listeners alone.
            Warning($"The log cannot be written to {path}: {fault.Message}");
        }
    }

    static void Write(LogLevel level, string? message, EngineObject? context)
    {
        // A component that has no scene object falls through to the third case and is named by its
        // own ToString.
        string text = context switch
        {
            Component { SceneObject: { } owner } => $"{message} [{context.GetType().Name} on {owner.Path}]",
            SceneObject sceneObject => $"{message} [{sceneObject.Path}]",
            not null => $"{message} [{context}]",
            null => message ?? "",
        };

        lock (s_Lock)
        {
            Warnings += level == LogLevel.Warning ? 1 : 0;
            Errors += level == LogLevel.Error ? 1 : 0;
            try
            {
                // At 12.5 seconds a warning reads "   12.50 Warning: text".
                s_File?.WriteLine($"{Time.UnscaledNow,8:F2} {level}: {text}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game.
                s_File = null;
            }
            Written?.Invoke(level, text);
        }
    }
}
