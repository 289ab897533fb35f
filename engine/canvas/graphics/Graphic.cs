namespace Tobrel.Engine;

/// <summary>
/// Something drawn in a rectangle. An object has one at most. A plain graphic draws nothing and only catches the pointer.
/// </summary>
public class Graphic : UiComponent
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here. Events then go to the nearest handler on or above the object.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Optional. Its main texture offset shifts an image's picture, which wraps around.</summary>
    public Material? Material { get; set; }

    protected override void OnEnable()
    {
        UiTransform.Parts.Graphic = this;
        MarkLayoutDirty();
    }

    protected override void OnDisable()
    {
        UiTransform.Parts.Graphic = null;
        MarkLayoutDirty();
    }
}
