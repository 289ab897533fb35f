using Tobrel.UI.SV2;

namespace Pellimor.Content;

/// <summary>Shows the picture of the selected widget among its own, and keeps the last one while the selection is elsewhere.</summary>
public sealed class SelectionPicture : Component
{
    internal Image m_Image = null!;
    internal SelectableV2[] m_Widgets = [];
    internal Sprite?[] m_Pictures = [];

    protected override void OnCreate() => SelectableV2.onNewObjectSelected += Show;

    protected override void Start() => Show(SelectableV2.currentSelected);

    protected override void OnDestroy() => SelectableV2.onNewObjectSelected -= Show;

    void Show(SelectableV2? widget)
    {
        int index = widget == null ? -1 : Array.IndexOf(m_Widgets, widget);
        if (index >= 0)
        {
            m_Image.Sprite = m_Pictures[index];
        }
    }
}
