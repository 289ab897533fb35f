/*
 * Cuts, joins and cleans up strings for other code such as LocalizationService, which separates
 * embedded keys from their text here. The SplitStringBy methods share _SplitOnce and differ in the
 * separator's type and the end they search from. In the strip methods, the Try form reports
 * whether something was removed, and the plain form falls back to its input. Log previews and
 * samples shorten through TrimStringToLength.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tobrel;

// Splitting, joining and tidying strings.
public static partial class Helper
{
    /// <summary>
    /// Breaks between a lowercase letter and a capital or a run of digits, so "hotbarSlot12"
    /// becomes "hotbar Slot 12" before title casing. Neighbouring capitals stay together: "maxHP"
    /// gives "max HP".
    /// </summary>
    [GeneratedRegex("([a-z])([A-Z]|[0-9]+)")]
    private static partial Regex s_WordBreakPattern { get; }

    public static bool IsStringSameIgnoreCase(string? s1, string? s2) => string.Equals(s1, s2, StringComparison.OrdinalIgnoreCase);

    public static int StringMatchLength(string s1, string s2) => s1.AsSpan().CommonPrefixLength(s2);

    public static bool TryStringStripPrefix(string s, string? prefix, [NotNullWhen(true)] out string? later)
    {
        // An empty prefix counts as not found. When s equals the prefix, later is empty but not
        // null, and the result is true.
        later = !string.IsNullOrEmpty(prefix) && s.StartsWithFast(prefix) ? s[prefix.Length..] : null;
        return later != null;
    }

    public static string StringStripPrefix(string s, string? prefix) => TryStringStripPrefix(s, prefix, out var later) ? later : s;

    public static bool TryStringStripSuffix(string s, string? suffix, [NotNullWhen(true)] out string? front, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        // Ordinal comparison makes the matched part as long as the suffix, which the slice relies
        // on.
        front = !string.IsNullOrEmpty(suffix) && s.EndsWith(suffix, comparison) ? s[..^suffix.Length] : null;
        return front != null;
    }

    public static string StringStripSuffix(string s, string? suffix) => TryStringStripSuffix(s, suffix, out var front) ? front : s;

    /// <summary>Both parts trimmed. Without the separator the first part is the whole text, untrimmed, and the last is null.</summary>
    public static void SplitStringByFirstSeparator(
        string? text, char sep, out string? firstPart, out string? lastPart)
    {
        (firstPart, lastPart) = _SplitOnce(text, [sep], atLast: false);
    }

    public static void SplitStringByFirstSeparator(string? text, string? sep, out string? firstPart, out string? lastPart)
    {
        (firstPart, lastPart) = _SplitOnce(text, sep, atLast: false);
    }

    public static void SplitStringByLastSeparator(string? text, char sep, out string? firstPart, out string? lastPart)
    {
        (firstPart, lastPart) = _SplitOnce(text, [sep], atLast: true);
    }

    public static void SplitStringByLastSeparator(string? text, string? sep, out string? firstPart, out string? lastPart)
    {
        (firstPart, lastPart) = _SplitOnce(text, sep, atLast: true);
    }

    /// <summary>All parts, empty ones included.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string[]? SplitString(string? str, char separator = ',', bool autoTrim = true)
    {
        return str?.Split(separator, autoTrim ? StringSplitOptions.TrimEntries : StringSplitOptions.None);
    }

    [return: NotNullIfNotNull(nameof(prefix))]
    public static string? CombineDotNamespace(string? prefix, string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return prefix;
        }

        // Trimming lets a prefix end in a dot: "ui." and "title" give "ui.title".
        return string.IsNullOrEmpty(prefix) ? key : $"{prefix.TrimEnd('.')}.{key}";
    }

    [return: NotNullIfNotNull(nameof(prefix))]
    public static string? CombineDotNamespace(string? prefix, string? optionalMiddle, string? key)
    {
        return string.IsNullOrEmpty(optionalMiddle) ? CombineDotNamespace(prefix, key) : $"{prefix?.TrimEnd('.')}.{optionalMiddle}.{key}";
    }

    public static string MakeStringPreviewForLog(string? text, int upToLength = 60, bool addTripleDots = true)
    {
        if (text == null)
        {
            return "(null string)";
        }

        string dots = addTripleDots && text.Length > upToLength ? "..." : "";
        // Shortened before line breaks are escaped, so the printed text can exceed upToLength. The
        // dots stand outside the quotes, apart from the text's own.
        return $"'{TrimStringToLength(text, upToLength).Replace("\n", "\\n")}'{dots}";
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? TrimStringToLength(string? text, int upToLength) => text?.Length > upToLength ? text[..upToLength] : text;

    public static string PrintTextSample(string? text, int sampleLength) => text switch
    {
        null => "(null-string)",
        "" => "(empty-string)",
        _ => $"{TrimStringToLength(text, sampleLength)} (length {text.Length})",
    };

    /// <summary>
    /// Keeps what comes before the first NUL, or the whole string when there is none.
    /// </summary>
    public static string CleanUpNullTerminatedString(string sz) => sz.Split('\0', 2)[0];

    /// <summary>Makes a caption of an identifier: "hotbarSlot12" becomes "Hotbar Slot 12".</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? HumanizeString(string? s)
    {
        // Identifiers are English, whatever the machine's culture does with the letter i.
        return s == null ? null : CultureInfo.InvariantCulture.TextInfo.ToTitleCase(s_WordBreakPattern.Replace(s, "$1 $2"));
    }

    public static string MakeVersionString(string major, string revno) => $"{major}.{revno}";

    public static string SanitizeForFilename(string v)
    {
        // Dropping empty parts turns a run of invalid characters into one underscore and removes
        // them at both ends: "/a//b" gives "a_b". The invalid set depends on the platform.
        return string.Join("_", v.Split(Path.GetInvalidFileNameChars(), StringSplitOptions.RemoveEmptyEntries)).TrimEnd('.');
    }

    public static string SanitizeForUsername(string v, string replaceInvalidWith)
    {
        // Keeps printable ASCII. The replacement goes in per UTF-16 unit, so a character of two
        // units gives it twice.
        return string.Concat(v.Select(c => c is >= ' ' and <= '~' ? c.ToString() : replaceInvalidWith));
    }

    static (string? First, string? Last) _SplitOnce(string? text, ReadOnlySpan<char> sep, bool atLast)
    {
        if (string.IsNullOrEmpty(text) || sep.IsEmpty)
        {
            return (null, null);
        }

        // For "a = b = c" and '=', the first separator gives "a" and "b = c", the last "a = b" and
        // "c". A separator at the very end gives an empty last part, not null.
        int index = atLast ? text.AsSpan().LastIndexOf(sep) : text.AsSpan().IndexOf(sep);
        return index < 0 ? (text, null) : (text[..index].Trim(), text[(index + sep.Length)..].Trim());
    }
}
