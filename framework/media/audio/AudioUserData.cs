namespace Tobrel.Audio;

/// <summary>The audio manager's notes on a pooled source.</summary>
public sealed class AudioUserData : Component
{
    public bool initOnce;

    /// <summary>The sound that owns the source now.</summary>
    public uint playId;

    /// <summary>The pool that the source belongs to.</summary>
    public string nodeType = "";
    public float originalMaxDistance;
}
