using Actor;

/// <summary>Something in the world that the vendor works on: a station or a customer.</summary>
public class Interactable : Component
{
    public enum Type
    {
        None = 0,
        Cooler = 1,
        Customer = 2,
        GarbageCan = 3,
        CraftingTable = 4,
        ExternalShop = 5,
    }

    const float HighlightWidth = 0.1f;

    public Type type;
    public float interactTime = 1f;
    public SceneObject? targetObject;

    internal Renderer? m_HighlightRenderer;

    float m_InteractWorked;
    float m_InteractFreezeTimer;
    float m_InteractFreezeTimerFull;
    Body? m_Rigidbody;
    System.Type? m_LastQueryType;
    Component? m_LastQueryParentComponent;

    /// <summary>Hold work has begun or a freeze has been set: the HUD's cue for a progress ring.</summary>
    public static event Action<Interactable>? onNewInteractableStarted;

    public event Action<bool>? onSelectStateChanged;

    public bool IsHolding { get; private set; }

    public float InteractProgress => Helper.MakeRatioValue(m_InteractWorked, interactTime);

    public bool HasFreezeTimer => m_InteractFreezeTimerFull > 0f && m_InteractFreezeTimer > 0f;

    public float InteractFreezeProgress => Helper.MakeRatioValue(m_InteractFreezeTimer, m_InteractFreezeTimerFull);

    /// <summary>The middle of what is seen of it: its outlined body, or its place when it has none.</summary>
    public Vec3 Middle => m_HighlightRenderer.IsAlive() ? m_HighlightRenderer!.Bounds.Center : Transform.Position;

    public float DistanceTo(Vec3 world) => Vec3.Distance(world, m_Rigidbody?.ClosestPointOnBounds(world) ?? Transform.Position);

    /// <summary>Moves the marker here when on; hiding the marker is the caller's business.</summary>
    public void SetHighlight(bool on)
    {
        if (on)
        {
            InteractableHighlight.SetAt(Transform);
        }

        GameHelper.SetModelOutlineColor(m_HighlightRenderer, on ? HighlightWidth : 0f, HtmlColors.LightGreen);
        onSelectStateChanged?.Invoke(on);
    }

    public void SetHolding(bool holding) => IsHolding = holding;

    public void AddWork(float work)
    {
        var wasIdle = m_InteractWorked == 0f;
        m_InteractWorked += work;
        if (wasIdle && m_InteractWorked > 0f)
        {
            onNewInteractableStarted?.Invoke(this);
        }
    }

    public void ResetWork() => m_InteractWorked = 0f;

    public void SetInteractionFreezeTimer(float sec)
    {
        m_InteractFreezeTimer = m_InteractFreezeTimerFull = sec;
        onNewInteractableStarted?.Invoke(this);
    }

    public void SyncInteractionFreezeTimer(float now) => m_InteractFreezeTimer = now;

    /// <summary>The component on the target object, else on this one, else on its parent. The last search is cached.</summary>
    public T? GetParentComponent<T>() where T : Component
    {
        if (m_LastQueryType != typeof(T))
        {
            m_LastQueryType = typeof(T);
            m_LastQueryParentComponent = targetObject?.Get<T>() ?? Get<T>() ?? Transform.Parent?.Get<T>();
        }

        return (T?)m_LastQueryParentComponent;
    }

    public virtual bool OnWillSelectInteract(ActorBase? actor) => true;

    /// <summary>Why a press here would now be turned down, in a few words; null while it would not.</summary>
    public virtual string? Refusal => null;

    /// <summary>False refuses the interaction.</summary>
    public virtual bool OnInteractStart() => true;

    public virtual void OnInteractCompleted()
    {
    }

    public virtual void OnAfterItemSelection()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnWillDestroy()
    {
    }

    protected virtual void OnUpdate(float time)
    {
    }

    protected sealed override void OnCreate()
    {
        m_Rigidbody = Get<Body>();
        OnAwake();
    }

    protected sealed override void Update()
    {
        // Back to exactly 0, or the next hold would not count as a new one.
        if (!IsHolding && Helper.StepCountdownTimer(ref m_InteractWorked, Time.Delta, false))
        {
            ResetWork();
        }

        OnUpdate(Time.Delta);
    }

    protected sealed override void OnDestroy() => OnWillDestroy();
}
