/*
 * Passes a scale on to the parts of the effect that can take it, with m_ScaleMode deciding what
 * changes on a listed emitter.
 */
namespace Tobrel.Effect;

public sealed partial class EffectObject
{
    public void SetEffectScale(float scale) => SetEffectScale(new Vec3(scale));

    /// <summary>Scales the listed emitters if there are any, else the extensions, else the effect's own object.</summary>
    public void SetEffectScale(Vec3 scale)
    {
        // Setup collects the extensions, so before it an effect without listed emitters scales its
        // own object even if it has extensions.
        if (m_ScalerParticle.Length > 0)
        {
            foreach (var emitter in m_ScalerParticle)
            {
                _ScaleEmitter(emitter, scale);
            }
        }
        else if (m_Extensions is { Length: > 0 })
        {
            foreach (var extension in m_Extensions)
            {
                extension.OnSetScale(scale);
            }
        }
        else
        {
            Transform.LocalScale = scale;
        }
    }

    void _ScaleEmitter(ParticleEmitter emitter, Vec3 scale)
    {
        if (m_ScaleMode == ScaleMode.Transform)
        {
            emitter.Transform.LocalScale = scale;
            return;
        }

        // A scale of (3, 1, 2) sets X to 6 and Z to 4 in ParticleShapeXz, else X to 6 and Y to 4.
        // The remaining axis keeps its value, and scale.Y is not used.
        emitter.ShapeScale = m_ScaleMode == ScaleMode.ParticleShapeXz
            ? emitter.ShapeScale with { X = 2 * scale.X, Z = 2 * scale.Z }
            : emitter.ShapeScale with { X = 2 * scale.X, Y = 2 * scale.Z };
        if (m_SacleParticleEmission > 0 && emitter.Rate > 0)
        {
            emitter.Rate *= (scale.X + scale.Z) / 2 * m_SacleParticleEmission;
        }
    }
}
