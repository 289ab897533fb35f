namespace UI;

/// <summary>Some work in progress. A bar with an icon shows it while this is enabled.</summary>
public sealed class ProgressBarWidgetData : Component
{
    public float progress;
    public Sprite? icon;
    public float iconAlpha;

    public static event Action<ProgressBarWidgetData, bool>? onDataChanged;

    /// <summary>Like <see cref="Component.Enabled"/>, but tells the canvas.</summary>
    public bool enabled
    {
        get => Enabled;
        set => SetEnable(value);
    }

    public void SetEnable(bool v)
    {
        Enabled = v;
        onDataChanged?.Invoke(this, v);
    }
}
