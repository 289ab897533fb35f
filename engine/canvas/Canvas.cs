namespace Tobrel.Engine;

/// <summary>The root of a tree of rectangles, stretched over the screen.</summary>
public sealed class Canvas : UiComponent
{
    static readonly List<Canvas> s_Overlays = [];

    public RenderMode RenderMode { get; set; }

    /// <summary>A canvas with a higher order is drawn later and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels to one unit of the canvas.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The enabled overlay canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> Overlays => s_Overlays;

    /// <summary>Fits every canvas to the screen and works out the layouts that changed.</summary>
    public static void UpdateAll()
    {
        for (int i = 0; i < s_Overlays.Count; i++)
        {
            s_Overlays[i].FitToScreen();
        }

        SortOverlays();
        Layout.Flush();
    }

    protected override void OnEnable()
    {
        // A canvas inside another is painted as a part of it.
        if (RenderMode == RenderMode.Overlay && Transform.Parent?.GetInParent<Canvas>() == null)
        {
            s_Overlays.Add(this);
            SortOverlays();
            FitToScreen();
        }
    }

    protected override void OnDisable() => s_Overlays.Remove(this);

    // An insertion sort: it keeps equal orders as they came, and costs nothing when nothing moved.
    static void SortOverlays()
    {
        for (int i = 1; i < s_Overlays.Count; i++)
        {
            for (int j = i; j > 0 && s_Overlays[j - 1].SortOrder > s_Overlays[j].SortOrder; j--)
            {
                (s_Overlays[j - 1], s_Overlays[j]) = (s_Overlays[j], s_Overlays[j - 1]);
            }
        }
    }

    void FitToScreen()
    {
        Vec2 screen = Vec2.Max(Display.Size, Vec2.One);
        ScaleFactor = SceneObject.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(screen) : 1f;

        UiTransform rect = UiTransform;
        rect.SizeDelta = screen / ScaleFactor;
        rect.AnchoredPosition = screen * rect.Pivot;
        rect.LocalScale = new Vec3(ScaleFactor);
    }
}
