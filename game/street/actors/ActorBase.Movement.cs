namespace Actor;

// The velocity that the actor wants, its facing, and how both reach the body.
public partial class ActorBase
{
    public enum AddSpeedMode
    {
        Plus = 0,
        Max = 1,
    }

    const float TurnOnTheSpotAnimationSpeed = 1.2f;

    /// <summary>
    /// A walk that runs into the last stretch of a face, as long as the actor is wide, steps sideways round its corner, not stopping
    /// dead: a newcomer who aims at the gap between two cars and meets a corner with most of his width is let through.
    /// </summary>
    internal bool m_SlipsRoundCorners;

    readonly Helper.SampleAvergeVector3 m_ObserveVelocityAverage = new(10);
    Quat m_Facing = Quat.Identity;
    bool m_FacingSetOnce;
    bool m_FacingIsChanging;
    Vec3 m_CurrentVelocity;
    int m_SettingVelocityPriority;
    Vec3 m_ObserveVelocity;
    Vec3 m_LastObservedPos;
    Body? m_RigidBody;
    CharacterMover? m_CharCon;

    public float HorizontalSpeed => (m_CurrentVelocity with { Y = 0f }).Length();

    public Vec3 CurrentVelocity => m_CurrentVelocity;

    public Vec3 ObserveVelocity => m_ObserveVelocity;

    public Quat Facing => m_Facing;

    public float FacingDegree => m_Facing.Euler.Y;

    public Vec3 FacingDirection => Vec3.Transform(Vec3.UnitZ, m_Facing);

    public Body? ActorRigidBody => m_RigidBody;

    /// <summary>The write of the highest priority since the last physics step wins; navigation writes with 1.</summary>
    public void SetVelocity(Vec3 v, int priority)
    {
        if (priority >= m_SettingVelocityPriority)
        {
            m_CurrentVelocity = v;
            m_SettingVelocityPriority = priority;
        }
    }

    public void AddImpactSpeed(Vec3 spd, AddSpeedMode m)
    {
        var limit = MathF.Max(HorizontalSpeed, spd.Length());
        m_CurrentVelocity += spd;
        if (m == AddSpeedMode.Max)
        {
            V3.ClampMagnitude(ref m_CurrentVelocity, limit);
        }
    }

    public void AddForwardSpeed(float spd, AddSpeedMode m) => AddImpactSpeed(FacingDirection * spd, m);

    public void SetFacingDirection(Vec3 direction)
    {
        m_Facing = Quat.LookRotation(direction);
        m_FacingSetOnce = true;
    }

    public void SetFacingDegree(float yDegree)
    {
        m_Facing = Quat.FromEuler(0f, yDegree, 0f);
        m_FacingSetOnce = true;
    }

    public void TurnActorTowardDirectionDelta(Vec3 facingDirection, float timeAndTurnSpeedMultiplier)
    {
        m_FacingSetOnce = true;
        var target = Quat.CreateFromAxisAngle(Vec3.UnitY, MathF.Atan2(facingDirection.X, facingDirection.Z));
        var alignment = MathF.Abs(Quat.Dot(m_Facing, target));
        var angle = alignment > 0.999999f ? 0f : float.RadiansToDegrees(2f * MathF.Acos(alignment));
        if (angle <= 0.5f)
        {
            return;
        }

        var step = TurnSpeed * 180f * timeAndTurnSpeedMultiplier;
        m_Facing = Quat.Normalize(Quat.Slerp(m_Facing, target, MathF.Min(1f, step / angle)));
        m_FacingIsChanging |= angle > 10f && step > 0f;
    }

    protected virtual void OnActorUpdateTransform()
    {
        ObserveMovement(Time.Delta);
        if (m_FacingSetOnce)
        {
            Transform.Rotation = m_Facing;
        }

        var speed = HorizontalSpeed * m_ModelMoveSpeedMultiplier;
        if (m_FacingIsChanging)
        {
            speed = MathF.Max(speed, TurnOnTheSpotAnimationSpeed);
        }

        m_FacingIsChanging = false;
        m_ActorState.SetMoveSpeed(speed < 0.02f ? 0f : speed);
        m_ActorState.Update(Time.Delta);
    }

    protected virtual void OnActorFixedUpdateTransform(float time)
    {
        if (m_RigidBody != null)
        {
            MoveBody(m_RigidBody, time);
        }

        m_SettingVelocityPriority = 0;
    }

    void MoveBody(Body body, float time)
    {
        // An actor keeps falling, but never rises on its own.
        var velocity = m_CurrentVelocity with { Y = MathF.Min(body.Velocity.Y, 0f) };
        if (m_CharCon != null)
        {
            m_CharCon.Move(velocity * time);
            m_CharCon.Move(Physics.Gravity * (time * time));
        }
        else if (body.IsKinematic)
        {
            body.MoveTo(body.Position + velocity * time);
        }
        else if (ProcessMovementInUpdateTiming)
        {
            var position = (Transform.Position + velocity * time) with { Y = body.Position.Y };
            Transform.Position = position;
            body.MoveTo(position);
        }
        else
        {
            body.Velocity = m_SlipsRoundCorners ? SlipRoundCorner(velocity) : velocity;
        }
    }

    /// <summary>Held against the end of a car or a stall, he steps along it at his walking speed until the way on is clear.</summary>
    Vec3 SlipRoundCorner(Vec3 velocity)
    {
        if (m_ResolvedMainCollider is not { } own)
        {
            return velocity;
        }

        var flat = velocity with { Y = 0f };
        var across = Physics.CornerSlip(own, flat, 2f * ActorBodyRadius);
        return across == Vec3.Zero ? velocity : across * flat.Length() + Vec3.UnitY * velocity.Y;
    }

    void ObserveMovement(float time)
    {
        if (time <= 0f)
        {
            m_ObserveVelocity = Vec3.Zero;
            return;
        }

        var position = Transform.Position;
        var moved = (position - m_LastObservedPos) with { Y = 0f };
        m_LastObservedPos = position;
        m_ObserveVelocityAverage.Add(m_ObserveVelocityAverage.Count == 0 ? Vec3.Zero : moved / time);
        m_ObserveVelocity = m_ObserveVelocityAverage.GetAverage();
        V3.ClampMagnitude(ref m_ObserveVelocity, m_CurrentVelocity.Length());
    }
}
