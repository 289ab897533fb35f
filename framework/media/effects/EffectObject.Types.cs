namespace Tobrel.Effect;

public sealed partial class EffectObject
{
    /// <summary>What scaling changes on an emitter.</summary>
    public enum ScaleMode
    {
        Transform,
        ParticleShapeXy,
        ParticleShapeXz,
    }

    /// <summary>Whether a stopped effect may fade first.</summary>
    public enum OffType
    {
        StopAndWait,
        StopImmediate,
    }

    /// <summary>The stages of an effect's life; it is unknown until it has been set up.</summary>
    public enum State
    {
        Unknown,
        Running,
        WaitingToEnd,
        Ended,
    }

    /// <summary>A sound that repeats, every so many seconds, while the effect runs.</summary>
    public record struct ComplexSound(string? soundId, float repeatInterval);

    /// <summary>The base of custom modules on an effect's children.</summary>
    public class Extension : Component
    {
        public EffectObject? effect;

        public void Setup(EffectObject owner)
        {
            effect = owner;
            OnSetup();
        }

        public virtual void OnSetup()
        {
        }

        public virtual void OnSetScale(Vec3 scale)
        {
        }

        public virtual bool IsEffectEnded() => true;

        public virtual void OnRemove(OffType off)
        {
        }
    }
}
