namespace Pellimor.Content;

/// <summary>
/// Where a driver can be served from. A customer is served from within one radius of either of two points, one for each side of the
/// car. Beside a window, as a ball round it, that reach would run as far out into the road as along the car, into the next lane. So
/// each side's point lies within the car, and the radius is wider: the ball then reaches along the whole side, but only so far out
/// from its middle, and only a little way before the bonnet and behind the boot.
/// </summary>
public readonly record struct ServeRoom(float Depth, float Radius)
{
    /// <param name="size">The car's box: its width across, its length along z.</param>
    /// <param name="across">How far out from the middle of a side the reach goes.</param>
    /// <param name="beforeBonnet">How far before the bonnet it goes, on the car's middle line.</param>
    public static ServeRoom Of(Vec3 size, float across, float beforeBonnet)
    {
        // The ball round a point at this depth, of radius across + depth, passes through the point that far before the bonnet.
        var (half, ahead) = (size.X / 2f, size.Z / 2f + beforeBonnet);
        var depth = (ahead * ahead - across * across + half * half) / (2f * across + size.X);
        return new ServeRoom(depth, across + depth);
    }

    /// <summary>
    /// How long a band of this width, from the side of the car outwards and rounded at its ends, may be to lie wholly within reach.
    /// </summary>
    public float BandLength(float width)
    {
        // The outer quarter of each rounded end is what meets the edge of the reach first.
        var (round, half) = (width / 2f, float.MaxValue);
        for (var degrees = 0; degrees <= 90; degrees += 5)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var outwards = Depth + round + round * cos;
            half = MathF.Min(half, MathF.Sqrt(MathF.Max(Radius * Radius - outwards * outwards, 0f)) + round - round * sin);
        }

        return 2f * half;
    }
}
