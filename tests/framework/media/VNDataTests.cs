/*
 * Checks how story text in YAML becomes command lists, how a control tag is taken off a line, and
 * what is left of empty or broken input. Parsing puts the command name first in args and appends a
 * numbered key to text and choice captions.
 */
using Tobrel.VN;

namespace Pellimor.Tests;

public sealed class VNDataTests : EngineTest
{
    [Fact]
    public void OnlyDialogueAndCaptionsAreNumbered()
    {
        var data = VNData.Parse("""
            A: [" Hello, you ", ". BGM , Weekend ", "...", "", ".BG", "..BGM,x", ".PUSH,Yes, please [>B]", ".CALL,a,b,c,d,e,f"]
            B:
            """)!;

        // One counter serves TXT and PUSH, while other commands leave it alone. The empty string
        // is dropped, and .BG without a comma counts as dialogue. CALL splits off at most five
        // values, so the last keeps its comma: e,f.
        Assert.Equal(
            [
                "TXT| Hello, you |VN/TXT.A.0000", "BGM|Weekend", "TXT|...|VN/TXT.A.0001", "TXT|.BG|VN/TXT.A.0002",
                "TXT|..BGM,x|VN/TXT.A.0003", "PUSH|Yes, please [>B]|VN/TXT.A.0004", "CALL|a|b|c|d|e,f",
            ],
            data.Sections[0].commands.Select(command => string.Join('|', command.args)));
        Assert.Empty(data.Sections[1].commands);
    }

    [Theory]
    [InlineData("Go [ >Park ]", "Go", ">Park")]
    [InlineData("A [b] c [d]", "A [b] c", "d")]
    [InlineData("A [b] c", "A [b] c", null)]
    [InlineData("odd]", "odd]", null)]
    [InlineData("[tag]", "", "tag")]
    public void OnlyAFinalTagIsCut(string text, string shown, string? control)
    {
        // The text is passed by ref and loses the tag together with the spaces before it; without
        // a final tag it stays as it was.
        Assert.Equal(control, VNSystem.ExtractControlFromTextCommand(ref text));
        Assert.Equal(shown, text);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("A: [\"unclosed", true)]
    public void AnEmptyOrBrokenTextHasNoSections(string text, bool reported)
    {
        Assert.Empty(VNData.Parse(text)!.Sections);
        Assert.Equal(reported, TakeProblems().Length > 0);
    }
}
