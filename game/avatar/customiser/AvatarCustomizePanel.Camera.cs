/*
 * Turns view events into the model's facing and a camera offset. Drags change facing and height,
 * other events change zoom, and _MoveCamera then places the camera from the stored progress
 * values.
 */
namespace UI;

public sealed partial class AvatarCustomizePanel
{
    public const float MaxZoom = 2;
    public const float MaxSideStep = 0.7f;
    const float LowestStep = -0.3f;
    const float CameraGlideSec = 0.5f;
    const float TurnDegreesPerDrag = -720;
    const float RisePerDrag = 2.8f;

    internal ModelViewController m_ModelViewController = null!;
    internal NodeMover m_TargetCamera = null!;
    internal Transform m_AvatarCameraPosition = null!;

    float m_ZoomProgress;
    Vec2 m_SideProgress;
    float m_CurrentFacing;

    void _OnViewControl(ModelViewController.Event ev)
    {
        if (ev.type == ModelViewController.Event.Type.DragDelta)
        {
            // A sideways drag turns the model instead of moving the camera.
            m_CurrentFacing += ev.delta.X * TurnDegreesPerDrag;
            // A drag of 0.25 turns the model by -180 degrees.
            m_EditingActor.SetFacingDegree(m_CurrentFacing);
            ev.delta.X = 0;
            // From a height of 0.5, a drag of 0.1 adds 0.28, and 0.78 is cut to 0.7.
            m_SideProgress.Y = Maths.Clamp(m_SideProgress.Y + RisePerDrag * ev.delta.Y, LowestStep, MaxSideStep);
        }
        else
        {
            m_ZoomProgress = Maths.Clamp01(m_ZoomProgress + ev.delta.Y);
        }
        _MoveCamera(0);
    }

    void _MoveCamera(float seconds)
    {
        // Measured from the fixed anchor, not from the camera's present place, so repeated moves
        // do not add up.
        var offset = m_AvatarCameraPosition.TransformDirection(m_SideProgress.ToVec3(MaxZoom * m_ZoomProgress));
        m_TargetCamera.RunToNewPositionLerp(m_AvatarCameraPosition.Position + offset, seconds);
    }
}
