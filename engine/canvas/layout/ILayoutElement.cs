namespace Tobrel.Engine;

/// <summary>A component with wishes for the size of its rectangle. A negative size is no wish; the highest priority wins.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    /// <summary>The share of spare room that the rectangle takes.</summary>
    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Called before the sizes on an axis (0 is x, 1 is y) are read, children first. Widths are final by the time of y.</summary>
    void MeasureLayout(int axis)
    {
    }
}
