namespace Tobrel.Engine;

/// <summary>Two colliders that touch, seen from the one called <paramref name="Own"/>.</summary>
/// <param name="Normal">Points from the other collider towards the own one.</param>
public readonly record struct Contact(ContactPhase Phase, Collider Own, Collider Other, Vec3 Normal)
{
    public bool IsTrigger => Own.IsTrigger || Other.IsTrigger;
}
