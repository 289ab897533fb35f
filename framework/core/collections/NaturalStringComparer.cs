namespace Tobrel;

/// <summary>Orders strings so that numbers in them compare by value: file2 before file10.</summary>
public sealed class NaturalStringComparer : IComparer<string>
{
    public static int Comparison(string? x, string? y)
    {
        ReadOnlySpan<char> a = x;
        ReadOnlySpan<char> b = y;
        while (!a.IsEmpty && !b.IsEmpty)
        {
            int order = char.IsWhiteSpace(b[0]).CompareTo(char.IsWhiteSpace(a[0]));
            int length = 1;
            if (char.IsAsciiDigit(a[0]) && char.IsAsciiDigit(b[0]))
            {
                var number = _LeadingDigits(a);
                order = _CompareNumbers(number, _LeadingDigits(b));
                length = number.Length;
            }
            else if (order == 0)
            {
                order = a[0].CompareTo(b[0]);
            }

            if (order != 0)
            {
                return order;
            }

            a = a[length..];
            b = b[length..];
        }

        return a.Length.CompareTo(b.Length);
    }

    public int Compare(string? x, string? y) => Comparison(x, y);

    static ReadOnlySpan<char> _LeadingDigits(ReadOnlySpan<char> text)
    {
        int end = text.IndexOfAnyExceptInRange('0', '9');
        return end < 0 ? text : text[..end];
    }

    // Digits are compared as text, so a run may be of any length. Of equal values, the one with more leading zeros comes first.
    static int _CompareNumbers(ReadOnlySpan<char> x, ReadOnlySpan<char> y)
    {
        var a = x.TrimStart('0');
        var b = y.TrimStart('0');
        int order = a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.SequenceCompareTo(b);
        return order != 0 ? order : y.Length.CompareTo(x.Length);
    }
}
