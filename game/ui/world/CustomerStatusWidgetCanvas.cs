/*
 * Listens for customers' buy-state changes while enabled, and gives each customer whose state is
 * not None a pooled status bubble. Track makes the entry if it is missing; after that the bubble
 * redraws itself in its own Update.
 */
using Actor;

namespace UI;

/// <summary>Keeps a status bubble over every customer who has been asked to buy.</summary>
public sealed class CustomerStatusWidgetCanvas : WidgetCanvas
{
    internal CustomerStatusWidget m_Template = null!;

    protected override void OnEnable() => Customer.onBuyStateChanged += _OnBuyStateChanged;

    protected override void OnDisable() => Customer.onBuyStateChanged -= _OnBuyStateChanged;

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase? OnCreateNewEntry(SceneObject? hostObject, object? dataObject) =>
        dataObject is Customer customer ? new Tracking(customer) : null;

    void _OnBuyStateChanged(Customer customer)
    {
        if (customer.State != Customer.BuyState.None)
            Track(customer);
    }

    sealed class Tracking(Customer customer) : Entry<Customer, CustomerStatusWidget>(customer)
    {
        /// <summary>
        /// The entry stops counting as alive once the customer neither accepts goods nor is
        /// choosing, even if he is still there.
        /// </summary>
        public override bool IsAlive => widget.IsAlive() && CustomerStatusWidget.IsAlive(Data);

        public override void OnEnable()
        {
            // A pooled bubble may still show its last customer, so it is redrawn at once.
            Widget.customer = Data;
            Widget.Redraw();
        }
    }
}
