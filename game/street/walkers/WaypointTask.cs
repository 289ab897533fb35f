/*
 * Counts the walkers that have this spot as their errand, from the moment they choose it, and
 * closes it to others for half a second after one leaves.
 */
namespace WalkerNpc;

/// <summary>A spot that draws walkers, with room for only so many.</summary>
public sealed class WaypointTask : Waypoint
{
    const float AcceptCooldownSec = 0.5f;

    public Vec2 stopDuration = new(3f, 5f);
    public int semaphore = 1;
    public bool disableWhileStop;
    public List<NpcTownWalker>? workingWalker;

    float m_AcceptCooldownTimer;

    /// <summary>
    /// Before the first registration the list is null and the comparison false, so the spot counts
    /// as free.
    /// </summary>
    public bool IsFull => workingWalker?.Count >= semaphore;

    public bool IsInAcceptCooldown => m_AcceptCooldownTimer > 0f;

    public void RegisterWalker(NpcTownWalker w)
    {
        workingWalker ??= [];
        if (!workingWalker.Contains(w))
        {
            workingWalker.Add(w);
        }
    }

    public void UnregisterWalker(NpcTownWalker w)
    {
        workingWalker?.Remove(w);
        m_AcceptCooldownTimer = AcceptCooldownSec;
    }

    protected override void Update() => Helper.StepCountdownTimer(ref m_AcceptCooldownTimer, Time.Delta, false);
}
