namespace Pellimor.Content;

public static partial class Ui
{
    const float PanelRadius = 26f;

    /// <summary>A rounded box, with an ink line if one is asked for. Like all decoration, it lets the pointer through.</summary>
    public static Box Box(this Component parent, Rgba color, float radius = 14f, float line = 0f) =>
        parent.Node("Box")
            .With(new Box { Color = color, Radius = radius, LineWidth = line, LineColor = Palette.Ink, CatchesPointer = false });

    public static Box Disc(this Component parent, Rgba color, float diameter, float line = 0f) =>
        parent.Box(color, diameter, line).Named("Disc").Sized(diameter, diameter);

    public static Box Shadowed(this Box box, float drop = 7f)
    {
        (box.ShadowDrop, box.ShadowColor) = (drop, Palette.Shadow);
        return box;
    }

    /// <summary>A cream panel with an ink line and a shadow, which stacks its children.</summary>
    public static ColumnLayout Panel(this Component parent, Edges? padding = null, float spacing = Gap, Rgba? color = null) =>
        parent.Box(color ?? Palette.Cream, PanelRadius, LineWidth).Shadowed().Named("Panel").Solid()
            .AsColumn(spacing, Align.Top, padding ?? 26f);

    /// <summary>The tab that sits astride the top edge of a panel. The panel needs some 50 units of padding under it.</summary>
    public static Label Header(this Component panel, string text, Rgba? color = null)
    {
        Rgba fill = color ?? Palette.Teal;
        RowLayout tab =
            panel.Box(fill, 22f, LineWidth).Named("Header").At(Align.Top, 0f, -28f).AsRow(padding: new Edges(48f, 0f)).Tall(62f);
        return tab.Text(text, HeadingSize, color: Palette.TextOn(fill)).OneLine();
    }

    /// <summary>A band that runs off both sides of the screen, tilted a little and edged with gold, as for "Evening rush!".</summary>
    public static Box Ribbon(this Component parent, Rgba color, float height)
    {
        Box ribbon = parent.Box(color, 0f, 5f).Shadowed(8f).Named("Ribbon").Along(Align.Center, height, new Edges(-80f, 0f)).Turned(2f);
        ribbon.Box(Palette.Gold, 0f).Along(Align.Top, 4f, new Edges(0f, 11f, 0f, 0f));
        ribbon.Box(Palette.Gold, 0f).Along(Align.Bottom, 4f, new Edges(0f, 0f, 0f, 11f));
        return ribbon;
    }

    /// <summary>A small cream pill that lines its children up, as for a counter.</summary>
    public static RowLayout Pill(this Component parent, float height = 56f, Rgba? color = null) =>
        parent.Box(color ?? Palette.Cream, height, LineWidth).Shadowed(5f).Named("Pill").AsRow(10f, padding: new Edges(height * 0.3f, 0f))
            .Tall(height);

    /// <summary>A tinted row of a table or a report.</summary>
    public static RowLayout Stripe(this Component parent, bool tinted = true, float height = 52f) =>
        parent.Box(tinted ? Palette.Stripe : Rgba.Clear).Named("Stripe").AsRow(padding: new Edges(18f, 0f)).Tall(height);

    /// <summary>A sunken sand area inside a panel, which stacks its children.</summary>
    public static ColumnLayout Well(this Component parent, Edges? padding = null, float spacing = Gap)
    {
        Box well = parent.Box(Palette.Stripe, 18f, 3f).Named("Well");
        well.LineColor = Palette.SandLine;
        return well.AsColumn(spacing, Align.Top, padding ?? 16f);
    }

    public static Box Divider(this Component parent) => parent.Box(Palette.Sand, 2f).Named("Divider").Tall(3f);

    /// <summary>A square picture. Without a name it is left for code to fill.</summary>
    /// <param name="sprite">A resource name such as "Font/F_Money".</param>
    public static Image Icon(this Component parent, string? sprite, float size = 40f) =>
        parent.Picture(sprite).Named("Icon").Sized(size, size);

    /// <summary>A picture that keeps its shape, at its natural size until it is given another.</summary>
    public static Image Picture(this Component parent, string? sprite)
    {
        var image =
            new Image { Sprite = sprite == null ? null : Resources.Load<Sprite>(sprite), PreserveAspect = true, CatchesPointer = false };
        if (sprite != null && image.Sprite == null)
        {
            Log.Warning($"The sprite {sprite} is missing.", parent);
        }

        parent.Node("Picture").With(image).UiTransform.SizeDelta = image.Sprite?.Size ?? new Vec2(100f);
        return image;
    }

    /// <summary>A picture that covers its parent whatever the screen's shape.</summary>
    public static Image Background(this Component parent, string? sprite)
    {
        Image image = parent.Picture(sprite).Named("Background").Stretched();
        image.Cover = true;
        return image;
    }

    /// <summary>Covers the parent with a colour, or with a blend from the top to the bottom.</summary>
    public static Image Wash(this Component parent, Rgba color, Rgba? bottom = null)
    {
        Image wash = parent.Layer("Wash").With(new Image { Color = bottom == null ? color : Rgba.White, CatchesPointer = false });
        if (bottom is { } second)
        {
            wash.With(new ColorGradient { First = color, Second = second, Vertical = true });
        }

        return wash;
    }

    /// <summary>Dims what lies behind and keeps the pointer from it.</summary>
    public static Image Backdrop(this Component parent) => parent.Wash(Palette.Backdrop).Named("Backdrop").Solid();

    /// <summary>A progress bar. It returns the track, to place; the fill is the image whose amount code sets.</summary>
    public static Box Bar(this Component parent, out Box fill, Rgba? color = null, float height = 24f)
    {
        Box track = parent.Box(Palette.Sand, height, 3f).Named("Bar").Tall(height);
        fill = track.Box(color ?? Palette.Marigold, height).Named("Fill").Stretched(3f);
        return track;
    }

    /// <summary>Fades the widget in and out on request. It starts hidden.</summary>
    public static AutoHideComponent AutoHiding(this Component widget) =>
        widget.Hidden().With(new AutoHideComponent { m_CanvasGroup = widget.Get<CanvasGroup>() ?? widget.With<CanvasGroup>() });

    /// <summary>Gives the widget an animator that runs in real time, so that it goes on while the game is paused.</summary>
    public static Animator Animated(this Component widget, AnimatorGraph graph) =>
        widget.With(new Animator { Graph = graph, Unscaled = true });
}
