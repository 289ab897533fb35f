using Actor;

namespace UI;

/// <summary>What the HUD must never cover: a customer's wish, and the countdown of the light that the HUD copies.</summary>
public static class HudKeepsClear
{
    /// <summary>How far a light's housing reaches past its lamps and its countdown's digits, in metres.</summary>
    const float HousingRim = 0.1f;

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

    /// <summary>
    /// The head of the light that the HUD copies, its lamps and its countdown in their housing, on the screen; nothing while it is
    /// not there or any of it lies behind the camera.
    /// </summary>
    public static Bounds? LightHeadOnScreen()
    {
        if (Camera.Main is not { } camera || !CopiedLight.IsAlive() || CopiedLight.LedTextNode is not { } digits)
        {
            return null;
        }

        Bounds head = digits.Bounds;
        foreach (SceneObject[] lamps in (ReadOnlySpan<SceneObject[]>)[CopiedLight.m_Red, CopiedLight.m_Green])
        {
            foreach (SceneObject lamp in lamps)
            {
                if (lamp.Get<Renderer>() is { } renderer)
                {
                    head = head.Including(renderer.Bounds);
                }
            }
        }

        return OnScreen(camera, head with { Size = head.Size + new Vec3(2f * HousingRim) });
    }

    /// <summary>The box's place on the screen, or nothing when any of it lies behind the camera.</summary>
    public static Bounds? OnScreen(Camera camera, Bounds world)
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
