/*
 * Walks an actor to a target position. SetTargetPosition stores the target and drops any old path;
 * then _UpdateMoveObjectivePosition, run from _ProcessMoveObjective, builds a path if none is
 * held, steers from corner to corner, heads straight for the target once the corners are used up,
 * and ends the objective within the stopping distance. Its only output is a move key and its
 * power, which _MovementProcess turns into facing and velocity. m_AgentStatus holds the present
 * stage, and OnActorUpdate runs down the timer that spaces out new paths.
 */
namespace Actor;

// Walking to a position along the corners of a path.
public sealed partial class NavigationSubSystem
{
    public enum NavStatus
    {
        None = 0,
        Moving = 1,
    }

    /// <summary>
    /// None asks for a path at the next update. Waiting means that the search failed, and lasts
    /// until the path is dropped. In Waiting and in Done the actor heads straight for the target.
    /// </summary>
    public enum AgentStatus
    {
        None = 0,
        Waiting = 1,
        Guiding = 2,
        Done = 3,
    }

    const float NavMeshForceRefreshInterval = 1f;
    const float SecondaryPathResampleDistance = 2f;

    static readonly float s_AgentFinalStoppingDistance = 1f;
    static readonly float s_AgentNodeStoppingDistance = 0.4f;

    readonly List<Vec3> m_AgentPathCorners = [];
    NavStatus m_NavStatus;
    AgentStatus m_AgentStatus;
    int m_AgentNextPathCornerIndex;
    /// <summary>
    /// Distance to the present corner at the last update; zero means not measured yet.
    /// </summary>
    float m_AgentNextPathCornerDistance;
    Vec3 m_MoveTargetPosition;
    Vec3 m_MoveTargetPositionFallback;
    float m_MoveTargetStoppingDistance;
    float m_NavMeshForceRefreshTimer;
    float m_MinimalKeepAwayDistance;
    bool m_HasNavMesh;

    // The ends of the last path query, for a debugger.
    internal Vec3 m_DebugStartPos;
    internal Vec3 m_DebugStartPosOriginal;
    internal Vec3 m_DebugEndPos;

    public bool CanUseNavMesh => m_HasNavMesh;

    public void SetMinimalKeepAwayDistance(float mindist) => m_MinimalKeepAwayDistance = mindist;

    public void SetTargetPosition(Vec3 worldPos, float stoppingDistance, Vec3 fallbackPos)
    {
        // A target that creeps is given a new path at most once a second.
        if (m_AgentStatus is AgentStatus.Waiting or AgentStatus.Guiding && m_NavMeshForceRefreshTimer > 0f
            && V3.CompareDistanceBelow(worldPos, m_MoveTargetPosition, SecondaryPathResampleDistance))
        {
            return;
        }

        m_MoveTargetPosition = worldPos;
        m_MoveTargetPositionFallback = fallbackPos;
        // Zero is kept as a real distance; only a negative one selects the default.
        m_MoveTargetStoppingDistance = stoppingDistance < 0f ? s_AgentFinalStoppingDistance : stoppingDistance;
        m_MoveObjective = Objective.Position;
        InvalidateNavMeshAgent();
    }

    public void InvalidateNavMeshAgent()
    {
        if (m_NavStatus != NavStatus.None || m_AgentStatus != AgentStatus.None)
        {
            DropPath(NavMeshForceRefreshInterval);
        }
    }

    void _EndNav()
    {
        m_MoveObjective = Objective.None;
        DropPath(0f);
    }

    void DropPath(float refreshTimer)
    {
        m_NavStatus = NavStatus.None;
        m_AgentStatus = AgentStatus.None;
        m_NavMeshForceRefreshTimer = refreshTimer;
    }

    void _UpdateMoveObjectivePosition()
    {
        m_NavStatus = NavStatus.Moving;
        m_HasNavMesh = true;
        var guide = _GetGuidePositionFromAgent();
        // The guide has to come first, because it may change the status to Guiding or Done, which
        // this check reads. On arrival the check clears m_NavStatus, and no key is sent.
        _CheckMoveObjectivePositionDone(out var selfToTarget);
        if (m_NavStatus == NavStatus.Moving)
        {
            _SendMovement(guide, selfToTarget);
        }
    }

