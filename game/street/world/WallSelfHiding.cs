/*
 * Fades scenery out while it blocks the camera's view of the followed actor, and back in
 * afterwards. A pooled job runs _UpdateVis, which asks IsInTheWay and, when the answer changes,
 * sends the dissolve timer towards 1 or 0. Update steps that timer, and ApplyDissolve turns its
 * value into the shader property, the shadow mode and the active state of the big and hidden
 * versions. Start must have found the camera before _UpdateVis can decide anything.
 */
using Tobrel.Effect;

/// <summary>Scenery that dissolves while it stands between the camera and the vendor.</summary>
public sealed class WallSelfHiding : Component, EditorValidation.ICheckItem
{
    /// <summary>
    /// Box uses both thresholds, as depth and half width. Radial uses m_HideThresholdX alone, as a
    /// radius around the vendor.
    /// </summary>
    public enum CheckType
    {
        Box = 0,
        Radial = 1,
    }

    public enum FullDissolveAction
    {
        TurnShadowOnly = 0,
        SceneObjectInactive = 1,
    }

    public const float DefaultFadeTime = 0.2f;

    const string JOBPOOL = "WallSelfHidingUpdate";
    const float JobRoundSec = 0.3f;

    static readonly int s_DissolveVarId = ShaderProperty.Id("_Dissolve");

    internal CheckType m_CheckType;
    internal float m_HideThresholdZ = 6f;
    internal float m_HideThresholdX = 6f;
    internal Collider? m_CenterCollider;
    internal bool m_HideOnCameraFrustum;
    internal Vec2 m_FrustumHideRange;
    internal float m_FadeTime = DefaultFadeTime;
    internal SceneObject? m_BigVersion;

    /// <summary>Shown in place of the big version while that is hidden.</summary>
    internal SceneObject? m_HiddenVersion;
    internal float m_DissolveMax = 1f;
    internal FullDissolveAction m_FullDissolveAction = FullDissolveAction.SceneObjectInactive;

    readonly List<RendererCache> m_MainRendererCache = [];
    PlayerCamera? m_PlayerCamera;
    PropertyBlock? m_MaterialInstanceData;
    ValueChangeMonitor<bool> m_Hide = new(true);
    Timeline m_DissolveTimer;
    /// <summary>
    /// Asks Update for one ApplyDissolve even when the timer reports no progress.
    /// </summary>
    bool m_DissolveDirty;
    bool m_LastShadowOnlyState;

    /// <summary>0 when fully shown, 1 when fully hidden.</summary>
    internal float Hidden => m_DissolveTimer.CurrentValue;

    /// <summary>
    /// Applies the state at once instead of waiting for the job and Update. A changed answer still
    /// fades over m_FadeTime, so this shows the timer's present value and not the end of the fade.
    /// </summary>
    public void ForceUpdate()
    {
        CacheRenderers();
        _UpdateVis();
        ApplyDissolve();
    }

    public void EditorFaultCheck(EditorValidation.Context context)
    {
        if (m_HideOnCameraFrustum && m_FrustumHideRange == Vec2.Zero)
        {
            Log.Warning(this.GetDebugPath()
                + " uses m_HideOnCameraFrustum but does not set the thresold. It will result in default value.");
        }
    }

    protected override void Start()
    {
        m_PlayerCamera = Game.mainCamera;
        m_CenterCollider ??= GetInChildren<Collider>();
        CacheRenderers();
        InterlaceJobManager.SubmitJob(JOBPOOL, JobRoundSec, _UpdateVis);
    }

    protected override void Update()
    {
        if (m_DissolveTimer.Update(Helper.UnscaledDeltaTimeWithClamp) || m_DissolveDirty)
        {
            ApplyDissolve();
        }
    }

    protected override void OnDestroy() => InterlaceJobManager.RemoveJob(JOBPOOL, _UpdateVis);

    void CacheRenderers()
    {
        m_MainRendererCache.Clear();
        foreach (var renderer in m_BigVersion?.GetAllInChildren<MeshRenderer>() ?? [])
        {
            // Renderers inside the hidden version are left out, as they have to stay visible while
            // the rest dissolves.
            if (renderer.Enabled && (m_HiddenVersion == null || !renderer.Transform.IsInside(m_HiddenVersion.Transform)))
            {
                var dissolves = renderer.SharedMaterials.Any(material => material?.HasProperty(s_DissolveVarId) == true);
                // A renderer without the dissolve property is cached too, because its shadow mode
                // may still have to change.
                m_MainRendererCache.Add(new RendererCache(renderer, dissolves));
                m_MaterialInstanceData ??= dissolves ? new PropertyBlock() : null;
            }
        }
    }

