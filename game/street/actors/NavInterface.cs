/*
 * Forwards steering calls to an actor's NavigationSubSystem, and its null checks make a default
 * value harmless to call. ActorBase fills its nav property during awake; a copy taken earlier
 * holds no sub-system and stays without effect.
 */
namespace Actor;

/// <summary>The handle through which other code steers an actor. The default one does nothing.</summary>
public readonly struct NavInterface(ActorBase actor, NavigationSubSystem subsystem)
{
    public readonly ActorBase? actor = actor;
    public readonly NavigationSubSystem? subsystem = subsystem;

    /// <summary>
    /// Without a sub-system the walk counts as done, so code that waits for an arrival goes on at
    /// once.
    /// </summary>
    public bool IsNavigationDone => subsystem?.IsNavigationDone ?? true;

    public bool IsMoving => subsystem?.IsMoving ?? false;

    public float CurrentMoveSpeedMultiplier => subsystem?.CurrentMoveSpeedMultiplier ?? 1f;

    public void SetTargetDirection(Vec3 moveKey, float power) => subsystem?.SetTargetDirection(moveKey, power);

    public void SetTargetPosition(Vec3 pos, float stoppingDistance, Vec3 fallbackPos)
    {
        subsystem?.SetTargetPosition(pos, stoppingDistance, fallbackPos);
    }

    public void SetMinimalKeepAwayDistance(float mindist) => subsystem?.SetMinimalKeepAwayDistance(mindist);

    public void SetMoveSpeedMultiplier(string cause, float speedMultiplier) => subsystem?.SetMoveSpeedMultiplier(cause, speedMultiplier);

    public void Stop() => subsystem?.Stop();

    public bool _CheckOwnerSubsystem() => subsystem != null;
}
