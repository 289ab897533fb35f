/*
 * Hides what lies outside the view by testing each culler from a shared interval job. Each run of
 * _OnJobUpdate works out one visible flag and hands it to SetVisible, which writes to renderers
 * and nodes only when there is something new to apply. The first culler tested in a frame
 * refreshes the static bounds, and the others reuse them. Detecting renderers clears
 * m_AppliedOnce, so the next run writes the state again even if it has not changed.
 */
namespace Tobrel;

/// <summary>
/// Switches an object's renderers, and optionally whole objects, off while it lies outside the shared camera bounds.
/// A subclass fills those bounds; while they are empty everything is visible.
/// </summary>
public partial class RenderProximity : ProximityScope
{
    /// <summary>The shape of the tested volume.</summary>
    public enum CheckType
    {
        Sphere,
        AABB,
    }

    /// <summary>An override of every culler's test.</summary>
    public enum ForceState
    {
        Unlocked,
        LockAlwaysVisible,
        LockAlwaysHidden,
    }

    public const float VisCheckInterval = 0.25f;

    const string JobName = "RenderProximity";

    protected static Bounds s_CameraVisibleBounds;

    static ValueChangeMonitor<int> s_BoundsFrame;
    static bool s_ForceUpdateRenderers;
    static ForceState s_ForceState;

    public bool controlSceneObjectActiveness;
    internal bool m_AutoDetectRenderers = true;
    internal List<Renderer> m_Renderers = [];

    /// <summary>The objects to switch; empty means this one.</summary>
    internal List<SceneObject> m_ControlActiveNodes = [];
    internal bool m_ForceVisisble;

    bool m_CurrentState;
    /// <summary>
    /// False until a state has been written since the last detection; it keeps the initial
    /// m_CurrentState of false from passing for one that was applied.
    /// </summary>
    bool m_AppliedOnce;

    public static Bounds CameraBounds => s_CameraVisibleBounds;

    public bool IsVisible => m_CurrentState;

    public bool IsControlSceneObjectActiveOnSelf => m_ControlActiveNodes is null or [];

    List<SceneObject> ControlledNodes => IsControlSceneObjectActiveOnSelf ? [SceneObject] : m_ControlActiveNodes;

    public static void ForceUpdateAll()
    {
        // The flag stands only while the job is being forced, so the callbacks run by that call
        // also detect their renderers again.
        s_ForceUpdateRenderers = true;
        InterlaceJobManager.ForceRunJob(JobName);
        s_ForceUpdateRenderers = false;
    }

    public static void ForceUpdateState(ForceState state)
    {
        // The state is static and holds for all cullers until the next call, so a lock has to be
        // lifted with Unlocked.
        s_ForceState = state;
        ForceUpdateAll();
    }

    public override void ForceUpdate()
    {
        AutoDetectRenderers();
        _OnJobUpdate();
    }

    public void SetAlwaysOn(bool on)
    {
        m_ForceVisisble = on;
        ForceUpdate();
    }

    public void AddRenderer(Renderer r)
    {
        if (!m_Renderers.Contains(r))
        {
            m_Renderers.Add(r);
        }
    }

    public void RemoveRenderer(Renderer r) => m_Renderers.Remove(r);

    public void AutoDetectRenderers()
    {
        if (m_AutoDetectRenderers)
        {
            m_Renderers.Clear();
            // Inactive children count too. Without the filter, the renderers of a nested scope
            // would be switched by both scopes.
            m_Renderers.AddRange(SceneObject.GetAllInChildren<ModelRenderer>(includeInactive: true).Where(OnWillIncludeNode));
            m_AppliedOnce = false;
        }
    }

    /// <summary>Called once a frame, on the first culler tested, to fill <see cref="s_CameraVisibleBounds"/>.</summary>
    protected virtual void OnUpdateCameraBound()
    {
    }

    protected virtual void OnVisibilityChanged(bool visible)
    {
    }

    protected override void OnCreate() => InterlaceJobManager.SubmitJob(JobName, VisCheckInterval, _OnJobUpdate);

    protected override void OnDestroy() => InterlaceJobManager.RemoveJob(JobName, _OnJobUpdate);

    void _OnJobUpdate()
    {
        // A disabled culler leaves its renderers in the state last written.
        if (!Enabled)
        {
            return;
        }

        if (!Transform.IsAlive())
        {
            Log.Error("Assert, RenderProximity _OnJobUpdate run when destroyed");
        }

        if (s_ForceUpdateRenderers)
        {
            AutoDetectRenderers();
        }

        if (s_BoundsFrame.TrySetNewValue(Time.Frame))
        {
            OnUpdateCameraBound();
        }

        // m_ForceVisisble comes first, so it beats even LockAlwaysHidden. Otherwise the lock
        // decides, and only Unlocked reaches the bounds, where zero extents mean visible.
        SetVisible(m_ForceVisisble || s_ForceState switch
        {
            ForceState.LockAlwaysVisible => true,
            ForceState.LockAlwaysHidden => false,
            _ => s_CameraVisibleBounds.Extents == Vec3.Zero || _Touches(s_CameraVisibleBounds),
        });
    }

    void SetVisible(bool visible)
    {
        if (m_AppliedOnce && visible == m_CurrentState)
        {
            return;
        }

        m_AppliedOnce = true;
        m_CurrentState = visible;
        bool metDestroyed = false;
        foreach (var renderer in m_Renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = visible;
            }
            else
            {
                metDestroyed = true;
            }
        }

        if (controlSceneObjectActiveness)
        {
            foreach (var node in ControlledNodes)
            {
                SceneObjectActivenessCombiner.SetActiveCombined(node, visible, JobName);
            }
        }

        OnVisibilityChanged(visible);
        if (metDestroyed)
        {
            // Detection has to wait until the loop is over, since changing the list during its
            // foreach would throw. The rebuilt list gets its state at the next run.
            AutoDetectRenderers();
        }
    }
}
