namespace Tobrel.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
enum Hook
{
    PhysicsUpdate,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
    FocusChanged,
}
