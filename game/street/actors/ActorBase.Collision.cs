/*
 * Settles which collider stands for the actor and keeps overlapping actors apart. ResolveCollider
 * picks the main collider and clones it to a child on the CheckToActor layer, which is a trigger
 * while setup lasts. Contacts come in through OnContact; those that no subsystem handles and that
 * touch this layer add to a push in GatherSeparationPush. ApplySeparationPush turns the sum into
 * speed and ends the setup when its timer runs out, after which the clone is solid unless
 * m_ActorColliderNotSolid is set.
 */
namespace Actor;

// The actor's collider, its contacts, and the soft push that parts actors who start on the same spot.
public partial class ActorBase : IContactListener
{
    const float SetupModeDepenetrationVelocity = 4f;
    const float NormalDepenetrationVelocity = 12f;

    internal Collider? m_ActorCollider;
    internal bool m_IgnoreActorToActorColliderSetup;
    internal int m_ActorColliderPriority;
    internal bool m_ActorColliderNotSolid;

    /// <summary>
    /// One object refilled for each contact, so a handler must copy what it wants to keep.
    /// </summary>
    readonly CollisionInfo m_CollisionInfo = new();
    Collider? m_ResolvedMainCollider;
    Collider? m_ActorToActorCollider;
    Vec3 m_ActorHalfBodyExtent;
    bool m_ActorToActorColliderSetupInProgress;
    float m_ActorToActorColliderSafeTimer;
    int m_ActorToActorColliderPusher;
    Vec3 m_ActorToActorColliderSafePush;

    public Collider? SelfCollider => m_ResolvedMainCollider;

    public float ActorBodyRadius => MathF.Max(m_ActorHalfBodyExtent.X, m_ActorHalfBodyExtent.Z);

    public float ActorBodyHeight => m_ActorHalfBodyExtent.Y * 2f;

    public Vec3 CenterPosition => m_ResolvedMainCollider?.Bounds.Center ?? Transform.Position;

    public Vec3 HeadPosition => CenterPosition + CenterToHead;

    public Vec3 FootPosition => CenterPosition - CenterToHead;

    public Vec3 LocalCenterPosition => CenterPosition - Transform.Position;

    public Vec3 LocalHeadPosition => HeadPosition - Transform.Position;

    /// <summary>
    /// Zero without a collider, so head, centre and foot all fall on the actor's position.
    /// </summary>
    Vec3 CenterToHead => Vec3.UnitY * (m_ResolvedMainCollider?.Bounds.Extents.Y ?? 0f);

    public Vec3 GetNearestPointOnActorCollider(Vec3 world) => m_ResolvedMainCollider?.ClosestPoint(world) ?? CenterPosition;

    public void SetActorToActorColliderState(bool on) => m_ActorToActorCollider?.Enabled = on;

    public bool GetActorToActorColliderState() => m_ActorToActorCollider is { Enabled: true };

    public void SetActorToActorColliderSetupState(bool setup, float timer)
    {
        m_ActorToActorColliderSetupInProgress = setup;
        if (setup)
        {
            m_ActorToActorColliderPusher = 0;
            // A negative time means the default of half a second; 0 is kept as it is.
            m_ActorToActorColliderSafeTimer = timer < 0f ? 0.5f : timer;
            m_ActorToActorColliderSafePush = Vec3.Zero;
        }
        else
        {
            m_ActorToActorCollider?.IsTrigger = m_ActorColliderNotSolid;
            m_RigidBody?.MaxDepenetrationSpeed = NormalDepenetrationVelocity;
        }
    }

    void IContactListener.OnContact(in Contact contact)
    {
        var ended = contact.Phase == ContactPhase.Exit;
        // Contacts before the actor has started are dropped, and so is the end of a solid contact;
        // only triggers report an exit.
        if (!m_ActorStartCalledOnce || (ended && !contact.IsTrigger))
        {
            return;
        }

        m_CollisionInfo.Set(contact);
        if (ended)
        {
            OnActorCollisionExit(m_CollisionInfo);
        }
        else
        {
            OnActorCollision(m_CollisionInfo);
        }
    }

    protected virtual void OnActorCollision(CollisionInfo ci)
    {
        // The subsystems come first, and a contact they handle gives no push.
        if (!SubSystemContainer.OnActorCollision(ci) && ci.other.Layer == Game.Layer.CheckToActor.index)
        {
            GatherSeparationPush(ci);
        }
    }

    protected virtual void OnActorCollisionExit(CollisionInfo ci) => SubSystemContainer.OnActorCollision(ci);

