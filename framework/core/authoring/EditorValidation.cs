namespace Tobrel;

/// <summary>Lets a component warn about its own settings when content is checked.</summary>
public static class EditorValidation
{
    /// <summary>Where the component being checked lives.</summary>
    public readonly record struct Context(string? assetPath, string? guid)
    {
        public bool IsAsset => !IsSceneObject;
        public bool IsSceneObject => string.IsNullOrEmpty(assetPath);
    }

    /// <summary>A component that can check itself.</summary>
    public interface ICheckItem
    {
        void EditorFaultCheck(Context context);
    }
}
