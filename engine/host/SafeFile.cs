namespace Tobrel.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old contents whole, and a planted link changes nothing.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes a new temporary file, flushes it to the disk and renames it over the old one. Throws when any step fails, and then
    /// leaves no temporary file behind.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var file = CreateNew(temporary))
            {
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>
    /// Opens a file that nobody else has: whatever stands at the path first, a link included, is removed, never followed.
    /// </summary>
    /// <param name="bufferSize">0 writes through at once.</param>
    public static FileStream CreateNew(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize);
    }

    /// <summary>Removes a file that a write cut short left behind, if there is one.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            if (!Directory.Exists(path))
                File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be removed: {fault.Message}");
        }
    }
}
