namespace Tobrel.Engine;

/// <summary>The scenes by name, and the switch from one to the next.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> s_Builders = [];
    static string? s_Pending;

    /// <summary>Raised once a new scene is awake, before any of its components has started.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>Where new root objects go. Empty until the first load.</summary>
    public static Scene Active { get; private set; } = new("") { IsLoaded = true };

    /// <summary>The objects that survive scene loads.</summary>
    public static Scene Persistent { get; } = new("Persistent") { IsLoaded = true };

    /// <summary>Never loaded, so nothing in it wakes.</summary>
    internal static Scene Templates { get; } = new("");

    public static Scene[] All => [Active, Persistent];

    /// <param name="build">Creates the scene's objects. None of them wakes before it returns.</param>
    public static void Register(string name, Action build) => s_Builders[name] = build;

    /// <summary>Replaces the active scene at the end of the frame.</summary>
    public static void Load(string name)
    {
        if (s_Builders.ContainsKey(name))
            s_Pending = name;
        else
            Log.Error($"There is no scene named '{name}'.");
    }

    /// <summary>Replaces the active scene at once. For use between frames.</summary>
    public static void LoadNow(string name, Action build)
    {
        s_Pending = null;
        Active.DestroyAll();
        Active.IsLoaded = false;
        Active = new Scene(name);
        build();
        Active.Wake();
        Log.Info($"Loaded scene {name}");
        Loaded?.Invoke(Active);
    }

    /// <summary>Destroys every object, the persistent ones included.</summary>
    public static void UnloadAll()
    {
        Active.DestroyAll();
        Persistent.DestroyAll();
        LoadNow("", static () => { });
    }

    /// <summary>Appends every component of that type in the loaded scenes, in hierarchy order, to the list or to a new one.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        FindIn(Active, includeInactive, results);
        FindIn(Persistent, includeInactive, results);
        return results;
    }

    static void FindIn<T>(Scene scene, bool includeInactive, List<T> results) where T : class
    {
        foreach (var root in scene.RootList)
        {
            if (root.SceneObject.IsAlive() && (includeInactive || root.SceneObject.ActiveSelf))
                root.SceneObject.GetAllInChildren(includeInactive, results);
        }
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void LoadPending()
    {
        if (s_Pending is { } name)
            LoadNow(name, s_Builders[name]);
    }
}