    void _UpdateVis()
    {
        if (!m_PlayerCamera.IsAlive() || !m_PlayerCamera.TargetActor.IsAlive())
        {
            // With no camera or actor to judge by, the last answer stands.
            return;
        }

        var hide = IsInTheWay(m_PlayerCamera, m_PlayerCamera.TargetActor.Transform.Position);
        if (!m_Hide.TrySetNewValue(hide))
        {
            return;
        }

        var goal = hide ? 1f : 0f;
        if (m_Hide.IsFirstRun)
        {
            m_DissolveTimer.Start(1f - goal, goal, m_FadeTime, goal);
            // The first answer must reach the renderers even if the timer has nothing left to run.
            m_DissolveDirty = true;
        }
        else
        {
            m_DissolveTimer.RunTo(goal, m_FadeTime);
        }

        if (m_BigVersion == SceneObject && m_FullDissolveAction == FullDissolveAction.SceneObjectInactive)
        {
            // Here the big version is the object that carries this component, and Update must run
            // on it for the fade to move.
            SceneObject.SetActive(true);
        }
    }

    bool IsInTheWay(PlayerCamera camera, Vec3 vendor)
    {
        // The point of the collider's bounds nearest to the camera stands for the wall; without a
        // collider, the object's own position does.
        var wall = m_CenterCollider?.Bounds.ClosestPoint(camera.Transform.Position) ?? Transform.Position;
        // Undoes the camera's yaw, so that Z runs along its level view and X to its side. A
        // negative Z is on the camera's side of the vendor: with both thresholds at 6, a wall at Z
        // -3 and X 0 hides, one at Z -7 does not.
        var view = Quat.FromEuler(0f, -camera.Transform.Euler.Y, 0f) * (wall - vendor);
        var hide = m_CheckType == CheckType.Radial
            ? view.LengthSquared() < m_HideThresholdX * m_HideThresholdX
            : view.Z < 0f && view.Z > -m_HideThresholdZ && MathF.Abs(view.X) < m_HideThresholdX;
        if (!m_HideOnCameraFrustum)
        {
            return hide;
        }

        var along = (RenderProximity.CameraBounds.Extents * (Quat.FromEuler(0f, camera.CameraRotationY, 0f) * Vec3.Forward)).Normalized;
        var depth = Vec3.Dot(along, wall - camera.FocusPosition);
        // X is the upper limit of depth and Y the lower. With (-2, -8), depth -5 hides whatever
        // the first check said, and depth -9 does not hide even if it said yes. Equal ends, such
        // as an unset (0, 0), drop the lower limit.
        return (hide || depth < m_FrustumHideRange.X) && (m_FrustumHideRange.X == m_FrustumHideRange.Y || depth >= m_FrustumHideRange.Y);
    }

    void ApplyDissolve()
    {
        m_DissolveDirty = false;
        // Shown as soon as the fade begins, so it is already in place while the big version
        // dissolves.
        m_HiddenVersion?.SetActive(Hidden > 0f);
        if (m_BigVersion == null)
        {
            return;
        }

        // Renderers may have been destroyed since they were cached, and the loop below would touch
        // them.
        if (m_MainRendererCache.Exists(static cached => !cached.meshRenderer.IsAlive()))
        {
            CacheRenderers();
        }

        // With m_DissolveMax at 0.7 the wall stays partly drawn when fully hidden, and is neither
        // switched off nor turned to shadows.
        var gone = Hidden >= 1f && m_DissolveMax >= 1f;
        // The component's own object is left active, since Update could not bring it back once it
        // was off.
        if (m_FullDissolveAction == FullDissolveAction.SceneObjectInactive && m_BigVersion != SceneObject)
        {
            m_BigVersion.SetActive(!gone);
        }

        var shadowOnly = gone && m_FullDissolveAction == FullDissolveAction.TurnShadowOnly;
        // Halfway through the fade with a maximum of 0.8 this is 0.5 * 0.8 = 0.4. In shadow-only
        // mode it returns to 0.
        m_MaterialInstanceData?.SetFloat(s_DissolveVarId, shadowOnly ? 0f : Hidden * m_DissolveMax);
        foreach (var (renderer, supportDissolve) in m_MainRendererCache)
        {
            if (shadowOnly != m_LastShadowOnlyState)
            {
                renderer.Shadows = shadowOnly ? ShadowMode.ShadowsOnly : ShadowMode.On;
            }

            if (supportDissolve)
            {
                renderer.SetPropertyBlock(m_MaterialInstanceData);
            }
        }

        // Updated after the loop, so that each renderer in it sees the change.
        m_LastShadowOnlyState = shadowOnly;
    }

    sealed record RendererCache(MeshRenderer meshRenderer, bool supportDissolve);
}
