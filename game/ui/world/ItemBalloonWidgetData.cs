namespace UI;

/// <summary>The goods that a customer wishes for. A balloon shows them while this is enabled.</summary>
public sealed class ItemBalloonWidgetData : Component
{
    public List<ItemInstance> items = [];

    bool m_IsHighlight;

    public static event Action<ItemBalloonWidgetData, bool>? onDataChanged;

    public bool IsHighlight
    {
        get => m_IsHighlight;
        set
        {
            m_IsHighlight = value;
            onDataChanged?.Invoke(this, Enabled);
        }
    }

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

    public void SetItemList(ItemStorage storage)
    {
        storage.ExportSnapshot(items);
        onDataChanged?.Invoke(this, Enabled);
    }
}
