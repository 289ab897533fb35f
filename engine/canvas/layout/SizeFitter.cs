/*
 * Sets the rectangle to its preferred size on each chosen axis; Layout calls Fit after measuring
 * that axis and before the group arranges, so children are placed in the new size.
 */
namespace Tobrel.Engine;

/// <summary>Gives its rectangle the size that it prefers.</summary>
public sealed class SizeFitter : UiComponent
{
    public bool Width { get; set; } = true;

    public bool Height { get; set; } = true;

    internal void Fit(int axis)
    {
        if (axis == 0 ? Width : Height)
        {
            UiTransform.SetSize(axis, Layout.SizeOf(UiTransform, axis).Preferred);
        }
    }

    protected override void OnEnable()
    {
        UiTransform.Parts.Fitter = this;
        MarkLayoutDirty();
    }

    protected override void OnDisable() => UiTransform.Parts.Fitter = null;
}
