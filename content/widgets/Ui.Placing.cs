namespace Pellimor.Content;

public static partial class Ui
{
    /// <summary>
    /// Pins the widget to a corner, a side or the middle of its parent, outside any row or column. The offsets lead inward from an edge;
    /// from the middle they lead right and up.
    /// </summary>
    public static T At<T>(this T widget, Align place, float x = 0f, float y = 0f)
        where T : Component
    {
        Vec2 point = place.Point();
        UiTransform rect = Anchor(widget, point, point);
        rect.Pivot = point;
        rect.AnchoredPosition = new Vec2(point.X == 1f ? -x : x, point.Y == 1f ? -y : y);
        return Hug(widget);
    }

    /// <summary>Covers the parent, less the inset, outside any row or column.</summary>
    public static T Stretched<T>(this T widget, Edges inset = default)
        where T : Component
    {
        Anchor(widget, Vec2.Zero, Vec2.One).SetOffsets(new Vec2(inset.Left, inset.Bottom), -new Vec2(inset.Right, inset.Top));
        return widget;
    }

    /// <summary>Makes the widget a band along one whole side of its parent, or across its middle.</summary>
    public static T Along<T>(this T widget, Align side, float thickness, Edges inset = default)
        where T : Component
    {
        Vec2 point = side.Point();
        bool upright = side is Align.Left or Align.Right;
        UiTransform rect = upright
            ? Anchor(widget, point with { Y = 0f }, point with { Y = 1f })
            : Anchor(widget, point with { X = 0f }, point with { X = 1f });
        rect.Pivot = point;
        rect.SetOffsets(new Vec2(inset.Left, inset.Bottom), -new Vec2(inset.Right, inset.Top));
        return upright ? widget.Wide(thickness) : widget.Tall(thickness);
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Component => widget.Wide(width).Tall(height);

    public static T Wide<T>(this T widget, float width)
        where T : Component
    {
        LayoutElement element = Element(widget);
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0f);
        widget.UiTransform.SetWidth(width);
        return widget;
    }

    public static T Tall<T>(this T widget, float height)
        where T : Component
    {
        LayoutElement element = Element(widget);
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0f);
        widget.UiTransform.SetHeight(height);
        return widget;
    }

    /// <summary>Takes a share of the spare room of its row or column.</summary>
    public static T Growing<T>(this T widget, float share = 1f)
        where T : Component
    {
        if (widget.Transform.Parent?.Get<ColumnLayout>() != null)
        {
            Element(widget).FlexibleHeight = share;
        }
        else
        {
            Element(widget).FlexibleWidth = share;
        }

        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Component
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Starts switched off, as a template or something that code shows later.</summary>
    public static T Hidden<T>(this T widget)
        where T : Component
    {
        widget.SceneObject.SetActive(false);
        return widget;
    }

    /// <summary>Turns the widget counter-clockwise about its pivot.</summary>
    public static T Turned<T>(this T widget, float degrees)
        where T : Component
    {
        widget.Transform.LocalEuler = new Vec3(0f, 0f, degrees);
        return widget;
    }

    /// <summary>Stops the pointer in the widget's rectangle, even where nothing is drawn.</summary>
    public static T Solid<T>(this T widget)
        where T : Component
    {
        (widget.Get<Graphic>() ?? widget.With<Graphic>()).CatchesPointer = true;
        return widget;
    }

    static UiTransform Anchor(Component widget, Vec2 min, Vec2 max)
    {
        Element(widget).IgnoreLayout = true;
        if (widget.Get<SizeFitter>() is { } fitter)
        {
            (fitter.Width, fitter.Height) = (min.X == max.X, min.Y == max.Y);
        }

        UiTransform rect = widget.UiTransform;
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
        return rect;
    }
}
