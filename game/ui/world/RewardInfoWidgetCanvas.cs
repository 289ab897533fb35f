namespace UI;

/// <summary>Floating reward texts. Lines sent to exactly the same point stack in one widget, unless one is sent alone.</summary>
public sealed class RewardInfoWidgetCanvas : WidgetCanvas
{
    static Singleton<RewardInfoWidgetCanvas> s_Instance;

    internal RewardInfoWidget m_Template = null!;

    public static void SendEvent(Vec3 worldPoint, string? text, Rgba color) => s_Instance.current?._AddLine(worldPoint, false, text, color);

    /// <summary>Shows a white line at a point of the screen; a line sent <paramref name="alone"/> replaces what stands there.</summary>
    public static void SendEvent2D(Vec2 point, string? text, bool alone = false)
    {
        if (s_Instance.current is { } canvas)
            canvas._AddLine(canvas.m_ContainerNode.InverseTransformPoint(point.ToVec3()), true, text, Rgba.White, alone);
    }

    /// <summary>Whether lines sent to that point of the screen are still rising.</summary>
    public static bool IsShowing2D(Vec2 point) => _Entry2D(point) is { IsAlive: true };

    /// <summary>Takes away the lines sent to that point of the screen.</summary>
    public static void Close2D(Vec2 point) => _Entry2D(point)?.Widget?.Close();

    static Tracking? _Entry2D(Vec2 point) => s_Instance.current is { } canvas
        ? canvas.GetTrackingEntryForKey(_Key(canvas.m_ContainerNode.InverseTransformPoint(point.ToVec3()))) as Tracking
        : null;

    protected override void OnEnable() => s_Instance.OnAwake(this);

    protected override void OnDisable() => s_Instance.OnDestroy(this);

    protected override void OnCreatePooling() => CreateObjectPooling(m_Template, m_ContainerNode);

    protected override TrackingBase OnCreateNewEntry(SceneObject? hostObject, object? dataObject) => new Tracking();

    static int _Bits(float value) => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);

    static int _Key(Vec3 point) => _Bits(point.X) ^ _Bits(point.Y) << 2 ^ _Bits(point.Z) >> 2;

    void _AddLine(Vec3 point, bool is2d, string? text, Rgba color, bool alone = false)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var entry = (Tracking)GetOrCreateTrackingEntryForObject(_Key(point), null, null)!;
        (entry.worldPosition, entry.is2d) = (point, is2d);
        if (alone)
            entry.Widget?.Close();
        entry.Widget?.AddLine(text, color);
    }

    sealed class Tracking : TrackingBase
    {
        public Vec3 worldPosition;

        public RewardInfoWidget? Widget => (RewardInfoWidget?)widget.IfAlive();

        public override bool IsAlive => Widget is { HasLines: true };

        public override Vec3 GetWidgetWorldPosition() => worldPosition;

        public override void UpdateWidget() => Widget?.LayOutLines();

        public override void OnEnable() { }

        public override void OnDisable() => Widget?.Close();
    }
}
