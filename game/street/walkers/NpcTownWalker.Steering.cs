namespace WalkerNpc;

// How a walker keeps clear of the others on its pavement and of what stands on it. Everyone keeps to the right of the way, so that
// those who meet pass each other; nobody overtakes: a walker follows one who goes its way more slowly. One who stands at its errand,
// or is held up, is walked round, and one who has the same errand is joined at its side. Stalls, posts and shop fronts are stepped
// round, and so is the vendor, wherever he stands. Nobody ever waits for another, so no two can hold each other up.
public sealed partial class NpcTownWalker
{
    /// <summary>How far ahead a walker heeds the others.</summary>
    const float HeedDistance = 4f;

    /// <summary>How far to the right of its way a walker keeps, so that those who go the other way pass it on its left.</summary>
    const float KeepRight = 0.3f;

    /// <summary>How far apart two walkers keep, middle to middle, to pass each other.</summary>
    const float PassingGap = 0.7f;

    /// <summary>Another walker is in the way while it is closer than this across the way.</summary>
    const float HeedWidth = 0.5f;

    /// <summary>How far behind a walker one beside it still counts as not yet passed.</summary>
    const float Alongside = 0.5f;

    /// <summary>How far behind one who goes its way, or who has stopped in it, a walker keeps.</summary>
    const float FollowGap = 1.2f;

    /// <summary>The share of its speed at which a walker goes while it steps aside for one close ahead.</summary>
    const float SqueezePace = 0.3f;

    /// <summary>Slower than this share of its speed, a walker is held up, and those who come after it walk round it.</summary>
    const float HeldUpPace = 0.2f;

    /// <summary>Metres a second at which a walker steps aside and back.</summary>
    const float SideStepSpeed = 1.5f;

    /// <summary>How far ahead the walker aims, which bounds how sharply it turns to step aside.</summary>
    const float AimLead = 0.6f;

    /// <summary>How far ahead, how wide and how high a walker looks for things that stand on the pavement.</summary>
    const float ProbeAhead = 0.7f;
    const float ProbeRadius = 0.3f;
    const float ProbeHeight = 0.9f;

    /// <summary>How far along its heading a walker looks before it steps across.</summary>
    const float StepLook = 0.2f;

    /// <summary>How far beside its way a walker may go round something, and in what steps it looks for room.</summary>
    const float MaxDetour = 1.2f;
    const float DetourStep = 0.15f;
    const int MaxDetourSteps = 16;

    static readonly Collider[] s_Found = new Collider[1];

    static int SolidMask => Game.Layer.Interact.mask | Game.Layer.Default.mask | Game.Layer.Wall.mask | Game.Layer.Player.mask;

    Vec3 m_LegStart;
    float m_SideStep = KeepRight;
    bool m_HeldUp;

    static Vec3 Flat(Vec3 v) => v with { Y = 0f };

    /// <summary>
    /// The way to walk towards the route's next point, the share of the walker's speed to walk it at, and the point itself as moved
    /// to the side.
    /// </summary>
    (Vec3 Direction, float Pace, Vec3 Target) Steer(Vec3 target, float dt)
    {
        var position = Flat(Transform.Position);
        var way = V3.Direction(Flat(m_LegStart), Flat(target));
        if (V3.IsZero(way))
        {
            way = V3.Direction(position, Flat(target));
        }

        var right = new Vec3(way.Z, 0f, -way.X);
        var lateral = Vec3.Dot(position - Flat(target), right);
        var (side, pace, passing) = Heed(position, way, right, target);
        var onTheWay = position - right * lateral + way * ProbeAhead;
        var cleared = ClearSide(onTheWay, right, side);
        if (!float.IsNaN(passing) && MathF.Abs(cleared - passing) < PassingGap - DetourStep)
        {
            // No room to pass on that side: the other may have more.
            var otherSide = ClearSide(onTheWay, right, 2f * passing - side);
            cleared = MathF.Abs(otherSide - passing) > MathF.Abs(cleared - passing) ? otherSide : cleared;
        }

        side = cleared;

        // Easing across is for other walkers; a side that runs into something ahead is left at once.
        var ease = SideStepSpeed * dt * (IsClear(onTheWay + right * m_SideStep) ? 1f : 3f);
        m_SideStep = Maths.MoveTowards(m_SideStep, side, ease);
        m_HeldUp = pace < HeldUpPace;

        var along = Math.Clamp(Vec3.Dot(Flat(target) - position, way), 0.2f, AimLead);
        var sideways = Math.Clamp(m_SideStep - lateral, -AimLead, AimLead);
        var heading = V3.Direction(position, position + way * along + right * sideways);

        // The side is chosen by what stands ahead, so a walker that has just seen past a stall would cut across its corner: it goes
        // on straight until the step across is clear.
        if (sideways != 0f && !IsClear(position + heading * StepLook) && IsClear(position + way * StepLook))
        {
            heading = way;
        }

        return (heading, pace, target + right * m_SideStep);
    }

