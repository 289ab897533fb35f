namespace Tobrel.Engine;

/// <summary>Is told when a drag ends over it.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent eventData);
}
