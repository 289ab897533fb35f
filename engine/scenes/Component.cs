using System.Collections;

namespace Tobrel.Engine;

/// <summary>One behaviour of a scene object. The engine calls the hooks that a subclass overrides.</summary>
public abstract partial class Component : EngineObject
{
    bool m_Enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <inheritdoc cref="SceneObject.UiTransform"/>
    public UiTransform UiTransform => SceneObject.UiTransform;

    public override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch, independent of whether its object is active.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public T? GetInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetInParent<T>(includeInactive);

    public List<T> GetAll<T>() where T : class => SceneObject.GetAll<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs the routine to its first wait now. It ends silently when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (HasRoutines)
            RoutineScheduler.StopAll(this);
    }

    /// <summary>Once, when the object is first active, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update and after every create of the scene.</summary>
    protected virtual void Start() { }

    /// <summary>Before each fixed physics step.</summary>
    protected virtual void PhysicsUpdate() { }

    protected virtual void Update() { }

    /// <summary>After the frame's updates, routines and animators.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame of destruction, if the component was ever created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>This object, or one above it, got another parent. Called on inactive objects too.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or reordered. Called on inactive objects too.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The window gained or lost the focus. Called on the created components of active objects.</summary>
    protected virtual void OnFocusChanged(bool hasFocus) { }
}
