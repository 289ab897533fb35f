namespace Pellimor.Content;

/// <summary>The shapes in the traffic.</summary>
public enum VehicleKind
{
    Saloon,
    Taxi,
    Pickup,
    Van,
    Hatchback,
    TukTuk,
}
