namespace Tobrel.Engine;

/// <summary>Is told when a drag of its object starts. The object needs a drag handler too.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent eventData);
}
