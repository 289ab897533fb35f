namespace Tobrel.Engine;

/// <summary>Where a layer stands. The normalised time reaches 1 at the state's end and counts on from there.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, float NormalizedTime, float Length)
{
    public string Name => State?.Name ?? "";

    public bool Loops => State?.Loops ?? false;

    /// <summary>Accepts the state's own name or its full one, such as "Base Layer.fly".</summary>
    public bool IsName(string name) => State != null && (State.Name == name || State.FullName == name);
}
