namespace Tobrel.Engine;

/// <summary>Is told when the pointer comes over its object or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent eventData);
}
