using UI;

namespace Pellimor.Content;

/// <summary>
/// Keeps a panel beside the hotbar off the cars on the screen and their wishes: from its own place by the hotbar's middle it steps
/// outwards, away from the middle on whichever side it stands, to the first place that covers neither, and stays home when there is
/// none. Its pivot tells the side: an inner edge on the right stands left of the middle.
/// </summary>
public sealed class KeptOffCars : Component
{
    const float Step = 40f;

    /// <summary>From the middle to the panel's inner edge at its own place, in canvas units.</summary>
    internal float m_Gap;

    protected override void LateUpdate()
    {
        var panel = (UiTransform)Transform;
        if (!SceneObject.ActiveInHierarchy || panel.Root is not UiTransform canvas || Camera.Main.IfAlive() is not { } camera)
        {
            return;
        }

        float side = panel.Pivot.X > 0.5f ? -1f : 1f;
        float pixelsPerUnit = panel.WorldScale.X;
        float farthest = canvas.Size.X / 2f - panel.Size.X;
        Bounds home = Helper.GetRectTransformBounds(panel);
        home = home with { Center = home.Center + new Vec3((side * m_Gap - panel.AnchoredPosition.X) * pixelsPerUnit, 0f, 0f) };

        float chosen = m_Gap;
        for (float gap = m_Gap; gap <= farthest; gap += Step)
        {
            Bounds there = home with { Center = home.Center + new Vec3(side * (gap - m_Gap) * pixelsPerUnit, 0f, 0f) };
            if (!ItemBalloonWidget.AnyOverlaps(there) && !CoversACar(camera, there))
            {
                chosen = gap;
                break;
            }
        }

        panel.AnchoredPosition = panel.AnchoredPosition with { X = side * chosen };
    }

    static bool CoversACar(Camera camera, Bounds area)
    {
        // By index: the list's enumerator would be garbage in every frame of a sale.
        var cars = CarDrive.All;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.Get<BoxCollider>() is { } box && OnScreen(camera, car.Transform, box) is { } seen && seen.Intersects(area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The screen's box round a car's body, or null while any of it lies behind the camera.</summary>
    static Bounds? OnScreen(Camera camera, Transform car, BoxCollider box)
    {
        Bounds? seen = null;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = box.Center + box.Size / 2f * new Vec3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            Vec3 point = camera.WorldToScreen(car.TransformPoint(local));
            if (point.Z <= 0f)
            {
                return null;
            }

            point.Z = 0f;
            seen = seen?.Including(point) ?? new Bounds(point, Vec3.Zero);
        }

        return seen;
    }
}
