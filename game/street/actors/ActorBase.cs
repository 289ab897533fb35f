/*
 * Drives a character from awake to destruction: the engine callbacks are sealed and call virtual
 * OnActor hooks in a fixed order. Awake builds the animator state, the sub-system container and
 * navigation, on which the later steps rely. In a frame the sub-systems update first, then facing
 * and animation are written, and LateUpdate gives navigation its late step before the separation
 * push. Movement itself runs either in Update or in the physics step, by one flag.
 */
using Tobrel.Effect;

namespace Actor;

/// <summary>A moving character: its life cycle, sub-systems, model and equipment.</summary>
public partial class ActorBase : Component
{
    const string ModelVisibilityCause = "IsModelVisible";

    public float MovementSpeed = 5f;
    /// <summary>
    /// Half turns per second, when TurnActorTowardDirectionDelta is given seconds: 4 makes 4 * 180
    /// = 720 degrees a second, or 14.4 degrees in a step of 0.02.
    /// </summary>
    public float TurnSpeed = 4f;
    /// <summary>
    /// Both Update and PhysicsUpdate test this flag, so the actor moves in one of them and not in
    /// both; it also selects how MoveBody places a body that is not kinematic.
    /// </summary>
    public bool ProcessMovementInUpdateTiming;

    internal Transform? m_ActorModelNode;
    internal RoundShadow? m_RoundShadowTemplate;
    /// <summary>
    /// Scales only the speed shown to the animator; the distance that the actor covers stays the
    /// same.
    /// </summary>
    internal float m_ModelMoveSpeedMultiplier = 1f;

    private protected readonly List<EquipmentObject> m_EquipmentObjects = [];

    bool m_ActorAwakeCalledOnce;
    bool m_ActorStartCalledOnce;
    ActorStateController m_ActorState = null!;
    NavigationSubSystem m_NavSystem = null!;
    RoundShadow? m_ActorRoundShadow;
    List<Renderer>? m_AllRendererForTeamColor;

    public NavInterface nav { get; private set; }

    public GameController? gameController => GameController.Instance;

    public bool IsDead => false;

    public bool IsModelVisible { get; private set; } = true;

    protected SubSystemBase.Container SubSystemContainer { get; private set; } = null!;

    protected ActorStateController actorState => m_ActorState;

    public T? GetSubSystem<T>() where T : SubSystemBase => SubSystemContainer.Get<T>();

    /// <summary>
    /// The first answer is cached, so a "Model" child added later is not picked up unless
    /// m_ActorModelNode is set anew. Without such a child the actor's own node serves as the model.
    /// </summary>
    public Transform GetModelNode() => m_ActorModelNode ??= Transform.Find("Model") ?? Transform;

    public void AddEquipment(EquipmentObject eq)
    {
        if (m_EquipmentObjects.Contains(eq))
        {
            return;
        }

        eq.OnSetupWithActor(this);
        m_EquipmentObjects.Add(eq);
        // A part added while the model is hidden is told so at once, under its own cause, which
        // leaves its other reasons to hide untouched.
        eq.SetVisibleCombined(IsModelVisible, ModelVisibilityCause);
    }

    /// <summary>
    /// Leaves the part's own link to the actor alone. EquipmentObject.OnRemoveFromActor calls this
    /// and then clears that link, so use it for a full removal.
    /// </summary>
    public void RemoveEquipment(EquipmentObject eq) => m_EquipmentObjects.Remove(eq);

    public void SetModelVisible(bool show) => OnActorModelVisibilityChanged(show);

    /// <summary>Runs the awake and start steps now, for a caller that cannot wait for the engine. Each runs only once.</summary>
    public void EnsureStart()
    {
        EnsureAwake();
        if (m_ActorStartCalledOnce)
        {
            return;
        }

        // Set before the calls below, so that a nested EnsureStart, from the controller or an
        // override, returns at once and does not start the actor twice.
        m_ActorStartCalledOnce = true;
        gameController?.NotifyAddActor(this);
        OnActorStart();
    }

    /// <summary>
    /// Builds the list on first use and drops dead renderers on every call. Callers get the cached
    /// list itself, so a change they make stays; renderers added to the model later appear only
    /// after RefreshRendererList.
    /// </summary>
    internal List<Renderer> GetRenderer()
    {
        if (m_AllRendererForTeamColor == null)
        {
            RefreshRendererList();
        }

        m_AllRendererForTeamColor!.RemoveAll(static r => !r.IsAlive());
        return m_AllRendererForTeamColor;
    }

