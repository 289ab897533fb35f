namespace Tobrel.Engine;

/// <summary>Is told when the wheel turns over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent eventData);
}
