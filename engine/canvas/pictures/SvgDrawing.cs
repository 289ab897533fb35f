using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tobrel.Engine;

/// <summary>An SVG document. Only its size is read at once: a scene names many pictures that it may never show, and parsing is slow.</summary>
sealed class SvgDrawing
{
    // The reader cannot parse two documents at once.
    static readonly Lock s_Parsing = new();

    string? m_Source;
    SKPicture? m_Picture;

    public SvgDrawing(string source)
    {
        using var root = XmlReader.Create(new StringReader(source));
        root.MoveToContent();
        if (root.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not [_, _, var width, var height])
            throw new InvalidDataException("The SVG drawing has no view box.");
        Size = new Vec2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
        m_Source = source;
    }

    public Vec2 Size { get; }

    /// <summary>
    /// Fills that many pixels of the canvas, upright. A damaged drawing is logged once, under its owner's name, and stays blank.
    /// </summary>
    public void Draw(SKCanvas canvas, int width, int height, Asset owner)
    {
        Read(owner);
        if (m_Picture is not { CullRect: var bounds })
            return;
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(m_Picture);
    }

    /// <summary>Parses the document, if that has not been done.</summary>
    public void Read(Asset owner)
    {
        lock (s_Parsing)
        {
            if (m_Source != null)
                (m_Picture, m_Source) = (Parse(m_Source, owner), null);
        }
    }

    static SKPicture? Parse(string source, Asset owner)
    {
        try
        {
            // The document is many times the size of its picture, so only a picture built anew from its model is kept.
            using var document = new SKSvg();
            if (document.FromSvg(source) is not { CullRect: { Width: > 0f, Height: > 0f } } || document.Model is not { } model)
                throw new InvalidDataException("The SVG drawing is empty.");

            LayerBounds.Fill(model, document.SkiaModel);
            return document.SkiaModel.ToSKPicture(model);
        }
        catch (Exception fault)
        {
            Log.Error("Could not draw: " + fault.Message, owner);
            return null;
        }
    }
}
