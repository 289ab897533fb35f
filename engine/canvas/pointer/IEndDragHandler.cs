namespace Tobrel.Engine;

/// <summary>Is told when a drag of its object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent eventData);
}
