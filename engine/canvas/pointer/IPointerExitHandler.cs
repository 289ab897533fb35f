namespace Tobrel.Engine;

/// <summary>Is told when the pointer is no longer over its object or one below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent eventData);
}
