/*
 * Turns lifecycle callbacks into name.hook entries in Calls and then hands the hook's name to
 * Reaction, so that a test can check their order and act from inside one.
 */
namespace Pellimor.Tests;

/// <summary>A component that writes the hooks it gets into a shared list.</summary>
sealed class Probe : Component
{
    public List<string> Calls = [];
    public Action<string>? Reaction;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void PhysicsUpdate() => Note("physics");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string hook)
    {
        // Written before Reaction runs, so hooks set off by the reaction come later in the list
        // and a throwing one still leaves its entry.
        Calls.Add($"{Name}.{hook}");
        Reaction?.Invoke(hook);
    }
}
