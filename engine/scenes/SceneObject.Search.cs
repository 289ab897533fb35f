namespace Tobrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of that class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>Searches this object, whether active or not, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.SceneObject.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node != null; node = node.Parent)
        {
            if ((includeInactive || node.SceneObject.ActiveInHierarchy) && node.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Appends this object's components of that type to the list, or to a new one.</summary>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in m_Components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
        return results;
    }

    /// <summary>Appends the components of this object and its descendants, in hierarchy order, to the list or to a new one.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetAllInChildren(includeInactive, results);
        }
        return results;
    }
}
