namespace Tobrel;

/// <summary>Registers the one live instance of a manager. Keep it in a static field that is not read-only.</summary>
public struct Singleton<T>
    where T : Component
{
    public T? current { get; private set; }

    /// <summary>Registers an instance; a second one is refused and keeps running unregistered.</summary>
    public bool OnAwake(T instance)
    {
        if (current is not null)
        {
            Log.Warning($"SingletonFactory has multiple objects! {instance} or did you forgot to call Singleton.OnDestroy?");
            return false;
        }

        current = instance;
        return true;
    }

    public bool OnDestroy(T instance)
    {
        if (!ReferenceEquals(current, instance))
        {
            return false;
        }

        current = null;
        return true;
    }
}
