namespace Tobrel.Engine;

/// <summary>A file in the assets folder or in an archive. It can be opened again at any time, which streaming needs.</summary>
public sealed record ResourceFile(string Name, string Extension, Func<Stream> Open)
{
    public byte[] ReadBytes()
    {
        using var source = Open();
        using var bytes = new MemoryStream();
        source.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Reads the file as an asset; a damaged one is logged and gives null.</summary>
    internal T? Read<T>() where T : Asset, IResource<T>
    {
        try
        {
            var asset = T.Read(this);
            asset.Name = Path.GetFileName(Name);
            return asset;
        }
        catch (Exception fault)
        {
            Log.Error($"Could not read {Name}{Extension}: {fault.Message}");
            return null;
        }
    }
}
