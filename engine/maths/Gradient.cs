namespace Tobrel.Engine;

/// <summary>Colours blended between stops that are sorted by time. It holds its end colours outside them.</summary>
[Shared]
public sealed class Gradient(params (float Time, Rgba Color)[] stops)
{
    /// <summary>White when there are no stops.</summary>
    public Rgba Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (time < stops[i].Time)
                return Rgba.Lerp(stops[i - 1].Color, stops[i].Color, Maths.InverseLerp(stops[i - 1].Time, stops[i].Time, time));
        }
        return stops.Length == 0 ? Rgba.White : stops[^1].Color;
    }
}
