namespace Pellimor.Content;

/// <summary>
/// Where a driver can be served from. A customer is served from within one radius of either of two points, one for each side of the
/// car and at the height of the vendor's middle, so on the road each reach is a disc. Each disc reaches equally far out from the middle
/// of its side, and is as large, so as flat along the side, as it may be without reaching a place where the vendor would stand in the
/// way: before the bonnet, where the car itself will drive, behind the boot, where a car queued behind will, and beside a narrow nose,
/// which the car's look ahead sweeps as well. Beyond the side of the paint the disc is then a long, shallow arc along the car, and that
/// arc is the band on the road. The band is therefore exactly where the reach lies, and no band lies where a car will have to pass.
/// </summary>
/// <param name="HalfWidth">From the car's middle line to the side of its paint.</param>
/// <param name="Offset">From the car's middle line out to each side's point, towards that side.</param>
/// <param name="Along">From the car's origin forward to both points: a tuk-tuk's reach lies along its cabin, back from its narrow nose.</param>
public readonly record struct ServeRoom(float HalfWidth, float Offset, float Along, float Radius)
{
    /// <summary>The grids on which places are tried: the coarse one to find where along the car the points go, the fine one to size the disc.</summary>
    const float Coarse = 0.05f;
    const float Fine = 0.02f;
    const float AlongStep = 0.1f;

    /// <summary>How far the reach keeps off a car's way besides the vendor's body: a little more than the grid is fine.</summary>
    const float Margin = 0.03f;

    /// <summary>How far out from the car's middle line the reach goes, level with its middle.</summary>
    public float Reach => Offset + Radius;

    /// <param name="paint">The boxes round the car's body, in its own frame: x across, z along.</param>
    /// <param name="reach">How far out from the car's middle line the reach goes, level with its middle.</param>
    /// <param name="standOff">How near the paint, or a car's way, the vendor's middle can come: his body's radius.</param>
    /// <param name="way">The car's own way ahead: where its look ahead starts, and how wide it sweeps on either side of its line.</param>
    /// <param name="queue">The way of a car queued behind: where its look ahead meets this car, and the widest that any car sweeps.</param>
    public static ServeRoom Of(Bounds[] paint, float reach, float standOff, (float Front, float HalfWidth) way,
        (float Back, float HalfWidth) queue)
    {
        var half = paint.Max(part => part.Max.X);
        // The points go somewhere along the middle half of the car.
        var (back, front) = (paint.Min(part => part.Min.Z), paint.Max(part => part.Max.Z));
        var (from, to) = ((3f * back + front) / 4f, (back + 3f * front) / 4f);
        var best = Largest(0f, Coarse);
        for (var along = MathF.Round(from / AlongStep) * AlongStep; along <= to; along += AlongStep)
        {
            // The largest wins, and of those the one nearest the middle.
            var room = Largest(along, Coarse);
            if (room.Radius > best.Radius + 0.01f || (room.Radius > best.Radius - 0.01f && MathF.Abs(along) < MathF.Abs(best.Along)))
            {
                best = room;
            }
        }

        return Largest(best.Along, Fine);

        // The largest disc whose middle lies no further out than the middle line, so that the other side's disc covers that side; a
        // small one at the far edge of the reach always fits.
        ServeRoom Largest(float along, float step)
        {
            var (fits, tooLarge) = (standOff, reach);
            for (var i = 0; i < (step > Fine ? 8 : 10); i++)
            {
                var radius = (fits + tooLarge) / 2f;
                var room = new ServeRoom(half, reach - radius, along, radius);
                (fits, tooLarge) = room.InTheWay(paint, standOff, way, queue, step) ? (fits, radius) : (radius, tooLarge);
            }

            return new ServeRoom(half, reach - fits, along, fits);
        }
    }

    /// <summary>Whether the right side's disc holds a place, clear of the paint, that is in front of the car, behind it, or in its way.</summary>
    bool InTheWay(Bounds[] paint, float standOff, (float Front, float HalfWidth) way, (float Back, float HalfWidth) queue, float step)
    {
        // Places a grid step beyond the disc count as well, so that nothing between the places tried is missed.
        var (centre, outer) = (new Vec2(Offset, Along), Radius + step);
        var across = MathF.Max(HalfWidth, MathF.Max(way.HalfWidth, queue.HalfWidth)) + standOff + Margin;
        for (var x = -across; x <= across; x += step)
        {
            for (var z = Along - outer; z <= Along + outer; z += step)
            {
                var place = new Vec2(x, z);
                if (Vec2.DistanceSquared(place, centre) > outer * outer)
                {
                    continue;
                }

                // The car's look ahead is a ball that rolls forward from its front point; that of a car behind stops a radius short of this one.
                var ahead = Vec2.Distance(place, new Vec2(0f, MathF.Max(z, way.Front)));
                var behind = Vec2.Distance(place, new Vec2(0f, MathF.Min(z, queue.Back - queue.HalfWidth)));
                var inTheWay = MathF.Abs(x) < HalfWidth || ahead < way.HalfWidth + standOff + Margin
                    || behind < queue.HalfWidth + standOff + Margin;
                if (inTheWay && IsClear(paint, place, standOff))
                {
                    return true;
                }
            }
        }

        return false;
    }

    static bool IsClear(Bounds[] paint, Vec2 place, float standOff)
    {
        foreach (var part in paint)
        {
            if (Vec2.Max(Vec2.Abs(place - part.Center.XZ) - part.Extents.XZ, Vec2.Zero).LengthSquared() < standOff * standOff)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far along the side of the paint, each way from the points, the band runs.</summary>
    public float HalfLength => MathF.Sqrt(Radius * Radius - (HalfWidth - Offset) * (HalfWidth - Offset));

    /// <summary>The band beyond one side (-1 the left, 1 the right), counter-clockwise in the car's plane, its y running along z.</summary>
    public Vec2[] Band(float side, int steps)
    {
        var sweep = float.RadiansToDegrees(MathF.Acos((HalfWidth - Offset) / Radius));
        var outwards = side > 0f ? 0f : 180f;
        return Outlines.Arc(new Vec2(side * Offset, Along), Radius, outwards - sweep, 2f * sweep, steps);
    }
}
