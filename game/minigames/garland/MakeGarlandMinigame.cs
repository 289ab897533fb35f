using Tobrel.UI;
using Tobrel.UI.SV2;

/// <summary>Copy the goal garland, flower by flower.</summary>
public sealed partial class MakeGarlandMinigame : MinigameBase
{
    const float NextGoalDelaySec = 0.5f;

    internal GarlandDrawer m_GoalGarland = null!;
    internal GarlandDrawer m_PlayGarland = null!;
    internal int m_DiffPerFlowerInserted = 25;
    internal int m_ScorePerFlower = 10;
    internal int m_ScorePerFlowerDiffAdd = 1;
    internal int m_ScorePerGarland = 120;
    internal int m_ScorePerGarlandDiffAdd = 15;

    readonly List<Flower> m_Goal = [];
    readonly List<Flower> m_Current = [];
    float m_NextOneDelay;
    int m_GarlandDone;
    int m_FlowerInserted;
    int m_FlowerMissed;
    int m_Difficulty;

    /// <summary>The names double as the actions of the flower buttons.</summary>
    public enum Flower
    {
        None,
        Jasmine,
        Rak,
        Rose,
        Marigold,
        Jumpy,
    }

    public override void NewGame()
    {
        base.NewGame();
        m_NextOneDelay = 0;
        m_GarlandDone = 0;
        m_FlowerInserted = 0;
        m_FlowerMissed = 0;
        m_LastGoalSet = -1;
        m_GoalSets.Clear();
        _ClearCurrent();
        _NewGoal();
    }

    public override string GetScoreReport() => LocalizationService.TransformStringFormattable(
        ":$Screen/Minigame.MakeGarland.ScoreReport$:You completed {0} garlands.\n{1} flowers inserted, {2} misses.",
        m_GarlandDone, m_FlowerInserted, m_FlowerMissed);

    public override void OnAction(string action)
    {
        if (action is "Jasmine" or "Rak" or "Rose" or "Marigold" or "Jumpy")
            _InsertFlower(Enum.Parse<Flower>(action));
        else
            base.OnAction(action);
    }

    protected override void _UpdateGameLogic(float dt)
    {
        if (m_Goal.Count == 0)
            _NewGoal();

        // Only right flowers are ever threaded, so a garland of the goal's length is the goal.
        if (m_NextOneDelay <= 0 && m_Current.Count == m_Goal.Count && m_PlayGarland.IsAllTravelAnimationDone)
            _FinishGarland();

        if (Helper.StepCountdownTimer(ref m_NextOneDelay, dt))
        {
            m_StageAnimator.Play("NextGoal");
            m_Goal.Clear();
            _ClearCurrent();
        }
    }

    void _InsertFlower(Flower flower)
    {
        if (m_NextOneDelay > 0)
            return;

        if (!IsPlaying)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        if (m_Current.Count >= m_Goal.Count)
            return;

        if (flower != m_Goal[m_Current.Count])
        {
            m_FlowerMissed++;
            AudioManager.Play("QuizWrong");
            _ResetCombo();
            return;
        }

        m_FlowerInserted++;
        m_Current.Add(flower);
        m_PlayGarland.Add(flower).Travel();
        _AddScore(m_ScorePerFlower + m_ScorePerFlowerDiffAdd * m_Difficulty, SelectableV2.currentSelected?.Transform.Position ?? Vec3.Zero);
    }

    void _FinishGarland()
    {
        _AddScore(m_ScorePerGarland + m_ScorePerGarlandDiffAdd * m_Difficulty, Vec3.Zero);
        _AddCombo();
        m_GarlandDone++;
        m_ShowCorrect.ShowCorrect();
        m_NextOneDelay = NextGoalDelaySec;
        m_StageAnimator.Play("FinishOne");
        AudioManager.Play("QuizCorrect");
    }

    void _ClearCurrent()
    {
        m_Current.Clear();
        m_PlayGarland.Set(m_Current);
    }
}
