namespace UI;

/// <summary>
/// Where round the vendor a prompt may stand without seeming to name something else: never on a car that it does not serve, and
/// never on a wish or a driver's bubble, such as a beg's heart and its answer. The places that the prompt's own rule prefers come
/// first, in order; when each lies on another car or a bubble, the prompt goes before his feet, over either shoulder or over his
/// head, whichever is clear, and stays there while that stays clear. Nor does it stand on a widget of the HUD that is kept clear of
/// prompts.
/// </summary>
sealed class PromptPlace
{
    /// <summary>Before his feet, over his right and his left shoulder, over his head.</summary>
    const int Places = 4;

    /// <summary>How far above the shoulders' height the place over his head is.</summary>
    const float OverHead = 0.75f;

    /// <summary>On the camera's side of the vendor's feet, clear of them.</summary>
    public static readonly Vec3 BeforeFeet = new(0f, 0f, -1f);

    /// <summary>Within this share of a station's width from its middle, he stands at its middle.</summary>
    const float BesideMiddle = 0.25f;

    /// <summary>How far the tail's tip stays above a station's outline, in pixels.</summary>
    const float OverOutline = 3f;

    /// <summary>How far the spinning marker over what he faces reaches round the point it floats at, in metres.</summary>
    const float MarkerRadius = 0.5f;

    static Bounds[] s_OtherCars = new Bounds[16];

    /// <summary>The place taken last when the preferred one was not clear, or -1.</summary>
    int m_Taken = -1;

    /// <param name="preferred">The places that the prompt's rule prefers, the first first, before the canvas adds its offset.</param>
    /// <param name="shoulder">The place over his right shoulder, before the canvas adds its offset.</param>
    /// <param name="offset">What the canvas adds to every place.</param>
    /// <param name="size">The prompt's size on the screen.</param>
    /// <param name="served">The car that the prompt serves, which it may stand on; null at a station.</param>
    public Vec3 Choose(Camera camera, ReadOnlySpan<Vec3> preferred, Vec3 shoulder, Vec3 offset, Vec3 size, Actor.Customer? served)
    {
        // Where every place lies on another car or a bubble, the cars give way: a prompt on a car's body still names the one that he
        // faces by its tail, but one on a bubble hides what the driver wants or answers.
        int cars = GatherOtherCars(camera, served);
        if ((Clearest(camera, preferred, shoulder, offset, size, cars) ?? Clearest(camera, preferred, shoulder, offset, size, 0))
            is { } place)
        {
            return place;
        }

        m_Taken = -1;
        return preferred[0];
    }

    /// <returns>The first of the preferred places that is clear, else the one taken last, else the first clear one round him.</returns>
    Vec3? Clearest(Camera camera, ReadOnlySpan<Vec3> preferred, Vec3 shoulder, Vec3 offset, Vec3 size, int cars)
    {
        foreach (Vec3 place in preferred)
        {
            if (IsClear(camera, place + offset, size, cars))
            {
                m_Taken = -1;
                return place;
            }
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

        return null;
    }

    /// <summary>
    /// Over a station's top corner, the one away from the vendor, and clear of the marker over it, with the tail's tip just above the
    /// station's outline: the station stands behind him on the screen, and from anywhere round him the tail would point at him
    /// first. While he stands at its middle, over the corner on the given side. The other corner comes second.
    /// </summary>
    /// <param name="outline">The station's body in the world.</param>
    /// <param name="atMiddle">The side, -1 left or 1 right, for a vendor at the station's middle.</param>
    /// <param name="tailReach">How far the tail reaches past the prompt's edge, in pixels.</param>
    /// <returns>Both places before the canvas adds its offset, or nothing while the station is not in front of the camera.</returns>
    public static (Vec3 First, Vec3 Second)? OverStation(
        Camera camera, Bounds outline, Vec3 vendor, float atMiddle, Vec3 offset, Vec3 size, float tailReach)
    {
        if (HudKeepsClear.OnScreen(camera, outline) is not { } box)
        {
            return null;
        }

        float depth = camera.WorldToScreen(outline.Center).Z;
        float across = camera.WorldToScreen(vendor).X - box.Center.X;
        float side = MathF.Abs(across) < box.Size.X * BesideMiddle ? atMiddle : -MathF.Sign(across);
        var marker = InteractableHighlight.ShownAt is { } floating ? camera.WorldToScreen(floating) : Vec3.Zero;
        float markerReach = marker.Z > 0f ? MathF.Abs(camera.WorldToScreen(InteractableHighlight.ShownAt!.Value
            + camera.Transform.Right * MarkerRadius).X - marker.X) : -1f;
        return (Corner(side), Corner(-side));

        Vec3 Corner(float towards)
        {
            float x = towards > 0f ? box.Max.X : box.Min.X;
            if (markerReach >= 0f)
            {
                float clear = marker.X + towards * (markerReach + size.X / 2f);
                x = towards > 0f ? MathF.Max(x, clear) : MathF.Min(x, clear);
            }

            // The tail leans towards the station's middle, so its tip drops less than its length below the prompt.
            float straight = box.Max.Y + OverOutline + size.Y / 2f;
            var lean = Vec2.Normalize(box.Center.XY - new Vec2(x, straight + tailReach));
            var screen = new Vec2(x, straight - lean.Y * tailReach);

            var pixels = camera.PixelRect;
            var viewport = (screen - new Vec2(pixels.X, pixels.Y)) / new Vec2(pixels.Width, pixels.Height);
            return camera.ViewportToWorld(new Vec3(viewport, depth)) - offset;
        }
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
        if (ItemBalloonWidget.AnyOverlaps(area) || CustomerStatusWidget.AnyOverlaps(area) || KeptClearOfPrompts.AnyOverlaps(area))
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