    void ResolveCollider()
    {
        // A collider on another object is cloned onto this one. This has to come before the test
        // below, as AdoptExternalCollider may switch on the flag it reads.
        m_ResolvedMainCollider = m_ActorCollider != null && m_ActorCollider.SceneObject != SceneObject
            ? AdoptExternalCollider(m_ActorCollider)
            : m_ActorCollider;
        m_ResolvedMainCollider ??= Get<Collider>();
        // Without a separator m_ActorToActorCollider stays null, which the methods that use it
        // allow for.
        if (m_IgnoreActorToActorColliderSetup || m_ResolvedMainCollider is { IsTrigger: true })
        {
            return;
        }

        if (m_ResolvedMainCollider == null || m_RigidBody == null)
        {
            Log.Error("m_ActorCollider or m_RigidBody is null on " + this.GetDebugPath());
            return;
        }

        var separator = new SceneObject("ActorToActor", Transform) { Layer = Game.Layer.CheckToActor.index };
        m_ActorToActorCollider = Helper.CloneCollider(m_ResolvedMainCollider, separator);
        m_ActorToActorCollider?.IsTrigger = true;
        m_RigidBody.MaxDepenetrationSpeed = SetupModeDepenetrationVelocity;
        // A kinematic body skips the setup, so its separator takes its final state at once. Others
        // get two seconds.
        SetActorToActorColliderSetupState(!m_RigidBody.IsKinematic, m_RigidBody.IsKinematic ? -1f : 2f);
    }

    Collider? AdoptExternalCollider(Collider external)
    {
        if (external.Transform.Parent != Transform || !Helper.IsTransformIdentity(external.Transform))
        {
            Log.Warning("Object " + Name + " external collider should be direct child to actor with identity transform.");
        }

        if (m_RigidBody == null)
        {
            Log.Warning("Object " + Name + " has its collider on another object and should have a rigid body.");
        }
        else if (!m_IgnoreActorToActorColliderSetup && m_RigidBody.IsKinematic && !external.IsTrigger
            && Game.Layer.IsSolidLayer(external.SceneObject.Layer))
        {
            Log.Warning("Object " + Name
                + " could have enable m_IgnoreActorToActorColliderSetup because it has external solid and kinematic body");
            m_IgnoreActorToActorColliderSetup = true;
        }

        return Helper.CloneCollider(external, SceneObject);
    }

    void GatherSeparationPush(CollisionInfo ci)
    {
        // The separator is a child of its actor, so the priority is read from the parent; with no
        // actor there it counts as 0.
        var otherPriority = ci.other.Transform.Parent?.Get<ActorBase>()?.m_ActorColliderPriority ?? 0;
        // A higher rank pushes this actor at any time while its collider is a trigger; an equal
        // one only during this actor's own setup. Two new actors of priority 0 thus both move,
        // while one of priority 5 stands still against one of 1.
        var outranked = otherPriority > m_ActorColliderPriority && ci.otherCollider.IsTrigger;
        var settling = otherPriority >= m_ActorColliderPriority && m_ActorToActorColliderSetupInProgress;
        if (!outranked && !settling)
        {
            return;
        }

        var away = (Transform.Position - ci.other.Transform.Position) with { Y = 0f };
        // Actors on the very same spot have no direction between them, so a random level one is
        // taken.
        if (V3.IsZero(away))
        {
            away = Chance.InsideUnitSphere with { Y = 0f };
        }

        m_ActorToActorColliderPusher++;
        m_ActorToActorColliderSafePush += away.Normalized;
    }

    void ApplySeparationPush(float time)
    {
        if (m_ActorToActorColliderPusher > 0)
        {
            // The sum of the unit vectors is brought back to length 1, so five neighbours push no
            // harder than one.
            m_ActorToActorColliderSafePush = m_ActorToActorColliderSafePush.Normalized;
            AddImpactSpeed(m_ActorToActorColliderSafePush, AddSpeedMode.Max);
            m_ActorToActorColliderPusher = 0;
        }
        else if (m_ActorToActorColliderSetupInProgress)
        {
            m_ActorToActorColliderSafePush = Vec3.Zero;
            // The timer runs only in updates without a push, so actors that still overlap stay in
            // setup longer than the two seconds.
            if (Helper.StepCountdownTimer(ref m_ActorToActorColliderSafeTimer, time, true))
            {
                SetActorToActorColliderSetupState(false, -1f);
            }
        }
    }
}
