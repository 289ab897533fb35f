using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>
/// Pales a button that would only refuse, and puts a padlock on it while it is locked rather than spent. The button can still be
/// pressed, so that the refusal says why.
/// </summary>
public sealed class LockedLook : Component
{
    const float PaledAlpha = 0.45f;

    /// <summary>What the padlock covers of a caption's row beyond its own padding.</summary>
    const float PadlockRoom = 20f;

    public Func<bool> m_Locked = static () => false;
    public Func<bool> m_Spent = static () => false;

    internal SelectableButton m_Button = null!;
    internal SceneObject m_Padlock = null!;
    internal CanvasGroup? m_Picture;

    /// <summary>For a button with words: the row that holds them, which makes room for the padlock while it shows.</summary>
    internal LayoutGroup? m_CaptionRow;
    internal Edges m_CaptionPadding;

    protected override void LateUpdate()
    {
        bool locked = m_Locked();
        m_Button.LooksLocked = locked || m_Spent();
        m_Padlock.SetActive(locked);
        m_Picture?.Alpha = m_Button.LooksLocked ? PaledAlpha : 1f;
        m_CaptionRow?.Padding = m_CaptionPadding with { Right = m_CaptionPadding.Right + (locked ? PadlockRoom : 0f) };
    }
}
