using Actor;

namespace UI;

/// <summary>What the HUD must never cover: a customer's wish, and the countdown of the light that the HUD copies.</summary>
public static class HudKeepsClear
{
    /// <summary>The selling lane's light, set while the HUD's copy of it lives.</summary>
    public static TrafficLight? CopiedLight { get; set; }

    /// <summary>Whether the area, in screen units, overlaps a wish or a light's countdown on the screen.</summary>
    public static bool Covers(Bounds area) => ItemBalloonWidget.AnyOverlaps(area) || CoversACountdown(area);

    /// <summary>The same, with a little room round the area, so that it does not even touch them.</summary>
    public static bool CoversWithRoom(Bounds area) => Covers(area with { Size = area.Size * 1.15f });

    /// <summary>Whether the area, in screen units, overlaps the countdown of the light that the HUD copies.</summary>
    public static bool CoversACountdown(Bounds area)
    {
        return Camera.Main is { } camera && CopiedLight.IsAlive()
            && CopiedLight.LedTextNode is { Enabled: true, SceneObject.ActiveInHierarchy: true, Text.Length: > 0 } digits
            && OnScreen(camera, digits.Bounds) is { } shown && shown.Intersects(area with { Size = area.Size with { Z = float.MaxValue } });
    }

    /// <summary>The box's place on the screen, or nothing when any of it lies behind the camera.</summary>
    internal static Bounds? OnScreen(Camera camera, Bounds world)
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
