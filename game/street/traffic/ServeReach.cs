using Actor;

/// <summary>
/// The room beside a car from which its driver is served, as a trigger of its own: the vendor's search meets it wherever he stands in
/// it, whichever way he faces. It stands for the car's customer, whose own reach still decides, and the search measures it from the
/// car's body: where the rooms of two cars overlap, between the lanes, he serves the car that he stands nearer.
/// </summary>
public sealed class ServeReach : Interactable
{
    internal Customer m_Customer = null!;
    internal Collider m_Body = null!;

    public Customer Customer => m_Customer;

    public Vec3 NearestPointOfCar(Vec3 place) => m_Body.ClosestPoint(place);

    public override bool OnWillSelectInteract(ActorBase? actor) => m_Customer.OnWillSelectInteract(actor);
}
