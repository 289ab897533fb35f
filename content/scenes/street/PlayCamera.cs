using Actor;

namespace Pellimor.Content;

/// <summary>
/// The selling day's camera. It follows the vendor along the street, but across it only half as far: however far back or forward he
/// walks, the road and its light stay in the middle of the picture, clear of the counters above and the hotbar below.
/// </summary>
static class PlayCamera
{
    /// <summary>Where the picture's middle lies across the street while the vendor is on the road's middle line.</summary>
    const float RestZ = 1f;

    /// <summary>How much of the vendor's walk across the street the camera follows.</summary>
    const float FollowAcross = 0.5f;

    /// <summary>Thin enough that the step from one to the next is too small to see.</summary>
    const float BandDepth = 0.5f;

    public static void Build(PlayerActor vendor)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalEuler = new Vec3(StreetPlan.CameraPitch, 0f, 0f);

        // A 4:3 screen sees as much of the street along as a wide one, and more across, rather than losing the light at its side.
        camera.Add(new Camera { FieldOfView = StreetPlan.CameraFieldOfView, NarrowestAspect = 16f / 9f });
        camera.Add(new PlayerCamera
        {
            TargetActor = vendor,
            m_BaseCameraDistance = StreetPlan.CameraDistance,

            // Zoomed in on a sale, a station or a lesson, the vendor stays where the street's distance puts him on the screen.
            m_CenterOffsetDistance = StreetPlan.CameraDistance,
            m_CameraPositionSmoothingSpeed = 4f,
            m_FocusPointAudioListener = new SceneObject("Listener").Add<AudioListener>().Transform,

            // No lead in the walking direction: the picture only follows the vendor.
            speedOffsetLerpTime = 0f,
        });
        camera.Add(new CameraAreaSubSystem { m_ProbeTransform = vendor.Transform, m_UpdateInterval = 0.1f });

        var areas = new SceneObject("CameraAreas");
        var street = StreetPlan.PlayArea;
        for (var near = street.Min.Z - 1f; near < street.Max.Z + 1f; near += BandDepth)
        {
            var band = Bounds.FromMinMax(new Vec3(street.Min.X - 5f, street.Min.Y, near), new Vec3(street.Max.X + 5f, street.Max.Y, near + BandDepth));
            Lean(areas, band, RestZ + (FollowAcross - 1f) * band.Center.Z);
        }
    }

    static void Lean(SceneObject areas, Bounds band, float z)
    {
        var zone = areas.AddZone("Across " + band.Center.Z.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), band);
        zone.SceneObject.Add(new CameraArea
        {
            m_AreaReference = zone,
            m_Overrides = [new PlayerCamera.Param { op = PlayerCamera.Operation.CenterRel, v = new Vec3(0f, 0f, z), lerpTime = 0.3f }],
        });
    }
}
