using Minigame;
using Tobrel.UI;
using Answer = QuestionMaker.Answer;

/// <summary>A multiple-choice quiz against the clock, of arithmetic or of puzzles.</summary>
public sealed class SelfStudyMinigame : MinigameBase
{
    public const int ArithmeticSet = 0;
    public const int PuzzleSet = 1;

    const float NextPageDelaySec = 0.5f;

    internal SelfStudyAnswerButton[] m_AllAnswerButtons = [];
    internal int m_QuestionSets;

    // Only the makers of the chosen set need to be linked.
    internal QuestionMakerMath m_MathQuestion = null!;
    internal QuestionMakerNumberSequence m_NumberSequenceQuestion = null!;
    internal QuestionMakerItemConsistency m_ItemConsistencyQuestion = null!;
    internal QuestionMakerGeometryTile m_GeometryTileQuestion = null!;
    internal QuestionMakerClock m_ClockQuestion = null!;
    internal QuestionMakerGeometrySequence m_GeometrySeqQuestion = null!;
    internal int m_ScorePerQuestion = 50;
    internal int m_ScoreAddPerDiff = 20;
    internal int m_QuestionPerDifficulty = 10;

    readonly WeightedPickupWithDifficulty<QuestionMaker> m_MakerPicker = new();
    readonly List<Answer> m_Answers = [];
    QuestionMaker? m_CurrentQuestionMaker;
    Answer m_CorrectAnswer;
    int m_CorrectIndex = -1;
    float m_NextOneDelay;
    bool m_GameReady;
    int m_QuestionProcessed;
    int m_QuestionCorrect;
    int m_QuestionWrong;
    int m_Difficulty;

    /// <summary>The maker whose question is waiting for an answer, if any.</summary>
    internal QuestionMaker? OpenQuestion => m_GameReady ? m_CurrentQuestionMaker : null;

    public override void NewGame()
    {
        base.NewGame();
        m_GameReady = false;
        m_NextOneDelay = 0;
        m_QuestionProcessed = 0;
        m_QuestionCorrect = 0;
        m_QuestionWrong = 0;
    }

    public override string GetScoreReport() => LocalizationService.TransformStringFormattable(
        ":$Screen/Minigame.SelfStudy.ScoreReport$:You completed {0} questions.\n{1} correct, {2} wrong.",
        m_QuestionProcessed, m_QuestionCorrect, m_QuestionWrong);

    public void ANIM_OpenReady() => _ShowNextQuestion();

    public void ANIM_NextPage()
    {
        _ShowNextQuestion();
        if (m_QuestionSets == ArithmeticSet)
            AudioManager.Play("Paper");
    }

