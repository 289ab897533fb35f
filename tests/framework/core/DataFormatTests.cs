/*
 * Checks the formats in which data is stored: YAML through YamlFormat, tables of rows built on it,
 * raw deflate and the binary stream. Sample shows which members are serialised, and Row counts its
 * commits to show when a table calls back. Rows must be committed before they are linked, since
 * committing gives them the ids that linking reports. The failure cases also look at the logged
 * problems, because bad input is reported rather than thrown.
 */
using Tobrel;
using Tobrel.Database;
using Tobrel.Serialization;

namespace Pellimor.Tests;

public sealed class DataFormatTests : EngineTest
{
    static readonly YamlFormat s_Yaml = YamlFormat.CrateSerializer(YamlFormat.OptionFlags.Default);

    [Theory]
    [MemberData(nameof(CultureScope.Names), MemberType = typeof(CultureScope))]
    public void YamlRoundTripsAwkwardValuesInOrder(string culture)
    {
        using var scope = new CultureScope(culture);
        // Texts that a careless writer would turn into numbers, nulls, comments or structure, or
        // whose blanks and line breaks would be lost. They also serve as parts of keys below.
        string[] texts = ["", "007", "1.50", "null", "~", "true", " padded ", "a: b", "#x", "ไทย 日本語", "a:\n  - 1\nb: ''\n", "x \n y",
            "\nlead"];
        var written = new Sample
        {
            number = -1.5f,
            texts = texts.Reverse().ToDictionary(text => "key" + text),
            counts = new() { ["z"] = 0, ["a"] = -1 },
        };

        string yaml = s_Yaml.Serialize(written);
        var read = s_Yaml.Deserialize<Sample>(yaml)!;

        Assert.Contains("number: -1.5", yaml);
        Assert.Equal(written.number, read.number);
        Assert.Equal(written.texts.ToArray(), read.texts!.ToArray());
        Assert.Equal(written.counts.ToArray(), read.counts!.ToArray());
    }

    [Fact]
    public void YamlWritesOnlyPublicFieldsAndDefaultsOnlyWhenAsked()
    {
        // Neither the property nor the zero number is written; the second serialiser is the one
        // that writes defaults.
        Assert.Equal("text: |-\n  a\n  b\n", s_Yaml.Serialize(new Sample { text = "a\nb", Property = 3 }));
        Assert.Contains("number: 0", YamlFormat.CrateSerializer(YamlFormat.OptionFlags.CaptureField).Serialize(new Sample()));

        // An unknown key and a property are passed over without failing the whole read.
        var read = s_Yaml.Deserialize<Sample>("unknown: [1]\nProperty: 3\nnumber: 2")!;
        Assert.Equal((0, 2), (read.Property, read.number));
    }

    /// <summary>
    /// The last two are valid YAML, but anchors and tags are expected to be refused here too.
    /// </summary>
    [Theory]
    [InlineData("text: [unclosed")]
    [InlineData("number: many")]
    [InlineData("text: \"a")]
    [InlineData("- a list")]
    [InlineData("text: *nowhere")]
    [InlineData("text: &a x\ntexts: {b: *a}")]
    [InlineData("texts: &all {a: b}")]
    [InlineData("texts: {a: !!str &b c}")]
    public void MalformedYamlIsLoggedAndGivesANewObject(string text)
    {
        Assert.False(s_Yaml.TryDeserialize(text, out Sample? output, out string? error));
        // Even a failed read hands out an object, so callers can go on with default values.
        Assert.NotNull(output);
        Assert.NotNull(error);
        Assert.Contains("while parsing for type", TakeProblems()[0]);
    }

    [Fact]
    public void RowsAreCommittedOnceAndOneBadRowSparesTheRest()
    {
        var table = s_Yaml.Deserialize<Dictionary<string, Row>>("empty:\nown: { id: mine }\nplain: {}")!;
        DataRow.CommitDict(table);
        DataRow.CommitDict(table);

        // A row that brings its own id keeps it and gets no OnCommit. The plain row takes its key
        // as id and is committed once over the two calls.
        Assert.Equal(("mine", 0), (table["own"].id, table["own"].Commits));
        Assert.Equal(("plain", 1), (table["plain"].id, table["plain"].Commits));
        Assert.Contains("CommitDict on empty", TakeProblems()[0]);
    }

