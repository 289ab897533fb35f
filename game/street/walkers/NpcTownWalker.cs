/*
 * Runs a passer-by as a state machine that the controller steps through Think, one slice of time
 * after another. Idle takes an errand and a route to it, Walking uses up the route point by point,
 * and Waiting lingers, gives the place at the spot back and returns to Idle. Walk gets heading,
 * pace and the shifted goal from Steer and leaves the outcome in m_MoveInfo, from which the other
 * walkers judge how this one moves. SetupWalker has to come before the first Think, since it
 * supplies the controller and the graph.
 */
using Actor;

namespace WalkerNpc;

/// <summary>A passer-by who picks an errand, walks there, lingers and picks another.</summary>
public sealed partial class NpcTownWalker : ActorBase
{
    const int MaxSearch = 300;
    const float WaitSec = 5f;
    const float FloorProbeLength = 4f;

    internal float m_StoppingRange = 0.5f;
    internal float m_RandomizeRange = 1f;
    internal float m_MoveSpeed = 2f;
    internal float m_WaitTimeMultiplier = 1f;
    internal Material? m_ReplaceMaterial;

    readonly Stack<Vec3> m_MoveRoute = new();
    readonly WaypointSolver m_Solver = new();
    NpcTownWalkerController dc = null!;
    TaskState m_TaskState;
    DwellerTask? m_TargetTask;
    float m_TaskWaitTime;
    Vec3 m_UsingWaypointOffset;
    float m_UsingMoveSpeed;
    MoveInfo m_MoveInfo;

    enum TaskState
    {
        Idle = 0,
        Walking = 1,
        Waiting = 2,
        NoTask = 99,
    }

    public void SetupWalker(NpcTownWalkerController controller)
    {
        dc = controller;
        m_Solver.SetWaypointList(controller.WaypointList);
        if (m_ReplaceMaterial is not { } material)
        {
            return;
        }

        foreach (var renderer in GetModelNode().GetAllInChildren<Renderer>())
        {
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(_ => material)];
        }
    }

    /// <param name="prewarm">No frames pass meanwhile, so the walker is moved by hand.</param>
    public void Think(float dt, bool prewarm)
    {
        // Cleared before the state is handled, so one that stands or has just reached a point has
        // no speed in the eyes of the others' Heed.
        m_MoveInfo.hasNext = false;
        switch (m_TaskState)
        {
            case TaskState.Idle:
                PickTask();
                break;
            case TaskState.Walking when m_MoveRoute.Count > 0:
                Walk(dt, prewarm);
                break;
            // The route is used up, or none was found; in that case the walker lingers where it
            // is, still holding its place at the spot.
            case TaskState.Walking:
                m_TaskState = TaskState.Waiting;
                m_TaskWaitTime = m_WaitTimeMultiplier * WaitSec;
                break;
            case TaskState.Waiting when Helper.StepCountdownTimer(ref m_TaskWaitTime, dt, true):
                m_TargetTask!.UnregisterWalker(this);
                m_TaskState = TaskState.Idle;
                break;
        }
    }

    public void SnapFootToFloor(Hit[] hits)
    {
        if (Physics.Raycast(Transform.Position, Vec3.Down, hits, FloorProbeLength, Game.Layer.Floor.mask) > 0)
        {
            Transform.Position = Transform.Position with { Y = hits[0].Point.Y };
        }
    }

    void PickTask()
    {
        m_TargetTask = dc.RequestFreeTask();
        if (m_TargetTask == null)
        {
            // No case in Think handles this state, so the walker asks for no further errand.
            m_TaskState = TaskState.NoTask;
            return;
        }

        m_TaskState = TaskState.Walking;
        // The place is taken at the outset, so a spot with room for one is not offered again while
        // this walker is still on its way.
        m_TargetTask.RegisterWalker(this);
        m_MoveRoute.Clear();
        m_LegStart = Transform.Position;
        m_Solver.NavigateTo(Transform.Position, m_TargetTask.targetTransform.Position, m_MoveRoute, MaxSearch);
        var spread = new Vec3(m_RandomizeRange, 0f, m_RandomizeRange);
        m_UsingWaypointOffset = Game.rng.VectorRange(-spread, spread);
        m_UsingMoveSpeed = dc.RandomizeWalkSpeed();
    }

    void Walk(float dt, bool prewarm)
    {
        var target = m_MoveRoute.Peek() + m_UsingWaypointOffset;
        var power = m_MoveSpeed * m_UsingMoveSpeed;
        var (direction, pace, aside) = Steer(target, dt);
        // Measured to the point as moved aside: a walker 1.2 m beside its way would never come
        // within 0.5 m of the route's own point.
        if (Vec3.DistanceSquared(Transform.Position, aside) < m_StoppingRange * m_StoppingRange)
        {
            m_MoveRoute.Pop();
            m_LegStart = target;
        }
        else
        {
            power *= pace;
            m_MoveInfo = new MoveInfo { hasNext = true, nextPos = target, velocity = direction * power };
            if (prewarm)
            {
                Transform.Position += m_MoveInfo.velocity * dt;
            }
        }

        nav.SetTargetDirection(direction, power);
    }

    /// <summary>Where the last thought sent the walker.</summary>
    public struct MoveInfo
    {
        public bool hasNext;
        public Vec3 nextPos;
        public Vec3 velocity;
    }
}
