// The layered parameters that decide distance, angles and offset, and the blends towards them.
public sealed partial class PlayerCamera
{
    public enum Operation
    {
        None = 0,
        ZoomSet = 1,
        ZoomRel = 2,
        CenterSet = 3,
        CenterRel = 4,
        RotateX = 5,
        RotateY = 6,
    }

    const float DefaultLerpTime = 2f;

    /// <summary>
    /// Sorted by layer, with later additions behind earlier ones of the same layer.
    /// _UpdateParamStack lets the last entry win, so this order decides every conflict.
    /// </summary>
    readonly List<Param> m_ParamLayer = [];
    Timeline m_ZoomTimeline = new() { lookupFunction = Timeline.Function.SmoothStep };
    Timeline m_RotationYTimeline = new() { lookupFunction = Timeline.Function.SmoothStep };
    Timeline m_RotationXTimeline = new() { lookupFunction = Timeline.Function.SmoothStep };
    Timeline m_CenterTimeline = new() { lookupFunction = Timeline.Function.SmoothStep };
    bool m_UpdateParamStackFirstFrameRan;
    float m_CurrentCameraZoom;
    float m_CurrentCameraRotationY;
    float m_CurrentCameraRotationX;
    float m_InitialCameraRotationY;
    float m_InitialCameraRotationX;
    /// <summary>
    /// The end of the last blend, not wrapped to a full turn, so it can lie above 360 or below 0.
    /// </summary>
    float m_LastRequestedRotationY;
    float m_LastRequestedRotationX;
    Vec3 m_CenterRelateCurrent;
    Vec3 m_CenterRelateIntial;
    Vec3 m_CenterRelateRequest;

    /// <summary>A negative time stands for the default blend of two seconds.</summary>
    public void SetBaseZoom(float layer0zoom, float lerpTime, bool unwindUserZoom)
    {
        m_BaseCameraDistance = layer0zoom;
        _UpdateParamStack(lerpTime, unwindUserZoom);
    }

    /// <summary>Turns the shorter way round.</summary>
    public void SetRotationY(float targetDegree, float lerpTime)
    {
        // Read before the user's own turn is cleared, so the blend starts from the yaw as it stood
        // at the call.
        var from = CameraRotationY;
        m_UserRotationY = 0f;
        // From 350 to 10 the difference is 20, so the blend runs to 370 and not back through 180.
        m_LastRequestedRotationY = from + Maths.DeltaAngle(from, targetDegree);
        m_RotationYTimeline.Start(from, m_LastRequestedRotationY, lerpTime);
    }

    public void SetRotationX(float targetDegree, float lerpTime)
    {
        m_LastRequestedRotationX = m_CurrentCameraRotationX + Maths.DeltaAngle(m_CurrentCameraRotationX, targetDegree);
        m_RotationXTimeline.Start(m_CurrentCameraRotationX, m_LastRequestedRotationX, lerpTime);
    }

    public void SetCenterRelative(Vec3 offset, float lerpTime)
    {
        m_CenterRelateRequest = offset;
        // Starting from the present offset lets a new request in mid-blend go on without a jump.
        m_CenterRelateIntial = m_CenterRelateCurrent;
        m_CenterTimeline.Start(0f, 1f, lerpTime);
    }

    public void AddLayerParam(int layer, Param[]? parray, int ownerId)
    {
        if (parray == null)
        {
            return;
        }

        // Behind the last entry of the same or a lower layer: with layers 1, 1, 3, a new layer 2
        // goes to index 2. If there is none, the search gives -1 and the index is 0.
        var index = m_ParamLayer.FindLastIndex(param => param.layer <= layer) + 1;
        // The entries are copies, so the caller's array keeps its own layer and owner values.
        m_ParamLayer.InsertRange(index, parray.Select(param => param with { layer = layer, ownerIdentifier = ownerId }));
        _UpdateParamStack(-1f, false);
    }

    public void RemoveLayerParamOwnerId(int id)
    {
        m_ParamLayer.RemoveAll(param => param.ownerIdentifier == id);
        _UpdateParamStack(-1f, false);
    }

