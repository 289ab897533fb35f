namespace Tobrel.Engine;

/// <summary>A way into a state: taken once the state before has reached the exit time (normalised) and the condition holds.</summary>
internal sealed record Transition(string Target, When Condition, float FadeSeconds, float ExitTime);
