namespace UI;

/// <summary>Keeps a progress bar over everything that the vendor has started to work on.</summary>
public sealed class InteractProgressWidgetCanvas : WidgetCanvas
{
    internal InteractProgressWidget m_Template = null!;

    protected override void OnEnable() => Interactable.onNewInteractableStarted += Track;

    protected override void OnDisable() => Interactable.onNewInteractableStarted -= Track;

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject) =>
        dataObject is Interactable { IsActiveAndEnabled: true } target ? new Tracking(target) : null;

    sealed class Tracking(Interactable target) : Entry<Interactable, InteractProgressWidget>(target)
    {
        public override bool IsAlive => Data.IsAlive();

        public override void UpdateWidget() => Widget.SetTarget(Data);
    }
}
