namespace Tobrel.Engine;

/// <summary>Anything the engine names and may destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    static int s_LastId;

    /// <summary>Unique in the process, and kept after destruction.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_LastId);

    public virtual string Name { get; set; } = "";

    /// <summary>True from the moment of <see cref="Destroy"/>. The object keeps its name, id and fields.</summary>
    public bool IsDestroyed { get; private protected set; }

    public virtual void Destroy() => IsDestroyed = true;

    public override int GetHashCode() => Id;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
