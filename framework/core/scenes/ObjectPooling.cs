namespace Tobrel;

/// <summary>A limited pool of copies of one template, kept inactive under a storage node while they are free.</summary>
public sealed class ObjectPooling<T>(int limit, T template, Transform storageNode)
    where T : Component
{
    readonly List<T> m_Using = [];
    readonly List<T> m_FreeWidgets = [];
    readonly List<T> m_TotalWidgets = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<T> InUseObjects => m_Using;
    public IReadOnlyList<T> FreeObjects => m_FreeWidgets;
    public IReadOnlyList<T> AllObjects => m_TotalWidgets;

    /// <summary>An object for the caller to place and activate, or null when the limit is reached.</summary>
    public T? GetObject()
    {
        T obj;
        if (m_FreeWidgets.Count > 0)
        {
            obj = m_FreeWidgets[^1];
            m_FreeWidgets.RemoveAt(m_FreeWidgets.Count - 1);
        }
        else if (m_TotalWidgets.Count < limit)
        {
            obj = Helper.InstantiateWithLink(template, storageNode);
            obj.SceneObject.Name += m_TotalWidgets.Count;
            m_TotalWidgets.Add(obj);
        }
        else
        {
            return null;
        }

        m_Using.Add(obj);
        return obj;
    }

    /// <summary>False when the object was not handed out by this pool.</summary>
    public bool RecycleObject(T obj)
    {
        if (!m_Using.Remove(obj))
        {
            return false;
        }

        if (obj.IsAlive() && Helper.StowPooledObject(obj, storageNode, m_FreeWidgets.Contains(obj)))
        {
            m_FreeWidgets.Add(obj);
        }

        return true;
    }

    public bool RecycleOldest() => m_Using.Count > 0 && RecycleObject(m_Using[0]);

    public void RecycleAll() => _RecycleDownTo(0);

    public void PreAllocate(int objectCount)
    {
        int inUse = m_Using.Count;
        for (int i = 0; i < objectCount; i++)
        {
            GetObject();
        }

        _RecycleDownTo(inUse);
    }

    /// <summary>Destroys the free objects, which then no longer count against the limit.</summary>
    public void PurgeAllFree()
    {
        for (int i = m_FreeWidgets.Count - 1; i >= 0; i--)
        {
            m_TotalWidgets.Remove(m_FreeWidgets[i]);
            Helper.DestroyObject(m_FreeWidgets[i].SceneObject);
        }

        m_FreeWidgets.Clear();
    }

    void _RecycleDownTo(int count)
    {
        while (m_Using.Count > count)
        {
            RecycleObject(m_Using[^1]);
        }
    }
}
