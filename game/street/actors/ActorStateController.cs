/*
 * Holds the movement speed and strafe that an actor wants and eases the animator's parameters
 * towards them in Update. Pose and arm setters write to the animator directly. Until SetupAnimator
 * has bound a live model, animatorController is null and the setters do nothing. Clip events
 * travel the other way, from the model's ActorAnimationEvent through onAnimationEvent to the
 * actor.
 */
namespace Actor;

/// <summary>Turns an actor's movement and poses into its model's animator parameters, and relays the clips' events back.</summary>
public sealed class ActorStateController(ActorBase actor)
{
    public enum ArmState
    {
        /// <summary>
        /// SetArmState sends these numbers to the animator's "ArmState" parameter, so renumbering
        /// them changes what the animation graph receives.
        /// </summary>
        None = 0,
        Idle = 1,
        Beg = 2,
        Trading = 3,
    }

    /// <summary>
    /// Units per second: a jump of the target from 0 to 5 is spread over 5 / 20 = 0.25 seconds. A
    /// strafe from 0 to 1 takes 1 / 2 = 0.5 seconds.
    /// </summary>
    const float MoveSpeedBufferSpeed = 20f;
    const float StrafeBufferSpeed = 2f;
    const float BlendTime = 0.1f;
    const int BothArmLayer = 2;
    const string IdleExitTrigger = "IdleSsmExit";

    AnimationRemoteControl? m_AnimControl;
    ActorAnimationEvent? m_AnimEvent;
    float m_CurrentAnimMoveSpeed;
    float m_TargetMoveSpeed;
    Vec2 m_CurrentStrafe;
    Vec2 m_TargetStrafe;

    public event Action<string>? onAnimationEvent;

    /// <summary>
    /// Turns a destroyed control into a real null, so that the ?. calls in this class skip it.
    /// </summary>
    public AnimationRemoteControl? animatorController => m_AnimControl.IsAlive() ? m_AnimControl : null;

    public Animator? animator => animatorController?.animator;

    public bool HasAnimator => animator != null;

    public void SetupAnimator(Animator? modelAnimator)
    {
        if (modelAnimator == null)
        {
            return;
        }

        // The actor moves its own body, so the clips must not move the model as well.
        modelAnimator.RootMotion = false;
        var model = modelAnimator.SceneObject;
        m_AnimEvent = model.GetComponentOrAdd<ActorAnimationEvent>();
        // Removing the handler first keeps a second setup of the same model from delivering each
        // event twice.
        m_AnimEvent.onAnimationEvent -= _OnAnimationEvent;
        m_AnimEvent.onAnimationEvent += _OnAnimationEvent;
        if (animatorController?.SceneObject != model)
        {
            m_AnimControl = model.GetComponentOrAdd<AnimationRemoteControl>();
            m_AnimControl.SetupAnimator(modelAnimator, actor.Name);
        }
    }

    public void Update(float dt)
    {
        var speed = Maths.MoveTowards(m_CurrentAnimMoveSpeed, m_TargetMoveSpeed, MoveSpeedBufferSpeed * dt);
        // An exact comparison works because MoveTowards ends on the target itself; after that no
        // more parameter writes are made.
        if (speed != m_CurrentAnimMoveSpeed)
        {
            m_CurrentAnimMoveSpeed = speed;
            animatorController?.SetParam("RunBlend", speed);
        }

        var strafe = Vec2.MoveTowards(m_CurrentStrafe, m_TargetStrafe, StrafeBufferSpeed * dt);
        // Squared distance: steps shorter than 0.00001 count as standing still and are not sent.
        if (Vec2.DistanceSquared(strafe, m_CurrentStrafe) >= 1e-10f)
        {
            m_CurrentStrafe = strafe;
            animatorController?.SetParam("StrafeBlendX", strafe.X);
            animatorController?.SetParam("StrafeBlendZ", strafe.Y);
        }
    }

    public void SetMoveSpeed(float speed)
    {
        if (animatorController != null)
        {
            m_TargetMoveSpeed = speed;
        }
    }

    public void SetStrafe(Vec2 strafe)
    {
        if (animatorController != null)
        {
            m_TargetStrafe = strafe;
        }
    }

    public void SetDeadState(bool b) => SetPose("Dead", b);

    public void SetBrakeState(bool b) => animatorController?.SetParam("RunBrake", b);

    public void SetGuardState(bool b)
    {
        animatorController?.SetLayerWeight("StrafeOverride", b ? 0.8f : 0f, BlendTime);
        SetPose("Guard", b);
    }

    public void SetPickupState(bool b) => animatorController?.SetParam("PickUp", b);

    public void SetCustomAction(int index, bool on) => SetPose($"CustomAction {index}", on);

    /// <summary>
    /// Only actions 1 and 2 have a speed parameter here; another index is ignored, though
    /// SetCustomAction accepts it.
    /// </summary>
    public void SetCustomActionSpeed(int index, float speedMult)
    {
        if (index is 1 or 2)
        {
            animatorController?.SetParam($"spdCustomAction {index}", speedMult);
        }
    }

    public void CrossFadeToState(string stateName, float crossTime) => animatorController?.CrossFadeInFixedTime(stateName, crossTime, 0);

    public void SetAttackSpeedMultiplier(float v) => animatorController?.SetSpeed(v);

    /// <summary>
    /// Idle gives full weight to the left arm layer, Beg and Trading to the both-arms layer, and
    /// None to neither. For Beg and Trading the clip is started first, so that the layer fades in
    /// with the right pose already playing.
    /// </summary>
    public void SetArmState(ArmState s)
    {
        if (animatorController is not { } control)
        {
            return;
        }

        var bothArms = s is ArmState.Beg or ArmState.Trading;
        if (bothArms)
        {
            control.CrossFadeInFixedTime(s == ArmState.Beg ? "PipeBeg" : "PipeTrade", BlendTime, BothArmLayer);
        }

        control.SetLayerWeight("LeftArmOverride", s == ArmState.Idle ? 1f : 0f, BlendTime);
        control.SetLayerWeight("BothArmOverride", bothArms ? 1f : 0f, BlendTime);
        control.SetParam("ArmState", (int)s);
    }

    public void SetArmSpeed(float spd) => animatorController?.SetParam("ArmSpeed", spd);

    void SetPose(string parameter, bool on)
    {
        animatorController?.SetParam(parameter, on);
        // The trigger is fired only on entering a pose, after its parameter is set; leaving one
        // relies on the parameter alone.
        if (on)
        {
            animatorController?.SetTrigger(IdleExitTrigger);
        }
    }

    void _OnAnimationEvent(string ev) => onAnimationEvent?.Invoke(ev);
}
