namespace Tobrel;

/// <summary>The reverse of a type's natural order.</summary>
public sealed class DescendingSorter<T> : IComparer<T>
{
    public static readonly DescendingSorter<T> instance = new();

    public int Compare(T? x, T? y) => Comparer<T>.Default.Compare(y, x);
}
