/*
 * Checks how rich text is parsed, shaped, broken into lines, shrunk and drawn. Most tests go
 * through Arrange, which sets a text at size 20 in a box of a given width; others use RichText or
 * ShapedText directly to see the stages before layout. Widths are measured from sample texts
 * rather than written as numbers, so that the expectations do not hang on a font's exact metrics.
 */
namespace Pellimor.Tests;

public class TextBlockTests : EngineTest
{
    /// <summary>
    /// A sprite leaves the single placeholder U+FFFC behind. An unknown tag and a bare &lt; stay as
    /// text, while a known closing tag goes even when nothing was opened.
    /// </summary>
    [Theory]
    [InlineData("<style=x>a<color=#FF0000>b</color></style>c", "abc")]
    [InlineData("a <sprite name=\"F_Money\" color=#FFFFFF>", "a \uFFFC")]
    [InlineData("1 < 2 <odd>x</odd> </color>", "1 < 2 <odd>x</odd> ")]
    public void OnlyKnownTagsAreTakenOut(string text, string plain) => Assert.Equal(plain, Arrange(text, 1000).PlainText);

    [Fact]
    public void StylesNestAndEnd()
    {
        var text = new RichText();
        TextStyle.Sheet["test"] = new TextStyle(2, Rgba.Blue);
        text.Parse("<style=test>a<color=#FF0000>b</color>c</style>d", 20, readTags: true);

        // There is one style per plain character, a to d. The inner colour replaces blue but keeps
        // the 2, and closing it brings blue back.
        Assert.Equal([new(2, Rgba.Blue), new(2, Rgba.Red), new(2, Rgba.Blue), TextStyle.Plain], text.Styles);
    }

    /// <summary>
    /// The numbers are positions in the text. In the third case 1 and 3 are allowed, but not 2,
    /// which would start a line with a comma, nor 4, which would leave an opening bracket at a
    /// line's end.
    /// </summary>
    [Theory]
    [InlineData("one two", "4")]
    [InlineData("พวง\u200Bมาลัย", "4")]
    [InlineData("花環、「車」", "1 3")]
    [InlineData("a\u00A0b", "")]
    [InlineData("上河\u2060畔\u2060中\u2060学", "1")]
    public void LinesMayBreakAtBlanksAndBetweenCjkCharacters(string text, string breaks)
    {
        var shaped = new ShapedText();
        shaped.Shape(text, 20, readTags: false);

        var found = Enumerable.Range(0, shaped.Glyphs.Count).Where(shaped.CanBreakBefore).Select(i => shaped.Glyphs[i].Cluster);
        Assert.Equal(breaks, string.Join(' ', found));
    }

    /// <summary>
    /// In the first case three words would fit, but ddd would then end the paragraph alone, so ccc
    /// moves down to join it. The third case cannot do this, because its first line is a single
    /// word.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc ddd", "aaa bbb ccc", "aaa bbb|ccc ddd")]
    [InlineData("aaa bbb ccc\nddd eee", "aaa bbb ccc", "aaa bbb ccc|ddd eee")]
    [InlineData("aaaaaaaaaaa b", "aaaaaaaaaaa", "aaaaaaaaaaa|b")]
    [InlineData("aaaa bbbbbbbbb cccccc", "aaaa bbbbbbbbb", "aaaa bbbbbbbbb|cccccc")]
    [InlineData("あいうえおかきくしょう。", "あいうえおかきくしょ", "あいうえおかきく|しょう。")]
    [InlineData("มาลัย\u200Bพวง\u200Bนี้\u200Bสวย", "มาลัยพวงนี้", "มาลัยพวง|นี้สวย")]
    [InlineData("焼き網の番。返しおくれず。", "焼き網の番。返", "焼き網の番。|返しおくれず。")]
    [InlineData("待たせずに。暑いけれど、いい。", "待たせずに。暑いけ", "待たせずに。|暑いけれど、いい。")]
    [InlineData("育ちます。クーラーボックス、屋台", "育ちます。クーラーボック", "育ちます。|クーラーボックス、屋台")]
    [InlineData("中学ならお金3,000を", "中学ならお金", "中学ならお金|3,000を")]
    [InlineData("总是最好的那串，本来能卖钱的那串。", "总是最好的那串，本来能卖钱的", "总是最好的那串，本来能卖钱|的那串。")]
    [InlineData("早上好。我们去看看吧，好吗？", "早上好。我们去", "早上好。我们去|看看吧，好吗？")]
    [InlineData("上河\u2060畔\u2060中\u2060学要智力", "上河畔中", "上|河\u2060畔\u2060中\u2060学|要智力")]
    public void LinesEndBetweenWords_AndAParagraphNotInOneWordAlone(string text, string widest, string lines)
    {
        // The box is just wide enough for the sample; the extra half unit keeps rounding from
        // pushing out its last word.
        TextBlock block = Arrange(text, Arrange(widest, 1000).Measure().X + 0.5f);

        // Zero-width spaces are taken out before comparing, but word joiners remain in the
        // expected lines.
        Assert.Equal(lines, string.Join('|', block.LineTexts).Replace("\u200B", ""));
    }

    /// <summary>
    /// Six characters form two clusters, and each keeps a line to itself although neither fits.
    /// </summary>
    [Fact]
    public void ANarrowBoxNeverSplitsACluster() => Assert.Equal(2, Arrange("ที่นี่", 1).LineCount);

    [Fact]
    public void EveryLanguageFindsItsGlyphs()
    {
        var shaped = new ShapedText();
        shaped.Shape("AéЖกあ花环", 20, readTags: false);

        // Glyph 0 is by font convention the one shown for a missing character.
        Assert.All(shaped.Glyphs, glyph => Assert.NotEqual(0, glyph.Id));
    }

    [Fact]
    public void TextShrinksToFitButNotBelowItsLimit()
    {
        // Four fifths of the natural width asks for about 20 * 0.8 = 16. The last check wants far
        // less, but is held at 20 * 0.5 = 10.
        float natural = Arrange("Marigolds", 1000).Measure().X;
        TextBlock squeezed = Arrange("Marigolds", natural * 0.8f, minScale: 0.5f);

        Assert.Equal(1, squeezed.LineCount);
        Assert.InRange(squeezed.FittedSize, 15, 16);
        Assert.Equal(10, Arrange("Marigolds", 10, minScale: 0.5f).FittedSize);
    }

    [Fact]
    public void TheVisibleCountUncoversWholeClusters()
    {
        TextBlock block = Arrange("<b>ที่</b>x", 100);
        // The summed pixel channels measure how much is drawn. The first three characters are one
        // cluster, so it appears whole at count 1, and x follows at count 4; the tags are not
        // counted.
        int[] ink = [.. Enumerable.Range(0, 5).Select(count =>
        {
            var texture = new Texture(100, 100);
            texture.Paint(canvas => block.Draw(canvas, Rgba.White, 0, default, count));
            return texture.Pixels.ToArray().Sum(channel => channel);
        })];

        Assert.Equal(0, ink[0]);
        Assert.Equal(ink[1], ink[3]);
        Assert.True(ink[4] > ink[3] && ink[3] > 0);
    }

    static TextBlock Arrange(string text, float width, float minScale = 1)
    {
        var block = new TextBlock();
        block.SetText(text, 20);
        block.Arrange(new TextFrame(new Vec2(width, 100), Align.Left, MinScale: minScale));
        return block;
    }
}
