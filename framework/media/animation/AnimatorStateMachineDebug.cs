namespace Tobrel;

/// <summary>The settings for tracing a state machine. It reacts to no state event.</summary>
public sealed class AnimatorStateMachineDebug
{
    public bool logTransition;
    public bool logExit;
    public bool logStateUpdate;
}
