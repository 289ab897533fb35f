namespace Actor;

/// <summary>The contact that an actor is being told of. Each actor reuses one, so do not keep it.</summary>
public sealed class CollisionInfo
{
    public enum Event
    {
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    public bool isTrigger;
    public Event eventType;
    public Contact? collisionEvent;
    public SceneObject other = null!;
    public SceneObject? otherRigidBody;
    public Collider? myCollider;
    public Collider otherCollider = null!;

    public bool IsEnterEvent => eventType == Event.Enter;

    public bool IsStayEvent => eventType == Event.Stay;

    public bool IsExitEvent => eventType == Event.Exit;

    internal void Set(in Contact contact)
    {
        isTrigger = contact.IsTrigger;
        eventType = (Event)contact.Phase;
        collisionEvent = isTrigger ? null : contact;
        myCollider = isTrigger ? null : contact.Own;
        otherCollider = contact.Other;

        // A collision begins with the other's body as a whole.
        other = !isTrigger && IsEnterEvent && contact.Other.Body is { } body ? body.SceneObject : contact.Other.SceneObject;
    }
}
