namespace Tobrel;

/// <summary>Sets an animator's trigger, for buttons and clip events to call.</summary>
public sealed class SimpleAnimatorEffect : Component
{
    internal Animator? m_Animator;
    internal string m_VariableName = "use";

    public void Play() => m_Animator?.SetTrigger(m_VariableName);
}
