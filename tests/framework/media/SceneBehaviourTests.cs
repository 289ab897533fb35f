using Tobrel;

namespace Pellimor.Tests;

public sealed class SceneBehaviourTests : EngineTest
{
    readonly Material m_Shared = Pellimor.Content.ModelMaterials.Plain;

    [Theory]
    [InlineData(6.9f, true)]
    [InlineData(7.1f, false)]
    public void ACullerTestsItsScaledSphereAndLeavesNestedCullersAlone(float x, bool visible)
    {
        var house = new SceneObject("House");
        (house.Transform.Position, house.Transform.LocalScale) = (new Vec3(x, 0, 0), new Vec3(1, 3, 1));
        var wall = house.Child("Wall").Add<MeshRenderer>();
        var sign = house.Child("Sign").Add<MeshRenderer>();
        sign.SceneObject.Add<RenderProximity>().SetAlwaysOn(true);
        house.Add(new UnitBoxCuller { m_SphereRadius = 2 });
        Step();

        RenderProximity.ForceUpdateAll();
        Assert.Equal((visible, true), (wall.Enabled, sign.Enabled));

        RenderProximity.ForceUpdateState(RenderProximity.ForceState.LockAlwaysHidden);
        Assert.Equal((false, true), (wall.Enabled, sign.Enabled));
        RenderProximity.ForceUpdateState(RenderProximity.ForceState.Unlocked);
    }

    [Fact]
    public void AColourSwingsThereAndBackOnTheRenderersOwnMaterial()
    {
        var lamp = Model("Lamp");
        var before = m_Shared.Color;
        lamp.SceneObject.Add(new MaterialAnimation { m_TargetRenderer = lamp, m_Params = [new() { color2 = Rgba.White, phaseTime = 2 }] });

        foreach (float expected in new[] { 0.5f, 1, 0.5f, 0, 0.5f })
        {
            StepSeconds(1);
            Assert.Equal(expected, lamp.Material!.Color.R, 0.05f);
        }

        Assert.Equal(before, m_Shared.Color);
    }

    [Fact]
    public void AGroupSharesOneMaterialAndScrollsItOnce()
    {
        MeshRenderer[] belts = [Model("A"), Model("B")];
        foreach (var belt in belts)
        {
            belt.SceneObject.Add(new ScrollTextureOffset { m_GlobalGroupName = "Belts" });
        }

        StepSeconds(5);

        Assert.Same(belts[0].SharedMaterial, belts[1].SharedMaterial);
        Assert.Equal(-0.25f, belts[1].SharedMaterial!.MainTextureOffset.X, 0.01f);
        Assert.Equal(Vec2.Zero, m_Shared.MainTextureOffset);
    }

    [Fact]
    public void OnlyImageFilesLoadAsSprites()
    {
        string path = Path.Join(Platform.DataFolder, "face.png");
        Assert.Null(ExternalResourceLoader.LoadSprite(path));

        File.WriteAllText(path, "not a picture");
        Assert.Null(ExternalResourceLoader.LoadSprite(path));

        File.WriteAllBytes(path, new Texture(3, 2).EncodePng());
        Assert.Equal(new Vec2(3, 2), ExternalResourceLoader.LoadSprite(path)!.Size);
    }

    MeshRenderer Model(string name) => new SceneObject(name).Add(new MeshRenderer { SharedMaterial = m_Shared });

    sealed class UnitBoxCuller : RenderProximity
    {
        protected override void OnEnable() => s_CameraVisibleBounds = new Bounds(Vec3.Zero, new Vec3(2));

        protected override void OnDisable() => s_CameraVisibleBounds = default;
    }
}
