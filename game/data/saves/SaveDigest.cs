using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The check that heads every file the game saves: a line "digest: " with the SHA-256 of all that follows it. A reader that does
/// not know it takes it for a key it does not use. Files saved before there was a check have none, and are read as they are.
/// </summary>
public static class SaveDigest
{
    const string LineStart = "digest: ";

    public static string Seal(string text) => LineStart + Of(text) + "\n" + text;

    /// <summary>The text without its check, or null when the check is there and does not match what follows it.</summary>
    public static string? Open(string? text)
    {
        if (text == null || !text.StartsWith(LineStart, StringComparison.Ordinal))
        {
            return text;
        }

        int end = text.IndexOf('\n', StringComparison.Ordinal);
        string rest = end < 0 ? "" : text[(end + 1)..];
        return end >= 0 && text.AsSpan(LineStart.Length, end - LineStart.Length).SequenceEqual(Of(rest)) ? rest : null;
    }

    static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
