/*
 * Unpacks a whole zip file into memory and reads assets from it on demand. Open copies each
 * entry's bytes into a ResourceFile; Load and LoadAll pick files by extension and decode them anew
 * at each call, without a cache.
 */
using System.IO.Compression;

namespace Tobrel.Engine;

/// <summary>A zip file of assets, held in memory.</summary>
public sealed class AssetArchive : Asset
{
    readonly List<ResourceFile> m_Files = [];

    public IReadOnlyList<ResourceFile> Files => m_Files;

    /// <summary>Null when the file is missing or is not a sound archive.</summary>
    public static AssetArchive? Open(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            var archive = new AssetArchive { Name = Path.GetFileName(path) };
            // Directory entries have an empty Name and are skipped. For the others,
            // "icons/leaf.png" gives the name "icons/leaf" and the extension ".png".
            foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
            {
                var file = new ResourceFile(Path.ChangeExtension(entry.FullName, null), Path.GetExtension(entry.Name), entry.Open);
                byte[] bytes = file.ReadBytes();
                // Later reads use the copied bytes, because an entry cannot be opened once the zip
                // is disposed.
                archive.m_Files.Add(file with { Open = () => new MemoryStream(bytes, writable: false) });
            }
            return archive;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Reads every file that has one of the type's extensions.</summary>
    public List<T> LoadAll<T>() where T : Asset, IResource<T> =>
        [.. m_Files.Where(file => T.Extensions.Contains(file.Extension)).Select(file => file.Read<T>()).OfType<T>()];

    /// <summary>
    /// The first match in archive order wins, whatever the order of the type's extensions.
    /// </summary>
    public T? Load<T>(string name) where T : Asset, IResource<T> =>
        m_Files.Find(file => file.Name == name && T.Extensions.Contains(file.Extension))?.Read<T>();

    public override void Destroy()
    {
        base.Destroy();
        m_Files.Clear();
    }
}
