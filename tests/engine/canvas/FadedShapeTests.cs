/*
 * Rasterizes one SVG through Sprite.FromSvg and ToTexture, has Svg.Skia draw the same text onto a
 * bitmap of the same size, and compares the two byte for byte. No tolerance is given, so a
 * different rounding of one edge pixel is a failure. The three sizes shrink the 100 by 80 drawing,
 * keep it at one pixel per unit and enlarge it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Pellimor.Tests;

public class FadedShapeTests
{
    // Faded strokes with no area of their own, which the reader draws each in a layer: capped, in a faded group, scaled, turned,
    // clipped and hairline thin.
    const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 80">
        <defs><clipPath id="c"><path d="M0 0h60v50H0z"/></clipPath></defs>
        <path d="M0 0h100v80H0z" fill="#e8d8b0"/>
        <path d="M12 6v68" stroke="#203060" stroke-width="7" stroke-linecap="square" opacity="0.6"/>
        <path d="M20 74h78" stroke="#802020" stroke-width="5" stroke-linecap="round" opacity="0.5"/>
        <g opacity="0.7"><path d="M30 10v50" stroke="#206020" stroke-width="3"/><path d="M36 10v50" stroke="#206020" opacity="0.5"/></g>
        <g transform="translate(50 8) scale(1.5)"><path d="M0 0v30" stroke="#404040" stroke-width="2" opacity="0.4"/></g>
        <g transform="translate(70 40) rotate(30)"><path d="M0 -20v40" stroke="#604080" stroke-width="4" opacity="0.5"/></g>
        <g clip-path="url(#c)"><path d="M45 2v70" stroke="#a06020" stroke-width="9" opacity="0.5"/></g>
        <path d="M90 5v60" stroke="#102040" stroke-width="0.6" opacity="0.8"/>
        </svg>
        """;

    [Theory]
    [InlineData(37)]
    [InlineData(100)]
    [InlineData(253)]
    public void RasterTheSameAsTheReaderDrawsThem(int longerSide)
    {
        Texture raster = Sprite.FromSvg(Drawing).ToTexture(longerSide);

        using var document = new SKSvg();
        SKPicture picture = document.FromSvg(Drawing)!;
        // The size comes from the raster, and the pixel format has to match that of
        // Texture.Pixels, or the spans could not be equal.
        using var expected = new SKBitmap(new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(expected))
        {
            // Width and height get their own factors because pixels are whole: at 37 wide the 80
            // units come to 29.6, which no bitmap height can match exactly.
            canvas.Scale(raster.Width / picture.CullRect.Width, raster.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        Assert.True(expected.GetPixelSpan().SequenceEqual(raster.Pixels));
    }
}
