using Actor;

/// <summary>The camera that follows the vendor, or watches a fixed point, from above.</summary>
public sealed partial class PlayerCamera : Component
{
    /// <summary>The close-up takes over below this user zoom.</summary>
    const float ThirdPersonZoom = 0.15f;

    static Singleton<PlayerCamera> s_Instance;

    public ActorBase? TargetActor;
    public float speedOffsetMultiplier;
    public float speedOffsetMaxDistance = 3f;
    public float speedOffsetLerpTime = 1f;

    internal float m_BaseCameraDistance = 30f;
    internal float m_NearFarOffset;
    internal float m_PanByFacing;
    internal float m_NearestDistanceClamp = 3f;
    internal float m_CameraPositionSmoothingSpeed = 1f;
    internal Transform? m_FocusPointAudioListener;
    internal bool m_AllowThirdPerson;
    internal float m_ThirdPersonPitch = 15f;
    internal float m_ThirdPersonFov = 60f;
    internal Vec3 m_ThirdPersonOffset;

    /// <summary>
    /// The distance at which the centre's offset holds as given; closer in, it shrinks with the distance, so that what the offset
    /// keeps in its place on the screen (the followed actor, clear of the screen's edges) stays there as the camera zooms. Zero keeps
    /// it whole at every distance.
    /// </summary>
    internal float m_CenterOffsetDistance;

    internal Vec3 m_OutputTargetPosition;

    Camera m_CameraComponent = null!;
    Vec3 m_FollowerPosition;
    Vec3 m_LastPositionUsed;
    Vec3 m_SpeedContribution;
    float m_UserZoom = 1f;
    float m_UserRotationY;
    bool m_WillUpdateRotation = true;
    float m_OriginalPitch;
    float m_OriginalFov;
    float m_LastPitch;

    public static PlayerCamera? Instance => s_Instance.current;

    public float UserZoom
    {
        get => m_UserZoom;
        set => m_UserZoom = Maths.Clamp01(value);
    }

    public float UserYRotation
    {
        get => m_UserRotationY;
        set
        {
            m_UserRotationY = value;
            m_WillUpdateRotation = true;
        }
    }

    public float CameraBaseDistance => m_BaseCameraDistance;

    public float CameraDistance => m_NearestDistanceClamp + (m_CurrentCameraZoom - m_NearestDistanceClamp) * m_UserZoom;

    public float CameraDistanceRatio =>
        Helper.MakeRatioValue(CameraDistance - m_NearestDistanceClamp, m_CurrentCameraZoom - m_NearestDistanceClamp);

    public float CameraRotationY => m_CurrentCameraRotationY + m_UserRotationY;

    public float CameraRotationX => m_CurrentCameraRotationX;

    public Vec3 FocusPosition => m_FollowerPosition;

    public void SetTargetActor(ActorBase? p) => TargetActor = p;

    public void SetTargetPosition(Vec3 world)
    {
        TargetActor = null;
        m_LastPositionUsed = world;
    }

    public void SnapCamera()
    {
        if (TargetActor.IsAlive())
        {
            m_FollowerPosition = TargetActor.CenterPosition;
        }
    }

    protected override void Start()
    {
        s_Instance.OnAwake(this);
        var euler = Transform.Euler;
        m_CurrentCameraRotationY = euler.Y;
        m_CurrentCameraRotationX = m_OriginalPitch = euler.X;
        m_CameraComponent = Get<Camera>()!;
        m_OriginalFov = m_CameraComponent.FieldOfView;
        _UpdateParamStack(-1f, false);
    }

    protected override void Update()
    {
        // Unscaled, so that the camera keeps moving while a foul freezes the world.
        var dt = Helper.UnscaledDeltaTimeWithClamp;
        UpdateShake(dt);
        UpdateBlends(dt);

        var (anchor, offset) = FindTarget(dt);
        if (!V3.IsFinite(anchor + offset))
        {
            return;
        }

        var (distance, shift) = Frame(anchor, offset, CameraDistance, dt);
        var target = anchor + offset * CenterOffsetScale(distance) + shift;
        if (m_AllowThirdPerson)
        {
            target += AdjustThirdPerson();
        }

        if (m_WillUpdateRotation)
        {
            m_WillUpdateRotation = false;
            Transform.Euler = new Vec3(m_CurrentCameraRotationX, CameraRotationY, Transform.Euler.Z);
        }

        m_FollowerPosition = Vec3.LerpClamped(m_FollowerPosition, target, dt * m_CameraPositionSmoothingSpeed);
        Transform.Position = m_FollowerPosition - Transform.Forward * distance + ShakeDisplacement() * m_UserZoom;
        m_OutputTargetPosition = target;
        m_FocusPointAudioListener?.Position = m_FollowerPosition;
        m_FocusPointAudioListener?.Euler = new Vec3(0f, CameraRotationY, 0f);
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    /// <summary>The point to look at, in two parts: the offset from the hold box and the centre, which shrinks as the camera comes closer, and the rest.</summary>
    (Vec3 Anchor, Vec3 Offset) FindTarget(float dt)
    {
        var facing = Vec3.Zero;
        var speed = 0f;
        var offset = m_CenterRelateCurrent;
        if (TargetActor.IsAlive())
        {
            m_LastPositionUsed = TargetActor.CenterPosition;
            offset += HoldOffset(m_LastPositionUsed);
            facing = TargetActor.FacingDirection;
            speed = TargetActor.HorizontalSpeed;
        }

        var towardCamera = ((Transform.Position - m_LastPositionUsed) with { Y = 0f }).Normalized;
        var anchor = m_LastPositionUsed + towardCamera * (m_NearFarOffset * Maths.Clamp01(CameraDistanceRatio)) + facing * m_PanByFacing;
        if (speedOffsetLerpTime > 0f)
        {
            var lead = facing * MathF.Min(speedOffsetMaxDistance, speedOffsetMultiplier * speed);
            m_SpeedContribution = Vec3.LerpClamped(m_SpeedContribution, lead, dt / speedOffsetLerpTime);
            anchor += m_SpeedContribution;
        }

        return (anchor, offset);
    }

    float CenterOffsetScale(float distance) =>
        m_CenterOffsetDistance > 0f ? MathF.Min(1f, distance / m_CenterOffsetDistance) : 1f;

    /// <summary>Tilts and widens the view as the user zooms right in, and gives the shift of the target.</summary>
    Vec3 AdjustThirdPerson()
    {
        var t = Maths.Clamp01((ThirdPersonZoom - m_UserZoom) / ThirdPersonZoom);
        var shift = Transform.TransformVector(m_ThirdPersonOffset * t);
        var pitch = Maths.Lerp(m_OriginalPitch, m_ThirdPersonPitch, t);
        if (pitch != m_LastPitch)
        {
            m_LastPitch = pitch;
            Transform.Euler = Transform.Euler with { X = pitch };
            m_CameraComponent.FieldOfView = Maths.Lerp(m_OriginalFov, m_ThirdPersonFov, t);
        }

        return shift;
    }
}
