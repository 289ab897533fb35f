namespace Tobrel.Engine;

/// <summary>Multiplies the image on its object by a blend of two colours, from left to right or from top to bottom.</summary>
public sealed class ColorGradient : UiComponent
{
    public Rgba First { get; set; } = Rgba.White;

    public Rgba Second { get; set; } = Rgba.White;

    public bool Vertical { get; set; }

    protected override void OnEnable() => UiTransform.Parts.Gradient = this;

    protected override void OnDisable() => UiTransform.Parts.Gradient = null;
}
