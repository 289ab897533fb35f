namespace Tobrel;

/// <summary>A marker without behaviour.</summary>
public sealed class SceneObjectActiveTracker : Component;
