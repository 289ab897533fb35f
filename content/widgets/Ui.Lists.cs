using Tobrel.UI;

namespace Pellimor.Content;

public static partial class Ui
{
    const float RowHeight = 50f;

    // Leaves room for the selection frame inside a scroll view's mask.
    const float FrameRoom = 8f;

    /// <summary>A column that scrolls by wheel, drag and bar, and follows the selection. It returns the view, to place.</summary>
    public static ScrollRectHelper Scroll(this Component parent, float height, out ColumnLayout content, float spacing = 8f)
    {
        UiTransform root = parent.Node("Scroll").Tall(height).Solid();
        UiTransform view = root.Node("Viewport").Stretched(new Edges(0f, 0f, 18f, 0f)).With<Mask>().UiTransform;
        content = view.Node("Content").Along(Align.Top, 0f).AsColumn(spacing, padding: FrameRoom);
        content.Get<LayoutElement>()!.Enabled = false;

        Box track = root.Box(Palette.Sand, 6f).Named("Scrollbar").Along(Align.Right, 12f, new Edges(0f, FrameRoom)).Solid();
        Scrollbar bar = track.With(new Scrollbar { Handle = track.Box(Palette.Teal, 6f).Named("Handle").Stretched().UiTransform });
        return root.With(new ScrollRectHelper
        {
            m_ScrollRect = root.With(new ScrollRectCustom { Viewport = view, Content = content.UiTransform, VerticalScrollbar = bar }),
            m_ScrollClueTop = ScrollClue(root, Align.Top),
            m_ScrollClueBottom = ScrollClue(root, Align.Bottom),
            m_ShowScrollCluePixelMargin = 16f,
        });
    }

    /// <summary>A scrolling list of choices. For richer rows, add to its <c>m_Template</c>, which is a row.</summary>
    public static ListBox List(this Component parent, float height)
    {
        ScrollRectHelper scroll = parent.Scroll(height, out ColumnLayout content).Named("List");
        SelectableButton row = content.ListRow<SelectableButton>().Named("Template").Hidden();
        row.m_TextCaption = row.Text().OneLine().Growing();
        return scroll.With(new ListBox { m_ContainerNode = content.Transform, m_Template = row, m_Scroll = scroll });
    }

    /// <summary>Lets a scroll view, a list or info lines in a column be shorter than their height while the contents are.</summary>
    public static T Shrinking<T>(this T scroll)
        where T : Component
    {
        LayoutElement view = Element(scroll);
        scroll.Get<ScrollView>()!.Content.With(new ShrinkingScroll { m_View = view, m_MaxHeight = view.PreferredHeight });
        return scroll;
    }

    /// <summary>A flat, selectable row that lines its children up.</summary>
    public static T ListRow<T>(this Component parent, float height = RowHeight)
        where T : SelectableButton, new()
    {
        RowLayout row = parent.Stripe(height: height).Named("Row").Solid();
        Box fill = row.Get<Box>()!;
        fill.Radius = 20f;
        return row.With(new T { m_TargetGraphics = fill, m_DisabledColor = Palette.Disabled });
    }

    /// <summary>A box that shows what the selected widget says of itself. A long text scrolls by itself.</summary>
    public static AutoScrollTextBox HelpLine(this Component parent, float height = 52f)
    {
        UiTransform view = parent.Node("HelpLine").Tall(height).With<Mask>().UiTransform;
        Label text = view.Node("Content").Along(Align.Top, height).AsColumn(align: Align.Center).Text(size: 20f, color: Palette.Faded);
        var content = (UiTransform)text.Transform.Parent!;
        Element(content).PreferredHeight = -1f;
        return view.With(new AutoScrollTextBox
        {
            m_Text = text,
            m_ScrollAxis = AutoScrollArea.Axis.Vertical,
            m_ContentScroll = view.With(new ScrollView { Content = content }),
        });
    }

    static UiTransform ScrollClue(Component view, Align side)
    {
        Box clue = view.Disc(Palette.Teal, 26f).Named(side + "Clue").At(side, -9f, -12f).Hidden();
        clue.Icon("Ui/arrow", 14f).Turned(side == Align.Top ? 90f : -90f);
        return clue.UiTransform;
    }
}
