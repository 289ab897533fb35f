/*
 * Runs small scripts through the default engine with an added Say command that records integers in
 * m_Said. Run turns each | into a line break, searches for nodes under m_Host and advances the
 * script once before returning it. The tests then read what was said, whether the script finished
 * and which problems were reported.
 */
using Tobrel.Scripting;

namespace Pellimor.Tests;

public sealed class ScriptTests : EngineTest
{
    readonly List<string> m_Said = [];
    readonly SceneObject m_Host = new("Host");

    [Theory]
    [InlineData("12", 23)]
    [InlineData("-3", 21)]
    [InlineData("0.5", 5)]
    [InlineData("abc", 4)]
    [InlineData("", 0)]
    [InlineData("$$i", 32768)]
    public void AnArgumentCarriesEveryReadingThatFits(string text, int tags) => Assert.Equal(tags, (int)ScriptCommand.ParseArg(text).t);

    [Theory]
    [InlineData("LoopFor,1,3,i|Say,$i|Loop|Say,9", "1 2 3 9")]
    [InlineData("LoopFor,2,1,$i|LoopFor,7,8,j|Say,$j|Loop|Say,$i|Loop|Loop", "7 8 2 7 8 1")]
    [InlineData("SetVar,$a,007|SetVar,$b,$a| Say , $b \r", "7")]
    public void LoopsAndVariablesRunWithinOneFrame(string lines, string said)
    {
        Assert.True(Run(lines).IsFinished);
        Assert.Equal(said, string.Join(' ', m_Said));
    }

    [Theory]
    [InlineData("Dance", "No handler for script command Dance", true)]
    [InlineData("PlaySound", "There was exception running script command PlaySound, see next error:", true)]
    [InlineData("NodeOff,Lamp", "Script: NodeOn/Off argument is not transform\nAt NodeOff,Lamp", true)]
    [InlineData("FindNode,$n,Lamp", "FindNode cannot find Lamp, make sure it is under search scope", true)]
    [InlineData("SetVar,a,1", "Script: Argument error index 1: First arg is not variable\nAt SetVar,a,1", false)]
    [InlineData("SetVar,$a,$unset", "Argument error index 2: Invalid arg to SetVar", false)]
    public void ABadLineIsReportedAndOnlyArgumentErrorsEndTheScript(string line, string message, bool goesOn)
    {
        var script = Run(line + "|Say,1");

        Assert.Contains(message, TakeProblems()[0]);
        // After an argument error the script stays unfinished and Say is never reached; after the
        // other failures the next line still runs.
        Assert.Equal(goesOn, script.IsFinished);
        Assert.Equal(goesOn, m_Said.Count == 1);
    }

    [Fact]
    public void AWaitCountsFromTheNextRun()
    {
        var lamp = m_Host.Child("Room").Child("Lamp");
        var script = Run("FindNode,$n,Lamp|WaitTime,0.5|NodeOff,$n");

        // Run has already advanced the script by 1 s, but that must not count towards the wait.
        // Two further runs of 0.25 s make up the 0.5 s.
        script.Run(0.25f);
        Assert.True(lamp.ActiveSelf);

        script.Run(0.25f);
        Assert.False(lamp.ActiveSelf);
    }

    ScriptInstance Run(string lines)
    {
        var script = ScriptEngine.CreateDefault()
            .AddCommandHandler("Say", (_, c) => m_Said.Add($"{c.GetArgIntRequired(1)}"))
            .CreateScript(ScriptData.FromString(lines.Replace('|', '\n')), m_Host.Transform);
        script.Run(1);
        return script;
    }
}
