/*
 * Holds the registered colliders and bodies in static lists and runs each step over them. Simulate
 * first moves the bodies, then tests each collider that has a body against the whole collider
 * list, pushing bodies out of solids as it goes and recording each touching pair once. Listeners
 * hear of the pairs only after that. A pair's phase comes from comparing this step's list with the
 * last one's.
 */
namespace Tobrel.Engine;

/// <summary>
/// Steps the bodies, reports their contacts and answers casts. A scene holds a hundred colliders or so: plain lists serve.
/// </summary>
public static partial class Physics
{
    const float MaxCastLength = 1e4f;

    /// <summary>A body that was pushed out of a solid still counts as touching it across this gap.</summary>
    const float ContactMargin = 0.01f;

    static readonly List<Collider> s_Colliders = [];
    static readonly List<Body> s_Bodies = [];
    static List<Contact> s_Contacts = [];
    static List<Contact> s_LastContacts = [];

    public static Vec3 Gravity { get; } = new(0f, -9.81f, 0f);

    /// <summary>Switch it off to call <see cref="Simulate"/> by hand.</summary>
    public static bool AutoStep
    {
        get;
        set
        {
            field = value;
            ShowBlend(1f);
        }
    } = true;

    /// <summary>Moves every body on by that long and then reports the contacts.</summary>
    public static void Simulate(float seconds)
    {
        foreach (var body in s_Bodies)
        {
            body.Advance(seconds);
        }

        (s_LastContacts, s_Contacts) = (s_Contacts, s_LastContacts);
        // After the swap this is the list from two steps ago; clearing it leaves the previous
        // step's pairs intact in s_LastContacts.
        s_Contacts.Clear();
        foreach (var collider in s_Colliders)
        {
            if (collider.Body is { } body)
            {
                Collide(collider, body, seconds);
            }
        }

        ReportContacts();
    }

    /// <summary>Shows the bodies that far between the last two steps; at 1 they are where they really are.</summary>
    internal static void ShowBlend(float fraction)
    {
        foreach (var body in s_Bodies)
        {
            body.ShowBlend(fraction);
        }
    }

    internal static void Add(Collider collider) => s_Colliders.Add(collider);

    internal static void Add(Body body) => s_Bodies.Add(body);

    internal static void Remove(Collider collider) => s_Colliders.Remove(collider);

    internal static void Remove(Body body) => s_Bodies.Remove(body);

    internal static Bounds BoundsOf(Body body)
    {
        Bounds? bounds = null;
        foreach (var collider in s_Colliders)
        {
            if (collider.Body == body)
            {
                // The first collider seeds the box; starting from a zero box would stretch the
                // result to the world origin.
                bounds = bounds?.Including(collider.Bounds) ?? collider.Bounds;
            }
        }

        return bounds ?? new Bounds(body.Transform.Position, Vec3.Zero);
    }

    internal static void Separate(Collider own)
    {
        var mask = Layers.CollisionMask(own.SceneObject.Layer);
        foreach (var other in s_Colliders)
        {
            if (Matches(other, mask, triggers: false) && !other.Transform.IsInside(own.Transform)
                && Touch(own, other, out var normal, out var depth))
            {
                // Touch also accepts small gaps, with a negative depth: at -0.005 the product
                // would pull own towards the other, so it counts as 0.
                own.Transform.Position += normal * MathF.Max(depth, 0f);
            }
        }
    }

    static void Collide(Collider own, Body body, float seconds)
    {
        var mask = Layers.CollisionMask(own.SceneObject.Layer);
        foreach (var other in s_Colliders)
        {
            // Solids are the dynamic body's business; a kinematic one only meets triggers.
            var solid = !own.IsTrigger && !other.IsTrigger;
            // The body comparison also rules out the collider itself. A kinematic solid's contact
            // with a dynamic one is found on the dynamic collider's turn. Triggers need real
            // overlap: a gap of 0.005 is dropped here, while a solid pair keeps it as a contact
            // without a push.
            if ((solid && body.IsKinematic) || other.Body == body || !Layers.Contains(mask, other.SceneObject.Layer)
                || !Touch(own, other, out var normal, out var depth) || (!solid && depth < 0f))
            {
                continue;
            }

            if (solid && depth > 0f)
            {
                // Two dynamic bodies share the overlap: at depth 0.08 this one is given 0.04, and
                // the other gets half of what Touch still measures on its own turn.
                body.PushOut(normal, other.Body is { IsKinematic: false } ? depth / 2f : depth, seconds);
            }

            if (!Holds(s_Contacts, own, other))
            {
                s_Contacts.Add(new Contact(Holds(s_LastContacts, own, other) ? ContactPhase.Stay : ContactPhase.Enter, own, other, normal));
            }
        }
    }

    /// <summary>
    /// Penetration runs only if the bounding boxes, widened by the margin, meet. The normal points
    /// from other towards own, and depth is negative across a gap.
    /// </summary>
    static bool Touch(Collider own, Collider other, out Vec3 normal, out float depth)
    {
        ref readonly var shape = ref own.Shape;
        normal = default;
        depth = 0f;
        return other.Shape.IsNear(shape.Center, shape.Extents + new Vec3(ContactMargin))
            && (depth = shape.Penetration(other.Shape, out normal)) > -ContactMargin;
    }

    static bool Holds(List<Contact> contacts, Collider a, Collider b)
    {
        foreach (var contact in contacts)
        {
            if ((contact.Own == a && contact.Other == b) || (contact.Own == b && contact.Other == a))
            {
                return true;
            }
        }

        return false;
    }

    static void ReportContacts()
    {
        // A pair whose collider was removed since the last step is missing from s_Contacts too, so
        // it still gets its Exit, with the last known normal.
        foreach (var contact in s_LastContacts)
        {
            if (!Holds(s_Contacts, contact.Own, contact.Other))
            {
                ReportToBoth(contact with { Phase = ContactPhase.Exit });
            }
        }

        foreach (var contact in s_Contacts)
        {
            ReportToBoth(contact);
        }
    }

    static void ReportToBoth(in Contact contact)
    {
        Report(contact);
        // The normal leads out of Other, so swapping the two negates it: a box on a floor hears
        // (0, 1, 0), the floor (0, -1, 0).
        Report(new Contact(contact.Phase, contact.Other, contact.Own, -contact.Normal));
    }

    static void Report(in Contact contact)
    {
        Tell(contact.Own.SceneObject, contact);
        // Lets a listener on the body hear of colliders on other objects, without telling a shared
        // object twice.
        if (contact.Own.Body is { } body && body.SceneObject != contact.Own.SceneObject)
        {
            Tell(body.SceneObject, contact);
        }
    }

    static void Tell(SceneObject listener, in Contact contact)
    {
        for (var i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i] is IContactListener target and Component { IsActiveAndEnabled: true } component)
            {
                try
                {
                    target.OnContact(contact);
                }
                catch (Exception e)
                {
                    // One listener's exception goes to its own component, so the remaining
                    // listeners still get the contact.
                    component.ReportFault(e);
                }
            }
        }
    }
}
