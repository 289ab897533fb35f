namespace Tobrel;

public static partial class Helper
{
    /// <summary>Emits one particle at an interval that its owner may change every frame.</summary>
    public sealed class ParticleSystemController
    {
        ParticleEmitter? m_Particle;
        float m_EmitDelay = 1;
        float m_Counter;

        public void SetParticle(ParticleEmitter? particle) => m_Particle = particle;

        /// <summary>An interval of 0 or less stops the emitting.</summary>
        public void SetEmitDelay(float delaySec)
        {
            m_EmitDelay = delaySec;
            if (delaySec > 0 && m_Counter == 0)
            {
                m_Counter = delaySec;
            }
        }

        public void OnUpdate(float time)
        {
            if (m_EmitDelay > 0 && StepCountdownTimer(ref m_Counter, time))
            {
                m_Counter = m_EmitDelay;
                m_Particle.IfAlive()?.Emit(1);
            }
        }
    }
}
