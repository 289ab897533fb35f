/*
 * Listens to the static change event of ItemBalloonWidgetData and keeps a pooled balloon for each
 * one that reports itself enabled. Track also redraws the balloon at once, so a new item list or
 * highlight takes the same path as a new wish.
 */
namespace UI;

/// <summary>Keeps a wish balloon over every customer who has an order.</summary>
public sealed class ItemBalloonWidgetCanvas : WidgetCanvas
{
    internal ItemBalloonWidget m_Template = null!;

    protected override void OnEnable() => ItemBalloonWidgetData.onDataChanged += _OnDataChanged;

    protected override void OnDisable() => ItemBalloonWidgetData.onDataChanged -= _OnDataChanged;

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject) =>
        dataObject is ItemBalloonWidgetData { IsActiveAndEnabled: true } data ? new Tracking(data) : null;

    void _OnDataChanged(ItemBalloonWidgetData data, bool enabled)
    {
        // A disabling report needs no work here, since Tracking.IsAlive reads Data.Enabled itself.
        if (enabled)
            Track(data);
    }

    sealed class Tracking(ItemBalloonWidgetData data) : Entry<ItemBalloonWidgetData, ItemBalloonWidget>(data)
    {
        public override bool IsAlive => widget.IsAlive() && Data.IsAlive() && Data.Enabled;

        public override void UpdateWidget() => Widget.Redraw(Data);
    }
}
