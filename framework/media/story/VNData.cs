using Tobrel.Scripting;
using Tobrel.Serialization;

namespace Tobrel.VN;

/// <summary>A story text, parsed into sections of script commands.</summary>
public sealed class VNData
{
    public List<Section> Sections { get; } = [];

    public static VNData? Parse(TextAsset asset) => Parse(asset.GetUtf8Text());

    /// <summary>Reads YAML that maps each section id to its lines; null when it cannot be read.</summary>
    public static VNData? Parse(string text)
    {
        TextContent? content;
        try
        {
            content = YamlFormat.CrateSerializer().Deserialize<TextContent>(text);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }

        var data = new VNData();
        foreach (var (id, lines) in content ?? [])
        {
            var commands = new List<ScriptCommand>();
            int counter = 0;
            foreach (string? line in lines ?? [])
            {
                if (_TryParseVNDataLine(line, id, ref counter, out var command))
                {
                    commands.Add(command);
                }
            }

            data.Sections.Add(new Section(id, commands));
        }

        Log.Info($"VNData parsed, found {data.Sections.Count} sections.");
        return data;
    }

    /// <summary>The key of a section's nth line of dialogue or choice caption, counted from 0.</summary>
    public static string PrintTranslationKeyForTxt(string sectionName, int number) => $"VN/TXT.{sectionName}.{number:D4}";

    static bool _TryParseVNDataLine(string? line, string sectionId, ref int counter, out ScriptCommand command)
    {
        command = default;
        if (string.IsNullOrEmpty(line))
        {
            return false;
        }

        string rest = line.TrimStart('.').Trim();
        if (line.Length < 4 || line[0] != '.' || line[1] == '.')
        {
            command.args = [VNSystem.Commands.TXT, line];
            command.vargs = [ScriptVar.Empty, ScriptVar.String(line)];
        }
        else if (rest.StartsWith(VNSystem.Commands.PUSH, StringComparison.Ordinal))
        {
            // Without the added comma, a line that lacks its caption would show the key in its place.
            command = ScriptCommand.Parse(rest.Contains(',') ? rest : rest + ",", 2);
        }
        else
        {
            command = ScriptCommand.Parse(rest, ScriptCommand.MaxSections);
            return true;
        }

        string key = PrintTranslationKeyForTxt(sectionId, counter++);
        command.args = [.. command.args, key];
        command.vargs = [.. command.vargs, ScriptVar.String(key)];
        return true;
    }

    /// <summary>The story text as it is written: the lines of each section.</summary>
    public sealed class TextContent : Dictionary<string, List<string?>?>;

    /// <summary>A scene of the story.</summary>
    public sealed class Section(string id, List<ScriptCommand> commands)
    {
        public readonly string id = id;
        public readonly List<ScriptCommand> commands = commands;

        public ScriptData scriptData { get; } = ScriptData.FromCommandArray([.. commands]);

        public ScriptCommand GetInstructionAtIndex(int index) => commands.ElementAtOrDefault(index);

        public override string ToString() => $"{base.ToString()} {id}";
    }
}
