/*
 * Each effect is a state machine stepped by its own Update. Setup takes it from Unknown to
 * Running, starts the particles or the animator and sets up the extensions. A timer, a finished
 * animation, the alive test or a caller then leads to _Remove, which either destroys the object at
 * once or turns to WaitingToEnd. That state lasts until emitter, animator and extensions have all
 * finished, or until the kill timer runs out. OnDestroy finally takes the effect off the manager's
 * list.
 */
namespace Tobrel.Effect;

/// <summary>
/// A visual effect that runs its own life: it starts its particles or animator, stops, waits for them to fade and destroys itself.
/// </summary>
public sealed partial class EffectObject : Component
{
    const string OnParameter = "on";
    /// <summary>
    /// The seconds a stopped effect has to fade before it is destroyed anyway.
    /// </summary>
    const float ForceKillSec = 2;

    /// <summary>Takes precedence over the animator.</summary>
    internal ParticleEmitter? m_TargetParticle;

    /// <summary>Needs the bool "on" and a state "End" or "end" that does not loop.</summary>
    internal Animator? m_TargetAnimator;

    /// <summary>Seconds until a forced stop; 0 or less means none.</summary>
    internal float m_DefaultLifeTime = 10;
    internal ScaleMode m_ScaleMode;
    internal float m_SacleParticleEmission;
    internal ParticleEmitter[] m_ScalerParticle = [];
    internal string? m_AutoplaySoundIdOnStart;
    internal ComplexSound m_AutoplaySoundOnStartComplex;

    State m_State;
    EffectManager? m_Manager;
    Extension[]? m_Extensions;
    float m_ForceStopTimer;
    float m_OverrideStopTimer;
    float m_ForceKillTimer;
    float m_ComplexSoundTimer;
    Transform? m_Follow;
    Vec3 m_FollowOffset;
    Func<bool>? m_AliveTest;
    OffType m_AliveOffType;

    public uint PlayId { get; private set; }

    public EffectPlayCommand Command { get; private set; }

    public ParticleEmitter? TargetParticle => m_TargetParticle;

    public State CurrentState => m_State;

    /// <summary>
    /// A null or destroyed effect counts as ended, but one that is still fading does not.
    /// </summary>
    public static bool IsEnded(EffectObject? effect) => !effect.IsAlive() || effect.m_State == State.Ended;

    /// <summary>
    /// True for a null or empty array as well, so waiting on no effects ends at once.
    /// </summary>
    public static bool IsEndedAll(EffectObject?[]? effects) => effects == null || Array.TrueForAll(effects, IsEnded);

    /// <summary>Stops the effect and lets it fade.</summary>
    public void StopThenRemove() => _StopAndTell(OffType.StopAndWait, EffectManager.EventType.Stop);

    public void StopImmediate() => _StopAndTell(OffType.StopImmediate, EffectManager.EventType.StopImmediate);

    public void SetPosition(Vec3 pos) => Transform.Position = pos;

    /// <summary>
    /// Call it after Setup, which resets this timer to m_DefaultLifeTime.
    /// </summary>
    public void SetStopTimer(float seconds) => m_ForceStopTimer = seconds;

    /// <summary>Runs for exactly this long, whatever the other stop conditions say.</summary>
    public void SetOverrideStopTimer(float seconds) => m_OverrideStopTimer = seconds;

    /// <summary>Keeps the effect where it is now, relative to a transform.</summary>
    public void SetFollowTransform(Transform? transform)
    {
        // With null the offset is never used, since LateUpdate moves the effect only while the
        // followed transform is alive. If that transform is destroyed, the effect stays where it
        // was last put.
        m_Follow = transform;
        m_FollowOffset = Transform.Position - (transform?.Position ?? default);
    }

    public void SetAliveCondition(Func<bool>? test, OffType offType)
    {
        m_AliveTest = test;
        m_AliveOffType = offType;
    }

    public void SetAnimationSpeed(float multiplier)
    {
        m_TargetParticle?.SimulationSpeed = multiplier;
        m_TargetAnimator?.Speed = multiplier;
    }

    internal void Setup(EffectManager manager, uint playId, EffectPlayCommand command)
    {
        m_Manager = manager;
        PlayId = playId;
        Command = command;
        m_ForceStopTimer = m_DefaultLifeTime;
        m_State = State.Running;
        if (m_TargetParticle != null)
        {
            m_TargetParticle.Play();
        }
        else
        {
            m_TargetAnimator?.SetBool(OnParameter, true);
        }

        AudioManager.Play(m_AutoplaySoundIdOnStart, Transform.Position);
        // Collected only at the first Setup, so extensions added to the children later are not
        // told of anything.
        m_Extensions ??= [.. SceneObject.GetAllInChildren<Extension>(includeInactive: true)];
        foreach (var extension in m_Extensions)
        {
            // This comes last so that OnSetup finds the play id, command and state in place and
            // the particles or animator already started.
            extension.Setup(this);
        }
    }

