/*
 * Measures and places the collected children as equal cells, with the column count taken from the
 * rectangle's width, which must therefore be set before heights are measured.
 */
namespace Tobrel.Engine;

/// <summary>Puts its children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Copied] Vec2 m_CellSize = new(100f);
    [Copied] int m_Columns;

    public Vec2 CellSize
    {
        get => m_CellSize;
        set => SetLayoutValue(ref m_CellSize, value);
    }

    /// <summary>At 0 a row takes as many cells as fit.</summary>
    public int Columns
    {
        get => m_Columns;
        set => SetLayoutValue(ref m_Columns, value);
    }

    int UsedColumns
    {
        get
        {
            float room = UiTransform.Size.X - Padding.Size.X;
            // A row of n cells has n - 1 gaps, so one gap is added to the room: 320 with cells of
            // 100 and gaps of 10 gives 330 / 110 = 3. The 0.01 absorbs rounding.
            int columns = m_Columns > 0 ? m_Columns : (int)((room + Spacing + 0.01f) / (m_CellSize.X + Spacing));
            return Math.Max(Math.Min(columns, Items.Count), 1);
        }
    }

    protected override LayoutSize MeasureItems(int axis) => axis == 0 && m_Columns == 0
        ? new LayoutSize(m_CellSize.X, Span(0, Items.Count), 0f)
        : new LayoutSize(Span(axis), Span(axis), 0f);

    protected override void ArrangeItems(int axis, float room)
    {
        int columns = UsedColumns;
        float start = Lead(axis, room - Span(axis));
        for (int i = 0; i < Items.Count; i++)
        {
            int cell = axis == 0 ? i % columns : i / columns;
            Place(Items[i], axis, start + cell * (m_CellSize[axis] + Spacing), m_CellSize[axis]);
        }
    }

    /// <summary>
    /// Rows round up: 7 items in 3 columns take (7 + 2) / 3 = 3 rows.
    /// </summary>
    float Span(int axis) => Span(axis, axis == 0 ? UsedColumns : (Items.Count + UsedColumns - 1) / UsedColumns);

    float Span(int axis, int cells) => MathF.Max(cells * (m_CellSize[axis] + Spacing) - Spacing, 0f);
}
