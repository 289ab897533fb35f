using Tobrel.UI;
using Tobrel.UI.SV2;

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

    const int ReasonCheckFrames = 15;

    public Func<bool> m_Locked = static () => false;
    public Func<bool> m_Spent = static () => false;
    public Func<string?> m_Reason = static () => null;

    internal SelectableButton m_Button = null!;
    internal SceneObject m_Padlock = null!;
    internal CanvasGroup? m_Picture;

    /// <summary>For a button with words: the row that holds them, which makes room for the padlock while it shows.</summary>
    internal LayoutGroup? m_CaptionRow;
    internal Edges m_CaptionPadding;

    /// <summary>Where the reason is written on a card, if anywhere.</summary>
    internal Label? m_ReasonText;

    /// <summary>What the button tells the help line, which gives the reason in place of the description while there is one.</summary>
    InfoEmitter? m_Info;

    string? m_Description;
    string? m_ShownReason;

    protected override void OnCreate()
    {
        m_Info = m_Button.Get<InfoEmitter>();
        m_Description = m_Info?.infoText;
        LocalizationService.RegisterOnLanguageChanged(() => ShowReason(m_ShownReason == null ? null : m_Reason()), this);
    }

    protected override void LateUpdate()
    {
        bool locked = m_Locked();
        m_Button.LooksLocked = locked || m_Spent();
        m_Padlock.SetActive(locked);
        m_Picture?.Alpha = m_Button.LooksLocked ? PaledAlpha : 1f;
        m_CaptionRow?.Padding = m_CaptionPadding with { Right = m_CaptionPadding.Right + (locked ? PadlockRoom : 0f) };
        // The reason may change while the look stays, as a lesson gives way to the next; a few looks a second are enough.
        bool unchanged = m_Button.LooksLocked == (m_ShownReason != null);
        if (!unchanged || (m_ShownReason != null && Time.Frame % ReasonCheckFrames == 0))
        {
            string? reason = m_Button.LooksLocked ? m_Reason() : null;
            if (reason != m_ShownReason)
            {
                ShowReason(reason);
            }
        }
    }

    void ShowReason(string? reason)
    {
        m_ShownReason = reason;
        m_ReasonText?.Transform.Parent!.SceneObject.SetActive(reason != null);
        m_ReasonText?.Text = reason ?? "";
        if (m_Info != null)
        {
            m_Info.infoText = reason ?? m_Description;
            if (SelectableV2.currentSelected == m_Button)
            {
                m_Info.Send();
            }
        }
    }
}
