namespace Tobrel.UI;

/// <summary>Swallows the clicks that the buttons below it pass up, such as right clicks.</summary>
public sealed class RmbCancel : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent eventData)
    {
    }
}
