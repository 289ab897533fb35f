using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Tests;

/// <summary>The bands beside a car with a wish, drawn with the real renderer from where the street's camera looks.</summary>
public sealed class ServeBandTests : EngineTest
{
    static readonly Material s_Unlit = new(Shader.Unlit);
    static readonly ServeRoom s_Room = new(HalfWidth: 0.9f, Offset: 0.5f, Along: 0f, Radius: 1.9f);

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
        var m = new MeshBuilder();
        m.Floor(Vec3.Zero, 30, 30, Rgba.Hex(0x787795));
        m_Root.Model("Road", m.Build("Road"), default, s_Unlit).IsStatic = true;
        var car = m_Root.Node("Car", yaw: 90);
        m = new MeshBuilder();
        m.Block(Vec3.Zero, new Vec3(2 * s_Room.HalfWidth, 1.5f, 4), Paint.Blue);
        car.Model("Body", m.Build("Body"), default, s_Unlit);
        var bands = MarkerModels.ServeSides(car, s_Room, s_Room);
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

    Vec4 Pixel(Vec3 world)
    {
        var picture = Texture.Decode(Graphics.Capture!.CaptureScreen())!;
        var point = m_Camera.WorldToScreen(world);
        var pixel = picture.Pixels[(4 * ((picture.Height - 1 - (int)point.Y) * picture.Width + (int)point.X))..];
        return new Vec4(pixel[0], pixel[1], pixel[2], pixel[3]) / 255;
    }
}
