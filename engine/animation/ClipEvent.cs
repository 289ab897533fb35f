/*
 * Turns the method name in an animation event into calls on a scene object's components. Raise
 * asks FindReceiver about each component's type and invokes what it finds, so several components
 * can answer one event. Lookups share a static cache keyed by type and name.
 */
using System.Reflection;

namespace Tobrel.Engine;

/// <summary>A call that a clip makes, by method name, when it passes a moment.</summary>
internal readonly record struct ClipEvent(float Time, string Method, string? Argument)
{
    const BindingFlags OwnMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no such method, so a miss is not searched again.
    /// </summary>
    static readonly Dictionary<(Type, string), (MethodInvoker Invoker, bool TakesText)?> s_Receivers = [];

    public void Raise(SceneObject target)
    {
        bool received = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (FindReceiver(component.GetType(), Method) is not var (invoker, takesText))
            {
                continue;
            }

            received = true;
            try
            {
                _ = takesText ? invoker.Invoke(component, Argument) : invoker.Invoke(component);
            }
            catch (Exception exception)
            {
                component.ReportFault(exception);
            }
        }

        if (!received)
        {
            Log.Warning($"Nothing on '{target.Path}' receives the animation event '{Method}'.");
        }
    }

    static (MethodInvoker Invoker, bool TakesText)? FindReceiver(Type type, string name)
    {
        if (!s_Receivers.TryGetValue((type, name), out var receiver))
        {
            // Walking up the base types also finds their private methods, which a lookup on the
            // derived type leaves out. The level nearest the component's type wins, and within it
            // the string version is preferred.
            for (var level = type; level != null && receiver == null; level = level.BaseType)
            {
                if ((level.GetMethod(name, OwnMethods, [typeof(string)]) ?? level.GetMethod(name, OwnMethods, [])) is { } method)
                {
                    receiver = (MethodInvoker.Create(method), method.GetParameters().Length == 1);
                }
            }

            s_Receivers.Add((type, name), receiver);
        }

        return receiver;
    }
}
