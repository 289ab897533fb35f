using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Tests;

/// <summary>The bands beside a car with a wish, drawn with the real renderer from where the street's camera looks.</summary>
public sealed class ServeBandTests : EngineTest
{
    static readonly Material s_Unlit = new(Shader.Unlit);
    static readonly ServeRoom s_Room = new(HalfWidth: 0.9f, Offset: 0.5f, Along: 0f, Radius: 1.9f);
    const float BodyHeight = 1.5f;

    readonly OffscreenRenderer m_Renderer = new();
    readonly SceneObject m_Root = new("Root");
    readonly Camera m_Camera;

    public ServeBandTests()
    {
        Platform.ScreenSize = new Resolution(320, 240);
        var eye = m_Root.Child("Camera");
        eye.Transform.LocalEuler = new Vec3(StreetPlan.CameraPitch, 0, 0);
        eye.Transform.Position = -eye.Transform.Forward * StreetPlan.CameraDistance;
        m_Camera = eye.Add(new Camera { FieldOfView = StreetPlan.CameraFieldOfView, SkyColor = Rgba.White, HorizonColor = Rgba.White });
    }

    public override void Dispose()
    {
        Graphics.QualityLevel = 0;
        m_Renderer.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The car drives across the view, so the band on its far side lies on the road behind its body. That part must show over the
    /// body, and nothing must be added where the band itself is seen.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheBandBehindACarShowsOverItsBodyAndTheOneInFrontIsDrawnOnce(int quality)
    {
        Graphics.QualityLevel = quality;
        var car = ACarOnTheRoad(s_Room.HalfWidth);
        var bands = MarkerModels.ServeSides(car, s_Room, s_Room, BodyHeight);
        bands.SetActive(true);

        // Two thirds of the way out across each band: the far one is world +z, the camera being on the -z side.
        var across = s_Room.HalfWidth + (s_Room.Reach - s_Room.HalfWidth) * 2 / 3;
        var (far, near) = (new Vec3(0, 0, across), new Vec3(0, 0, -across));
        var (farShown, nearShown) = (Pixel(far), Pixel(near));
        foreach (var part in bands.GetAllInChildren<MeshRenderer>().Where(model => model.SceneObject != bands))
        {
            part.SceneObject.SetActive(false);
        }

        Assert.Equal(nearShown, Pixel(near));
        bands.SetActive(false);
        var body = Pixel(far);
        Assert.True(Vec4.Distance(body, Paint.Blue.ToVec4()) < 0.05f, $"The far band should lie behind the body, saw {Rgba.From(body).ToHex()}.");

        // Over the body the band shows as a tint towards its own colour, faint enough that the paint still reads.
        var lemon = Paint.Lemon.ToVec4();
        Assert.InRange(Vec4.Distance(body, lemon) - Vec4.Distance(farShown, lemon), 0.05f, 0.5f);
        Assert.True(Vec4.Distance(farShown, body) < Vec4.Distance(farShown, lemon), $"The body is lost under {Rgba.From(farShown).ToHex()}.");
    }

    /// <summary>
    /// A car's far side is away from the camera, where its roof hides most of the band, and the vendor's feet with it: on the stall's
    /// pavement for a car in the lane along it, between the lanes for one in the near lane. Beyond the roof the band must still read,
    /// and much more strongly while it is lit.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1f)]
    [InlineData(1, 1.1f)]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.5f)]
    public void TheBandOnTheFarSideOfACarShowsBeyondItsRoofAndPlainlyWhenLit(int quality, float offset)
    {
        Graphics.QualityLevel = quality;
        var far = s_Room with { Offset = offset };
        var car = ACarOnTheRoad(far.HalfWidth);
        var (bands, lit) = (MarkerModels.ServeSides(car, far, s_Room, BodyHeight, name: "Far"),
            MarkerModels.ServeSides(car, far, s_Room, BodyHeight, lit: true, name: "Far"));

        // Up the screen from the middle of the roof's top edge, over the pavement that the roof does not hide.
        var roof = m_Camera.WorldToScreen(new Vec3(0f, BodyHeight, far.HalfWidth));
        var (road, quiet, shown) = (Column(), 0, 0);
        bands.SetActive(true);
        var faint = Column();
        bands.SetActive(false);
        lit.SetActive(true);
        var strong = Column();
        for (var row = 0; row < road.Length; row++)
        {
            quiet += Vec4.Distance(faint[row], road[row]) > 0.08f ? 1 : 0;
            shown += Vec4.Distance(strong[row], road[row]) > 0.25f ? 1 : 0;
        }

        Assert.True(quiet >= 2 && shown >= Math.Max(6, quiet + 3), $"Beyond the roof the band shows in {quiet} rows, and lit in {shown}.");

        // Upwards from just above the roof, for a twelfth of the screen.
        Vec4[] Column()
        {
            var picture = Texture.Decode(Graphics.Capture!.CaptureScreen())!;
            return [.. Enumerable.Range(2, Platform.ScreenSize.Height / 12).Select(up => PixelOf(picture, roof + new Vec3(0f, up, 0f)))];
        }
    }

    /// <summary>A plain box of a car, driving across the view, on a plain road.</summary>
    SceneObject ACarOnTheRoad(float halfWidth)
    {
        var m = new MeshBuilder();
        m.Floor(Vec3.Zero, 30, 30, Rgba.Hex(0x787795));
        m_Root.Model("Road", m.Build("Road"), default, s_Unlit).IsStatic = true;
        var car = m_Root.Node("Car", yaw: 90);
        m = new MeshBuilder();
        m.Block(Vec3.Zero, new Vec3(2 * halfWidth, BodyHeight, 4), Paint.Blue);
        car.Model("Body", m.Build("Body"), default, s_Unlit);
        return car;
    }

    Vec4 Pixel(Vec3 world) => PixelOf(Texture.Decode(Graphics.Capture!.CaptureScreen())!, m_Camera.WorldToScreen(world));

    static Vec4 PixelOf(Texture picture, Vec3 point)
    {
        var pixel = picture.Pixels[(4 * ((picture.Height - 1 - (int)point.Y) * picture.Width + (int)point.X))..];
        return new Vec4(pixel[0], pixel[1], pixel[2], pixel[3]) / 255;
    }
}
