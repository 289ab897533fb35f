/*
 * Checks the text helpers: parsing and formatting that must not depend on the current culture,
 * value ranges, enum flags, natural sorting and placeholder replacement. Most cases are tables of
 * input and expected output, where malformed input has to end in a fallback value, a result code
 * or a logged problem instead of an exception.
 */
using Tobrel;

namespace Pellimor.Tests;

public sealed class TextTests : EngineTest
{
    [Theory]
    [MemberData(nameof(CultureScope.Names), MemberType = typeof(CultureScope))]
    public void ParsingAndCaptionsIgnoreTheMachinesCulture(string culture)
    {
        using var scope = new CultureScope(culture);
        // The comma counts as a group separator even where a culture uses it as the decimal sign,
        // so "1,5" is 15. Parentheses mean a negative number, and unreadable text gives the
        // default 9.
        Assert.Equal([1.5f, 15, -5, 1000, 9],
            new[] { "1.5", "1,5", "(5)", " +1e3 ", "x" }.Select(text => Helper.ParseFloatOrDefault(text, 9)));
        // A fraction of zero is still a whole number, but 3.5 is not rounded and hexadecimal is
        // not read, so both fall back to 9.
        Assert.Equal([3, 9, 9], new[] { "3.0", "3.5", "0x10" }.Select(text => Helper.ParseIntOrDefault(text, 9)));
        Assert.Equal(DayOfWeek.Friday, Helper.ParseEnum("FRIDAY", DayOfWeek.Monday));
        Assert.Equal("Item Slot 12 Info", Helper.HumanizeString("itemSlot12 info"));
        Assert.True(Helper.TryStringStripSuffix("Speed.MIN", ".min", out string? front, ignoreCase: true) && front == "Speed");
        Assert.True(Helper.TryHexStringToUint("&hfF", out uint hex) && hex == 255);

        var time = new DateTime(2024, 3, 7, 9, 5, 3, DateTimeKind.Utc);
        Assert.Equal("20240307T090503", Helper.PrintDateTimeForFilename(time));
        // ToBinary also encodes the kind, which comparing two DateTime values would ignore, so
        // this proves that the time comes back as UTC.
        Assert.Equal(time.ToBinary(), Helper.Iso8601ToDateTime(Helper.DateTimeToIso8601(time)).ToBinary());
        // A date without a time is rejected and reported as MinValue.
        Assert.Equal(DateTime.MinValue, Helper.Iso8601ToDateTime("2024-03-07"));
    }

    /// <summary>
    /// A minus at the start is a sign and one after a number separates the ends, so "-2-5" runs
    /// from -2 to 5. The ends are not sorted, a single value fills both, and an unreadable second
    /// end becomes 0. A leading space makes the text fail.
    /// </summary>
    [Theory]
    [InlineData("3", Helper.ValueParseResult.Single, 3, 3)]
    [InlineData("--4", Helper.ValueParseResult.Single, -4, -4)]
    [InlineData("-2-5", Helper.ValueParseResult.Range, -2, 5)]
    [InlineData("2--5", Helper.ValueParseResult.Range, 2, -5)]
    [InlineData("2-x", Helper.ValueParseResult.Range, 2, 0)]
    [InlineData(" -3", Helper.ValueParseResult.Failed, 0, 0)]
    public void RangesAreRead(string text, Helper.ValueParseResult result, float from, float to)
    {
        Assert.Equal((result, new Vec2(from, to)), (Helper.TryParseValueRange(text, out Vec2 range), range));
    }

    [Fact]
    public void FlagNamesAreCombinedAndUnknownOnesSkipped()
    {
        // The default, Write, is not mixed in when at least one name is known. Spaces and case are
        // ignored.
        Assert.Equal(FileShare.Read | FileShare.Delete, Helper.ParseEnumFlagsSeparated("read | bogus | DELETE", FileShare.Write, '|'));
        AssertProblem("Unknown string bogus to map to enum FileShare");

        uint bits = 0x8000_0101;
        // Clearing the top and bottom bits of 0x80000101 leaves 0x100.
        Helper.RemoveFlag(ref bits, 0x8000_0001);
        Assert.Equal(0x100u, bits);
    }

    [Fact]
    public void NaturalOrderComparesNumbersOfAnyLengthByValue()
    {
        string huge = new('9', 40);
        // Numbers equal in value are ordered with more leading zeros first. The 40-digit and
        // 41-digit entries fit no integer type, so digits have to be compared as text.
        string[] ordered = ["", "007", "07", "7", "2147483648", "4294967294", huge, "1" + huge, "a b", "a!", "ab", "x", "x1", "x2", "x2y",
            "x10"];
        // The sort is stable, so starting from the reversed list would expose entries that the
        // comparer wrongly treats as equal.
        Assert.Equal(ordered, ordered.Reverse().Order(new NaturalStringComparer()));
    }

    [Fact]
    public void PlaceholdersAreFilledOnceOrLeftAlone()
    {
        string text = StringFormatter.Format("{exp} {money} {{a} {exp}", group =>
        {
            // The group left without a replacement keeps its braces in the output. For the others
            // the first ReplaceWith counts and the second is ignored. In "{{a}" the outer brace is
            // plain text.
            if (group.key != "money")
            {
                group.ReplaceWith(group.key.ToUpperInvariant() + "!");
                group.ReplaceWith("again");
            }
        });
        Assert.Equal("EXP! {money} {A! EXP!", text);
    }
}
