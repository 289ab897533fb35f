namespace Tobrel;

/// <summary>An asset archive loaded from a file. Whoever keeps it releases it.</summary>
public readonly struct AssetBundleLoader(string file)
{
    public readonly AssetArchive? ab = AssetArchive.Open(file);
    public readonly string path = file;

    public bool IsValid => ab != null;

    /// <summary>Loads, one at a time, the files without an extension that lie directly in a folder and are sound archives.</summary>
    public static IEnumerable<AssetBundleLoader> AllBundlesInDirectory(string dir)
    {
        foreach (string file in _ListFiles(dir))
        {
            if (!Path.HasExtension(file) && new AssetBundleLoader(file) is { IsValid: true } loader)
            {
                yield return loader;
            }
        }
    }

    public IEnumerable<T> ForEachAsset<T>()
        where T : Asset, IResource<T>
    {
        foreach (T asset in ab?.LoadAll<T>() ?? [])
        {
            yield return asset;
        }
    }

    static IEnumerable<string> _ListFiles(string dir)
    {
        try
        {
            return Directory.GetFiles(dir).Order(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning(e.Message);
            return [];
        }
    }
}
