using Tobrel.UI;

namespace UI;

/// <summary>A button that stands for one choice, which may be the one worn, still locked, or new this week.</summary>
public sealed class AvatarSlotCell : SelectableButton
{
    internal Image m_Bg = null!;
    internal Image m_LockImage = null!;
    internal SceneObject m_Notification = null!;

    /// <summary>Shows what the choice is; while it does, the caption is hidden.</summary>
    internal Image? m_Picture;

    bool m_Locked;
    bool m_Selected;
    bool m_IsNew;

    public ListBox.Data Data { get; set; } = new();

    public bool Locked
    {
        get => m_Locked;
        set
        {
            m_Locked = value;
            _UpdateLook();
        }
    }

    public bool Selected
    {
        get => m_Selected;
        set
        {
            m_Selected = value;
            _UpdateLook();
        }
    }

    public bool IsNewItem
    {
        get => m_IsNew;
        set => m_Notification.SetActive(m_IsNew = value);
    }

    public void SetPicture(Sprite? picture)
    {
        if (m_Picture == null)
            return;
        m_Picture.Sprite = picture;
        m_Picture.SceneObject.SetActive(picture != null);
        m_TextCaption?.SceneObject.SetActive(picture == null);
    }

    void _UpdateLook()
    {
        m_Bg.Color = m_Selected ? Rgba.Red : m_Locked ? Rgba.Grey : Rgba.White;
        m_LockImage.SceneObject.SetActive(m_Locked);

        // Faded, since it cannot be worn yet.
        m_Picture?.Color = Rgba.White.WithAlpha(m_Locked ? 0.5f : 1f);
    }
}
