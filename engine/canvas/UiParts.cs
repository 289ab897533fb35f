namespace Tobrel.Engine;

/// <summary>The enabled components of a rectangle that layout, picking and painting ask for, so that they need not search.</summary>
internal sealed class UiParts
{
    public Graphic? Graphic { get; set; }

    public ColorGradient? Gradient { get; set; }

    public CanvasGroup? Group { get; set; }

    public Mask? Mask { get; set; }

    public LayoutGroup? LayoutGroup { get; set; }

    public SizeFitter? Fitter { get; set; }

    public bool LayoutQueued { get; set; }
}
