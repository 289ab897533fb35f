/*
 * Drives a round of a minigame as a small state machine, stepped in OnDialogUpdate. SetActionInfo
 * must come first, because NewGame reads the time limit from the activity's stats; NewGame then
 * resets the round. ReadyGo counts the lead-in down, Playing runs the clock and the subclass's
 * _UpdateGameLogic, and TimeOut holds the banner until DoFinishGame starts, which reports, pays
 * and closes. Subclasses score through _AddScore, _AddCombo and _ResetCombo.
 */
using Tobrel.Collections;
using Tobrel.UI;
using UI;

/// <summary>What every minigame shares: the lead-in, the countdown, the score and its combo. A game adds only its own rules.</summary>
public abstract partial class MinigameBase : DialogBase
{
    public const float LeadInTime = 3f;
    public const float DefaultGameTime = 60f;

    const float TimeUpPause = 2f;
    const int NoCaption = 0;
    const int ReadyCaption = 1;
    const int GoCaption = 2;
    const int TimeUpCaption = 3;

    internal MinigameTimer m_TimerUi = null!;
    internal MinigameScore m_ScoreUi = null!;
    internal SceneObject m_ReadyText = null!;
    internal SceneObject m_GoText = null!;
    internal SceneObject m_TimeUpText = null!;
    internal MaruBatsu m_ShowCorrect = null!;
    internal Animator m_StageAnimator = null!;
    internal MinigameCombo m_ComboUi = null!;
    internal float m_MultPerCombo = 0.1f;

    GameState m_GameState;
    /// <summary>
    /// Serves twice: for the lead-in, and after the round for the pause under the time-up banner.
    /// </summary>
    float m_LeadInTimer;
    int m_Score;
    float m_GameTime;
    int m_Combo;
    float m_ComboMult;
    TimerSignal m_TimerSignalState;
    Action? m_OnFinishedCallback;
    string m_ActionId = "";
    MinigameController.Options m_Options;
    ActionData m_ActionData = null!;
    KeyFloatContainer m_ActionStat = null!;

    public enum GameState
    {
        ReadyGo,
        Playing,
        TimeOut,
        CommitScore,
    }

    /// <summary>Which of the two time warnings has sounded.</summary>
    public enum TimerSignal
    {
        Normal,
        Last20,
        Last10,
    }

    public bool IsPlaying => m_GameState == GameState.Playing;

    internal int Score => m_Score;

    public void SetActionInfo(string action, MinigameController.Options op)
    {
        m_ActionId = action;
        m_Options = op;
        m_ActionData = GameDatabase.GetActionData(action)!;
        m_ActionStat = GameController.GetActionStat(action);
    }

    /// <summary>The callback runs once, when the dialog closes.</summary>
    public void SetFinishedCallback(Action? onFinished) => m_OnFinishedCallback = onFinished;

    /// <summary>Runs before the dialog opens, so possibly before any of its components has been created.</summary>
    public virtual void NewGame()
    {
        m_GameState = GameState.ReadyGo;
        m_LeadInTimer = LeadInTime;
        m_Score = 0;
        // The activity's own limit, or 60 seconds without one, plus a bonus that applies to all
        // minigames.
        m_GameTime = m_ActionStat.Get("timer", DefaultGameTime) + GameController.Stat.Get("minigameExtraTime");
        m_TimerSignalState = TimerSignal.Normal;
        _ResetCombo();
        // Dropped so that the next report doesn't list the previous round's rewards again;
        // AddReward makes a new box when needed.
        m_RewardBox = null;
        m_TimerUi.Reset();
        _UpdateUi();
    }

    protected override void OnOpen() => m_StageAnimator.Play("Open");

    protected override void OnClose()
    {
        var onFinished = m_OnFinishedCallback;
        // Cleared before the call, so a callback that registers a new one doesn't have it wiped.
        m_OnFinishedCallback = null;
        onFinished?.Invoke();
    }

    protected override void OnDialogUpdate()
    {
        base.OnDialogUpdate();
        switch (m_GameState)
        {
            case GameState.ReadyGo:
                _UpdateLeadIn(Time.Delta);
                break;
            case GameState.Playing:
                _UpdatePlay(Time.Delta);
                break;
            case GameState.TimeOut when Helper.StepCountdownTimer(ref m_LeadInTimer, Time.Delta):
                // The banner has had its moment; left up, it would lie over the results as they come in.
                _ShowCaption(NoCaption);
                // This state has no case above, so the finish routine is started only once.
                m_GameState = GameState.CommitScore;
                StartRoutine(DoFinishGame());
                break;
        }
    }