    void _UpdateParamStack(float lerpTime, bool unwindUserZoom)
    {
        // The first call takes the transform's angles as the base to which pitch and yaw return
        // when no layer sets them. It also sets the zoom at once and returns before any blend
        // starts.
        var first = !m_UpdateParamStackFirstFrameRan;
        if (first)
        {
            m_UpdateParamStackFirstFrameRan = true;
            m_InitialCameraRotationX = Transform.Euler.X;
            m_InitialCameraRotationY = Transform.Euler.Y;
        }

        // Zero is passed on as it is; only a negative time becomes the default.
        lerpTime = lerpTime < 0f ? DefaultLerpTime : lerpTime;
        var distance = m_BaseCameraDistance;
        var pitch = (Value: m_InitialCameraRotationX, Time: lerpTime);
        var yaw = (Value: m_InitialCameraRotationY, Time: lerpTime);
        var center = (Value: Vec3.Zero, Time: lerpTime);
        foreach (var param in m_ParamLayer)
        {
            switch (param.op)
            {
                case Operation.ZoomSet:
                    distance = param.v.X;
                    break;
                case Operation.ZoomRel:
                    // Relative to the base distance, not to lower layers: with base 10, a ZoomSet
                    // of 6 and a ZoomRel of -2 above it give 8, not 4.
                    distance = param.v.X + m_BaseCameraDistance;
                    break;
                case Operation.CenterRel:
                    // A parameter without a time of its own takes that of the entry below it, or
                    // else the caller's. Zoom entries do not use theirs; the zoom blend runs for
                    // the caller's time.
                    center = (param.v, param.TimeOr(center.Time));
                    break;
                case Operation.RotateX:
                    pitch = (param.v.X, param.TimeOr(pitch.Time));
                    break;
                case Operation.RotateY:
                    yaw = (param.v.X, param.TimeOr(yaw.Time));
                    break;
            }
        }

        if (first)
        {
            m_ShakePhaseSpeed = 1f;
            m_ShakeMultiplier = 0.2f;
            m_CurrentCameraZoom = distance;
            return;
        }

        // The zoom blend restarts on every call, even for an unchanged distance. The angles and
        // the centre restart only when their target differs from the last request, so that other
        // changes leave a running blend alone.
        _SetTargetZoom(distance, lerpTime, unwindUserZoom);
        if (yaw.Value != m_LastRequestedRotationY)
        {
            SetRotationY(yaw.Value, yaw.Time);
        }

        if (pitch.Value != m_LastRequestedRotationX)
        {
            SetRotationX(pitch.Value, pitch.Time);
        }

        // The limit is on the squared distance, so offsets closer than 0.00001 count as equal.
        if (Vec3.DistanceSquared(center.Value, m_CenterRelateRequest) >= 1e-10f)
        {
            SetCenterRelative(center.Value, center.Time);
        }
    }

    void _SetTargetZoom(float targetZoom, float lerpTime, bool unwindUserZoom)
    {
        if (unwindUserZoom)
        {
            // Takes over the distance as it stands before the user's zoom factor is reset, so the
            // blend sets out from there.
            m_CurrentCameraZoom = CameraDistance;
            m_UserZoom = 1f;
        }

        m_ZoomTimeline.Start(m_CurrentCameraZoom, targetZoom, lerpTime);
    }

    void UpdateBlends(float dt)
    {
        // Values are copied only while a blend reports progress; m_WillUpdateRotation is likewise
        // raised here only for a running turn.
        if (m_RotationYTimeline.Update(dt))
        {
            m_CurrentCameraRotationY = m_RotationYTimeline.CurrentValue;
            m_WillUpdateRotation = true;
        }

        if (m_RotationXTimeline.Update(dt))
        {
            m_CurrentCameraRotationX = m_RotationXTimeline.CurrentValue;
            m_WillUpdateRotation = true;
        }

        if (m_ZoomTimeline.Update(dt))
        {
            m_CurrentCameraZoom = m_ZoomTimeline.CurrentValue;
        }

        if (m_CenterTimeline.Update(dt))
        {
            m_CenterRelateCurrent = Vec3.Lerp(m_CenterRelateIntial, m_CenterRelateRequest, m_CenterTimeline.Progress);
        }
    }

    /// <summary>One override of the camera; a higher layer wins. Zooms and rotations use only the x of the value.</summary>
    public struct Param
    {
        public Operation op;
        public Vec3 v;
        public float lerpTime;
        public int layer;
        public int ownerIdentifier;

        internal readonly float TimeOr(float fallback) => lerpTime > 0f ? lerpTime : fallback;
    }
}
