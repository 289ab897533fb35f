/*
 * Exercises scene components one at a time: visibility cullers, moving children on load, material
 * animation, texture scrolling and sprite loading. Each test builds a small scene, steps the
 * engine and reads the outcome from transforms, renderers or materials. Models made here start
 * from one shared material, which the animation and scrolling tests require to stay unchanged. The
 * culling tests replace the camera's visible bounds with a fixed box, so they need no camera.
 */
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
        // A culler of its own takes the sign out of the house's control, so the sign stays enabled
        // even when the wall is hidden.
        sign.SceneObject.Add<RenderProximity>().SetAlwaysOn(true);
        // The largest scale, 3, turns the radius of 2 into 6. The visible box reaches to x = 1, so
        // the sphere's near edge is inside it at 6.9 - 6 = 0.9 and outside at 7.1 - 6 = 1.1.
        house.Add(new UnitBoxCuller { m_SphereRadius = 2 });
        Step();

        RenderProximity.ForceUpdateAll();
        Assert.Equal((visible, true), (wall.Enabled, sign.Enabled));

        RenderProximity.ForceUpdateState(RenderProximity.ForceState.LockAlwaysHidden);
        Assert.Equal((false, true), (wall.Enabled, sign.Enabled));
        RenderProximity.ForceUpdateState(RenderProximity.ForceState.Unlocked);
    }

    [Theory]
    [InlineData(3.9f, true)]
    [InlineData(4.1f, false)]
    public void ACullerWithoutASizeMeasuresWhatItSwitches(float x, bool visible)
    {
        var stall = new SceneObject("Stall");
        stall.Transform.Position = new Vec3(x, 0, 0);
        // No size is set on the culler, so it has to come from this collider. Its centre is at x -
        // 1 and its half width is 2, which puts the near edge at x - 3: 0.9 is inside the box and
        // 1.1 is not.
        var crate = stall.Child("Crate", new Vec3(-1, 0, 0)).Add(new BoxCollider { Size = new Vec3(4) }).SceneObject;
        stall.Add(new UnitBoxCuller
        {
            m_CheckType = RenderProximity.CheckType.AABB,
            controlSceneObjectActiveness = true,
            m_ControlActiveNodes = [crate],
        });
        StepSeconds(0.3f);

        Assert.Equal(visible, crate.ActiveSelf);
    }

    [Fact]
    public void CameraBoundsHoldWhatIsInViewAndNothingBehind()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        // A quarter turn about Y points the camera along +X, so the bounds must begin near 0 and
        // end at the distance of 20.
        camera.Transform.Euler = new Vec3(0, 90, 0);

        RenderProximity.CalculateCameraBound(camera, 20, 2, out var bounds);

        Assert.InRange(bounds.Min.X, 0, 2);
        Assert.Equal(20, bounds.Max.X, 0.01f);
    }

    [Fact]
    public void ChildrenHandedOverOnLoadStayWhereTheyAreAndWake()
    {
        Transform shelf = null!;
        FaceToCamera sign = null!;
        Scenes.LoadNow("Shop", () =>
        {
            var parcel = new SceneObject("Parcel");
            // The shelf does not exist yet when it is named here, so the path has to be resolved
            // later in the load.
            parcel.Add(new MoveChildOnLoad { m_TargetPath = "Shelf" });
            sign = parcel.Child("Sign", new Vec3(5, 0, 0)).Add<FaceToCamera>();
            shelf = new SceneObject("Shelf").Add<Camera>().Transform;
            shelf.Position = new Vec3(2, 0, 0);
        });
        Step();

        // The sign keeps its world position of 5 although its new parent stands at 2. The camera
        // is on the shelf, so facing it means looking along -X.
        Assert.Equal((shelf, new Vec3(5, 0, 0)), (sign.Transform.Parent, sign.Transform.Position));
        Assert.Equal(-1, sign.Transform.Forward.X, 0.001f);
    }

    [Fact]
    public void AColourSwingsThereAndBackOnTheRenderersOwnMaterial()
    {
        var lamp = Model("Lamp");
        var before = m_Shared.Color;
        lamp.SceneObject.Add(new MaterialAnimation { m_TargetRenderer = lamp, m_Params = [new() { color2 = Rgba.White, phaseTime = 2 }] });

        // One phase takes 2 s, so the readings at 1 to 5 s cover a full swing of 4 s and the start
        // of the next.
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
        // Two belts that each moved the shared material would give twice this offset.
        Assert.Equal(-0.25f, belts[1].SharedMaterial!.MainTextureOffset.X, 0.01f);
        Assert.Equal(Vec2.Zero, m_Shared.MainTextureOffset);
    }

    [Fact]
    public void OnlyImageFilesLoadAsSprites()
    {
        string path = Path.Join(Platform.DataFolder, "face.png");
        Assert.Null(ExternalResourceLoader.LoadSprite(path));

        // The extension alone must not be enough: the content has to decode as an image.
        File.WriteAllText(path, "not a picture");
        Assert.Null(ExternalResourceLoader.LoadSprite(path));

        File.WriteAllBytes(path, new Texture(3, 2).EncodePng());
        Assert.Equal(new Vec2(3, 2), ExternalResourceLoader.LoadSprite(path)!.Size);
    }

    MeshRenderer Model(string name) => new SceneObject(name).Add(new MeshRenderer { SharedMaterial = m_Shared });

    sealed class UnitBoxCuller : RenderProximity
    {
        /// <summary>
        /// The bounds are static and outlive the component, so OnDisable resets them to keep this
        /// box out of other tests.
        /// </summary>
        protected override void OnEnable() => s_CameraVisibleBounds = new Bounds(Vec3.Zero, new Vec3(2));

        protected override void OnDisable() => s_CameraVisibleBounds = default;
    }
}
