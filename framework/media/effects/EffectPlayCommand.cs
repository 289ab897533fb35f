namespace Tobrel.Effect;

/// <summary>One effect to spawn, and where.</summary>
public struct EffectPlayCommand
{
    public string? id;

    /// <summary>Counts from 1; below that a variation is picked at random.</summary>
    public int variationIndex;
    public EffectObject? template;
    public Vec3 pos;

    /// <summary>All zero keeps the template's rotation.</summary>
    public Quat rot;
    public Transform? attach;
    public object? userData;

    /// <summary>0 takes the manager's next id.</summary>
    public uint customPlayId;

    public readonly bool isEmpty => template == null;
}
