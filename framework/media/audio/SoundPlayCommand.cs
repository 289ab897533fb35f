namespace Tobrel.Audio;

/// <summary>One resolved sound, on its way from a bank to a source.</summary>
public struct SoundPlayCommand
{
    public string? id;

    /// <summary>Counts from 1; 0 or less picks a clip at random.</summary>
    public int variationIndex;
    public float vol;
    public float pan2d;

    /// <summary>0 or less takes the entry's own, randomised pitch.</summary>
    public float pitch;
    public Vec3 position;
    public Transform? attach;

    /// <summary>The pool of sources to use; empty means "2d" or "3d".</summary>
    public string? usingNodeTemplate;
    public AudioManager.PlayOption flags;
    public float max3dDistance;
    public object? userData;

    /// <summary>0 takes the manager's next id.</summary>
    public uint customPlayId;
    public WaveBankData.BgmEntry.LoopRegion bgmLoopRegion;
    public AudioClip? clip;
    public WaveBankData? parentBank;

    public readonly bool is2D => HasFlag(AudioManager.PlayOption.Force2D);

    public readonly bool is3D => !is2D;

    public readonly bool isLoop => HasFlag(AudioManager.PlayOption.Looped);

    public readonly bool getInstance => HasFlag(AudioManager.PlayOption.GetInstance);

    public readonly bool isEmpty => clip == null;

    public readonly bool HasFlag(AudioManager.PlayOption po) => (flags & po) != 0;

    public void SetFlag(AudioManager.PlayOption po, bool on) => flags = on ? flags | po : flags & ~po;
}
