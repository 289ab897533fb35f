namespace WalkerNpc;

/// <summary>One errand of a walker: where to go, and the busy spot behind it if there is one.</summary>
public sealed class DwellerTask
{
    public Transform targetTransform = null!;
    public Vec3 targetWaitingRotation;
    public Vec2 stopDuration;
    public WaypointTask? wpTask;

    public void RegisterWalker(NpcTownWalker w) => wpTask?.RegisterWalker(w);

    public void UnregisterWalker(NpcTownWalker w) => wpTask?.UnregisterWalker(w);
}
