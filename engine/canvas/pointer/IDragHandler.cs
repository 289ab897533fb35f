namespace Tobrel.Engine;

/// <summary>Makes its object draggable, and is told of every move of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent eventData);
}
