namespace Tobrel.Engine;

/// <summary>A scene binding: a target component and what to call on it. A template copy re-points the target.</summary>
public sealed class ComponentCall
{
    readonly Action<Component> m_Call;

    ComponentCall(Component target, Action<Component> call)
    {
        Target = target;
        m_Call = call;
    }

    public Component Target { get; }

    /// <param name="call">May capture plain values, but no scene object: a copy would go on using the template's.</param>
    public static ComponentCall To<T>(T target, Action<T> call) where T : Component => new(target, component => call((T)component));

    /// <summary>Does nothing once the target is destroyed.</summary>
    public void Invoke()
    {
        if (Target.IsAlive())
            m_Call(Target);
    }

    internal ComponentCall WithTarget(Component target) => new(target, m_Call);
}