    public void OnSelectAnswer(int index)
    {
        if (m_NextOneDelay > 0 || !m_GameReady)
            return;

        if (!IsPlaying)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        m_QuestionProcessed++;
        if (index < m_Answers.Count && m_Answers[index] == m_CorrectAnswer)
            _OnRightAnswer(index);
        else
            _OnWrongAnswer();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, button) in m_AllAnswerButtons.Index())
            button.onClick.AddListener(() => OnSelectAnswer(index));
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        m_AllAnswerButtons[0].Select();
        foreach (var button in m_AllAnswerButtons)
            button.Clear();

        (QuestionMaker Maker, float LeastDifficulty, float Weight)[] set = m_QuestionSets == ArithmeticSet
            ? [(m_MathQuestion, 1, 4), (m_NumberSequenceQuestion, 3, 1)]
            : [(m_ItemConsistencyQuestion, 1, 3), (m_GeometryTileQuestion, 1, 3), (m_ClockQuestion, 1, 3), (m_GeometrySeqQuestion, 1, 3)];
        m_MakerPicker.Initialize(
            set.ToDictionary(row => row.Maker, row => row.LeastDifficulty), set.ToDictionary(row => row.Maker, row => row.Weight));
        _ShowOnly(null);
        foreach (var row in set)
            row.Maker.OnOpen();
    }

    protected override void _UpdateGameLogic(float dt)
    {
        if (Helper.StepCountdownTimer(ref m_NextOneDelay, dt))
            m_StageAnimator.Restart("NextPage");
    }

    void _OnRightAnswer(int index)
    {
        // The question stays up until the page has turned, and must not score twice.
        m_GameReady = false;
        m_QuestionCorrect++;
        m_ShowCorrect.ShowCorrect();
        AudioManager.Play("QuizCorrect");
        m_CurrentQuestionMaker?.OnResult(true);
        _AddScore(m_ScorePerQuestion + m_ScoreAddPerDiff * (m_Difficulty - 1), _TopOfColumn(m_AllAnswerButtons[index]));
        _AddCombo();
        m_NextOneDelay = NextPageDelaySec;
    }

    /// <summary>
    /// Points rise from the topmost answer above the chosen one: from a lower row they would drift over the answers
    /// of the next question while it is being read.
    /// </summary>
    Vec3 _TopOfColumn(SelfStudyAnswerButton chosen)
    {
        Vec3 at = chosen.Transform.Position;
        return m_AllAnswerButtons.Select(button => button.Transform.Position)
            .Where(place => MathF.Abs(place.X - at.X) < 1f)
            .MaxBy(place => place.Y);
    }

    void _OnWrongAnswer()
    {
        Log.Info($"Wrong, answer was {m_CorrectAnswer.text} at index {m_CorrectIndex}");
        m_AllAnswerButtons.ElementAtOrDefault(m_CorrectIndex)?.FlashHintAnswer();
        for (int i = 0; i < m_Answers.Count && i < m_AllAnswerButtons.Length; i++)
        {
            if (m_Answers[i] != m_CorrectAnswer)
                m_AllAnswerButtons[i].PaleBesideHint();
        }

        m_CurrentQuestionMaker?.OnResult(false);
        m_QuestionWrong++;
        m_ShowCorrect.ShowWrong();
        AudioManager.Play("QuizWrong");
        _ResetCombo();
    }

    void _ShowNextQuestion()
    {
        m_GameReady = true;
        m_Answers.Clear();
        int difficulty = m_QuestionCorrect / m_QuestionPerDifficulty + 1;
        if (difficulty != m_Difficulty)
            Log.Info($"Entering difficulty {difficulty}");
        m_Difficulty = difficulty;

        m_CurrentQuestionMaker = _PickMaker();
        if (m_CurrentQuestionMaker == null)
        {
            Log.Error($"Got null question maker out of {m_MakerPicker.Count}");
            return;
        }

        _ShowOnly(m_CurrentQuestionMaker);
        m_CurrentQuestionMaker.difficulty = m_Difficulty;
        m_CurrentQuestionMaker.Make(m_Answers);
        m_CorrectAnswer = m_Answers[0];
        m_Answers.SetSize(Math.Min(m_Answers.Count, m_AllAnswerButtons.Length));
        Game.rng.ShuffleList(m_Answers);
        m_CorrectIndex = m_Answers.IndexOf(m_CorrectAnswer);
        for (int i = 0; i < m_AllAnswerButtons.Length; i++)
        {
            if (i < m_Answers.Count)
                m_AllAnswerButtons[i].Set(m_Answers[i]);
            else
                m_AllAnswerButtons[i].Clear();
        }
    }

    QuestionMaker? _PickMaker()
    {
        m_MakerPicker.ApplyDifficultyMask(m_Difficulty);
        float roll = Game.rng.NextFloat();
        if (m_MakerPicker.Pick(roll) is { } maker)
            return maker;

        m_MakerPicker.RemoveDifficultyMask();
        return m_MakerPicker.Pick(roll);
    }

    void _ShowOnly(QuestionMaker? shown)
    {
        foreach (var maker in m_MakerPicker.picker.Items)
            maker.SceneObject.SetActive(maker == shown);
    }
}
