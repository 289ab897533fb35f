using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tobrel.Engine;

/// <summary>One typeface, ready for shaping and drawing.</summary>
internal sealed class Font
{
    readonly HarfBuzzSharp.Font m_Shaper;

    public Font(SKTypeface typeface)
    {
        Typeface = typeface;
        IsLight = typeface.FontWeight < (int)SKFontStyleWeight.SemiBold || typeface.FamilyName is "Comfortaa" or "Loma";
        using Blob blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        m_Shaper = new HarfBuzzSharp.Font(face);
        m_Shaper.SetFunctionsOpenType();
        EmPerUnit = 1f / face.UnitsPerEm;
    }

    public SKTypeface Typeface { get; }

    /// <summary>Turns the shaper's font units into ems.</summary>
    public float EmPerUnit { get; }

    /// <summary>The interface is set in a heavy bold. A face whose bold is slighter, or that has none, is thickened when drawn.</summary>
    public bool IsLight { get; }

    public bool Has(int codePoint) => m_Shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => m_Shaper.Shape(buffer);
}
