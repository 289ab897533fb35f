namespace Tobrel.Engine;

/// <summary>One state of a layer: nothing, a clip, or clips blended along a float parameter; and the ways out of it.</summary>
public sealed class AnimatorState
{
    internal readonly List<Transition> Transitions = [];

    readonly (float At, Clip Clip)[] m_Clips;
    readonly string? m_BlendParameter;
    float m_Speed = 1;
    string? m_SpeedParameter;

    internal AnimatorState(string layerName, string name, string? blendParameter, (float At, Clip Clip)[] clips)
    {
        Name = name;
        FullName = $"{layerName}.{name}";
        m_BlendParameter = blendParameter;
        m_Clips = clips;
    }

    public string Name { get; }

    /// <summary>The layer's name, a dot and the state's name.</summary>
    public string FullName { get; }

    internal bool Loops => m_Clips.Length > 0 && m_Clips[0].Clip.Loops;

    /// <summary>Leaves for another state as soon as the condition holds and, if given, the normalised exit time has passed.</summary>
    public AnimatorState To(string state, When when, float fade = 0, float exitTime = 0)
    {
        Transitions.Add(new Transition(state, when, fade, exitTime));
        return this;
    }

    /// <summary>Leaves for another state when this one has played through.</summary>
    public AnimatorState Then(string state, float fade = 0) => To(state, When.Always, fade, exitTime: 1);

    /// <summary>Plays faster or slower, by a fixed factor and optionally by a float parameter as well.</summary>
    public AnimatorState Speed(float factor, string? parameter = null)
    {
        m_Speed = factor;
        m_SpeedParameter = parameter;
        return this;
    }

    internal float CurrentSpeed(Animator animator) => m_SpeedParameter == null ? m_Speed : m_Speed * animator.GetFloat(m_SpeedParameter);

    internal ClipBlend CurrentBlend(Animator animator)
    {
        if (m_Clips.Length == 0)
        {
            return default;
        }

        float at = m_BlendParameter == null ? 0 : animator.GetFloat(m_BlendParameter);
        for (int i = 1; i < m_Clips.Length; i++)
        {
            var (from, to) = (m_Clips[i - 1], m_Clips[i]);
            if (at < to.At)
            {
                return new ClipBlend(from.Clip, to.Clip, MathF.Max(0, (at - from.At) / (to.At - from.At)));
            }
        }

        return new ClipBlend(m_Clips[^1].Clip, m_Clips[^1].Clip, 0);
    }
}
