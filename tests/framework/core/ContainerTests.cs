/*
 * Checks the compact key=value text and the containers and commands read from it. CompactString
 * cuts a text into pairs, the containers sort these into numbers and strings, and CommandSyntax
 * also gives meaning to words without a key. Bag parses a fresh container for a test, and
 * ToCompactString turns the result back into text, so one comparison covers contents and order
 * together. Numbers are written before strings.
 */
using Tobrel;
using Tobrel.Collections;

namespace Pellimor.Tests;

public sealed class ContainerTests : EngineTest
{
    /// <summary>
    /// In the expected text ~ is a null key, | parts key from value and a blank parts the pairs.
    /// The first = splits, so k==2 gives the value =2, while a leading = gives no key unless a
    /// blank comes before it, which makes the key empty. Where no quote stands directly before a
    /// comma, the value runs to the last quote, as in the case with m.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(",", "~|")]
    [InlineData(" a = 1 ,b=x,", "a|1 b|x")]
    [InlineData("k==2,=3, =4", "k|=2 ~|=3 |4")]
    [InlineData("n=\"a,b\",x=1", "n|a,b x|1")]
    [InlineData("x=1,n=\"a,b\"", "x|1 n|a,b")]
    [InlineData("n=\"a,b", "n|a,b")]
    [InlineData("n=\"", "n|")]
    [InlineData("n=\"a\" ,x=1", "n|a ~| x|1")]
    [InlineData("n=\"a\" ,m=\"b\"", "n|a\" ,m=\"b")]
    [InlineData("n= \"a,b\"", "n|\"a ~|b\"")]
    public void CompactTextIsCutIntoPairs(string text, string expected)
    {
        Assert.Equal(expected, string.Join(" ", CompactString.UnpackString(text).Select(pair => $"{pair.Key ?? "~"}|{pair.Value}")));
    }

    [Fact]
    public void OldAndMalformedFormsAreWarnedAbout()
    {
        Assert.Equal(2, Bag("a:2").Get("a"));
        AssertProblem("is now obsolete, a:2");

        // Neither word has a key, so nothing is stored.
        Assert.True(Bag("5,word").IsEmpty);
        AssertProblem("Attempt to set null key");

        // The first comma ends the key, so k holds a comma in its value. 2.0 is stored as a whole
        // number, but 1.5 stays a string and is therefore written after k. The underscore removes
        // the earlier entry.
        KeyIntContainer.FromString(["k, a, b", " ", "broken", "half, 1.5", "whole, 2.0", "gone, 1", "gone, _"], out KeyIntContainer lines);
        AssertProblem("'broken' is malformed");
        Assert.Equal("whole=2,k=\"a, b\",half=1.5", lines.ToCompactString());
    }

    [Fact]
    public void NoTextCrashesTheReaders()
    {
        // The fixed seed repeats the same texts on each run, and the alphabet is mostly syntax
        // characters, to reach odd combinations often.
        var random = new Random(1);
        for (int i = 0; i < 20_000; i++)
        {
            string text = random.GetString("a1,,==\"\": _-", random.Next(12));
            Bag(text).ToCompactString();
            CommandSyntax.FromTempCompactString(text);
            Helper.TryParseValueRange(text, out _);
        }

        // The problems are taken but not checked, since malformed texts may well be reported; the
        // test asks just that nothing throws.
        TakeProblems();
    }

    [Theory]
    [MemberData(nameof(CultureScope.Names), MemberType = typeof(CultureScope))]
    public void BagsReadAndWriteTheSameInEveryCulture(string culture)
    {
        using var scope = new CultureScope(culture);
        var bag = Bag("name=\"x, y\",half=0.5,debt=(5),big=1e3");
        // Brackets mean a negative number, so (5) is read as -5, and the decimal point must not
        // follow the culture.
        Assert.Equal("half=0.5,debt=-5,big=1000,name=\"x, y\"", bag.ToCompactString());

        bag.TransferValueToStringKeys();
        Assert.Equal((0, "0.5", "-5"), (bag.ValueCount, bag.GetString("half"), bag.GetString("debt")));
    }

    [Fact]
    public void BagsCombineLayerAndBlend()
    {
        // Builds both bags anew for each call, so that one operation cannot affect the next.
        string After(Action<KeyFloatContainer, KeyFloatContainer> operation)
        {
            var bag = Bag("a=1,s=old");
            operation(bag, Bag("a=3,b=4,s=new,t=more"));
            return bag.ToCompactString();
        }

        // Combining adds numbers, 1 + 3 = 4, under each of the three options, which decide just
        // about strings. Inheriting keeps existing entries and overriding replaces them.
        Assert.Equal("a=4,b=4,s=new,t=more", After((x, y) => x.CombineWith(y, KeyValueContainerBase.StringOperation.Overwrite)));
        Assert.Equal("a=4,b=4,s=old,t=more", After((x, y) => x.CombineWith(y, KeyValueContainerBase.StringOperation.WriteIfEmpty)));
        Assert.Equal("a=4,b=4,s=old", After((x, y) => x.CombineWith(y, KeyValueContainerBase.StringOperation.DontAdd)));
        Assert.Equal("a=1,b=4,s=old,t=more", After((x, y) => x.InheritFrom(y)));
        Assert.Equal("a=3,b=4,s=new,t=more", After((x, y) => x.OverrideWith(y)));
        // 1 + (3 - 1) * 2 = 5, whereas clamping the factor to 1 gives 3. The key b, known to the
        // second bag alone, is not added.
        Assert.Equal("a=5,s=old", After((x, y) => x.SetFromLerp(x, y, 2, clamped: false)));
        Assert.Equal("a=3,s=old", After((x, y) => x.SetFromLerp(x, y, 2, clamped: true)));
    }

    [Fact]
    public void AReadOnlyBagKeepsItsContents()
    {
        var bag = Bag("a=1");
        bag.readOnly = true;
        bag.SetFromCompactString("b=2");
        bag.Add("a", 1);
        bag.RemoveValueKey("a");

        Assert.Equal("a=1", bag.ToCompactString());
        Assert.Equal(3, TakeProblems().Count(problem => problem.Contains("readOnly collection")));
    }

    /// <summary>
    /// A bare first word is the id, even one like 07, a bare second is the value, and later ones
    /// become flags set to 1. A pair uses up its position, so go after cmd=1 is the value. A bare
    /// underscore skips its position, but key=_ keeps it as text.
    /// </summary>
    [Theory]
    [InlineData("eat,3,fast,slow", "value=3,fast=1,slow=1,id=eat")]
    [InlineData("07,hello", "id=07,value=hello")]
    [InlineData("cmd=1,go", "cmd=1,value=go")]
    [InlineData("eat,_,key=_", "id=eat,key=_")]
    public void ACommandsBareWordsMeanWhatTheirPositionSays(string text, string contents)
    {
        Assert.Equal(contents, CommandSyntax.FromTempCompactString(text).ToCompactString());
    }

    [Fact]
    public void CommandsByIdKeepTheLaterAndDropTheNameless()
    {
        var commands = CommandSyntax.CreateDictionary<CommandSyntax>(["a,1", "x=1", "a,2"]);
        Assert.Equal("(CommandSyntax) id=a v=2", Assert.Single(commands).Value.ToString());
        AssertProblem("found null id entry");
    }

    static KeyFloatContainer Bag(string text)
    {
        KeyFloatContainer.FromCompactString(text, out KeyFloatContainer bag);
        return bag;
    }
}
