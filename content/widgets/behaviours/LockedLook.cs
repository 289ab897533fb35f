using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>
/// Pales a button that would only refuse, and puts a padlock on it while it is locked rather than spent. The button can still be
/// pressed, so that the refusal says why.
/// </summary>
public sealed class LockedLook : Component
{
    const float PaledAlpha = 0.45f;

    public Func<bool> m_Locked = static () => false;
    public Func<bool> m_Spent = static () => false;

    internal SelectableButton m_Button = null!;
    internal SceneObject m_Padlock = null!;
    internal CanvasGroup? m_Picture;

    protected override void LateUpdate()
    {
        bool locked = m_Locked();
        m_Button.LooksLocked = locked || m_Spent();
        m_Padlock.SetActive(locked);
        m_Picture?.Alpha = m_Button.LooksLocked ? PaledAlpha : 1f;
    }
}
