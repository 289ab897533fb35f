/*
 * Splits compact text into key and value pairs and joins pairs back into such text. UnpackString
 * walks the line from left to right, tracking the next comma and the next opening quote: a section
 * that ends before the quote goes to _ParseOneSection, and otherwise the quoted value is cut out
 * whole, commas included. ToCompactString writes through one shared builder, so its calls must not
 * overlap.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tobrel.Collections;

/// <summary>Reads and writes the one-line text form <c>a=1,name="x, y"</c>.</summary>
public static class CompactString
{
    public const char KeyArgSeparator = '=';
    public const char CommaSeparator = ',';
    public const string StringLiteralStartKeyword = "=\"";
    public const string StringLiteralEndKeyword = "\",";
    const char ObsoleteKeyArgSeparator = ':';

    public static readonly char[] KeyArgSeparatorArray = [KeyArgSeparator];

    static readonly StringBuilder sb = new();

    /// <summary>Cuts a text into its pairs, in order. A section without a separator has a null key.</summary>
    public static List<KeyValuePair<string?, string>> UnpackString(string cmd)
    {
        var pairs = new List<KeyValuePair<string?, string>>();
        int literal = _FindOrEnd(cmd, StringLiteralStartKeyword, 0);
        int pos = 0;
        while (pos < cmd.Length)
        {
            int comma = _FindOrEnd(cmd, ",", pos);
            // Commas before the next quoted value end plain sections. In a=1,name="x, y" the comma
            // at 3 comes before the quote mark at 8, but the next, at 11, lies inside the quotes.
            // An empty section between two commas is kept and holds its position; a comma at the
            // very end adds none.
            if (comma <= literal)
            {
                pairs.Add(_ParseOneSection(cmd[pos..comma]));
                pos = comma + 1;
                continue;
            }

            int start = literal + StringLiteralStartKeyword.Length;
            int end = _FindLiteralEnd(cmd, start);
            // Spaces just inside the quotes are trimmed as well.
            pairs.Add(new(cmd[pos..literal].Trim(), cmd[start..end].Trim()));
            pos = end + StringLiteralEndKeyword.Length;
            literal = _FindOrEnd(cmd, StringLiteralStartKeyword, pos);
        }

        return pairs;
    }

    /// <summary>Writes pairs as one text. A value is quoted only when it holds a comma; nothing is escaped.</summary>
    public static string ToCompactString(IEnumerable<KeyValuePair<string?, string>> pairs)
    {
        sb.Clear();
        foreach (var (key, value) in pairs)
        {
            if (sb.Length > 0)
            {
                sb.Append(CommaSeparator);
            }

            string quote = value.Contains(CommaSeparator) ? "\"" : "";
            sb.Append(key).Append(KeyArgSeparator).Append(quote).Append(value).Append(quote);
        }

        return sb.ToString();
    }

    [return: NotNullIfNotNull(nameof(s2))]
    public static string? JoinCompactString(string? s1, string? s2)
    {
        if (string.IsNullOrEmpty(s1))
        {
            return s2;
        }

        return string.IsNullOrEmpty(s2) ? s1 : s1 + CommaSeparator + s2;
    }

    static int _FindOrEnd(string text, string what, int from)
    {
        // The position may lie past the end after a closing quote that ends the text, and IndexOf
        // would throw there.
        int index = from < text.Length ? text.IndexOf(what, from, StringComparison.Ordinal) : -1;
        return index < 0 ? text.Length : index;
    }

    static int _FindLiteralEnd(string text, int start)
    {
        int end = _FindOrEnd(text, StringLiteralEndKeyword, start);
        int lastQuote = text.LastIndexOf('"');
        // A value that closes the line has no comma after its quote, so the last quote ends it.
        // The test against start keeps the opening quote from being taken for the closing one;
        // with no closing quote the value runs to the end of the text.
        return end == text.Length && lastQuote >= start ? lastQuote : end;
    }

    static KeyValuePair<string?, string> _ParseOneSection(string section)
    {
        int split = section.IndexOf(KeyArgSeparator);
        // Only the first separator splits, so "a=b=c" gives a and "b=c". Without a key before '=',
        // the older ':' is tried, so "hp:5" still reads as hp and 5, with a warning.
        if (split <= 0)
        {
            split = section.IndexOf(ObsoleteKeyArgSeparator);
            if (split <= 0)
            {
                return new(null, section.Trim());
            }

            Log.Warning("CompactString V2 using ':' is now obsolete, " + section);
        }

        return new(section[..split].Trim(), section[(split + 1)..].Trim());
    }
}
