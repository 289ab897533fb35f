/*
 * Answers reads from a dictionary in memory and mirrors it to a JSON file. Open must run before
 * the first change, because it sets the path and drops whatever the dictionary held. SetInt goes
 * through SetString, which rewrites the whole file by way of SafeFile. A failed read or write
 * becomes a warning, and the game carries on with the values in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Tobrel.Engine;

/// <summary>A small key-value store in the data folder. Every change is written at once.</summary>
public static class Preferences
{
    // A few numbers and short words: a file or a value far larger was never written by us, and is not read.
    const long LargestFileBytes = 64 << 10;
    const int LongestValue = 1024;

    static Dictionary<string, string> s_Values = [];
    static string s_Path = "";

    public static bool Has(string key) => s_Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => s_Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and a stored "12.5" both fail to parse as a whole number, and so give the
    /// fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        if (s_Values.GetValueOrDefault(key) == value)
            return;
        // Memory changes before the disk does, so the new value holds for this run even when the
        // write fails.
        s_Values[key] = value;
        try
        {
            SafeFile.Write(s_Path, JsonSerializer.SerializeToUtf8Bytes(s_Values));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences cannot be written to {s_Path}: {fault.Message}");
        }
    }

    internal static void Open(string path)
    {
        (s_Path, s_Values) = (path, []);
        try
        {
            // No file yet is normal on a first run, so the store stays empty without a warning.
            if (!File.Exists(path))
                return;
            // The size is checked before the contents are loaded. The exception goes no further
            // than the catch below, which logs it.
            if (new FileInfo(path).Length > LargestFileBytes)
                throw new InvalidDataException($"it is larger than {LargestFileBytes} bytes");
            var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) ?? [];
            foreach ((string key, string? value) in values)
            {
                if (value != null && key.Length <= LongestValue && value.Length <= LongestValue)
                    s_Values[key] = value;
            }
            // With five entries in the file and three kept, the warning reports two.
            if (s_Values.Count < values.Count)
                Log.Warning($"{values.Count - s_Values.Count} of the preferences in {path} are empty or too long, and are not read");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"The preferences in {path} cannot be read: {fault.Message}");
        }
    }
}