    [Fact]
    public void LinkingVisitsBasesLastToFirstAndDropsACycle()
    {
        var table = s_Yaml.Deserialize<Dictionary<string, Row>>(
            "a: { bases: b }\nb: { bases: a }\nc: { bases: 'd, none, e' }\nd: {}\ne: {}")!;
        DataRow.CommitDict(table);
        var links = new List<string>();
        DataRow.Link(table,
            (row, linker) => linker.ParseBaseClassAndLink(row.bases, (source, order) => links.Add($"{row.id}<{source.id}{order}")));

        // Bases are visited from the last, with their position in the list as order: e has 2 and d
        // has 0, as none takes up position 1 without linking.
        Assert.Equal(["c<e2", "c<d0"], links);
        // Following a leads to b and back to a, so a is removed. Its partner b stays, but no link
        // between them is reported.
        Assert.Equal(["b", "c", "d", "e"], table.Keys);
        Assert.Contains("Circular dependency found on a, linking stack ='a>b'", TakeProblems()[0]);
    }

    [Fact]
    public void YamlIsReadOnlyAsDeepAsTheGameWritesIt()
    {
        string Nested(int depth) => "counts: " + new string('[', depth) + new string(']', depth);

        Assert.True(s_Yaml.TryDeserialize("texts: {a: b}", out Sample? _, out _));
        Assert.True(s_Yaml.TryDeserialize<Dictionary<string, object>>(Nested(31), out _, out _));
        Assert.False(s_Yaml.TryDeserialize<Dictionary<string, object>>(Nested(32), out _, out _));
        // This depth must come back as an ordinary failure; a stack overflow could not be caught
        // and would end the process.
        Assert.False(s_Yaml.TryDeserialize<Dictionary<string, object>>(Nested(50_000), out _, out _));
        Assert.Equal(2, TakeProblems().Count(problem => problem.Contains("Nesting deeper than")));
    }

    [Fact]
    public void DeflateIsRawAndNoticesEveryTruncation()
    {
        // The data starts straight away with the deflate stream, without a gzip header in spite of
        // the class's name.
        Assert.Equal("a", GzipCompression.DecompressToString([0x4B, 0x04, 0x00]));
        Assert.NotEmpty(GzipCompression.CompressString(""));
        Assert.Equal("", GzipCompression.DecompressToString(GzipCompression.CompressString("")));

        string text = string.Join("ก", Enumerable.Range(0, 100));
        byte[] packed = GzipCompression.CompressString(text);
        Assert.Equal(text, GzipCompression.DecompressToString(packed));
        // Tries each length from 1 to one less than the whole. Every cut must give null and log
        // one problem, which the count below relies on.
        Assert.All(Enumerable.Range(1, packed.Length - 1), length => Assert.Null(GzipCompression.DecompressToString(packed[..length])));
        Assert.Equal(packed.Length - 1, TakeProblems().Length);

        // A mebibyte of zeros packs very small, so the limit has to apply to the unpacked size.
        byte[] bomb = GzipCompression.CompressBytes(new byte[1 << 20]);
        Assert.Null(GzipCompression.DecompressToString(bomb, largest: 1000));
        Assert.Contains("inflates to more than 1000", Assert.Single(TakeProblems()));
    }

    [Fact]
    public void TheBinaryRecordHasItsLayoutAndReadsBack()
    {
        using var writer = new TobrelStreamWriter();
        writer.WriteDictStringString(new() { ["k"] = "v", ["long"] = new string('x', 200) });
        byte[] bytes = writer.ToArray();
        // A count in four bytes, lowest first, then each string behind its length.
        Assert.Equal([2, 0, 0, 0, 1, (byte)'k', 1, (byte)'v'], bytes[..8]);
        // The length 200 exceeds seven bits: its low part 72 plus the continuation bit 128 is
        // 0xC8, and the remaining 128 is the 1 in the next byte. The eight bytes above, a length
        // byte and the four of the key come before it.
        Assert.Equal([0xC8, 0x01], bytes[13..15]);

        using var reader = new TobrelStreamReader(bytes);
        Assert.Equal("v", reader.ReadDictStringString()["k"]);
        // The dictionary was the whole content, so the reader must stand at the end now.
        Assert.Throws<EndOfStreamException>(() => reader.ReadInt32());
    }

    sealed class Sample
    {
        public string? text;
        public float number;
        public Dictionary<string, string>? texts;
        public Dictionary<string, int>? counts;

        public int Property { get; set; }
    }

    sealed class Row : DataRow
    {
        public string? bases;

        public int Commits { get; private set; }

        protected override void OnCommit() => Commits++;
    }
}
