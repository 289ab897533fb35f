namespace Tobrel;

/// <summary>A note left on a scene object for whoever edits the scene.</summary>
public sealed class ComponentComment : Component
{
    public string? comment;
    public Transform? transformRef;
}
