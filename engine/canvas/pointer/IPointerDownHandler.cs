namespace Tobrel.Engine;

/// <summary>Is told when a button goes down over it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}
