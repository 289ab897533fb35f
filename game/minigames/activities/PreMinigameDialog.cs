/*
 * Presents an activity before it starts and hands the player's choice to a callback. OpenSession
 * stores the request and opens the dialog, and OnOpen fills the picture, texts, scores and rank
 * from it. Buttons arrive in OnAction; accepting or confirming a quick play records a result
 * through _CloseWith. OnClose then passes on whatever result is pending, so the callback hears of
 * every way of closing.
 */
using Tobrel.UI;
using UI;

/// <summary>Introduces an activity and asks whether to play it, skip it with a quick play or leave it.</summary>
public sealed class PreMinigameDialog : DialogBase
{
    internal Label m_HeaderText = null!;
    internal Label m_DescText = null!;
    internal VideoPlayer m_VidPlayer = null!;
    internal Image m_VidImage = null!;
    internal SceneObject m_DemoTextRoot = null!;
    internal Image m_StaticDisplayImage = null!;
    internal HighScoreWidget m_HighScoreWidget = null!;
    internal ActivityLevelWidget m_ActivityExp = null!;
    internal SelectableButton m_QuickplayButton = null!;
    internal SelectableButton m_CancelButton = null!;
    internal MessageBoxPopupBase m_YesMsgBox = null!;
    internal MessageBoxPopupBase m_YesNoMsgBox = null!;

    ActionData? m_ActionData;
    ResultCallback? m_Callback;
    Result m_PendingResult;
    MinigameController.Options m_Options;

    public delegate void ResultCallback(string activityId, Result result);

    public enum Result
    {
        Cancel,
        Accept,
        QuickPlay,
    }

    public string TargetActivity { get; private set; } = "";

    /// <summary>
    /// Set when a quick play is requested and kept after closing, so the callback can still read
    /// the score that the player agreed to.
    /// </summary>
    public int PendingQuickPlayPoint { get; private set; }

    /// <summary>Whether the activity has the best scores that a quick play needs.</summary>
    public bool CanQuickPlay => MinigameController.GetQuickPlayScore(TargetActivity) > 0;

    /// <summary>The callback runs once, when the dialog closes.</summary>
    public void OpenSession(string activityId, ResultCallback? callback, MinigameController.Options options)
    {
        TargetActivity = activityId;
        m_ActionData = GameDatabase.GetActionData(activityId);
        m_Callback = callback;
        m_Options = options;
        Open(false);
    }

    protected override void OnOpen()
    {
        _ShowPicture();
        // Closing without going through _CloseWith therefore reports Cancel, and not the choice of
        // an earlier session.
        m_PendingResult = Result.Cancel;
        m_HeaderText.Text = m_ActionData?.LocalizedName ?? "";
        m_DescText.Text = m_ActionData?.LocalizedDesc ?? "";

        bool isFreePlay = m_Options.HasFlag(MinigameController.Options.FreePlay);
        bool hasHighScore = m_ActionData is { HasHighScore: true };
        m_HighScoreWidget.SceneObject.SetActive(hasHighScore);
        if (hasHighScore)
            m_HighScoreWidget.SetFromProfile(TargetActivity, isFreePlay);

        bool showsRank = !isFreePlay && m_ActionData is { HasLevels: true };
        m_ActivityExp.SceneObject.SetActive(showsRank);
        if (showsRank)
            m_ActivityExp.SetFromProfile(TargetActivity);

        bool canCancel = !m_Options.HasFlag(MinigameController.Options.NoCancel);
        // Shown even when there are too few scores, because _OfferQuickPlay then explains what is
        // missing.
        m_QuickplayButton.SceneObject.SetActive(hasHighScore && !isFreePlay);
        m_CancelButton.SceneObject.SetActive(canCancel);
        // Hiding the cancel button isn't enough: the close signal must be rejected too, or the
        // player could still leave an activity that has to be played.
        m_OnUiCloseSignal = canCancel ? CloseAction.Close : CloseAction.Reject;
        SetNavLinkDirty();
    }

    protected override void OnClose()
    {
        // The field is emptied before the call, so a callback that opens this dialog again keeps
        // the new callback it registers.
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke(TargetActivity, m_PendingResult);
    }

    public override void OnAction(string action)
    {
        switch (action)
        {
            case "go":
                _CloseWith(Result.Accept);
                break;
            case "quick" when m_ActionData is { HasHighScore: true }:
                _OfferQuickPlay();
                break;
            case "levelInfo" when m_ActionData != null:
                int exp = PlayerData.ProfileKey.GetActivityExp(TargetActivity);
                // Equal points before and after make that dialog show the current rank and bonuses
                // without counting.
                MinigameController.GetActivityExpAddDialog()?.OpenSession(m_ActionData, exp, exp);
                break;
        }

        base.OnAction(action);
    }

    void _ShowPicture()
    {
        // Clears the last frame of an earlier clip, which would otherwise stay visible until the
        // new one draws.
        Helper.ClearRenderTexture(m_VidPlayer.Target);
        // Load returns null for an activity without a clip, and the still picture takes the
        // video's place.
        var clip = Resources.Load<VideoClip>("ActionDemoVideo/" + TargetActivity);
        m_VidPlayer.Clip = clip;
        m_VidPlayer.Enabled = clip != null;
        m_VidImage.Enabled = clip != null;
        m_DemoTextRoot.SetActive(clip != null);
        m_StaticDisplayImage.Enabled = clip == null;
        if (clip == null)
            m_StaticDisplayImage.Sprite = Resources.Load<Sprite>("ActionDisplayImage/" + TargetActivity);
    }

    void _OfferQuickPlay()
    {
        PendingQuickPlayPoint = MinigameController.GetQuickPlayScore(TargetActivity);
        if (PendingQuickPlayPoint <= 0)
        {
            m_YesMsgBox.SetCaption(
                ":$Screen/PreMinigame.CannotQuickPlay$:To quick play (skip) the activity, you need at least 3 high score entries.");
            m_YesMsgBox.Open(true);
            return;
        }

        m_YesNoMsgBox.SetCaption(LocalizationService.TransformStringFormattable(
            ":$Screen/PreMinigame.QuickPlayConfirm$:Do you want to skip the activity?\nYou will obtain score equal to 3 highscores weighted = <style=hblue>{0}</style>",
            PendingQuickPlayPoint));
        // The answer comes later through this lambda; a no leaves the dialog open for another
        // choice.
        m_YesNoMsgBox.OpenWithYesNo(yes =>
        {
            if (yes)
                _CloseWith(Result.QuickPlay);
        });
    }

    void _CloseWith(Result result)
    {
        // Must be set before Close, since OnClose reads it.
        m_PendingResult = result;
        Close();
    }
}
