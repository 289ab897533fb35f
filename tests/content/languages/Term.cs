using System.Security.Cryptography;
using System.Text;

namespace Pellimor.Tests;

/// <summary>A text to translate: its key, its English, and the file that it is written in.</summary>
sealed record Term(string Key, string Written, string Origin)
{
    /// <summary>What an English player reads: en-US.yaml holds over the text beside the key.</summary>
    public string English => LanguageTable.Main.Find(Key, LanguageTable.DefaultCode) ?? Written;

    /// <summary>Changes whenever the English does, in either place.</summary>
    public string Fingerprint => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Written + "\n" + English)))[..8];

    public bool IsStory => Key.StartsWith("VN/", StringComparison.Ordinal);

    /// <summary>The term as a line of a language file.</summary>
    public override string ToString() => $"\"{Key}\": \"{English.Replace("\"", "\\\"").Replace("\n", "\\n")}\"  # {Origin}";
}
