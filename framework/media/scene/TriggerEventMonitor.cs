namespace Tobrel;

/// <summary>Raises an event when a collider enters its object's trigger.</summary>
public sealed class TriggerEventMonitor : Component, IContactListener
{
    public event Action<TriggerEventMonitor, Collider>? onTriggerEnterCallback;

    public void OnContact(in Contact contact)
    {
        if (contact.IsTrigger && contact.Phase == ContactPhase.Enter)
        {
            onTriggerEnterCallback?.Invoke(this, contact.Other);
        }
    }
}
