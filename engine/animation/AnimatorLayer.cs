namespace Tobrel.Engine;

/// <summary>A state machine within a graph. It starts in its first state and overrides the layers before it by its weight.</summary>
public sealed class AnimatorLayer
{
    internal readonly List<AnimatorState> States = [];
    internal readonly List<Transition> AnyStateTransitions = [];

    internal AnimatorLayer(string name, float weight, AnimationMask? mask)
    {
        Name = name;
        Weight = weight;
        Mask = mask;
    }

    public string Name { get; }

    internal float Weight { get; }

    internal AnimationMask? Mask { get; }

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorState State(Clip clip) => State(clip.Name, clip);

    /// <summary>Adds a state; without a clip it moves nothing.</summary>
    public AnimatorState State(string name, Clip? clip = null) => Add(new AnimatorState(Name, name, null, clip == null ? [] : [(0, clip)]));

    /// <summary>Adds a state that blends clips, listed by rising value of a float parameter.</summary>
    public AnimatorState Blend(string name, string parameter, params (float At, Clip Clip)[] clips) =>
        Add(new AnimatorState(Name, name, parameter, clips));

    /// <summary>Enters a state from any other when the condition holds. A trigger also restarts the state itself.</summary>
    public AnimatorLayer Any(string state, When when, float fade = 0)
    {
        AnyStateTransitions.Add(new Transition(state, when, fade, 0));
        return this;
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name || state.FullName == name)
            {
                return state;
            }
        }

        return null;
    }

    AnimatorState Add(AnimatorState state)
    {
        States.Add(state);
        return state;
    }
}
