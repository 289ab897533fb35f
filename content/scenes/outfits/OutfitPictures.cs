using SkiaSharp;

namespace Pellimor.Content;

/// <summary>
/// The pictures on the outfit room's choices: each part of the vendor's wardrobe drawn from its own mesh, turned a little towards
/// the light, in the colours it would be worn in and with an ink line around it. Each is drawn the first time it is asked for.
/// </summary>
public static class OutfitPictures
{
    const int Pixels = 128;
    const float Margin = 0.1f;

    /// <summary>At twice the picture's size.</summary>
    const float InkPixels = 6f;
    const int MostKept = 96;

    /// <summary>How much of a face shows around a thing worn on it.</summary>
    const float FaceShown = 0.95f;

    /// <summary>Bands and collars lie close on what they trim; sorted as this much nearer, they stay on top of it.</summary>
    const float TrimLift = 0.03f;

    /// <summary>How much of the bottom of a head is cut off under the thing worn on it.</summary>
    const float HeadShown = 0.4f;

    /// <summary>
    /// Turns the wearer so that a camera looking along +z sees him from the front, a little from his right and from above, as the
    /// room's camera does.
    /// </summary>
    static readonly Quat s_View = Quat.Inverse(Quat.FromEuler(14f, 160f, 0f));

    /// <summary>Towards the sun, which is above the camera and to its left.</summary>
    static readonly Vec3 s_Light = Vec3.Normalize(new Vec3(-0.5f, 0.7f, -0.6f));
    static readonly Rgba s_Shade = Rgba.Hex(0xC9B8DA);

    static readonly Dictionary<string, Mesh> s_Meshes = [];
    static readonly Dictionary<(string, Rgba, Rgba, Rgba), Sprite> s_Pictures = [];

    /// <summary>Null for a choice that is not a part, such as "off". A thing worn on the head is shown on the wearer's own.</summary>
    public static Sprite? For(string choice, Rgba color, string? trim, Func<string, Rgba> colorOf)
    {
        if (Wardrobe.TrimColor(choice) is { } swatch)
        {
            return Picture((choice, swatch, swatch, swatch), canvas => Swatch(canvas, swatch));
        }

        if (Wardrobe.Piece(choice) is not { } piece)
        {
            return null;
        }

        Rgba trimColor = Wardrobe.TrimColor(trim) ?? Paint.Cream;
        Rgba skin = colorOf(Wardrobe.SkinColor);
        return Picture((choice, color, trimColor, skin), canvas => DrawPart(canvas, choice, piece, color, trimColor, skin));
    }

    static Sprite Picture((string Choice, Rgba, Rgba, Rgba) key, Action<SKCanvas> draw)
    {
        if (s_Pictures.TryGetValue(key, out var kept))
        {
            return kept;
        }

        // A colour being dragged along a slider would otherwise leave a picture at every step.
        if (s_Pictures.Count >= MostKept)
        {
            s_Pictures.Clear();
        }

        var texture = new Texture(Pixels, Pixels) { Name = "Outfit " + key.Choice };
        texture.Paint(draw);
        return s_Pictures[key] = new Sprite(texture) { Name = texture.Name };
    }

