using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Tobrel.Engine;

/// <summary>Translations by term. Each language is a file "code.yaml" of terms and their texts, read when it is first needed.</summary>
public sealed class LanguageTable(string folder)
{
    public const string DefaultCode = "en-US";

    readonly Dictionary<string, Dictionary<string, string?>> m_Terms = [];

    /// <summary>The table of the assets folder.</summary>
    public static LanguageTable Main { get; set; } = new(Path.Join(Resources.Root, "languages"));

    /// <summary>The languages that have a file, the default first.</summary>
    public IReadOnlyList<string> Codes { get; } =
    [
        .. (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml") : [])
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Order(StringComparer.Ordinal)
            .OrderBy(code => code != DefaultCode),
    ];

    /// <summary>A code without a file is ignored, so a stale setting cannot leave the game without a language.</summary>
    public string CurrentCode
    {
        get;
        set => field = Codes.Contains(value) ? value : field;
    } = DefaultCode;

    /// <summary>The text in the current language, else in the default one; null when neither has the term.</summary>
    public string? Find(string term) => Find(term, CurrentCode) ?? Find(term, DefaultCode);

    /// <summary>The text in exactly this language, or null.</summary>
    public string? Find(string term, string code) => Terms(code).GetValueOrDefault(term) is { Length: > 0 } text ? text : null;

    public IReadOnlyDictionary<string, string?> Terms(string code)
    {
        if (!m_Terms.TryGetValue(code, out var terms))
        {
            m_Terms[code] = terms = (Codes.Contains(code) ? Read(code) : null) ?? [];
        }

        return terms;
    }

    Dictionary<string, string?>? Read(string code)
    {
        try
        {
            return new Deserializer().Deserialize<Dictionary<string, string?>?>(File.ReadAllText(Path.Join(folder, code + ".yaml")));
        }
        catch (Exception fault) when (fault is YamlException or IOException or InvalidOperationException)
        {
            Log.Error($"Could not read the language {code}: {fault.Message}");
            return null;
        }
    }
}
