namespace Tobrel.Engine;

/// <summary>A screen size in pixels.</summary>
public record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    public override readonly string ToString() => $"{Width} x {Height} @ {RefreshRate}Hz";
}
