namespace Tobrel;

/// <summary>A named clip of an animation bank.</summary>
public sealed record AnimationClipMappingEntry(string name, Clip? clip, float speed = 1);
