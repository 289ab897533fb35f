namespace Tobrel.Engine;

/// <summary>A function through keys that are sorted by time. It holds its end values outside them.</summary>
[Shared]
public sealed class Curve
{
    readonly (float Time, float Value)[] m_Keys;
    readonly bool m_Smooth;

    Curve((float, float)[] keys, bool smooth) => (m_Keys, m_Smooth) = (keys, smooth);

    public IReadOnlyList<(float Time, float Value)> Keys => m_Keys;

    public static Curve Constant(float value) => Linear((0, value));

    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Passes through the keys without corners, level at both ends and at every peak.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    /// <summary>0 when there are no keys.</summary>
    public float Evaluate(float time)
    {
        if (m_Keys.Length == 0)
            return 0;
        if (time <= m_Keys[0].Time)
            return m_Keys[0].Value;

        for (int i = 1; i < m_Keys.Length; i++)
        {
            var (from, to) = (m_Keys[i - 1], m_Keys[i]);
            if (time >= to.Time)
                continue;
            float span = to.Time - from.Time;
            float t = (time - from.Time) / span;
            return m_Smooth
                ? Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * ((1 - t) * SlopeAt(i - 1) - t * SlopeAt(i))
                : float.Lerp(from.Value, to.Value, t);
        }
        return m_Keys[^1].Value;
    }

    float SlopeAt(int key)
    {
        if (key == 0 || key == m_Keys.Length - 1)
            return 0;
        var (before, at, after) = (m_Keys[key - 1], m_Keys[key], m_Keys[key + 1]);
        bool isPeak = (at.Value - before.Value) * (after.Value - at.Value) <= 0;
        return isPeak ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }
}
