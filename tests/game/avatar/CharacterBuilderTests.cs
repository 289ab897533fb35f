/*
 * Drives a character builder session with outfit codes and checks what it wears and what it writes
 * back. The constructor makes the tiny pack the one registered pack, and Dispose puts the earlier
 * packs back, because PackDatabase is static and outlives a test. Wear parses a code, hands the
 * look to the session and updates the preview, after which Shown reads the renderers under the
 * model.
 */
using System.IO.Compression;
using Avatar;

namespace Pellimor.Tests;

public sealed class CharacterBuilderTests : EngineTest
{
    readonly ModelPackDataAsset[] m_PacksBefore = [.. PackDatabase.AllModelPacks];
    readonly ModelPackDataAsset m_Pack = TinyPack.Build();
    readonly CharacterBuilder.Session m_Session = new SceneObject("builder").Add<CharacterBuilder>().CreateSession();

    public CharacterBuilderTests()
    {
        PackDatabase.Clear();
        PackDatabase.AddModelPack(m_Pack);
    }

    public override void Dispose()
    {
        PackDatabase.Clear();
        Array.ForEach(m_PacksBefore, PackDatabase.AddModelPack);
        base.Dispose();
    }

    /// <summary>
    /// The hair slot is required and falls back to its first part, so hair=bob and the default
    /// colour are left out. A colour goes when no worn part uses it, as with bald, while top= stays
    /// because it switches the default tee off. Unknown names, an empty required slot and a colour
    /// given to a material all fall back.
    /// </summary>
    [Theory]
    [InlineData("pack=tiny,hair=bob,var.hairColor=#000000", "pack=tiny")]
    [InlineData("pack=tiny,hat=cap,top=,var.hairColor=#C8A07080", "pack=tiny,hat=cap,top=,var.hairColor=#C8A07080")]
    [InlineData("pack=tiny,hair=bald,var.hairColor=#C8A070,var.cloth=striped", "pack=tiny,hair=bald,var.cloth=striped")]
    [InlineData("pack, tiny;hat, cap", "pack=tiny,hat=cap")]
    [InlineData("pack=tiny,ext.note=\"a, b\"", "pack=tiny,ext.note=\"a, b\"")]
    [InlineData("pack=tiny,hair=mullet,var.cloth=velvet", "pack=tiny")]
    [InlineData("pack=tiny,hair=,var.cloth=#FF0000", "pack=tiny")]
    public void ACodeIsMendedAndWrittenBackWithoutItsDefaults(string code, string written) =>
        Assert.Equal(written, Wear(code).ToCompactString());

    /// <summary>
    /// TinyPack binds its parts to the template's own head, so the last check fails unless they are
    /// bound again to the bones of the session's model.
    /// </summary>
    [Fact]
    public void AnUnknownPackGivesAFullyDressedCharacterOnItsOwnBones()
    {
        Wear("pack=lost");
        AssertProblem("Model pack lost was invalid, it will change to tiny");
        Assert.Equal(["bob", "tee"], Shown.Select(part => part.Name));
        Assert.All(Shown, part => Assert.True(part.Bones[0]!.IsInside(m_Session.ModelNode!)));
    }

    /// <summary>
    /// The cap carries useHat=yes, which swaps bob for its withHat part bobFlat. The white check
    /// shows that the tint does not reach the pack's own material.
    /// </summary>
    [Fact]
    public void HairKeepsItsColourUnderAHatAndAfterIt()
    {
        var look = Wear("pack=tiny,hat=cap,var.hairColor=#FF0000");
        Assert.Equal(Rgba.Red, Assert.Single(Shown, part => part.Name == "bobFlat").Material!.Color);

        look.SetPart("hat", "");
        m_Session.UpdatePreview();
        Assert.Equal(["bob", "tee"], Shown.Select(part => part.Name).Order());
        Assert.Equal(Rgba.Red, Shown.Find(part => part.Name == "bob")!.Material!.Color);
        Assert.Equal(Rgba.White, m_Pack.m_MaterialReferences[0].Color);
    }

