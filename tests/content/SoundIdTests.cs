/*
 * Collects ids from the C# sources by pattern and from the parsed story by command name, then
 * looks them up in the main bank. Both tests end in AssertInBank, which also refuses an empty
 * collection, so a pattern that no longer matches anything fails instead of passing unchecked. The
 * source scan sees string literals only, not an id put together at run time.
 */
using System.Text.RegularExpressions;
using Pellimor.Content;
using Tobrel.VN;

namespace Pellimor.Tests;

/// <summary>Every sound and piece of music that the source or the story names is in the bank.</summary>
public sealed partial class SoundIdTests : EngineTest
{
    static readonly string[] s_SourceFolders = ["framework", "game", "content"];

    [Fact]
    public void TheSourceNamesOnlyWhatTheBankHolds()
    {
        string[] source = [.. s_SourceFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Join(Resources.Root, "..", folder), "*.cs", SearchOption.AllDirectories))
            .Select(File.ReadAllText)];

        AssertInBank(IdsIn(source, SoundUse()), IdsIn(source, MusicUse()));
    }

    [Fact]
    public void TheStoryNamesOnlyWhatTheBankHolds()
    {
        var commands = VNData.Parse(Resources.Require<TextAsset>("Story"))!.Sections.SelectMany(section => section.commands).ToList();

        AssertInBank(ArgumentsOf("SOUND", "AMBIENT", "PlaySound"), ArgumentsOf("BGM", "PlayBgm"));

        IEnumerable<string> ArgumentsOf(params string[] names) =>
            commands.Where(command => names.Contains(command.cmd)).Select(command => command.args[1]).Where(id => id != "None");
    }

    static void AssertInBank(IEnumerable<string> sounds, IEnumerable<string> music)
    {
        Assert.NotEmpty(sounds);
        Assert.NotEmpty(music);
        Assert.DoesNotContain(sounds, id => !SoundBank.Main.ContainsSoundId(id));
        Assert.DoesNotContain(music, id => SoundBank.Main.GetBgmById(id).isEmpty);
    }

    /// <summary>
    /// Works in two passes: the use pattern captures a stretch of code as "ids", then Id takes each
    /// literal out of it. A call such as Play(late ? "HornA" : "HornB") therefore yields both
    /// names.
    /// </summary>
    static IEnumerable<string> IdsIn(string[] source, Regex use) =>
        source.SelectMany(text => use.Matches(text))
            .SelectMany(match => Id().Matches(match.Groups["ids"].Value))
            .Select(id => id.Groups[1].Value);

    // The arguments of a call that plays a sound, a clip's sound event, a setting that holds a sound, and the table of interface sounds.
    [GeneratedRegex("""
        (AudioManager\.(Play|Play2D|CreateCommand)|GameUiAudio\.\w+|AddLoop)\((?<ids>[^;)]*)
        | PlaySound",(?<ids>[^)]*)
        | ([sS]ound(Name|Id)?|horn|engine)\ ?[=:]\ (?<ids>"[^"]*")
        | UiAudio\.Event\.[^=;]*=>\ (?<ids>"[^"]*")
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SoundUse();

    /// <summary>
    /// Runs to the semicolon, past closing brackets, so a literal after a nested call is still
    /// found.
    /// </summary>
    [GeneratedRegex("""(BgmChannel[?!]?\.Play|Play\w*(Bgm|Music))\((?<ids>[^;]*)""")]
    private static partial Regex MusicUse();

    /// <summary>
    /// Only a literal that starts with a capital or a digit counts as an id; other strings among
    /// the arguments are passed over.
    /// </summary>
    [GeneratedRegex("\"([A-Z0-9][\\w ]*)\"")]
    private static partial Regex Id();
}
