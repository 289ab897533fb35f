namespace UI;

/// <summary>
/// Where round the vendor a prompt may stand without seeming to name something else: never on a car that it does not serve, and
/// never on a wish. The place that the prompt's own rule prefers comes first; when that lies on another car or a wish, the prompt
/// goes before his feet, over either shoulder or over his head, whichever is clear, and stays there while that stays clear.
/// </summary>
sealed class PromptPlace
{
    /// <summary>Before his feet, over his right and his left shoulder, over his head.</summary>
    const int Places = 4;

    /// <summary>How far above the shoulders' height the place over his head is.</summary>
    const float OverHead = 0.75f;

    /// <summary>On the camera's side of the vendor's feet, clear of them.</summary>
    public static readonly Vec3 BeforeFeet = new(0f, 0f, -1f);

    static Bounds[] s_OtherCars = new Bounds[16];

    /// <summary>The place taken last when the preferred one was not clear, or -1.</summary>
    int m_Taken = -1;

    /// <param name="shoulder">The place over his right shoulder, before the canvas adds its offset.</param>
    /// <param name="offset">What the canvas adds to every place.</param>
    /// <param name="size">The prompt's size on the screen.</param>
    /// <param name="served">The car that the prompt serves, which it may stand on; null at a station.</param>
    public Vec3 Choose(Camera camera, Vec3 preferred, Vec3 shoulder, Vec3 offset, Vec3 size, Actor.Customer? served)
    {
        int cars = GatherOtherCars(camera, served);
        if (IsClear(camera, preferred + offset, size, cars))
        {
            m_Taken = -1;
            return preferred;
        }

        if (m_Taken >= 0 && IsClear(camera, Place(m_Taken, shoulder, offset) + offset, size, cars))
        {
            return Place(m_Taken, shoulder, offset);
        }

        for (int place = 0; place < Places; place++)
        {
            if (IsClear(camera, Place(place, shoulder, offset) + offset, size, cars))
            {
                m_Taken = place;
                return Place(place, shoulder, offset);
            }
        }

        m_Taken = -1;
        return preferred;
    }

    static Vec3 Place(int place, Vec3 shoulder, Vec3 offset) => place switch
    {
        0 => shoulder - offset + BeforeFeet,
        1 => shoulder,
        2 => shoulder with { X = shoulder.X - 2f * offset.X },
        _ => shoulder with { X = shoulder.X - offset.X, Y = shoulder.Y + OverHead },
    };

    static bool IsClear(Camera camera, Vec3 world, Vec3 size, int cars)
    {
        var screen = camera.WorldToScreen(world);
        if (screen.Z <= 0f)
        {
            return true;
        }

        var area = new Bounds(screen with { Z = 0f }, size with { Z = 1f });
        if (ItemBalloonWidget.AnyOverlaps(area))
        {
            return false;
        }

        for (int car = 0; car < cars; car++)
        {
            if (s_OtherCars[car].Intersects(area))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills the list with the screen boxes of the cars in view, other than the one served, and says how many there are.</summary>
    static int GatherOtherCars(Camera camera, Actor.Customer? served)
    {
        int count = 0;
        foreach (var car in CarDrive.All)
        {
            if (!car.IsAlive() || car.CustomerComponent == served || car.Get<BoxCollider>() is not { Enabled: true } box
                || HudKeepsClear.OnScreen(camera, box.Bounds) is not { } shown)
            {
                continue;
            }

            if (count == s_OtherCars.Length)
            {
                Array.Resize(ref s_OtherCars, count * 2);
            }

            s_OtherCars[count++] = shown with { Size = shown.Size with { Z = 1f } };
        }

        return count;
    }
}
