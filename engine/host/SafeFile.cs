namespace Tobrel.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old contents whole.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file, flushes it to the disk and renames it over the old one. Throws when any step fails.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            file.Write(contents);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
