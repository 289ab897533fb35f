/*
 * Moves the car one step along its plan, called from the physics step and from FastForward. A step
 * either passes a waypoint and rolls on, or looks ahead, settles whether the car is held, then
 * steers, changes speed, moves the body and checks for a foul. The speed and steer kept here also
 * drive the wheels, and the speed the exhaust and engine.
 */
using Actor;

// Steering, braking, queuing, and the foul of standing in a car's way.
public sealed partial class CarDrive
{
    const float MaxSteerAngle = 50f;
    const float CoastingBrakeFactor = 8f;
    const float HardBrakeFactor = 20f;
    const float FoulRepeatSec = 4f;
    const float FoulClearRoadLength = 3f;

    /// <summary>
    /// Shared by all cars and overwritten by each cast, so the hits of one CastForward must be used
    /// up before the next call.
    /// </summary>
    static readonly Hit[] s_TempRayHit = new Hit[4];

    float m_CurrentSpeed;
    float m_CurrentSteer;

    /// <summary>
    /// Falls back to 1 when the sum is not above zero, as for a car without a box and with no added
    /// width.
    /// </summary>
    float CastRadius => m_ColliderFrontWidth + m_FrontCheckWidthAdd is var radius and > 0f ? radius : 1f;

    void _UpdateCarMovement(float dt)
    {
        if (m_NextWaypoint == null || m_Rigidbody == null)
        {
            return;
        }

        var target = m_NextWaypoint.position;
        var local = m_FrontPoint.InverseTransformPoint(target);
        var near = ((target - FrontPosition) with { Y = 0f }).Length() <= m_Stat.stoppingDistance;
        // A waypoint already behind the nose counts as passed, so a car that misses the stopping
        // distance does not turn back for it.
        if ((near || local.Z < 0f) && !m_NextWaypoint.IsBlock)
        {
            PassWaypoint();

            // It rolls on meanwhile: a step's standstill at every waypoint would show as a stutter.
            if (!IsCustomerInteracting)
            {
                Advance(m_Rigidbody, dt);
            }

            return;
        }

        var ahead = LookAhead();
        CountGiveWay(ahead.GiveWay, dt);
        var atStopLine = near && m_NextWaypoint.IsBlock;
        // Set before the customer check below, so a car held by a sale still reports its queue to
        // the one behind, which reads this flag in LookAhead.
        AllowCustomerToBuy = IsStoppedDueToRedLight = atStopLine || ahead.Queue;
        if (IsCustomerInteracting)
        {
            return;
        }

        // Close to the waypoint a small sideways offset makes a large angle, so the wheels are
        // straightened instead.
        m_CurrentSteer = Maths.MoveTowards(m_CurrentSteer, near ? 0f : SteerToward(local), m_Stat.steeringSpeed * MaxSteerAngle * dt);

        // A car that waits for another to cross keeps its nose where it is, out of the other's way.
        if (!(ahead.GiveWay && IsPatient))
        {
            Transform.Rotate(new Vec3(0f, m_CurrentSteer * dt, 0f));
        }

        TurnWheels(dt);
        UpdateSpeed(ahead.Obstacle || atStopLine, dt);
        Advance(m_Rigidbody, dt);
        _CheckPlayerObstruction(CastRadius, ahead.Vendor);
    }

    static float SteerToward(Vec3 local)
    {
        if (local.Z < 0f)
        {
            return local.X < 0f ? -MaxSteerAngle : MaxSteerAngle;
        }

        var angle = float.RadiansToDegrees(MathF.Atan2(local.X, local.Z));
        var lateral = local.X / local.Length();
        // Blends the true angle with a share of full lock. A target 1 to the right at distance 5
        // has lateral 0.2 and lies 11.5 degrees off; at weight 0.5 that gives about 10.8.
        var weight = Helper.RemapValueRange(0.2f, 0.05f, lateral, 0.5f, 0.9f);
        return angle * weight + lateral * MaxSteerAngle * (1f - weight);
    }

    void Advance(Body body, float dt) => body.MoveTo(body.Position + Transform.Forward * (m_CurrentSpeed * dt));

    void UpdateSpeed(bool mustStop, float dt)
    {
        var limit = 0f;
        if (!mustStop)
        {
            m_CurrentSpeed += m_Stat.accel * dt * GlobalMaxSpeedMultiplier;
            limit = m_Stat.maxSpeed * GlobalMaxSpeedMultiplier;
        }

        // Stopping uses a limit of 0 and the hard factor: with accel 2, speed 10 is gone in 0.25
        // seconds. A lowered speed multiplier is met by the gentler coasting factor.
        if (m_CurrentSpeed > limit)
        {
            m_CurrentSpeed = Maths.MoveTowards(m_CurrentSpeed, limit,
                (mustStop ? HardBrakeFactor : CoastingBrakeFactor) * m_Stat.accel * dt);
        }
    }

    (bool Obstacle, bool Queue, bool Vendor, bool GiveWay) LookAhead()
    {
        (bool Obstacle, bool Queue, bool Vendor, bool GiveWay) ahead = default;
        foreach (var hit in CastForward(CastRadius, m_Stat.stoppingDistance, Game.Layer.Character.mask | Game.Layer.Player.mask))
        {
            var other = hit.Collider.SceneObject;
            var car = other.Get<CarDrive>();
            if (car == this)
            {
                continue;
            }

            if (car != null && car.m_FirstWaypoint != m_FirstWaypoint)
            {
                ahead.GiveWay |= MustGiveWayTo(car);
                continue;
            }

            ahead.Obstacle = true;
            ahead.Queue |= car is { IsStoppedDueToRedLight: true };
            ahead.Vendor |= other.Get<PlayerActor>() != null;
        }

        // Casts into the same buffer, so it has to wait until the loop above is finished.
        ahead.GiveWay |= IsCrossedAhead();
        // Once patience runs out the car drives on, but GiveWay stays set; clearing it would reset
        // the timer and stop the car again.
        ahead.Obstacle |= ahead.GiveWay && IsPatient;
        return ahead;
    }

    void _CheckPlayerObstruction(float castRadius, bool foundPlayerFrontCar)
    {
        if (!foundPlayerFrontCar || IsStoppedDueToRedLight || m_HurtPlayerRepTimer > 0f)
        {
            return;
        }

        // No foul when the car could not have driven on anyway.
        foreach (var hit in CastForward(castRadius, FoulClearRoadLength, Game.Layer.Character.mask))
        {
            if (hit.Collider.Get<CarDrive>() is { } car && car != this)
            {
                return;
            }
        }

        Log.Info("Player traffic rule fault!");
        PlayHorn(false);
        // Counted down in Update; until it reaches zero the same car reports no further foul, even
        // if the vendor stays put.
        m_HurtPlayerRepTimer = FoulRepeatSec;
        GameController.TriggerTrafficFoul(Transform);
    }

    ReadOnlySpan<Hit> CastForward(float radius, float length, int mask)
    {
        return s_TempRayHit.AsSpan(0, Physics.SphereCast(FrontPosition, radius, m_FrontPoint.Forward, s_TempRayHit, length, mask));
    }
}
