namespace UI;

/// <summary>The game's world-anchored canvases never search the world: an entry is made when its object reports a change.</summary>
public abstract class WidgetCanvas : Tobrel.UI.WidgetCanvas
{
    protected override Vec3 MonitorPoint => Game.mainCamera.IfAlive()?.TargetActor.IfAlive()?.Transform.Position ?? Vec3.Zero;

    protected override int CastingMask => 0;

    /// <summary>Makes the entry of a component that reported a change, if it is missing, and brings its widget up to date.</summary>
    protected void Track(Component data)
    {
        if (GetOrCreateTrackingEntryForObject(data.SceneObject, data) is { widget: not null } entry)
            entry.UpdateWidget();
    }

    /// <summary>An entry that follows a component's object.</summary>
    protected abstract class Entry<TData, TWidget>(TData tracked) : TrackingBase
        where TData : Component
        where TWidget : Component
    {
        protected TData Data => tracked;

        protected TWidget Widget => (TWidget)widget!;

        public override void UpdateWidget() { }

        public override void OnEnable() { }

        public override void OnDisable() { }
    }
}
