namespace Tobrel.Engine;

/// <summary>A control that the engine itself operates: a slider, a scroll bar or a text field.</summary>
public abstract class UiControl : UiComponent
{
    public bool Interactable { get; set; } = true;

    protected bool Accepts(PointerEvent eventData) =>
        eventData.Button == PointerButton.Left && Interactable && CanvasGroup.AllowInteraction(Transform);
}
