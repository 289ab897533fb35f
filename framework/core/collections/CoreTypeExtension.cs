using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

/// <summary>Small additions to strings (always ordinal), lists, sets and tasks.</summary>
public static class CoreTypeExtension
{
    public static bool StartsWithFast(this string s, string value) => s.StartsWith(value, StringComparison.Ordinal);

    public static bool EndsWithFast(this string s, string value) => s.EndsWith(value, StringComparison.Ordinal);

    public static bool ContainsFast(this string s, string value) => s.Contains(value, StringComparison.Ordinal);

    public static int CountCharacter(this string text, char c) => text.AsSpan().Count(c);

    /// <summary>The length of the run of a character at the start of a text.</summary>
    public static int CounterCharacterStart(this string? s, char c) => s == null ? 0 : s.Length - s.AsSpan().TrimStart(c).Length;

    public static char CharAt(this string text, int index) => index >= 0 && index < text.Length ? text[index] : '\0';

    [return: NotNullIfNotNull(nameof(s))]
    public static string[]? SplitLines(this string? s)
    {
        if (s == null)
        {
            return null;
        }

        var lines = new List<string>();
        using var reader = new StringReader(s);
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return [.. lines];
    }

    /// <summary>Cuts a list or pads it with default values. A negative size does nothing.</summary>
    public static void SetSize<T>(this List<T> list, int size)
    {
        if (size >= 0 && size < list.Count)
        {
            list.RemoveRange(size, list.Count - size);
        }

        while (list.Count < size)
        {
            list.Add(default!);
        }
    }

    public static void SwapIndex<T>(this List<T> list, int index1, int index2)
    {
        if (index1 != index2)
        {
            (list[index1], list[index2]) = (list[index2], list[index1]);
        }
    }

    public static void SortDescending<T>(this List<T> list) => list.Sort(DescendingSorter<T>.instance);

    public static string PrintContent<T>(this List<T> list, int count = -1) =>
        string.Join(", ", count < 0 ? list : list.GetRange(0, count));

    public static void AddRange<T>(this HashSet<T> hash, IEnumerable<T> list) => hash.UnionWith(list);

    public static bool ContainsAnyOf<T>(this HashSet<T> hash, IEnumerable<T> list) => hash.Overlaps(list);

    /// <summary>Lets a task run unobserved: a failure is logged, and <paramref name="next"/> follows either way.</summary>
    public static async void FireAndForget(this Task task, Action? next = null)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        next?.Invoke();
    }
}