    protected override void Update()
    {
        switch (m_State)
        {
            case State.Unknown when EffectManager.IsAllowDirectInstantiate:
                EffectManager.ManualActivateEffect(this);
                break;
            case State.Unknown:
                Log.Warning(
                    $"BugCheck: EffectObject {this.GetDebugPath()} is used without manager. Please use effect from effect command " +
                    "properly! Or call EffectManager.ManualActivateEffect to manual active it.");
                // Without Setup there is no manager, so this stop raises no event.
                StopThenRemove();
                break;
            case State.Running:
                _CheckStopConditions(Time.Delta);
                _RepeatSound(Time.Delta);
                break;
            case State.WaitingToEnd when _HasFinished():
                _Remove(OffType.StopImmediate);
                break;
        }

        // Only _Remove sets this timer, when fading starts; it catches effects whose particles,
        // animator or extensions never report their end.
        if (Helper.StepCountdownTimer(ref m_ForceKillTimer, Time.Delta, false))
        {
            _Remove(OffType.StopImmediate);
        }
    }

    protected override void LateUpdate()
    {
        if (m_Follow.IsAlive())
        {
            Transform.Position = m_Follow.Position + m_FollowOffset;
        }
    }

    protected override void OnDestroy() => m_Manager?.Forget(this);

    static bool _HasEnded(Animator animator) => animator.GetState() is { Name: "End" or "end", Loops: false, NormalizedTime: >= 1 };

    void _CheckStopConditions(float dt)
    {
        // While the override runs, the return below skips the life time, the end of the particles
        // and the alive test. An effect whose particles finish after 1 second still stays for an
        // override of 3.
        if (m_OverrideStopTimer > 0)
        {
            if (Helper.StepCountdownTimer(ref m_OverrideStopTimer, dt, false))
            {
                _Remove(OffType.StopAndWait);
            }

            return;
        }

        // With an emitter the animator is not asked. With neither, only the timers, the alive test
        // or a caller can stop the effect.
        bool over =
            m_TargetParticle != null ? !m_TargetParticle.IsPlayingWithChildren : m_TargetAnimator != null && _HasEnded(m_TargetAnimator);
        // The timer stands first so that it is stepped every time; behind "over" it could be
        // skipped.
        if (Helper.StepCountdownTimer(ref m_ForceStopTimer, dt, false) || over)
        {
            _Remove(OffType.StopAndWait);
        }

        if (m_AliveTest?.Invoke() == false)
        {
            // Cleared so that the test is not called again after it has failed. If the lines above
            // have just begun a fade, StopImmediate still cuts it short, while StopAndWait changes
            // nothing.
            m_AliveTest = null;
            _Remove(m_AliveOffType);
        }
    }

    void _RepeatSound(float dt)
    {
        var sound = m_AutoplaySoundOnStartComplex;
        if (sound.repeatInterval > 0 && Helper.StepCountdownTimer(ref m_ComplexSoundTimer, dt, true))
        {
            AudioManager.Play(sound.soundId, Transform.Position);
            m_ComplexSoundTimer = sound.repeatInterval;
        }
    }

    /// <summary>
    /// A part that is missing counts as finished, so an effect with only extensions waits just for
    /// them.
    /// </summary>
    bool _HasFinished() =>
        m_TargetParticle is not { IsPlayingWithChildren: true }
        && (m_TargetAnimator == null || _HasEnded(m_TargetAnimator))
        && Array.TrueForAll(m_Extensions ?? [], static extension => extension.IsEffectEnded());

    /// <summary>
    /// The event comes after _Remove, so listeners see the effect in its new state.
    /// </summary>
    void _StopAndTell(OffType off, EffectManager.EventType ev)
    {
        _Remove(off);
        if (m_Manager.IsAlive())
        {
            EffectManager.Raise(ev, this);
        }
    }

    /// <summary>
    /// A fading effect can still be stopped at once, but a second StopAndWait is ignored, which
    /// keeps the kill timer from starting over. Extensions may therefore hear OnRemove twice: first
    /// with StopAndWait, then with StopImmediate when the fade is over.
    /// </summary>
    void _Remove(OffType off)
    {
        if (m_State == State.Ended || (m_State == State.WaitingToEnd && off == OffType.StopAndWait))
        {
            return;
        }

        foreach (var extension in m_Extensions ?? [])
        {
            extension.OnRemove(off);
        }

        if (off == OffType.StopImmediate)
        {
            // Set before the object is destroyed, so that IsEnded is true from here on and further
            // calls return early.
            m_State = State.Ended;
            SceneObject.Destroy();
            return;
        }

        m_State = State.WaitingToEnd;
        m_ForceKillTimer = ForceKillSec;
        if (m_TargetParticle != null)
        {
            m_TargetParticle.Stop();
        }
        else if (m_TargetAnimator != null)
        {
            m_TargetAnimator.SetBool(OnParameter, false);
        }
        else if (m_Extensions is null or [])
        {
            Log.Warning($"BugCheck: {this.GetDebugPath()} is using OffType.StopAndWait but does not have m_TargetParticle, " +
                "m_TargetAnimator or custom module, it will result in forcekill timer.");
            // Nothing here can fade, so the effect goes at once instead of waiting for the timer.
            // The state is WaitingToEnd by now, which lets StopImmediate past the check at the
            // top.
            _Remove(OffType.StopImmediate);
        }
    }
}
