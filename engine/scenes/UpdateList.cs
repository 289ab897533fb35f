using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tobrel.Engine;

/// <summary>The running components that override one per-frame hook, in the order in which they began to run.</summary>
sealed class UpdateList(Hook hook)
{
    /// <summary>A component's position in each of the three lists, counted from 1; 0 when it is not listed.</summary>
    [InlineArray(3)]
    internal struct Slots
    {
        int m_First;
    }

    readonly Dictionary<Type, bool> m_Overrides = [];
    readonly List<Component?> m_Components = [];
    bool m_HasHoles;
    int m_RunDepth;

    public void Add(Component component)
    {
        if (!IsOverriddenBy(component.GetType()))
            return;
        m_Components.Add(component);
        component.UpdateSlots[(int)hook] = m_Components.Count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.UpdateSlots[(int)hook];
        if (slot == 0)
            return;
        m_Components[slot - 1] = null;
        m_HasHoles = true;
        slot = 0;
    }

    public void Run()
    {
        if (m_HasHoles && m_RunDepth == 0)
            CloseHoles();

        // Components that join during the pass wait for the next one.
        m_RunDepth++;
        for (int i = 0, count = m_Components.Count; i < count; i++)
            m_Components[i]?.Call(hook);
        m_RunDepth--;
    }

    void CloseHoles()
    {
        m_Components.RemoveAll(static component => component == null);
        for (int i = 0; i < m_Components.Count; i++)
            m_Components[i]!.UpdateSlots[(int)hook] = i + 1;
        m_HasHoles = false;
    }

    bool IsOverriddenBy(Type type)
    {
        if (m_Overrides.TryGetValue(type, out bool overridden))
            return overridden;
        var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
        return m_Overrides[type] = method.DeclaringType != typeof(Component);
    }
}
