namespace Tobrel.Engine;

/// <summary>How an image is uncovered as its fill amount rises.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}
