using Pellimor.Desktop;
using SkiaSharp;

namespace Pellimor.Tests;

public class PaintingTests : CanvasTest
{
    // Red above, blue below.
    const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v5H0z" fill="red"/><path d="M0 5h10v5H0z" fill="#00f"/></svg>
        """;

    [Fact]
    public void PicturesStandUprightAndTurnCounterClockwise()
    {
        Transform flag = Node(Root).Add(new Image { Sprite = Sprite.FromSvg(Flag) }).Transform;
        Assert.Equal([SKColors.Red, SKColors.Blue], ColorsAt((0, 25), (0, -25)));

        flag.LocalEuler = new Vec3(0, 0, 90);
        Assert.Equal([SKColors.Red, SKColors.Blue], ColorsAt((-25, 0), (25, 0)));
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -25, 25)]
    [InlineData(FillMode.FromBottom, 25, -25)]
    [InlineData(FillMode.Clockwise, 25, 25)]
    [InlineData(FillMode.CounterClockwise, -25, -25)]
    public void AHalfFillShowsOneSide(FillMode fill, int x, int y)
    {
        Node(Root).Add(new Image { Color = Rgba.Red, Fill = fill, FillAmount = 0.5f });

        Assert.Equal([SKColors.Red, SKColors.Black], ColorsAt((x, y), (-x, -y)));
    }

    [Fact]
    public void SlicesKeepTheirBordersAndMasksCutChildrenOff()
    {
        SceneObject window = Node(Root, 50, 400);
        window.Add<Mask>();
        Node(window.Transform, 200, 200).Add(new Image { Sprite = Sprite.FromSvg(Flag), Slice = new Edges(1, 6, 1, 1) });

        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], ColorsAt((0, 98), (0, 80), (60, 0)));
    }

    [Fact]
    public void ATextureSurvivesPngAndOtherBytesAreRefused()
    {
        Texture texture = Sprite.FromSvg(Flag).ToTexture(8);

        Assert.Equal(texture.Pixels.ToArray(), Texture.Decode(texture.EncodePng())!.Pixels.ToArray());
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [Fact]
    public void AVideoShowsItsFramesInALoopWhileTheGameIsPaused()
    {
        // Two frames of half a second each: red, then blue.
        byte[] film = Convert.FromBase64String(
            "UklGRoAAAABXRUJQVlA4WAoAAAACAAAAAQAAAQAAQU5JTQYAAAAAAAAAAABBTk1GJgAAAAAAAAAAAAEAAAEAAPQBAABWUDhMDgAA"
            + "AC8BQAAAKED/C9D/AgAAQU5NRiYAAAAAAAAAAAABAAABAAD0AQAAVlA4TA4AAAAvAUAAAChAAfrf/wIAAA==");
        SceneObject screen = Node(Root);
        screen.Add<Image>();
        screen.Add(new VideoPlayer { Clip = new VideoClip(film) });
        Time.Scale = 0;

        foreach (SKColor expected in (SKColor[])[SKColors.Red, SKColors.Blue, SKColors.Red])
        {
            StepSeconds(0.25f);
            Assert.Equal([expected], ColorsAt((0, 0)));
            StepSeconds(0.25f);
        }
    }

    static SKColor[] ColorsAt(params (int X, int Y)[] points)
    {
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new CanvasPainter();
        canvas.Clear(SKColors.Black);
        painter.Paint(canvas);
        return Array.ConvertAll(points, point => bitmap.GetPixel((int)Middle.X + point.X, (int)Middle.Y - point.Y));
    }
}
