/*
 * Reads and merges dictionaries where the key, the dictionary or the other layer may be absent.
 * The merges differ in who wins a shared key: InheritFrom keeps the value already here, while
 * OverrideWith and CopyFrom go through AddRange and take the incoming one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

/// <summary>Safe look-ups, and the merges that layered dictionaries are built on.</summary>
public static class InheritDictionaryExtension
{
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static TValue? GetSafe<TKey, TValue>(this Dictionary<TKey, TValue>? self, TKey? key, TValue? defaultValue = default)
        where TKey : notnull
    {
        // The default stands in for a missing key only; a null stored under the key is returned as
        // null.
        return self != null && key != null && self.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public static void AddValueSafe<TKey>(this Dictionary<TKey, int> self, TKey? key, int add)
        where TKey : notnull
    {
        if (key != null)
        {
            // A missing key counts as 0, so the first add creates the entry: adding 3 and then 2
            // leaves 5.
            self[key] = self.GetValueOrDefault(key) + add;
        }
    }

    public static void AddRange<TKey, TValue>(
        this Dictionary<TKey, TValue> self, Dictionary<TKey, TValue> other, bool dupeThrowError = false)
        where TKey : notnull
    {
        foreach (var (key, value) in other)
        {
            if (dupeThrowError)
            {
                // Add throws on a key that is already here, and the entries copied before it stay.
                self.Add(key, value);
            }
            else
            {
                self[key] = value;
            }
        }
    }

    /// <summary>Takes only the entries whose keys are missing here.</summary>
    public static void InheritFrom<TValue>(this Dictionary<string, TValue> self, Dictionary<string, TValue>? baseObj)
    {
        foreach (var (key, value) in baseObj ?? [])
        {
            self.TryAdd(key, value);
        }
    }

    public static void OverrideWith<TValue>(this Dictionary<string, TValue> self, Dictionary<string, TValue>? overrider)
    {
        self.AddRange(overrider ?? []);
    }

    public static void CopyFrom<TValue>(this Dictionary<string, TValue> self, Dictionary<string, TValue>? source)
    {
        // Clearing comes first, so the source must be another dictionary than this one. A null
        // source leaves this one empty.
        self.Clear();
        self.OverrideWith(source);
    }

    public static string DumpContentToString<TValue>(this Dictionary<string, TValue> self)
    {
        return string.Join(", ", self.Select(entry => $"{entry.Key}={entry.Value}"));
    }
}
