namespace Tobrel.Engine;

/// <summary>Is told when a button goes down and up over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent eventData);
}
