namespace Tobrel.Engine;

/// <summary>An asset that can be read from a file, and where in the assets folder its files lie.</summary>
public interface IResource<TSelf> where TSelf : Asset, IResource<TSelf>
{
    static abstract string Folder { get; }

    /// <summary>With their dots, in the order in which they are tried.</summary>
    static abstract string[] Extensions { get; }

    static abstract TSelf Read(ResourceFile file);
}