    Vec3 _GetGuidePositionFromAgent()
    {
        if (m_MoveKeySpeedMultiplier <= 0f)
        {
            return Vec3.Zero;
        }

        if (m_AgentStatus == AgentStatus.None)
        {
            MakePath();
        }

        if (m_AgentStatus != AgentStatus.Guiding)
        {
            return Vec3.Zero;
        }

        // The last corner is not steered for; the straight line to the target replaces it. A path
        // of two corners is Done at once, one of three guides to its middle corner first.
        if (m_AgentNextPathCornerIndex >= m_AgentPathCorners.Count - 1)
        {
            m_AgentStatus = AgentStatus.Done;
            return Vec3.Zero;
        }

        var corner = m_AgentPathCorners[m_AgentNextPathCornerIndex];
        var distance = Vec3.Distance(transform.Position, corner);
        // A corner also counts as passed when the actor, already within the stopping distance,
        // moves away from it: with a stopping distance of 1, going from 0.5 to 0.6 moves on to the
        // next corner, though 0.4 was never reached.
        var passed = distance < m_MoveTargetStoppingDistance && m_AgentNextPathCornerDistance > 0f
            && distance > m_AgentNextPathCornerDistance;
        m_AgentNextPathCornerDistance = distance;
        if (distance < s_AgentNodeStoppingDistance || passed)
        {
            m_AgentNextPathCornerIndex++;
            m_AgentNextPathCornerDistance = 0f;
        }

        return corner;
    }

    void MakePath()
    {
        m_DebugStartPos = m_DebugStartPosOriginal = transform.Position;
        m_DebugEndPos = m_MoveTargetPosition;
        // The raw ends are tried first. Only if that fails are points on the mesh sought near both
        // ends, with a non-zero fallback in the target's place. The debug fields are the arguments
        // of the query, so they must stay assigned.
        if (!NavMesh.FindPath(m_DebugStartPos, m_DebugEndPos, m_AgentPathCorners))
        {
            var wanted = V3.IsZero(m_MoveTargetPositionFallback) ? m_MoveTargetPosition : m_MoveTargetPositionFallback;
            NavMesh.NearestPoint(m_DebugStartPosOriginal, SecondaryPathResampleDistance, out m_DebugStartPos);
            m_DebugEndPos = NavMesh.NearestPoint(wanted, SecondaryPathResampleDistance, out var end) ? end : m_MoveTargetPosition;
            if (!NavMesh.FindPath(m_DebugStartPos, m_DebugEndPos, m_AgentPathCorners))
            {
                m_NavMeshForceRefreshTimer = NavMeshForceRefreshInterval;
                m_AgentStatus = AgentStatus.Waiting;
                return;
            }
        }

        m_AgentStatus = AgentStatus.Guiding;
        m_AgentNextPathCornerIndex = 1;
        m_AgentNextPathCornerDistance = 0f;
        _MutateNavCorners(m_AgentPathCorners);
    }

    /// <summary>Pulls the end of the path back from a target that cannot be seen from the start.</summary>
    void _MutateNavCorners(List<Vec3> corners)
    {
        if (m_MinimalKeepAwayDistance <= 0f || corners.Count < 2 || !GameHelper.IsLineCastHasSightBlock(corners[0], corners[^1]))
        {
            return;
        }

        var last = corners[^1];
        // With a keep-away distance of 2, an end at x = 10 and the corner before it at x = 4, the
        // end moves to x = 8.
        corners[^1] = last + V3.Direction(last, corners[^2]) * m_MinimalKeepAwayDistance;
        // Sight is tested from the unmoved target. As the last corner is not steered for, the
        // pulled-back end affects the walk only by replacing the corner before it.
        if (!GameHelper.IsLineCastHasSightBlock(corners[^2], last))
        {
            corners[^2] = corners[^1];
        }
    }

    void _CheckMoveObjectivePositionDone(out Vec3 selfToTarget)
    {
        selfToTarget = (m_MoveTargetPosition - transform.Position) with { Y = 0f };
        // Height is ignored, and nearness does not count while Guiding, since the path may still
        // lead round something.
        if (m_AgentStatus != AgentStatus.Guiding && selfToTarget.Length() <= m_MoveTargetStoppingDistance)
        {
            _EndNav();
        }
    }

    void _SendMovement(Vec3 guide, Vec3 straightDirectionToTarget)
    {
        var way = m_AgentStatus == AgentStatus.Guiding ? (guide - transform.Position) with { Y = 0f } : straightDirectionToTarget;
        m_MoveKey = way.Normalized;
        // Forward thrust needs a power above zero, and an earlier raw move may have left zero
        // here.
        m_MoveKeyPower = 1f;
    }
}