    /// <summary>A trim is a colour only: a reel of ribbon in it.</summary>
    static void Swatch(SKCanvas canvas, Rgba color)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 5f };
        using var fill = new SKPaint { IsAntialias = true };
        var ribbon = new SKRect(34f, 30f, 94f, 98f);
        fill.Color = color.ToSkia();
        canvas.DrawRect(ribbon, fill);
        fill.Color = (color * s_Shade).ToSkia();
        canvas.DrawRect(new SKRect(ribbon.Left, ribbon.Top, ribbon.Left + 14f, ribbon.Bottom), fill);
        using var turns = new SKPaint { IsAntialias = true, Color = (color * s_Shade).ToSkia(), StrokeWidth = 3f };
        for (float y = ribbon.Top + 12f; y < ribbon.Bottom - 4f; y += 12f)
        {
            canvas.DrawLine(ribbon.Left, y, ribbon.Right, y, turns);
        }

        canvas.DrawRect(ribbon, ink);
        foreach (float y in (ReadOnlySpan<float>)[22f, 106f])
        {
            var flange = new SKRect(22f, y - 9f, 106f, y + 9f);
            fill.Color = Paint.Wood.ToSkia();
            canvas.DrawRoundRect(flange, 8f, 8f, fill);
            canvas.DrawRoundRect(flange, 8f, 8f, ink);
        }
    }

    static void DrawPart(SKCanvas canvas, string choice, Action<Figure> piece, Rgba color, Rgba trim, Rgba skin)
    {
        Mesh item = MeshOf(choice, piece);

        // A thing worn on the head is shown on one, or it would be hard to tell where it goes.
        bool onHead = item.Vertices.All(vertex => vertex.Bone == (int)Bone.Head) && choice != Skeleton.FaceNode;
        Mesh? head = onHead || choice == Skeleton.FaceNode ? MeshOf("head", static f => f.Head()) : null;
        Mesh[] meshes = choice == Skeleton.FaceNode ? [head!] : head == null ? [item] : [head, item];
        Rgba[] dyes = choice == Skeleton.FaceNode ? [color] : head == null ? [color] : [skin, color];

        var triangles = new List<(float Depth, Vec3 A, Vec3 B, Vec3 C, SKColor Color)>();
        var boxes = new List<(Vec2 Min, Vec2 Max)>();
        foreach (var (mesh, dye) in meshes.Zip(dyes))
        {
            var bounds = (Min: new Vec2(float.MaxValue), Max: new Vec2(float.MinValue));
            foreach (int[] section in mesh.Sections)
            {
                for (int i = 0; i + 2 < section.Length; i += 3)
                {
                    Vertex a = mesh.Vertices[section[i]], b = mesh.Vertices[section[i + 1]], c = mesh.Vertices[section[i + 2]];
                    Vec3 normal = s_View * Vec3.Normalize(a.Normal + b.Normal + c.Normal);
                    if (normal.Z > 0.05f)
                    {
                        continue;
                    }

                    var (p, q, r) = (s_View * a.Position, s_View * b.Position, s_View * c.Position);
                    bounds.Min = Vec2.Min(bounds.Min, Vec2.Min(Flat(p), Vec2.Min(Flat(q), Flat(r))));
                    bounds.Max = Vec2.Max(bounds.Max, Vec2.Max(Flat(p), Vec2.Max(Flat(q), Flat(r))));
                    float depth = (p.Z + q.Z + r.Z) / 3f - (a.Slot == Figure.TrimSlot ? TrimLift : 0f);
                    triangles.Add((depth, p, q, r, Shade(a, normal, dye, trim).ToSkia()));
                }
            }

            boxes.Add(bounds);
        }

        var (min, max) = boxes.Count == 1 ? boxes[0] : Frame(boxes[0], boxes[1]);

        // The farthest first, so that the nearer cover them.
        triangles.Sort((x, y) => y.Depth.CompareTo(x.Depth));
        Vec2 size = max - min;
        const int Fine = 2 * Pixels;
        float scale = Fine * (1f - 2f * Margin) / MathF.Max(size.X, size.Y);
        Vec2 middle = (min + max) / 2f;
        SKPoint Place(Vec3 at) => new(Fine / 2f + (at.X - middle.X) * scale, Fine / 2f - (at.Y - middle.Y) * scale);

        // Drawn at twice the size without smoothing, which would leave seams between the triangles, and then halved.
        using var colors = new SKBitmap(Fine, Fine, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var layer = new SKCanvas(colors))
        {
            layer.Clear(SKColors.Transparent);
            SKPoint[] corners = [.. triangles.SelectMany(t => (SKPoint[])[Place(t.A), Place(t.B), Place(t.C)])];
            SKColor[] fills = [.. triangles.SelectMany(t => (SKColor[])[t.Color, t.Color, t.Color])];
            using var paint = new SKPaint { Color = SKColors.White };
            layer.DrawVertices(SKVertexMode.Triangles, corners, null, fills, paint);
        }

        using var image = SKImage.FromBitmap(colors);
        canvas.Scale(0.5f);
        Outline(canvas, image);

        static Vec2 Flat(Vec3 at) => new(at.X, at.Y);
    }

    /// <summary>
    /// Fills the picture with a thing worn on the head. Of the head under a hat or hair, only as much shows as it sits on; a thing on
    /// the face is seen close, with enough of the face around it to tell where it goes.
    /// </summary>
    static (Vec2 Min, Vec2 Max) Frame((Vec2 Min, Vec2 Max) head, (Vec2 Min, Vec2 Max) item)
    {
        Vec2 headSize = head.Max - head.Min;
        if (item.Max.Y > head.Max.Y - 0.1f * headSize.Y)
        {
            Vec2 shown = head.Min with { Y = float.Lerp(head.Min.Y, head.Max.Y, HeadShown) };
            return (Vec2.Min(item.Min, shown), Vec2.Max(item.Max, head.Max));
        }

        Vec2 middle = (item.Min + item.Max) / 2f;
        Vec2 half = Vec2.Max((item.Max - item.Min) / 2f, headSize * FaceShown / 2f);
        return (middle - half, middle + half);
    }

    static Rgba Shade(Vertex vertex, Vec3 normal, Rgba dye, Rgba trim)
    {
        Rgba color = Rgba.Lerp(vertex.Color, vertex.Color * (vertex.Slot == Figure.TrimSlot ? trim : dye), vertex.Tint);
        float lit = Vec3.Dot(normal, s_Light) > 0f ? 1f : vertex.Glow;
        return Rgba.Lerp(color * s_Shade, color, lit) with { A = 1f };
    }

    /// <summary>Draws the picture on a ring of copies of it in ink, which leaves a line around its outside.</summary>
    static void Outline(SKCanvas canvas, SKImage picture)
    {
        const int Copies = 10;
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Ink.ToSkia(), SKBlendMode.SrcIn) };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        for (int step = 0; step < Copies; step++)
        {
            float angle = step * MathF.Tau / Copies;
            canvas.DrawImage(picture, InkPixels * MathF.Cos(angle), InkPixels * MathF.Sin(angle), smooth, ink);
        }

        canvas.DrawImage(picture, 0f, 0f, smooth, null);
    }

    static Mesh MeshOf(string id, Action<Figure> piece)
    {
        if (!s_Meshes.TryGetValue(id, out var mesh))
        {
            var figure = new Figure(detail: 0.6f);
            piece(figure);
            s_Meshes[id] = mesh = figure.Builder.Build("Outfit " + id);
        }

        return mesh;
    }
}
