/*
 * Passes strings to MivoryMarkUp.ParseFormatText and compares the rich text that comes back. One
 * group is converted, one must return unchanged, and one holds faulty input that also has to log a
 * problem.
 */
using Database;
using UI;

namespace Pellimor.Tests;

public class MarkUpTests : EngineTest
{
    public MarkUpTests()
    {
        // Runs before each case and supplies the colour that the name "red" stands for, hence
        // #C0323E in the expected texts.
        ColorSettings.global = new ColorSettings { redColor = Rgba.Hex(0xC0323E) };
    }

    /// <summary>
    /// A heading ends with exactly one line break, so the three after "## Menu" shrink to one, and
    /// a heading in mid-line gets a break before it as well. An unknown colour name turns white.
    /// </summary>
    [Theory]
    [InlineData("*a*", "<style=bold>a</style>")]
    [InlineData("==== Title ====\nBody", "<style=h1>Title </style>\nBody")]
    [InlineData("## Menu\n\n\nText", "<style=h2>Menu</style>\nText")]
    [InlineData("Hello #*World*", "Hello \n<style=h1>*World*</style>\n")]
    [InlineData("<c=nothing>x</c>", "<color=#FFFFFF>x</color>")]
    [InlineData("<c=red>\nText\n</c>\nafter", "<color=#C0323E>Text\n</color>after")]
    [InlineData("<h1>Title</h1>Body", "<style=h1>Title</style>\nBody")]
    [InlineData("<h1>Title", "<style=h1>Title</style>\n")]
    public void MarkupBecomesRichText(string text, string expected) => Assert.Equal(expected, MivoryMarkUp.ParseFormatText(text));

    [Theory]
    [InlineData("*a\nb*")]
    [InlineData("x = 1 ==== y")]
    [InlineData("<color=#FF0000>x</color> <c=#FF0000>x</c>")]
    [InlineData("</c>")]
    [InlineData("a < b > c <>")]
    [InlineData("<style=hblue><sprite name=\"F_Money\" color=#FFFFFF> 5</style>")]
    public void AnythingElsePassesThrough(string text) => Assert.Equal(text, MivoryMarkUp.ParseFormatText(text));

    /// <summary>
    /// When tags cross, the early closing tag stays as plain text. The star then closes the bold,
    /// and the colour is closed at the end of the text.
    /// </summary>
    [Theory]
    [InlineData("<c=red>*x</c>*", "<color=#C0323E><style=bold>x</c></style></color>", "closing tag ColorTag while stack top is Bold")]
    [InlineData("*a* < b", "*a* < b", "MivoryMarkUp error: SyntaxError")]
    public void FaultsAreLogged(string text, string expected, string problem)
    {
        Assert.Equal(expected, MivoryMarkUp.ParseFormatText(text));
        AssertProblem(problem);
    }
}
