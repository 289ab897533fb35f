/*
 * Spares callers a null check of their own: with a null sequence nothing is found, the default
 * value comes back, or null stays null. The array search for an item goes through IndexOf and so
 * shares its null rule.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

/// <summary>Sequence helpers that accept a null sequence.</summary>
public static class FakeLinq
{
    public static bool Contains<T>(IEnumerable<T>? array, T item) => array != null && array.Contains(item);

    public static bool Contains<T>(T[]? array, T item) => IndexOf(array, item) >= 0;

    /// <summary>The index of the last equal element, or -1.</summary>
    public static int IndexOf<T>(T[]? array, T item) => array == null ? -1 : Array.LastIndexOf(array, item);

    /// <summary>
    /// A null sequence and an empty one give the same default, so the result cannot tell them
    /// apart.
    /// </summary>
    public static T? FirstOrDefault<T>(IEnumerable<T>? array) => array == null ? default : array.FirstOrDefault();

    [return: NotNullIfNotNull(nameof(values))]
    public static List<T>? ToList<T>(IEnumerable<T>? values) => values?.ToList();

    [return: NotNullIfNotNull(nameof(values))]
    public static T[]? ToArray<T>(IEnumerable<T>? values) => values?.ToArray();
}