    /// <summary>
    /// Where beside its way the walker goes, to the right of it, and the share of its speed, for the nearest one in its way; and where
    /// that one is across the way when the walker means to pass it.
    /// </summary>
    (float Side, float Pace, float Passing) Heed(Vec3 position, Vec3 way, Vec3 right, Vec3 target)
    {
        NpcTownWalker? nearest = null;
        var nearestAhead = HeedDistance;
        foreach (var other in dc.Walkers)
        {
            // One alongside is heeded until it is passed.
            var offset = Flat(other.Transform.Position) - position;
            var ahead = Vec3.Dot(offset, way);
            if (other != this && ahead > -Alongside && ahead < nearestAhead && MathF.Abs(Vec3.Dot(offset, right)) < PassingGap)
            {
                (nearest, nearestAhead) = (other, ahead);
            }
        }

        if (nearest == null)
        {
            return (KeepRight, 1f, float.NaN);
        }

        var across = Vec3.Dot(Flat(nearest.Transform.Position) - position, right);
        var theirSide = Vec3.Dot(Flat(nearest.Transform.Position) - Flat(target), right);

        // Close up, it slows while it steps aside.
        var squeezing = nearestAhead < FollowGap && MathF.Abs(across) < PassingGap - DetourStep;
        var pass = (across < 0f ? theirSide + PassingGap : theirSide - PassingGap, squeezing ? SqueezePace : 1f, theirSide);
        var inMyLane = MathF.Abs(across) < HeedWidth && nearestAhead > 0f;
        var closeBehind = Math.Clamp((nearestAhead - PassingGap) / (FollowGap - PassingGap), 0f, 1f);
        if (nearest.m_TaskState == TaskState.Waiting)
        {
            // One who stands at its errand is passed, or, when that is the walker's errand too, joined at its side.
            return pass;
        }

        var theirPace = nearest.m_MoveInfo.hasNext ? Vec3.Dot(Flat(nearest.m_MoveInfo.velocity), way) : 0f;
        if (theirPace > 0f && !nearest.m_HeldUp)
        {
            // Going the same way: it keeps behind at that one's pace, and drops back when it is too close.
            var speed = m_MoveSpeed * m_UsingMoveSpeed;
            var follow = nearestAhead < FollowGap * 1.5f ? MathF.Min(1f, theirPace / speed) * closeBehind : 1f;
            return inMyLane ? (KeepRight, follow, float.NaN) : pass;
        }

        // Coming the other way, or held up: it is passed on the side of it that the walker is on already.
        return pass;
    }

    /// <summary>The wanted place beside the way when nothing stands there a little ahead, else the free one nearest to it.</summary>
    float ClearSide(Vec3 onTheWay, Vec3 right, float wanted)
    {
        for (var step = 0; step <= 2 * MaxDetourSteps; step++)
        {
            var side = wanted + (step % 2 == 0 ? step / 2 : -(step + 1) / 2) * DetourStep;
            if (MathF.Abs(side) <= MaxDetour && IsClear(onTheWay + right * side))
            {
                return side;
            }
        }

        return m_SideStep;
    }

    bool IsClear(Vec3 foot) =>
        Physics.OverlapSphere(foot + Vec3.UnitY * ProbeHeight, ProbeRadius, s_Found, SolidMask, triggers: false) == 0;
}
