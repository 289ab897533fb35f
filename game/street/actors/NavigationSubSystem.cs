/*
 * Callers leave a wish, either a raw direction or a target position, and OnActorLateUpdate acts on
 * it. It reads the actor's velocity, lets _ProcessMoveObjective settle the move key, turns the
 * actor and picks the thrust in _MovementProcess, and writes the new velocity back. A raw
 * direction is spent in one late update and must be set again for the next, while a position stays
 * until arrival, Stop or a raw direction ends it.
 */
namespace Actor;

/// <summary>Turns a move direction or a target position into the actor's facing and velocity, late in every frame.</summary>
public sealed partial class NavigationSubSystem : ActorBase.SubSystemBase
{
    public enum Objective
    {
        None = 0,
        Raw = 1,
        Position = 2,
    }

    public enum MovementOp
    {
        Deaccel = 0,
        Forward = 1,
        Brake = 2,
    }

    /// <summary>Stat keys that are reserved for movement.</summary>
    public static class SpecialStat
    {
        public const string AlwaysOnGround = "alwaysOnGround";
        public const string SlipSpeedRatio = "slipSpeedRatio";
        public const string NoDash = "noDash";
        public const string DashMinSpeedRatio = "dashMinSpeedRatio";
        public const string DashMaxSpeedAdd = "dashMaxSpeedAdd";
        public const string DashAccelAdd = "dashAccelAdd";
        public const string DashStaminaStartCost = "dashStaminaStartCost";
        public const string DashStaminaConsume = "dashStaminaConsume";
    }

    readonly FloatMultiplierCollection m_MoveSpeedMultiplierStack = new();
    Vec3 m_CurrentVelocity;
    MovementOp m_LastThrustControl;
    Objective m_MoveObjective;
    Vec3 m_MoveKey;
    float m_MoveKeyPower;
    /// <summary>
    /// Cached product of the multipliers in the stack. At zero or below, no path is built and no
    /// corner is passed.
    /// </summary>
    float m_MoveKeySpeedMultiplier = 1f;

    public Vec3 FacingTargetDirection { get; private set; }

    public float CurrentMoveKeyPower => m_MoveKeyPower;

    public float CurrentMoveSpeedMultiplier => m_MoveKeySpeedMultiplier;

    public bool IsMoving => m_LastThrustControl == MovementOp.Forward;

    /// <summary>
    /// Also true after Stop and after a raw move has been spent, so it does not prove that a target
    /// was reached.
    /// </summary>
    public bool IsNavigationDone => m_MoveObjective == Objective.None;

    public Vec3 facingDirection => actor.FacingDirection;

    /// <summary>Moves that way for the coming frame only.</summary>
    public void SetTargetDirection(Vec3 moveKey, float power)
    {
        m_MoveObjective = Objective.Raw;
        // The key should have length 1 and the speed should go into power: the facing test
        // compares a dot product with 0.5, which a key of length 0.5 cannot exceed even straight
        // ahead.
        m_MoveKey = moveKey;
        m_MoveKeyPower = power;
        InvalidateNavMeshAgent();
    }

    public void SetMoveSpeedMultiplier(string cause, float speedMultiplier)
    {
        if (m_MoveSpeedMultiplierStack.Set(cause, speedMultiplier))
        {
            m_MoveKeySpeedMultiplier = m_MoveSpeedMultiplierStack.Product();
        }
    }

    public void Stop() => _EndNav();

    public override void OnActorAwake()
    {
    }

    public override void OnActorUpdate(float time) => Helper.StepCountdownTimer(ref m_NavMeshForceRefreshTimer, time, false);

    public void OnActorLateUpdate(float time)
    {
        m_CurrentVelocity = actor.CurrentVelocity;
        _ProcessMoveObjective(time);
        actor.SetVelocity(m_CurrentVelocity, 1);
    }

    void _ProcessMoveObjective(float time)
    {
        if (m_MoveObjective == Objective.Position)
        {
            _UpdateMoveObjectivePosition();
        }

        // Tested afresh and not as an else, because the position update above may just have ended
        // the objective; the actor then stops in this same frame.
        if (m_MoveObjective == Objective.None)
        {
            _MovementProcess(facingDirection, 0f, time);
            return;
        }

        var raw = m_MoveObjective == Objective.Raw;
        _MovementProcess(m_MoveKey, (raw ? m_MoveKeyPower : 1f) * m_MoveKeySpeedMultiplier, time);
        m_MoveKey = Vec3.Zero;
        if (raw)
        {
            m_MoveObjective = Objective.None;
        }
    }

    void _MovementProcess(Vec3 moveKey, float speedMultiplier, float time)
    {
        // Multipliers above 1 only make up for others below it: power 0.8 times 1.5 gives 1.2,
        // which is cut to 1, so MovementSpeed is the ceiling.
        speedMultiplier = Math.Clamp(speedMultiplier, 0f, 1f);
        var forward = false;
        if (!V3.IsZero(moveKey))
        {
            // The actor turns on the spot until it faces within 60 degrees of the way.
            forward = speedMultiplier > 0f && m_MoveKeyPower > 0f && Vec3.Dot(moveKey, facingDirection) > 0.5f;
            FacingTargetDirection = moveKey with { Y = 0f };
            actor.TurnActorTowardDirectionDelta(FacingTargetDirection, time);
        }

        m_LastThrustControl = forward ? MovementOp.Forward : MovementOp.Deaccel;
        _StepVelocity(m_LastThrustControl, speedMultiplier);
    }

    void _StepVelocity(MovementOp op, float speedMultiplier)
    {
        // Thrust follows the facing and not the key, so an actor that is still turning walks a
        // curve. Deaccel drops the velocity to zero in one step; Brake keeps what was read from
        // the actor at the start of the late update.
        m_CurrentVelocity = op switch
        {
            MovementOp.Forward => facingDirection * (actor.MovementSpeed * speedMultiplier),
            MovementOp.Brake => m_CurrentVelocity,
            _ => Vec3.Zero,
        };
    }
}
