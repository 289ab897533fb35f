/*
 * Shows the high-score celebration for one activity. OpenSession does all the work before it opens
 * the dialog: it starts the confetti, fills the HighScoreWidget and marks the new score, then
 * looks for an icon, first on the activity buttons and then in the fallback table.
 */
using Tobrel.UI;

namespace UI;

/// <summary>Celebrates a score that made it into an activity's best three.</summary>
public sealed class HighScoreReportDialog : DialogBase
{
    /// <summary>Confetti of the dialog's own, which flies behind its words rather than over them.</summary>
    internal UiParticles[]? m_Confetti;

    internal Label m_CaptionText = null!;
    internal HighScoreWidget m_HighScoreWidget = null!;

    /// <summary>The activity buttons below it lend their icons.</summary>
    internal Transform? m_IconSearchRoot;
    internal SceneObject m_IconRoot = null!;
    internal Image m_IconSprite = null!;
    internal Label m_IconText = null!;
    internal SpriteLookup[] m_FallbackLookup = [];

    public void OpenSession(string actionId, int newScore, bool isFreePlay)
    {
        GlobalCanvas.PlayApplauseEffect(m_Confetti);
        m_HighScoreWidget.SetFromProfile(actionId, isFreePlay);
        // SetFromProfile has to run first, since it loads the scores searched here and rewrites
        // the labels.
        m_HighScoreWidget.SetFlashingScore(newScore);

        var data = GameDatabase.GetActionData(actionId);
        m_CaptionText.Text = data?.LocalizedName ?? actionId;
        // Hidden up front, so that an activity without an icon doesn't show the one from an
        // earlier session.
        m_IconRoot.SetActive(false);
        if (data != null && m_IconSearchRoot != null && _FindIcon(m_IconSearchRoot, actionId) is { } icon)
        {
            m_IconRoot.SetActive(true);
            m_IconText.Text = data.LocalizedName;
            m_IconSprite.Sprite = icon;
        }

        Open(false);
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }

    Sprite? _FindIcon(Transform root, string actionId)
    {
        // The wanted image is the one under the activity's button that has the same object name as
        // this dialog's own icon image.
        var onButton = root.GetAllInChildren<InterDayActionButton>(includeInactive: true)
            .Where(button => button.action == actionId)
            .SelectMany(button => button.GetAllInChildren<Image>(includeInactive: true))
            .FirstOrDefault(image => image.Name == m_IconSprite.Name);
        // Without a match Array.Find returns a default entry whose sprite is null, and the icon
        // stays hidden.
        return onButton?.Sprite ?? Array.Find(m_FallbackLookup, entry => entry.name == actionId).spr;
    }

    public record struct SpriteLookup(string name, Sprite? spr);
}
