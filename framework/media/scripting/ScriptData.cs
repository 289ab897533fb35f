/*
 * Parses a script's text at the first request and keeps the result, so a later change to the text
 * has no effect.
 */
namespace Tobrel.Scripting;

/// <summary>A script's commands, parsed once and shared by all its instances.</summary>
public sealed class ScriptData
{
    public string? text;

    ScriptCommand[]? m_Commands;

    public static ScriptData FromString(string? s) => new() { text = s };

    public static ScriptData FromCommandArray(ScriptCommand[] cmds) => new() { m_Commands = cmds };

    /// <summary>
    /// Blank lines are kept as commands, so an instruction's address equals its zero-based line.
    /// </summary>
    public ScriptCommand[] GetInstructions() => m_Commands ??= string.IsNullOrEmpty(text)
        ? []
        : [.. text.Split('\n', StringSplitOptions.TrimEntries).Select(line => ScriptCommand.Parse(line, ScriptCommand.MaxSections))];
}
