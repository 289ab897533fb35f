namespace UI;

/// <summary>One row of a <see cref="MessageFigureTable"/>.</summary>
public sealed class MessageFigureRow : Component
{
    internal Box m_Background = null!;
    internal Label m_Icon = null!;
    internal Label m_Name = null!;
    internal Label m_Figure = null!;
}
