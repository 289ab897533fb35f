using System.Numerics;

namespace Tobrel.Engine;

/// <summary>The keys of one property of one node. A relative track is added to the node's resting value.</summary>
internal sealed class Track(string path, AnimatedProperty property, AnimationKey[] keys, bool relative)
{
    readonly bool m_IsRotation = ReferenceEquals(property, AnimatedProperty.Rotation);

    public string Path => path;

    public AnimatedProperty Property => property;

    public Vector4 FirstValue => keys[0].Value;

    public Vector4 Sample(float time, Vector4 rest)
    {
        var value = Interpolate(time);
        if (!m_IsRotation)
        {
            return relative ? rest + value : value;
        }

        // Keys hold angles, so that a track can spin through more than half a turn.
        var radians = value * (MathF.PI / 180);
        var turn = Quat.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        return (relative ? rest.AsQuaternion() * turn : turn).AsVector4();
    }

    Vector4 Interpolate(float time)
    {
        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            ref var to = ref keys[i];
            if (time < to.Time)
            {
                ref var from = ref keys[i - 1];
                return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
            }
        }

        return keys[^1].Value;
    }
}
