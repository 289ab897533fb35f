/*
 * Paints the canvas with CanvasPainter into a bitmap in memory and checks the colours of single
 * pixels. ColorsAt and Painted do this for the class: points are given from the middle of the
 * display with y upwards, and whatever nothing paints keeps the colour the bitmap was cleared to.
 * The PNG round trip works on a Texture alone, and the cover check compares paintings over black
 * and over white.
 */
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

        // A quarter turn counter-clockwise carries the red top to the left and the blue bottom to
        // the right.
        flag.LocalEuler = new Vec3(0, 0, 90);
        Assert.Equal([SKColors.Red, SKColors.Blue], ColorsAt((-25, 0), (25, 0)));
    }

    /// <summary>
    /// The given point has to be filled and the one opposite it, through the centre, has to stay
    /// black. FromLeft, for example, fills (-25, 25) and leaves (25, -25) empty.
    /// </summary>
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
        // The 6 is the upper border, which holds the five red units and one blue. Kept at its own
        // size it ends well above y = 80, so blue shows there; a flag stretched as a whole would
        // be red down to the middle. The point at x = 60 is inside the picture but outside the
        // window, which reaches only 25 to each side.
        Node(window.Transform, 200, 200).Add(new Image { Sprite = Sprite.FromSvg(Flag), Slice = new Edges(1, 6, 1, 1) });

        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], ColorsAt((0, 98), (0, 80), (60, 0)));
    }

    [Fact]
    public void ATextureSurvivesPngAndOtherBytesAreRefused()
    {
        Texture texture = Sprite.FromSvg(Flag).ToTexture(8);

        // The flag is opaque, so no colour is lost between premultiplied pixels and the PNG, and
        // the bytes can be compared exactly.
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
        // With the game's time standing still, the film can only advance on time that ignores the
        // scale.
        Time.Scale = 0;

        foreach (SKColor expected in (SKColor[])[SKColors.Red, SKColors.Blue, SKColors.Red])
        {
            // Looking a quarter of a second into each frame keeps clear of the moments of change.
            // The looks fall at 0.25, 0.75 and 1.25 seconds, and the last one is red only if the
            // film has started over.
            StepSeconds(0.25f);
            Assert.Equal([expected], ColorsAt((0, 0)));
            StepSeconds(0.25f);
        }
    }

    [Fact]
    public void WhatOpaqueBoxesCoverComesOutTheSameOverAnything()
    {
        Node(Root, 300, 120, x: -200).Add(
            new Box { Color = Rgba.Red, Radius = 30, LineWidth = 4, LineColor = Rgba.Blue, ShadowDrop = 5, ShadowColor = new Rgba(0, 0, 0, 0.3f) });

        // None of these covers anything: one lets a little through, one is faded, one turned, one clipped and one shaded.
        Node(Root, 100, 100, x: 100).Add(new Box { Color = Rgba.Red with { A = 0.99f } });
        SceneObject faded = Node(Root, 100, 100, x: 250);
        faded.Add(new CanvasGroup { Alpha = 0.5f });
        Node(faded.Transform).Add(new Box { Color = Rgba.Red });
        SceneObject turned = Node(Root, 100, 100, y: 150);
        turned.Transform.LocalEuler = new Vec3(0, 0, 10);
        turned.Add(new Box { Color = Rgba.Red });
        SceneObject window = Node(Root, 100, 100, y: -150);
        window.Add<Mask>();
        Node(window.Transform).Add(new Box { Color = Rgba.Red });
        SceneObject shaded = Node(Root, 100, 100, x: 250, y: -150);
        shaded.Add(new Box { Color = Rgba.Red });
        shaded.Add(new ColorGradient { First = Rgba.White, Second = Rgba.Red });

        List<Rect> cover = [];
        using (var painter = new CanvasPainter())
        {
            painter.FindCover(cover, margin: 0f);
        }

        using SKBitmap overBlack = Painted(SKColors.Black), overWhite = Painted(SKColors.White);
        // A set counts a pixel once even where rectangles of the cover overlap, so the count at
        // the end is a true area.
        HashSet<(int, int)> pixels = [];
        foreach (Rect rect in cover)
        {
            // The first box is 300 wide around x = -200, so it runs from -350 to -50. A rectangle
            // reaching further right would claim cover from one of the boxes that must give none.
            Assert.InRange(rect.X, Middle.X - 350, Middle.X - 50);
            Assert.InRange(rect.XMax, Middle.X - 350, Middle.X - 50);
            for (int y = (int)rect.Y; y < rect.YMax; y++)
            {
                for (int x = (int)rect.X; x < rect.XMax; x++)
                {
                    pixels.Add((x, y));
                    // The cover counts y from the bottom, the bitmap counts rows from the top.
                    int row = Display.Height - 1 - y;
                    // If anything underneath shone through, the pixel would differ between the
                    // black and the white painting.
                    Assert.Equal(overBlack.GetPixel(x, row), overWhite.GetPixel(x, row));
                }
            }
        }

        // The rounded corners and the rim are all that is left out.
        Assert.InRange(pixels.Count, 300 * 120 * 0.8, 300 * 120);
    }

    static SKColor[] ColorsAt(params (int X, int Y)[] points)
    {
        using SKBitmap bitmap = Painted(SKColors.Black);
        // Subtracting y turns the upward axis of the canvas into the downward rows of the bitmap.
        return Array.ConvertAll(points, point => bitmap.GetPixel((int)Middle.X + point.X, (int)Middle.Y - point.Y));
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose of it.
    /// </summary>
    static SKBitmap Painted(SKColor under)
    {
        var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new CanvasPainter();
        canvas.Clear(under);
        painter.Paint(canvas);
        return bitmap;
    }
}
