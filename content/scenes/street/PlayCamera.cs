using Actor;

namespace Pellimor.Content;

/// <summary>
/// The selling day's camera. The picture holds still while the vendor walks about the stall and the road, and moves with him only
/// as he nears its edges, so that what the pointer is on stays under it and the light and the waiting cars keep their places on the screen.
/// </summary>
static class PlayCamera
{
    /// <summary>
    /// Where the picture rests: the stall, the road and the light with the queues that wait for it, from the shop fronts to the near
    /// pavement. Out along the street and on the promenade, it moves with him.
    /// </summary>
    static readonly Vec3 Rest = new(-0.5f, 0f, 0.5f);

    /// <summary>As far along as the light's pole at the right, and clear of the clock and the key clues at the left.</summary>
    const float HoldAside = 9f;

    /// <summary>Past the near lane, so that he, the near lane's cars and the store stay clear of the hotbar.</summary>
    const float HoldNearer = 4f;

    /// <summary>The whole shop-front pavement.</summary>
    const float HoldBeyond = 8f;

    /// <param name="light">The selling street's light, whose head and countdown stay in the picture as the camera comes in for a sale.</param>
    public static void Build(PlayerActor vendor, TrafficLight light)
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
            m_HoldPoint = Rest,
            m_HoldAside = HoldAside,
            m_HoldNearer = HoldNearer,
            m_HoldBeyond = HoldBeyond,
            m_KeepInView = TrafficLightModel.Head.Transformed(light.Transform.LocalToWorld),
            m_CameraPositionSmoothingSpeed = 4f,
            m_FocusPointAudioListener = new SceneObject("Listener").Add<AudioListener>().Transform,

            // No lead in the walking direction: the picture only follows the vendor.
            speedOffsetLerpTime = 0f,
        });
    }
}
