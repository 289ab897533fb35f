namespace Tobrel.Engine;

/// <summary>A component that hears of the collisions and trigger overlaps of its object's colliders and of its body.</summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}
