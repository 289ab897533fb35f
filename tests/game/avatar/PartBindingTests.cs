/*
 * Binds parts to a small skeleton, Root with Spine and L.Hand below it, and checks where they end
 * up. The constructor builds that body; each test adds its own parts and calls BindWith, or lets
 * the model choose among parts it already carries.
 */
using Avatar;

namespace Pellimor.Tests;

/// <summary>The ways of binding and showing parts that the shipped pack does not use.</summary>
public sealed class PartBindingTests : EngineTest
{
    readonly SceneObject m_Body = new("body");
    readonly CharacterBuilderBaseModelInternalEnabler m_Model;

    public PartBindingTests()
    {
        var root = m_Body.Child("Root");
        root.Child("Spine").Child("L.Hand");
        m_Model = m_Body.Add(new CharacterBuilderBaseModelInternalEnabler { m_RootBone = root.Transform });
    }

    /// <summary>
    /// The bone is the text after a single &gt;, but the first piece when there are two. With
    /// namespace L, Hand is looked up as L.Hand.
    /// </summary>
    [Theory]
    [InlineData(null, "src>Spine", "Spine")]
    [InlineData(null, "Root>b>c", "Root")]
    [InlineData("L", "Hand", "L.Hand")]
    public void ACustomListNamesTheBones(string? boneNamespace, string entry, string bone)
    {
        var glove = m_Body.Child("glove");
        var mesh = glove.Add<SkinnedRenderer>();
        glove.Add(new CharacterBuilderPartData { useCustomBone = true, m_BoneNamespace = boneNamespace, m_CustomBoneList = [entry] })
            .BindWith(m_Model);

        Assert.Equal(bone, Assert.Single(mesh.Bones)!.Name);
    }

    /// <summary>
    /// The child's name picks the bone, and the whole badge moves there. Only a position is
    /// configured, so the scale must come out as one.
    /// </summary>
    [Fact]
    public void ARigidPartGoesUnderTheBoneThatItsMeshIsNamedAfter()
    {
        var badge = m_Body.Child("badge");
        badge.Child("Spine").Add<MeshRenderer>();
        badge.Add(new CharacterBuilderPartData { transformConfig = new() { localPos = Vec3.Up } }).BindWith(m_Model);

        Assert.Same(m_Model.RootBone!.Find("Spine"), badge.Transform.Parent);
        Assert.Equal((Vec3.Up, Vec3.One), (badge.Transform.LocalPosition, badge.Transform.LocalScale));
    }

    [Fact]
    public void AModelThatCarriesItsPartsKeepsOnlyTheShownOnesWhenCommitted()
    {
        foreach (string name in (string[])["bob", "bobFlat", "bald", "cap"])
        {
            m_Body.Child(name).Add<CharacterBuilderPartData>();
        }

        var pack = TinyPack.Build();
        pack.Setup(force: false);
        m_Model.OnSetupClonedTemplate(pack, m_Model);
        pack.EnablePart(m_Model, "hair", "bob", new());
        pack.EnablePart(m_Model, "hat", "cap", new());
        m_Model.Commit();
        Step();

        // The hat was enabled second and still turns bob into bobFlat. The list includes inactive
        // parts, so bob and bald must be gone, not just hidden.
        Assert.Equal(["bobFlat", "cap"], m_Model.GetAllInChildren<CharacterBuilderPartData>(true).Select(part => part.Name));
    }
}
