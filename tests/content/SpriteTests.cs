/*
 * Rasterizes each shipped SVG at a small size and wants at least one pixel that is not fully
 * transparent, then checks that an SVG cut off in the middle of an element still gives its size
 * and reports a problem when drawn.
 */
using SkiaSharp;

namespace Pellimor.Tests;

public sealed class SpriteTests : EngineTest
{
    [Fact]
    public void EveryShippedDrawingParsesAndShowsSomething()
    {
        string folder = Path.Join(Resources.Root, Sprite.Folder);
        Assert.All(Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories), path =>
        {
            using var pixels = SKBitmap.FromImage(Sprite.FromSvg(File.ReadAllText(path)).Rasterize(new Vec2(32)));
            Assert.Contains(pixels.Pixels, pixel => pixel.Alpha > 0);
        });
    }

    [Fact]
    public void ADamagedDrawingIsLoggedOnceWhenItIsFirstShown()
    {
        var sprite = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4"><rect""");
        Assert.Equal(new Vec2(8, 4), sprite.Size);
        sprite.Rasterize(new Vec2(8));
        sprite.Rasterize(new Vec2(64));
        AssertProblem("Could not draw");
    }
}
