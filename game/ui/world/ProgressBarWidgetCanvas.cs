/*
 * Keeps a pooled bar over each object whose ProgressBarWidgetData reports itself enabled. The
 * event only makes the entry; what the bar shows comes through Tracking.UpdateWidget, because
 * progress, icon and iconAlpha are plain fields that raise no event.
 */
namespace UI;

/// <summary>Keeps a progress bar over the crafting table while it has work on it.</summary>
public sealed class ProgressBarWidgetCanvas : WidgetCanvas
{
    internal ProgressBarWidget m_Template = null!;

    protected override void OnEnable() => ProgressBarWidgetData.onDataChanged += _OnDataChanged;

    protected override void OnDisable() => ProgressBarWidgetData.onDataChanged -= _OnDataChanged;

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject) =>
        dataObject is ProgressBarWidgetData { IsActiveAndEnabled: true } data ? new Tracking(data) : null;

    void _OnDataChanged(ProgressBarWidgetData data, bool enabled)
    {
        // This goes past Track, so the bar is not redrawn here.
        if (enabled)
            GetOrCreateTrackingEntryForObject(data.SceneObject, data);
    }

    sealed class Tracking(ProgressBarWidgetData data) : Entry<ProgressBarWidgetData, ProgressBarWidget>(data)
    {
        /// <summary>
        /// Reading Data.Enabled ends the entry without a disabling report being handled.
        /// </summary>
        public override bool IsAlive => widget.IsAlive() && Data.IsAlive() && Data.Enabled;

        public override void UpdateWidget() => Widget.Redraw(Data);
    }
}
