namespace Tobrel.Engine;

/// <summary>Is told when a press that began over it ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent eventData);
}
