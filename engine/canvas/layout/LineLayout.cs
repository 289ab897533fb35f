/*
 * Lays children out along one axis, 0 for x or 1 for y, and aligns or stretches them on the other.
 * MeasureItems sums their wishes along the line and takes the largest across it; ArrangeItems then
 * shares out the room that the rectangle really got. Both read each child through WishOf, so
 * measuring and placing agree.
 */
namespace Tobrel.Engine;

/// <summary>Children one after another. Each gets the size it asks for; one that asks for none keeps the size it has.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    /// <summary>Stretches the children across the line, except one whose layout element sets its flexible size to 0.</summary>
    public bool StretchAcross { get; set; }

    /// <summary>Starts the line with the last child, which is the one that is drawn on top.</summary>
    public bool Reversed { get; set; }

    protected override LayoutSize MeasureItems(int axis)
    {
        float gaps = axis == along ? Spacing * Math.Max(Items.Count - 1, 0) : 0f;
        var total = new LayoutSize(gaps, gaps, 0f);
        foreach (UiTransform item in Items)
        {
            LayoutSize size = WishOf(item, axis);
            total = axis == along
                ? new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                : new(MathF.Max(total.Min, size.Min), MathF.Max(total.Preferred, size.Preferred), MathF.Max(total.Flexible, size.Flexible));
        }

        return total;
    }

    protected override void ArrangeItems(int axis, float room)
    {
        if (axis == along)
        {
            ArrangeAlong(room);
            return;
        }

        foreach (UiTransform item in Items)
        {
            LayoutSize wish = WishOf(item, axis);
            // The minimum wins even over the room, so such a child sticks out.
            float size = MathF.Max(wish.Min, IsStretched(item, axis) || wish.Flexible > 0f ? room : MathF.Min(wish.Preferred, room));
            Place(item, axis, Lead(axis, room - size), size);
        }
    }

    void ArrangeAlong(float room)
    {
        LayoutSize total = MeasureItems(along);
        float spare = MathF.Max(room - total.Preferred, 0f);
        float share = total.Flexible > 0f ? spare / total.Flexible : 0f;
        // How far children grow from minimum to preferred: with totals of 100 and 300, a room of
        // 200 gives 0.5. Below the total minimum it stays 0 and the line overflows.
        float granted = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0f, 1f) : 1f;
        float position = total.Flexible > 0f ? 0f : Lead(along, room - float.Lerp(total.Min, total.Preferred, granted));
        for (int i = 0; i < Items.Count; i++)
        {
            UiTransform item = Items[Reversed ? Items.Count - 1 - i : i];
            LayoutSize wish = WishOf(item, along);
            // Spare room is split by weight: 90 over flexible sizes 1 and 2 gives 30 and 60.
            float size = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * share;
            Place(item, along, position, size);
            position += size + Spacing;
        }
    }

    bool IsStretched(UiTransform item, int axis)
    {
        // The default of -1 is no wish and does not count as rigid.
        bool rigid = item.Get<LayoutElement>() is { Enabled: true } element
            && (axis == 0 ? element.FlexibleWidth : element.FlexibleHeight) == 0f;
        return StretchAcross && !rigid;
    }

    LayoutSize WishOf(UiTransform item, int axis)
    {
        LayoutSize wish = Layout.SizeOf(item, axis);
        bool sizesItself = item.Parts.LayoutGroup != null || item.Parts.Graphic is Label;
        // An empty group or label really wants zero. A stretched child's present size came from
        // the last layout, so reporting it would keep the line from shrinking.
        bool keepsSize = wish == default && !sizesItself && (axis == along || !IsStretched(item, axis));
        return keepsSize ? new LayoutSize(item.Size[axis], item.Size[axis], 0f) : wish;
    }
}
