using Actor;

namespace UI;

/// <summary>What the HUD must never cover: a customer's wish, and the countdown of a traffic light in the street.</summary>
public static class HudKeepsClear
{
    /// <summary>Whether the area, in screen units, overlaps a wish or a light's countdown on the screen.</summary>
    public static bool Covers(Bounds area) => ItemBalloonWidget.AnyOverlaps(area) || CoversACountdown(area);

    static bool CoversACountdown(Bounds area)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        foreach (var light in TrafficLight.All)
        {
            if (light.LedTextNode is { Enabled: true, SceneObject.ActiveInHierarchy: true, Text.Length: > 0 } digits
                && OnScreen(camera, digits.Bounds) is { } shown && shown.Intersects(area with { Size = area.Size with { Z = float.MaxValue } }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box's place on the screen, or nothing when any of it lies behind the camera.</summary>
    static Bounds? OnScreen(Camera camera, Bounds world)
    {
        Bounds? shown = null;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = world.Center + world.Extents * new Vec3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            var screen = camera.WorldToScreen(point);
            if (screen.Z <= 0f)
            {
                return null;
            }

            var flat = screen with { Z = 0f };
            shown = shown?.Including(flat) ?? new Bounds(flat, Vec3.Zero);
        }

        return shown;
    }
}