    /// <summary>The game's rules for one frame of play.</summary>
    protected abstract void _UpdateGameLogic(float dt);

    protected virtual void _UpdateUi()
    {
        m_TimerUi.SetTime(m_GameTime);
        m_ScoreUi.SetValue(m_Score);
    }

    /// <param name="uiGlobalLocation">Where the points float up; zero for the middle of the screen.</param>
    protected void _AddScore(int v, Vec3 uiGlobalLocation)
    {
        // Keeps the multiplier from ever shrinking a score.
        m_ComboMult = MathF.Max(m_ComboMult, 1);
        // With a multiplier of 1.3, a success worth 50 gives 65. The popup shows this product, not
        // the bare value.
        int points = Maths.RoundToInt(m_ComboMult * v);
        m_Score += points;
        m_ScoreUi.SetValue(m_Score);
        MinigameScorePopupCanvas.Send(points, uiGlobalLocation);
    }

    /// <summary>Call it after scoring the success, which still counts with the old multiplier.</summary>
    protected void _AddCombo()
    {
        m_Combo++;
        // At the default 0.1, the third success in a row sets 1.3 for the one after it.
        m_ComboMult = m_MultPerCombo * m_Combo + 1;
        m_ComboUi.SetNumber(m_Combo);
        m_ComboUi.SetMultiplier(m_ComboMult);
    }

    protected void _ResetCombo()
    {
        m_Combo = 0;
        m_ComboMult = 1;
        m_ComboUi.SetNumber(0);
    }

    protected void _ShowCaption(int c)
    {
        m_ReadyText.SetActive(c == ReadyCaption);
        m_GoText.SetActive(c == GoCaption);
        m_TimeUpText.SetActive(c == TimeUpCaption);
    }

    /// <summary>
    /// Shows Ready from 3 seconds down to 1 and Go for the last one. Sounds are tied to crossing a
    /// mark between two frames, so each plays once whatever the frame rate: Ready on passing 2, Go
    /// on passing 1.
    /// </summary>
    void _UpdateLeadIn(float dt)
    {
        float before = m_LeadInTimer;
        Helper.StepCountdownTimer(ref m_LeadInTimer, dt);
        if (m_LeadInTimer >= 1)
        {
            if (before >= 2 && m_LeadInTimer < 2)
                AudioManager.Play2D("MinigameReady");
            _ShowCaption(ReadyCaption);
            return;
        }

        // A long frame from 1.2 straight to 0 still plays this sound, then skips the caption and
        // starts the game.
        if (before >= 1)
            AudioManager.Play2D("MinigameGo");
        if (m_LeadInTimer > 0)
        {
            _ShowCaption(GoCaption);
            return;
        }

        _ShowCaption(NoCaption);
        m_GameState = GameState.Playing;
        AudioManager.SharedBgmChannel?.Play("Zelk", false);
    }

    void _UpdatePlay(float dt)
    {
        float before = m_GameTime;
        Helper.StepCountdownTimer(ref m_GameTime, dt);
        _PlayTimerWarnings(before, m_GameTime);
        // Runs in the frame in which the time reaches 0 as well, so points scored there still
        // count.
        _UpdateGameLogic(dt);
        _UpdateUi();
        if (m_GameTime > 0)
            return;

        AudioManager.Play2D("MinigameTimeout");
        AudioManager.SharedBgmChannel?.Stop();
        _ShowCaption(TimeUpCaption);
        m_GameState = GameState.TimeOut;
        m_LeadInTimer = TimeUpPause;
    }

    /// <summary>
    /// Compares the clock before and after the step. The 10-second mark is tested first, so a jump
    /// from 21 to 9 gives only its signal, and the stored state keeps either from sounding twice.
    /// </summary>
    void _PlayTimerWarnings(float before, float now)
    {
        if (before > 10 && now <= 10 && m_TimerSignalState != TimerSignal.Last10)
        {
            m_TimerSignalState = TimerSignal.Last10;
            AudioManager.Play2D("Ding3");
        }
        else if (before > 20 && now <= 20 && m_TimerSignalState == TimerSignal.Normal)
        {
            m_TimerSignalState = TimerSignal.Last20;
            AudioManager.Play2D("Ding2");
        }

        // The casts drop the fraction, so it ticks once per whole second: 9.02 to 8.98 turns 9
        // into 8.
        if (m_TimerSignalState == TimerSignal.Last10 && (int)now < (int)before)
            AudioManager.Play2D("TimerTicking");
    }
}
