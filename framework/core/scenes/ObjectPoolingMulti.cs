namespace Tobrel;

/// <summary>An unlimited pool of copies of several templates, chosen by id.</summary>
public sealed class ObjectPoolingMulti<T>(IDictionary<string, T> templates, Transform storageNode)
    where T : Component
{
    /// <summary>A pooled object and the id of its template.</summary>
    public readonly record struct Pair(string id, T obj);

    readonly Dictionary<string, T> m_TemplateList = new(templates);
    readonly List<Pair> m_Using = [];
    readonly List<Pair> m_FreeWidgets = [];
    int m_MadeCount;

    /// <summary>Null for an unknown id.</summary>
    public T? GetObject(string id, bool autoActive = true)
    {
        T? obj = _TakeFree(id);
        if (obj == null)
        {
            if (!m_TemplateList.TryGetValue(id, out T? template))
            {
                return null;
            }

            obj = Helper.InstantiateWithLink(template, storageNode);
            obj.SceneObject.Name += ++m_MadeCount;
        }

        m_Using.Add(new Pair(id, obj));
        if (autoActive)
        {
            obj.SceneObject.SetActive(true);
        }

        return obj;
    }

    /// <summary>False when the object was not handed out by this pool.</summary>
    public bool ReturnObject(T obj)
    {
        int index = m_Using.FindLastIndex(pair => pair.obj == obj);
        if (index >= 0 && obj.IsAlive())
        {
            Pair pair = m_Using[index];
            m_Using.RemoveAt(index);
            if (Helper.StowPooledObject(obj, storageNode, m_FreeWidgets.Contains(pair)))
            {
                m_FreeWidgets.Add(pair);
            }
        }

        return index >= 0;
    }

    T? _TakeFree(string id)
    {
        for (int i = m_FreeWidgets.Count - 1; i >= 0; i--)
        {
            if (m_FreeWidgets[i] is var pair && pair.id == id)
            {
                m_FreeWidgets.RemoveAt(i);
                return pair.obj;
            }
        }

        return null;
    }
}
