using System.Collections;
using UI;

// After the time is up: the reports, the high score and the rewards.
public abstract partial class MinigameBase
{
    const int NoActivityExp = -1;

    int m_ExpBefore = NoActivityExp;
    RewardProcessor? m_RewardBox;

    /// <summary>The score that the rank points were counted from, which the rank's dialog shows beside them.</summary>
    int m_RankScore;

    /// <summary>Counts an activity's experience up in the controller's dialog and waits for the player to close it.</summary>
    /// <param name="score">The score that the points come from, or 0 for an activity without one.</param>
    public static IEnumerator DoOpenActivityExpAddDialog(ActionData actionData, int expBefore, int expAfter, int score = 0)
    {
        var dialog = MinigameController.GetActivityExpAddDialog();
        if (dialog == null)
            yield break;

        dialog.OpenSession(actionData, expBefore, expAfter, score);
        while (dialog.IsShowing)
            yield return null;
    }

    public virtual IEnumerator DoFinishGame()
    {
        bool isFreePlay = m_Options.HasFlag(MinigameController.Options.FreePlay);
        MsgBoxSystem.AddMessage(GetScoreReport() + _RankPointsReport(isFreePlay), MessageKind.Score, GameHelper.PrintScore(m_Score));
        yield return MsgBoxSystem.WaitAllMessages;

        if (m_ActionId.Length > 0 && m_Score > 0
            && PlayerData.ProfileKey.TryInsertActivityHighScore(m_ActionId, m_Score, isFreePlay)
            && MinigameController.GetHighscoreReportDialog() is { } report)
        {
            report.OpenSession(m_ActionId, m_Score, isFreePlay);
            while (report.IsShowing)
                yield return null;
        }

        // The stage covers the HUD, so the reward icons wait until it has closed.
        FlyingItemIconCanvas.PauseSend = true;
        if (!isFreePlay)
            yield return _DoCommitAndReport(m_Score);
        Close();
        FlyingItemIconCanvas.PauseSend = false;
    }

    /// <summary>Pays for a score without opening the dialog.</summary>
    public virtual IEnumerator DoFinishGameQuickPlay(int pts)
    {
        FlyingItemIconCanvas.PauseSend = true;
        yield return _DoCommitAndReport(pts);
        FlyingItemIconCanvas.PauseSend = false;
    }

    public IEnumerator DoWaitForRewardPopup()
    {
        if (m_RewardBox != null)
            MsgBoxSystem.AddMessage(m_RewardBox.GetReportText(), MessageKind.Reward);
        yield return MsgBoxSystem.WaitAllMessages;

        if (m_ExpBefore >= 0)
            yield return DoOpenActivityExpAddDialog(m_ActionData, m_ExpBefore, PlayerData.ProfileKey.GetActivityExp(m_ActionId), m_RankScore);
    }

    public abstract string GetScoreReport();

    /// <summary>Turns a score into rewards, at the activity's rates per 1000 points, and into activity experience.</summary>
    public virtual void CommitScore(int score)
    {
        float thousands = score / 1000f;
        _AddRatedReward(Game.Currency.Money, "moneyPer1000", thousands);
        _AddRatedReward(Game.Currency.Exp, "expPer1000", thousands);
        _AddRatedReward(Game.Currency.Intelligence, "intPer1000", thousands);
        float stress = m_ActionStat.Get("stress");
        if (stress > 0)
            AddReward(Game.Currency.Stress, (int)stress);

        m_ExpBefore = NoActivityExp;
        if (m_ActionData.HasLevels)
        {
            m_ExpBefore = PlayerData.ProfileKey.GetActivityExp(m_ActionId);
            m_RankScore = score;
            PlayerData.ProfileKey.SetActivityExp(m_ActionId, m_ExpBefore + _RankPointsFor(score));
        }

        AchievementManager.NotifyEvent(UnlockEvent.ReachMinigameHighScore, score, m_ActionId);
    }

    /// <summary>The score itself, more in relaxed mode, as the experience of the activity that leads to its next rank.</summary>
    static int _RankPointsFor(int score)
    {
        int points = score;
        GameHelper.ChangeResourceDueToDifficulty(Game.Currency.Exp, ref points);
        return points;
    }

    /// <summary>A line for the score's report that tells how much of it goes to the activity's rank, where the score is read.</summary>
    string _RankPointsReport(bool isFreePlay)
    {
        if (isFreePlay || m_Score <= 0 || m_ActionId.Length == 0 || !m_ActionData.HasLevels)
            return "";

        return "\n" + LocalizationService.TransformStringFormattable(
            GameController.IsRelaxMode
                ? ":$Screen/Minigame.RankPointsRelaxed$:Rank points (×1.3 in relaxed mode): +{0}"
                : ":$Screen/Minigame.RankPoints$:Rank points: +{0}",
            GameHelper.PrintScore(_RankPointsFor(m_Score)));
    }

    protected void AddReward(Game.Currency c, int amount)
    {
        m_RewardBox ??= new RewardProcessor { transform = Transform };
        m_RewardBox.Add(c, amount);
    }

    IEnumerator _DoCommitAndReport(int score)
    {
        CommitScore(score);
        MinigameController.NotifyAfterCommitScore(this, m_RewardBox);
        yield return DoWaitForRewardPopup();
    }

    void _AddRatedReward(Game.Currency c, string rateKey, float thousands)
    {
        float rate = m_ActionStat.Get(rateKey);
        if (rate > 0)
            AddReward(c, Maths.FloorToInt(thousands * rate));
    }
}
