using Tobrel.UI;
using UI;

namespace Pellimor.Content;

public static partial class Ui
{
    public const float SlotSize = 72f;
    public const float SlotGap = 8f;

    /// <summary>The bare picture of an item, which code chooses.</summary>
    public static ItemStorageWidgetSlot ItemPicture(this Component parent, float size)
    {
        Image icon = parent.Icon(null, size).Named("Item");
        return icon.With(new ItemStorageWidgetSlot { m_Icon = icon });
    }

    /// <summary>Fills a row or a grid with a slot for each unit that a storage has room for.</summary>
    /// <param name="widget">On the container or on something around it.</param>
    public static T ItemSlots<T>(this Component container, T widget, float size = SlotSize)
        where T : ItemStorageWidget
    {
        Box socket = container.Box(Palette.Sand, 16f, 3f).Named("Slot").Sized(size, size).Hidden();
        socket.LineColor = Palette.SandLine;
        Box tile = socket.Box(Palette.White, 16f, 3f).Named("Tile").Stretched();
        widget.m_SlotTemplate = socket.With(new ItemStorageWidgetSlot
        {
            m_Tile = tile,
            m_Icon = socket.Icon(null, size - 12f).At(Align.Center),
            m_CheckIcon = socket.Icon("Hud/tick", 30f).Named("Mark").At(Align.TopRight, -5f, -7f),
            m_ButtonPart = socket.AsButton<SelectableButton>(),
        });
        widget.m_SlotTemplate.SetCheckedState(false);
        widget.m_ContainerNode = container.Transform;
        widget.m_DrawEmptySlots = true;
        return widget;
    }

    /// <summary>A white speech bubble that lines its children up. The tip of its tail is at the parent's middle.</summary>
    public static RowLayout Bubble(this Component parent, Edges padding) => parent.Bubble(padding, out _);

    /// <inheritdoc cref="Bubble(Component, Edges)"/>
    public static RowLayout Bubble(this Component parent, Edges padding, out Image tail)
    {
        RowLayout bubble = parent.Box(Palette.White, 20f, LineWidth).Named("Bubble").AsRow(0f, padding: padding);
        bubble.UiTransform.Pivot = new Vec2(0.5f, 0f);
        bubble.UiTransform.AnchoredPosition = new Vec2(0f, 16f);
        tail = bubble.Picture("Hud/tail").Named("Tail").Sized(32f, 24f).At(Align.Bottom, 0f, -17f);
        return bubble;
    }

    /// <summary>A round gauge that fills like a clock face.</summary>
    public static Box Dial(this Component parent, out Box fill, float diameter, Rgba color)
    {
        Box face = parent.Disc(Palette.White, diameter, LineWidth).Named("Dial");
        fill = face.Box(color, diameter).Named("Fill").Stretched(LineWidth + 2f);
        fill.Fill = FillMode.Clockwise;
        return face;
    }
}
