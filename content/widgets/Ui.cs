using UI;

namespace Pellimor.Content;

/// <summary>
/// The widget kit. A maker, such as Row or Button, adds a child to any canvas component and returns it; a modifier, such as At or Sized,
/// changes a widget and returns it. Sizes are in the units of a 1280 by 720 screen.
/// </summary>
public static partial class Ui
{
    public const float LineWidth = 4f;
    public const float Gap = 12f;

    /// <summary>The width of a canvas on a 4:3 screen; on a wider one it is wider.</summary>
    public const float NarrowestWidth = 1024f;

    /// <summary>
    /// A new canvas that is 720 units high and at least 1024 wide on a screen of any shape, so that a 4:3 screen draws it at the size
    /// of 720p and its letters stay as large. What is wider than 1024 units must shrink to the canvas or go beyond its edges.
    /// </summary>
    public static UiTransform Canvas(string name, int order = CanvasOrder.Screen)
    {
        InstallTextStyles();
        var root = new SceneObject(name, null, new UiTransform());
        root.Add(new GameCanvasScaler
        {
            ReferenceResolution = new Vec2(NarrowestWidth, 720f), m_FollowsUiScaling = order is CanvasOrder.Hud or CanvasOrder.WorldWidgets,
        });
        return root.Add(new Canvas { SortOrder = order }).UiTransform;
    }

    /// <summary>An empty rectangle, 100 by 100 in the middle of its parent.</summary>
    public static UiTransform Node(this Component parent, string name) =>
        new SceneObject(name, parent.Transform, new UiTransform()).UiTransform;

    /// <summary>An empty rectangle that covers its parent.</summary>
    public static UiTransform Layer(this Component parent, string name) => parent.Node(name).Stretched();

    /// <summary>Adds a component to the widget's object and returns the component.</summary>
    public static T With<T>(this Component widget, T component)
        where T : Component => widget.SceneObject.Add(component);

    /// <inheritdoc cref="With{T}(Component, T)"/>
    public static T With<T>(this Component widget)
        where T : Component, new() => widget.SceneObject.Add<T>();

    public static RowLayout Row(this Component parent, float spacing = Gap, Align align = Align.Center, Edges padding = default) =>
        parent.Node("Row").AsRow(spacing, align, padding);

    /// <summary>Its children are as wide as the column, unless they were given a width.</summary>
    public static ColumnLayout Column(this Component parent, float spacing = Gap, Align align = Align.Top, Edges padding = default) =>
        parent.Node("Column").AsColumn(spacing, align, padding);

    public static GridLayout Grid(this Component parent, int columns, float cellWidth, float cellHeight, float spacing = Gap) =>
        Hug(parent.Node("Grid").With(new GridLayout { Columns = columns, CellSize = new Vec2(cellWidth, cellHeight), Spacing = spacing }));

    /// <summary>Makes any widget, such as a box, line its children up.</summary>
    public static RowLayout AsRow(this Component widget, float spacing = Gap, Align align = Align.Center, Edges padding = default) =>
        Hug(widget.With(new RowLayout { Spacing = spacing, Align = align, Padding = padding }));

    /// <summary>Makes any widget, such as a box, stack its children.</summary>
    public static ColumnLayout AsColumn(this Component widget, float spacing = Gap, Align align = Align.Top, Edges padding = default) =>
        Hug(widget.With(new ColumnLayout { Spacing = spacing, Align = align, Padding = padding, StretchAcross = true }));

    /// <summary>Empty room in a row or a column: of the given size, or all that is spare.</summary>
    public static UiTransform Space(this Component parent, float? size = null)
    {
        UiTransform space = parent.Node("Space").Sized(0f, 0f);
        if (size is not { } fixedSize)
        {
            return space.Growing();
        }

        return parent.Get<RowLayout>() != null ? space.Wide(fixedSize) : space.Tall(fixedSize);
    }

    /// <summary>A widget that no group sizes takes the size of its contents.</summary>
    static T Hug<T>(T widget)
        where T : Component
    {
        UiTransform rect = widget.UiTransform;
        bool placedByGroup = rect.Parent?.Get<LayoutGroup>() != null && rect.Get<LayoutElement>() is not { IgnoreLayout: true };
        if (!placedByGroup && rect.Get<SizeFitter>() == null && (rect.Get<LayoutGroup>() != null || rect.Get<Label>() != null))
        {
            rect.With(new SizeFitter { Width = rect.AnchorMin.X == rect.AnchorMax.X, Height = rect.AnchorMin.Y == rect.AnchorMax.Y });
        }

        return widget;
    }

    static LayoutElement Element(Component widget) => widget.Get<LayoutElement>() ?? widget.With<LayoutElement>();
}
