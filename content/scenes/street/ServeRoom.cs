namespace Pellimor.Content;

/// <summary>
/// Where a driver can be served from. A customer is served from within one radius of either of two points, one for each side of the
/// car and at the height of the vendor's middle, so on the road each reach is a disc. Each side's point lies within the car, as deep
/// as it may be without the disc reaching someone who stands before the bonnet or behind the boot, round a narrow nose too: beyond
/// the side of the paint the disc is then a long, shallow arc along the car, and that arc is the band on the road. The band is
/// therefore exactly where the reach lies.
/// </summary>
/// <param name="HalfWidth">From the car's middle line to the side of its paint.</param>
/// <param name="Offset">From the car's middle line out to each side's point, towards that side.</param>
public readonly record struct ServeRoom(float HalfWidth, float Offset, float Radius)
{
    /// <param name="paint">The boxes round the car's body, in its own frame: x across, z along.</param>
    /// <param name="across">How far out from the middle of a side the reach goes.</param>
    /// <param name="standOff">How near the paint the vendor's middle can come: his body's radius.</param>
    public static ServeRoom Of(Bounds[] paint, float across, float standOff)
    {
        var half = paint.Max(part => part.Max.X);

        // The deepest point whose disc meets nobody who stands before or behind the car, within its width, clear of the paint.
        for (var depth = half; depth > 0f; depth -= 0.01f)
        {
            var room = new ServeRoom(half, half - depth, depth + across);
            if (!room.ReachesPastTheEnds(paint, standOff))
            {
                return room;
            }
        }

        return new ServeRoom(half, half, across);
    }

    bool ReachesPastTheEnds(Bounds[] paint, float standOff)
    {
        const float Step = 0.02f;
        var centre = new Vec2(-Offset, 0f);
        for (var x = -HalfWidth; x <= HalfWidth; x += Step)
        {
            for (var z = -Radius; z <= Radius; z += Step)
            {
                var place = new Vec2(x, z);
                if (Vec2.Distance(place, centre) <= Radius && paint.All(part => Clearance(part, place) >= standOff))
                {
                    return true;
                }
            }
        }

        return false;
    }

    static float Clearance(Bounds part, Vec2 place) =>
        Vec2.Max(Vec2.Abs(place - part.Center.XZ) - part.Extents.XZ, Vec2.Zero).Length();

    /// <summary>How far along the side of the paint, each way from the middle, the band runs.</summary>
    public float HalfLength => MathF.Sqrt(Radius * Radius - (HalfWidth - Offset) * (HalfWidth - Offset));

    /// <summary>The band beyond one side (-1 the left, 1 the right), counter-clockwise in the car's plane, its y running along z.</summary>
    public Vec2[] Band(float side, int steps)
    {
        var sweep = float.RadiansToDegrees(MathF.Acos((HalfWidth - Offset) / Radius));
        var outwards = side > 0f ? 0f : 180f;
        return Outlines.Arc(new Vec2(side * Offset, 0f), Radius, outwards - sweep, 2f * sweep, steps);
    }
}