    protected void RefreshRendererList() => m_AllRendererForTeamColor = [.. GetModelNode().GetAllInChildren<Renderer>()];

    protected void SetupAnimator(Transform? modelNode, AnimatorGraph? asset = null)
    {
        if (modelNode?.GetInChildren<Animator>() is { } animator)
        {
            m_ActorState.SetupAnimator(animator);
        }
    }

    protected sealed override void OnCreate()
    {
        EnsureAwake();
        ResolveCollider();
    }

    protected sealed override void Start() => EnsureStart();

    protected sealed override void Update()
    {
        if (!m_ActorStartCalledOnce)
        {
            return;
        }

        // Sub-systems go first, so that a facing they set is shown in this same frame, as is a
        // velocity when movement runs here.
        OnActorUpdate(Time.Delta);
        OnActorUpdateTransform();
        if (ProcessMovementInUpdateTiming)
        {
            OnActorFixedUpdateTransform(Time.Delta);
        }
    }

    protected sealed override void PhysicsUpdate()
    {
        if (!ProcessMovementInUpdateTiming)
        {
            OnActorFixedUpdateTransform(Time.PhysicsStep);
        }
    }

    protected sealed override void LateUpdate()
    {
        if (!m_ActorStartCalledOnce)
        {
            return;
        }

        m_NavSystem.OnActorLateUpdate(Time.Delta);
        ApplySeparationPush(Time.Delta);
        OnActorLateUpdate(Time.Delta);
    }

    protected sealed override void OnDestroy()
    {
        gameController?.NotifyRemoveActor(this);
        OnActorDestroy();
    }

    /// <summary>
    /// An override must call this before it adds sub-systems or uses the animator state, since both
    /// are created here. The navigation sub-system awakes during AddSubSystem, when m_CharCon is
    /// already set but m_RigidBody is not.
    /// </summary>
    protected virtual void OnActorAwake()
    {
        m_ActorState = new ActorStateController(this);
        m_ActorState.onAnimationEvent += OnActorAnimationEvent;
        m_CharCon = Get<CharacterMover>();

        SubSystemContainer = new SubSystemBase.Container(this);
        m_NavSystem = new NavigationSubSystem();
        SubSystemContainer.AddSubSystem(m_NavSystem);
        nav = new NavInterface(this, m_NavSystem);

        m_RigidBody = Get<Body>();
        if (m_RigidBody == null)
        {
            Log.Warning("actor " + Name + " does not have rigidbody, it will not trigger collision func!");
        }

        SetupAnimator(GetModelNode());
    }

    protected virtual void OnActorStart()
    {
        // A facing given before the start wins; otherwise the actor keeps the way it was placed,
        // and the first frame does not turn it to identity.
        if (!m_FacingSetOnce)
        {
            SetFacingDegree(Transform.Euler.Y);
        }

        if (m_ResolvedMainCollider != null)
        {
            m_ActorHalfBodyExtent = Helper.GetColliderHalfExtent(m_ResolvedMainCollider);
        }

        if (m_ActorRoundShadow == null && m_RoundShadowTemplate != null)
        {
            m_ActorRoundShadow = Helper.InstantiateAndSetActive(m_RoundShadowTemplate, Transform, true);
            m_ActorRoundShadow.Setup(this);
        }
    }

    protected virtual void OnActorDestroy() => SubSystemContainer.OnActorDestroy();

    protected virtual void OnActorUpdate(float time) => SubSystemContainer.Update(time);

    protected virtual void OnActorLateUpdate(float time)
    {
    }

    protected virtual void OnActorModelVisibilityChanged(bool show)
    {
        IsModelVisible = show;
        foreach (var renderer in GetModelNode().GetAllInChildren<Renderer>(true))
        {
            renderer.Enabled = show;
        }

        Get<RenderProximity>()?.Enabled = show;
        if (m_ActorRoundShadow.IsAlive())
        {
            m_ActorRoundShadow.SceneObject.SetActive(show);
        }
    }

    protected virtual void OnActorAnimationEvent(string ev)
    {
    }

    void EnsureAwake()
    {
        if (!m_ActorAwakeCalledOnce)
        {
            m_ActorAwakeCalledOnce = true;
            OnActorAwake();
        }
    }
}
