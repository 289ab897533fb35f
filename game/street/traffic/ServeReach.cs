using Actor;

/// <summary>
/// The room beside a car from which its driver is served, as a trigger of its own: the vendor's search meets it wherever he stands in
/// it, whichever way he faces. It stands for the car's customer, whose own reach still decides.
/// </summary>
public sealed class ServeReach : Interactable
{
    internal Customer m_Customer = null!;

    public Customer Customer => m_Customer;

    public override bool OnWillSelectInteract(ActorBase? actor) => m_Customer.OnWillSelectInteract(actor);
}