    /// <summary>
    /// The steps add up: about 50 at 0.1 s, 100 at 1 s and 0 at 1.6 s, give or take 10. Blend shape
    /// 1 is TinyPack's Smile.
    /// </summary>
    [Fact]
    public void ASmileRisesHoldsAndFalls()
    {
        Wear("pack=tiny");
        m_Session.BaseModel!.HLBW_Smile();
        foreach (var (seconds, weight) in new[] { (0.1f, 50f), (0.9f, 100f), (0.6f, 0f) })
        {
            StepSeconds(seconds);
            Assert.Equal(weight, Shown[0].GetBlendShapeWeight(1), 10f);
        }
    }

    /// <summary>
    /// b stands before the default and gets 0, c after it gets 1 because x is no number, and
    /// d&gt;e&gt;3 splits at its last &gt;.
    /// </summary>
    [Fact]
    public void AChoiceLineGivesEachVariableItsMaterialIndex()
    {
        var choice = new TemplateCommand();
        choice.SetFromCompactString("c1,a>2,b,default.materialSlot=1,c>x,d>e>3,unlockWeek=5");
        Assert.Equal(["a", "b", "c", "d>e"], choice.AllVarReference);
        Assert.Equal([2, 0, 1, 3], Enumerable.Range(0, 4).Select(choice.GetTargetMaterialSlotOfVarIndex));
        Assert.Equal(5, choice.UnlockWeek);
    }

    [Theory]
    [InlineData("", "has no readable pack text")]
    [InlineData("slots: [{id: hair, default: wig, prefabs: [bob]}]", "does not contain default part wig")]
    [InlineData("slots: [{id: hair, prefabs: [wig]}]", "references prefab wig but not found")]
    [InlineData("materialConfigs: [{id: cloth, materials: [silk]}]", "references material silk but not found")]
    public void AFaultyPackIsReportedAndOneWithoutAnIdIsIgnored(string text, string problem)
    {
        PackDatabase.AddModelPack(TinyPack.Build(text));
        AssertProblem(problem);
        Assert.Equal([m_Pack], PackDatabase.AllModelPacks);
    }

    [Fact]
    public void PacksLoadFromFoldersOfArchives()
    {
        string models = Archive("model", "extra.modelpack", TinyPack.Text.Replace("id: tiny", "id: extra"));
        string voices = Archive("voice", "kid.voicepack", "voiceInfo: {id: kid}\nradios: {Hello: {sound: ['hi, Hi there', ', dropped']}}");
        File.WriteAllText(Path.Join(models, "broken"), "not an archive");

        PackDatabase._LoadFromExternal(models, voices);

        Assert.Equal("pack=extra,hat=cap,ext.voicepack=kid", Wear("pack=extra,hat=cap").ToCompactString());
        Assert.Equal(3, Shown.Count);
        Assert.Equal("hi", PackDatabase.FindVoicePack("kid")!.db!.RandomSampleVoice());
    }

    List<SkinnedRenderer> Shown => m_Session.ModelNode!.GetAllInChildren<SkinnedRenderer>();

    /// <summary>
    /// Returns the very descriptor given to the session, so a test can change it and call
    /// UpdatePreview again.
    /// </summary>
    CharacterBuilder.Descriptor Wear(string code)
    {
        var look = CharacterBuilder.Descriptor.FromCompactString(code);
        m_Session.SetDescriptor(look);
        m_Session.UpdatePreview();
        return look;
    }

    string Archive(string folderName, string fileName, string text)
    {
        string folder = Directory.CreateDirectory(Path.Join(Platform.DataFolder, folderName)).FullName;
        using var zip = ZipFile.Open(Path.Join(folder, "pack"), ZipArchiveMode.Create);
        // Disposal runs in reverse, so the writer is flushed into its entry before the zip is
        // closed; the archive is complete only once the method returns.
        using var writer = new StreamWriter(zip.CreateEntry(fileName).Open());
        writer.Write(text);
        return folder;
    }
}
