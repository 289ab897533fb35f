namespace Tobrel.Engine;

/// <summary>Decides how many screen pixels one unit of its canvas takes.</summary>
public class CanvasScaler : UiComponent
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The scale in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public Vec2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>At 0 the canvas is as wide as the reference, at 1 as high.</summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    public virtual float ScaleFor(Vec2 screen)
    {
        if (Mode == ScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }

        Vec2 ratio = screen / Vec2.Max(ReferenceResolution, Vec2.One);
        return MathF.Pow(ratio.X, 1f - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
    }
}
