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

        /// <summary>
        /// A sale's pause, which holds the vendor and the driver alike, runs out over the vendor: it is he who may not walk yet, and
        /// over the car it read as the car's own. It stands as high as over a roof, clear of his head.
        /// </summary>
        public override Vec3 GetWidgetWorldPosition() =>
            Game.player is { IsInInteractionFreeze: true, InteractFreezeTarget: var frozen } vendor && frozen == Data
                ? vendor.Transform.Position
                : base.GetWidgetWorldPosition();
    }
}
