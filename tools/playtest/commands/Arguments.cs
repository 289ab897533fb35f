using System.Globalization;

namespace Pellimor.Playtest;

/// <summary>What follows the command's name: plain words, and options as "--name value".</summary>
sealed class Arguments
{
    readonly List<string> m_Words = [];
    readonly Dictionary<string, string> m_Options = [];
    readonly string m_Usage;

    public Arguments(string[] arguments, string usage)
    {
        (All, m_Usage) = (arguments, usage);
        for (int i = 0; i < arguments.Length; i++)
        {
            if (!arguments[i].StartsWith("--", StringComparison.Ordinal))
                m_Words.Add(arguments[i]);
            else if (usage.Contains(arguments[i] + " ", StringComparison.Ordinal) && i + 1 < arguments.Length)
                m_Options[arguments[i][2..]] = arguments[++i];
            else
                throw Misuse();
        }
    }

    public string[] All { get; }

    public string Word(int index) => index < m_Words.Count ? m_Words[index] : throw Misuse();

    public string? Text(string name) => m_Options.GetValueOrDefault(name);

    /// <summary>The full path of the folder that the option names, made if it is missing; null without the option.</summary>
    public string? Folder(string name) => Text(name) is { } path ? Directory.CreateDirectory(path).FullName : null;

    /// <param name="fallback">Null makes the option required.</param>
    public int Number(string name, int? fallback = null) => Text(name) is { } text
        ? int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : throw Misuse()
        : fallback ?? throw Misuse();

    public float Fraction(string name, float fallback) => Text(name) is { } text
        ? float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : throw Misuse()
        : fallback;

    /// <summary>A size given as WxH, or null without the option.</summary>
    public Resolution? Size(string name) => Text(name) switch
    {
        null => null,
        { } text when text.Split('x') is [var across, var down] && int.TryParse(across, out int width) && int.TryParse(down, out int height)
            && width > 0 && height > 0 => new Resolution(width, height),
        _ => throw Misuse(),
    };

    public T Choice<T>(string name, T fallback) where T : struct, Enum => Text(name) is { } text
        ? Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : throw Misuse()
        : fallback;

    public PlaytestFailure Misuse() => new("Usage: " + m_Usage);
}
