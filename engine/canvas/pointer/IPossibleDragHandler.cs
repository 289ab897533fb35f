namespace Tobrel.Engine;

/// <summary>Is told of a press that may become a drag of its object.</summary>
public interface IPossibleDragHandler
{
    void OnPossibleDrag(PointerEvent eventData);
}
