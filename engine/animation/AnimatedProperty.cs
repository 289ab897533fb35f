using System.Numerics;

namespace Tobrel.Engine;

/// <summary>Something on a node that clips can move. Tracks that share the property and the target blend with one another.</summary>
/// <param name="Find">Gives the object that holds the value on a node, or null.</param>
/// <param name="Read">Gives the resting value; null for a property that cannot be read, which rests at its first key.</param>
internal sealed record AnimatedProperty(Func<Transform, object?> Find, Func<object, Vector4>? Read, Action<object, Vector4> Write)
{
    public static readonly AnimatedProperty Position = new(
        node => node,
        node => new Vector4(((Transform)node).LocalPosition, 0),
        (node, v) => ((Transform)node).LocalPosition = v.AsVector3());

    public static readonly AnimatedProperty Rotation = new(
        node => node,
        node => ((Transform)node).LocalRotation.AsVector4(),
        (node, v) => ((Transform)node).LocalRotation = Quat.Normalize(v.AsQuaternion()));

    public static readonly AnimatedProperty Scale = new(
        node => node,
        node => new Vector4(((Transform)node).LocalScale, 0),
        (node, v) => ((Transform)node).LocalScale = v.AsVector3());

    public static readonly AnimatedProperty Active = new(
        node => node.SceneObject,
        target => Flag(((SceneObject)target).ActiveSelf),
        (target, v) => ((SceneObject)target).SetActive(v.X >= 0.5f));

    static readonly Dictionary<(Type, object), AnimatedProperty> s_Named = [];

    /// <summary>The property of a component type that goes by a key; the same key always gives the same property.</summary>
    public static AnimatedProperty Of<T>(object key, Func<T, Vector4>? read, Action<T, Vector4> write)
        where T : Component
    {
        if (!s_Named.TryGetValue((typeof(T), key), out var property))
        {
            property = new AnimatedProperty(
                node => node.SceneObject.Get<T>(), read == null ? null : target => read((T)target), (target, v) => write((T)target, v));
            s_Named.Add((typeof(T), key), property);
        }

        return property;
    }

    public static Vector4 Flag(bool on) => new(on ? 1 : 0);
}
