using System.Text;
using System.Text.RegularExpressions;

namespace Tobrel;

/// <summary>Fills placeholders such as <c>{exp}</c> through a callback.</summary>
public static partial class StringFormatter
{
    /// <summary>The placeholder being filled.</summary>
    public sealed class Group(string source)
    {
        /// <summary>The text between the braces.</summary>
        public string key = "";

        internal readonly StringBuilder sb = new(source);
        internal int startIndex;
        internal int length;
        internal bool replaced;

        /// <summary>Replaces the placeholder, braces included. Only the first call counts.</summary>
        public void ReplaceWith(string? s)
        {
            if (!replaced)
            {
                replaced = true;
                sb.Remove(startIndex, length).Insert(startIndex, s);
            }
        }
    }

    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex s_CurlyBracketPrintPattern { get; }

    public static string Format(string source, Action<Group> callback)
    {
        var group = new Group(source);

        // From the end, so that a replacement never moves the placeholders still to come.
        foreach (Match match in s_CurlyBracketPrintPattern.Matches(source).Reverse())
        {
            group.replaced = false;
            group.startIndex = match.Index;
            group.length = match.Length;
            group.key = match.Groups[1].Value;
            callback(group);
        }

        return group.sb.ToString();
    }
}
