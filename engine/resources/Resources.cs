namespace Tobrel.Engine;

/// <summary>Loads assets by name from the assets folder, each of them once.</summary>
public static class Resources
{
    static readonly Dictionary<(Type, string), Asset?> s_Loaded = [];
    static readonly Lock s_Loading = new();

    /// <summary>The "assets" folder beside the executable or, in a checkout, the nearest one above it.</summary>
    public static string Root { get; } = FindRoot();

    /// <param name="name">The path below the type's folder, without an extension, such as "ItemIcon/flower1".</param>
    /// <returns>Null when there is no such file, or when the name would lead out of the folder.</returns>
    public static T? Load<T>(string name) where T : Asset, IResource<T>
    {
        // The first scene's slowest assets are read on another thread while the window opens.
        lock (s_Loading)
        {
            if (!s_Loaded.TryGetValue((typeof(T), name), out var asset) || asset is { IsDestroyed: true })
                s_Loaded[(typeof(T), name)] = asset = Find(T.Folder, name, T.Extensions)?.Read<T>();
            return (T?)asset;
        }
    }

    /// <summary>For assets that the game ships with: a missing one is a fault.</summary>
    public static T Require<T>(string name) where T : Asset, IResource<T> =>
        Load<T>(name) ?? throw new FileNotFoundException($"The asset {T.Folder}/{name} is missing or damaged.");

    public static ResourceFile? Find(string folder, string name, params string[] extensions)
    {
        if (name.AsSpan().ContainsAny('\\', ':', '\0') || name.Split('/').Any(step => step is "" or ".."))
            return null;
        foreach (string extension in extensions)
        {
            string path = Path.Join(Root, folder, name + extension);
            if (File.Exists(path))
                return new ResourceFile(name, extension, () => File.OpenRead(path));
        }
        return null;
    }

    /// <summary>Beside the program or above it; in a macOS application, in its Resources folder beside the program's.</summary>
    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            foreach (string assets in (ReadOnlySpan<string>)
                [Path.Join(folder.FullName, "assets"), Path.Join(folder.FullName, "Resources", "assets")])
            {
                if (Directory.Exists(Path.Join(assets, TextAsset.Folder)))
                    return assets;
            }
        }
        return Path.Join(AppContext.BaseDirectory, "assets");
    }
}
