using System.Text;
using Database;
using Tobrel.UI;
using UI;

/// <summary>Counts an activity's experience up and celebrates each new rank with its bonuses.</summary>
public sealed class ActivityExpAddDialog : DialogBase
{
    const float OpeningDelaySec = 1f;

    /// <summary>How long the count would take at its base speed alone.</summary>
    const int SlowestCountSec = 12;

    /// <summary>Confetti of the dialog's own, which flies behind its words rather than over them.</summary>
    internal UiParticles[]? m_Confetti;

    internal Label m_HeaderCaption = null!;

    /// <summary>The points gained, told at once, since the count may be closed before it ends.</summary>
    internal Label? m_GainText;
    internal Label m_BonusDisplay = null!;
    internal ActivityLevelWidget m_LevelWidget = null!;

    /// <summary>The picture of the activity, found by its id among the given ones; hidden for an activity without one.</summary>
    internal Image? m_ActivityPicture;
    internal HighScoreReportDialog.SpriteLookup[] m_ActivityPictures = [];

    readonly TickValueCounter m_TickCounter = new() { tickSound = "ConfettiPop", tickSoundUsePitch = true };
    State m_State;
    float m_Timer;
    bool m_LevelWillUp;
    ActionData m_ActionData = null!;

    public enum State
    {
        None,
        OpeningDelay,
        Counting,
        Popup,
    }

    public bool LevelWillUp => m_LevelWillUp;

    /// <param name="score">The score that the points come from, shown beside the relaxed mode's factor; 0 for none.</param>
    public void OpenSession(ActionData data, int before, int after, int score = 0)
    {
        m_ActionData = data;
        m_HeaderCaption.Text = data.LocalizedName;
        Sprite? picture = Array.Find(m_ActivityPictures, entry => entry.name == data.id).spr;
        m_ActivityPicture?.Sprite = picture;
        m_ActivityPicture?.Transform.Parent!.SceneObject.SetActive(picture != null);
        m_State = before < after ? State.OpeningDelay : State.Popup;
        if (before < after)
        {
            m_TickCounter.basePerSec = (after - before) / SlowestCountSec;
            m_TickCounter.Start(before, after);
            m_Timer = OpeningDelaySec;
        }

        m_GainText?.Text = before >= after ? ""
            : LocalizationService.TransformStringFormattable(
                GameController.IsRelaxMode && score > 0
                    ? ":$Screen/ActivityExp.GainRelaxed$:+{0} rank points ({1} × 1.3 in relaxed mode)"
                    : ":$Screen/ActivityExp.Gain$:+{0} rank points",
                GameHelper.PrintScore(after - before), GameHelper.PrintScore(score));
        m_GainText?.SceneObject.SetActive(before < after);
        m_LevelWidget.SetActivityData(data);
        m_LevelWidget.SetPoint(before);
        m_LevelWidget.ShowGainFrom(before < after ? before : -1);
        _ShowBonuses(before);
        Open(false);
        m_LevelWillUp = _RankAt(before) != _RankAt(after);
    }

    protected override void OnOpen()
    {
    }

    /// <summary>
    /// Closing while the points still count ends the count instead, so that the bar is seen where the points take it, not where a
    /// quick press stopped it; the next close closes.
    /// </summary>
    protected override bool OnWillClose()
    {
        if (m_State is not (State.OpeningDelay or State.Counting))
        {
            return true;
        }

        m_TickCounter.Stop();
        _ShowPoints(m_TickCounter.TargetValue);
        m_State = State.Popup;
        return false;
    }

    protected override void OnClose()
    {
        m_TickCounter.Stop();

        // A new rank may bring new bonuses.
        GameController.UpdateStat();
    }

    protected override void OnDialogUpdate()
    {
        base.OnDialogUpdate();
        switch (m_State)
        {
            case State.Popup:
                m_State = State.None;
                break;
            case State.OpeningDelay when Helper.StepCountdownTimer(ref m_Timer, Time.Delta, checkNegative: true):
                m_State = State.Counting;
                break;
            case State.Counting:
                _Count();
                break;
        }
    }

    void _Count()
    {
        m_TickCounter.Update(Time.Delta);
        _ShowPoints(m_TickCounter.OutputValueInt);
        if (m_TickCounter.IsFinished)
            m_State = State.Popup;
    }

    /// <summary>Moves the bar, and celebrates a rank that the points reach.</summary>
    void _ShowPoints(int points)
    {
        int rank = m_LevelWidget.LevelInfo.level;
        m_LevelWidget.SetPoint(points);
        if (_RankAt(points) != rank)
        {
            AudioManager.Play2D("Ding2");
            GlobalCanvas.PlayApplauseEffect(m_Confetti);
            _ShowBonuses(points);
        }
    }

    int _RankAt(int points) => m_ActionData.LookupLevel(points, out _, out _);

    void _ShowBonuses(int points)
    {
        var text = new StringBuilder();
        if (m_ActionData.GetLevelDataForExpPoint(points)?.GlobalEffects is { } effects)
        {
            foreach (var (index, key) in effects.AllValueKeys.Index())
            {
                if (index > 0)
                    text.Append(index % 2 == 1 ? "     " : "\n");
                GameRuleDatabase.PrintStat(key, effects.Get(key), out string name, out string value, StatPrintRule.Option.IncludePlusSign);
                text.Append(name).Append(' ').Append(value);
            }
        }

        m_BonusDisplay.Text = text.Length > 0 ? text.ToString() : "-";
    }
}
