namespace Tobrel;

/// <summary>Finds the scene's one component of a type, searching once in each scene. Keep it in a field that is not read-only.</summary>
public struct ObjectFinder<T>
    where T : Component
{
    T? storage;
    bool m_CheckedOnce;
    int m_LastCheckedSceneHandle;

    public T? Get()
    {
        bool usable = storage.IsAlive() && storage.SceneObject.ActiveInHierarchy;
        if (!usable && (!m_CheckedOnce || m_LastCheckedSceneHandle != Scenes.Active.Handle))
        {
            m_CheckedOnce = true;
            m_LastCheckedSceneHandle = Scenes.Active.Handle;
            storage = Scenes.Find<T>();
        }

        return storage.IsAlive() ? storage : null;
    }
}
