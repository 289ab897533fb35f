using Actor;

namespace Pellimor.Content;

/// <summary>The selling day's camera, which leans towards the road wherever the vendor leaves it.</summary>
static class PlayCamera
{
    public static void Build(PlayerActor vendor)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalEuler = new Vec3(StreetPlan.CameraPitch, 0f, 0f);
        camera.Add(new Camera { FieldOfView = StreetPlan.CameraFieldOfView });
        camera.Add(new PlayerCamera
        {
            TargetActor = vendor,
            m_BaseCameraDistance = StreetPlan.CameraDistance,
            m_CameraPositionSmoothingSpeed = 4f,
            m_FocusPointAudioListener = new SceneObject("Listener").Add<AudioListener>().Transform,

            // No lead in the walking direction: the picture stays put while the vendor walks, and only follows him.
            speedOffsetLerpTime = 0f,
        });
        camera.Add(new CameraAreaSubSystem { m_ProbeTransform = vendor.Transform });

        var areas = new SceneObject("CameraAreas");
        var street = StreetPlan.PlayArea;
        Lean(areas, "ByTheStall", Bounds.FromMinMax(street.Min with { Z = StreetPlan.RoadHalfWidth }, street.Max), -1.8f);
        Lean(areas, "OnThePromenade", Bounds.FromMinMax(street.Min, street.Max with { Z = -StreetPlan.RoadHalfWidth }), 2f);
    }

    static void Lean(SceneObject areas, string name, Bounds box, float z)
    {
        var zone = areas.AddZone(name, box);
        zone.SceneObject.Add(new CameraArea
        {
            m_AreaReference = zone,
            m_Overrides = [new PlayerCamera.Param { op = PlayerCamera.Operation.CenterRel, v = new Vec3(0f, 0f, z), lerpTime = 1.2f }],
        });
    }
}
