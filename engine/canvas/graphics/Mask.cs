namespace Tobrel.Engine;

/// <summary>Cuts the children off at the edge of its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : UiComponent
{
    public float Radius { get; set; }

    protected override void OnEnable() => UiTransform.Parts.Mask = this;

    protected override void OnDisable() => UiTransform.Parts.Mask = null;
}
