namespace Tobrel.Engine;

/// <summary>One load of a named scene, with its root objects.</summary>
public sealed class Scene
{
    static int s_LastHandle;

    internal readonly List<Transform> RootList = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Different for every load, also of the same scene.</summary>
    public int Handle { get; } = ++s_LastHandle;

    /// <summary>False while the scene is being built, when nothing in it wakes, and after it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>A snapshot of the living roots, in order.</summary>
    public SceneObject[] Roots => [.. RootList.Select(root => root.SceneObject).Where(root => root.IsAlive())];

    internal void Wake()
    {
        IsLoaded = true;
        foreach (var root in Roots)
            root.RefreshSubtree(root.Scene);
    }

    internal void DestroyAll()
    {
        // Disable everything before anything counts as destroyed, and repeat for what the hooks themselves create.
        while (Roots is { Length: > 0 } roots)
        {
            foreach (var root in roots)
                root.SetActive(false);
            foreach (var root in roots)
                root.Destroy();
            Lifecycle.RemoveDestroyed();
        }
    }
}
