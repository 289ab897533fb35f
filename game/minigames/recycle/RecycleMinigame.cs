/*
 * Runs the sorting game: a bin button's action reaches _Sort through OnAction, which compares the
 * bin with the kind at the head of the queue. A match scores, refills the queue and throws the
 * item; a miss breaks the combo and shows the hint. The hint arrow also appears when m_HintTimer
 * runs out, and each correct sort hides it and restarts that timer. Bins are looked up by
 * JunkType, whose order the button and position arrays must share.
 */
using Tobrel.UI;

/// <summary>Sort a queue of junk into four bins.</summary>
public sealed partial class RecycleMinigame : MinigameBase
{
    public const int MaxJunk = 5;
    public const float HintCountdown = 1.5f;

    internal JunkNode[] m_JunkTemplates = [];
    internal UiTransform m_JunkQueueNode = null!;

    /// <summary>The place of the queue's head, in the queue node's space.</summary>
    internal UiTransform m_JunkQueueFinalPos = null!;
    internal UiTransform m_HintArrow = null!;

    /// <summary>Like the buttons, in the order of <see cref="JunkType"/>.</summary>
    internal Transform[] m_BinEjectPosition = [];
    internal SelectableButton[] m_BinButtons = [];
    internal float m_NodeGridSize = 200;
    /// <summary>
    /// Must not be 0, as it is a divisor. With 25, the difficulty goes from 2 to 3 at the 25th item
    /// sorted.
    /// </summary>
    internal int m_DifficultyRaiseEvery = 25;
    internal int m_BaseScorePerJunk = 15;
    internal int m_ScoreAddPerDiff = 2;

    readonly List<JunkNode> m_JunkQueue = [];
    int m_JunkDifficulty;
    int m_JunkProcessed;
    int m_JunkWrong;
    float m_HintTimer;

    /// <summary>The names double as the actions of the bin buttons.</summary>
    public enum JunkType
    {
        None,
        Can,
        Glass,
        Pet,
        Other,
    }

    /// <summary>The kind of the item that is to be sorted next.</summary>
    internal JunkType HeadType => m_JunkQueue.Count > 0 ? m_JunkQueue[0].junkType : JunkType.None;

    public override void NewGame()
    {
        base.NewGame();
        m_HintTimer = HintCountdown;
        // Zeroed before the queue is filled, because the difficulty is worked out from it.
        m_JunkProcessed = 0;
        m_JunkWrong = 0;
        _ResetJunkTypes();
        _PopulateJunkQueue();
        _ShowHint();
    }

    public override string GetScoreReport() => LocalizationService.TransformStringFormattable(
        ":$Screen/Minigame.Recycle.ScoreReport$:You processed {0} junks, {1} misses.", m_JunkProcessed, m_JunkWrong);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var template in m_JunkTemplates)
            Helper.HideTemplateIfInternal(template, this);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        _GetBinButtonFor(HeadType)?.Select();
    }

    public override void OnAction(string action)
    {
        base.OnAction(action);
        // None is left out, so an empty queue, whose HeadType is None, can't match a bin and _Sort
        // finds an item whenever it matches.
        if (action is "Can" or "Glass" or "Pet" or "Other")
            _Sort(Enum.Parse<JunkType>(action));
    }

    protected override void _UpdateGameLogic(float dt)
    {
        if (Helper.StepCountdownTimer(ref m_HintTimer, dt))
            _ShowHint();
    }

    void _Sort(JunkType bin)
    {
        if (!IsPlaying)
        {
            UiAudio.Play(UiAudio.Event.Warning);
            return;
        }

        if (bin != HeadType)
        {
            m_JunkWrong++;
            AudioManager.Play("QuizWrong");
            _ResetCombo();
            _ShowHint();
            return;
        }

        m_JunkProcessed++;
        // Uses the difficulty from before the refill: 15 + 2 * 2 = 19 points at difficulty 2, also
        // for the item that raises it.
        _AddScore(m_BaseScorePerJunk + m_ScoreAddPerDiff * m_JunkDifficulty, m_JunkQueueFinalPos.Position);
        _AddCombo();
        var sorted = m_JunkQueue[0];
        // The item leaves the list before the refill, which would otherwise send it back to the
        // head's place.
        m_JunkQueue.RemoveAt(0);
        _PopulateJunkQueue();
        _HideHint();
        sorted.PlayEject((_GetBinPositionFor(bin) ?? sorted.Transform).Position);
    }

    void _ShowHint()
    {
        // A bin position that is missing or is not a UiTransform gets no arrow, though any
        // Transform will do as the target of a throw.
        if (_GetBinPositionFor(HeadType) is not UiTransform bin)
            return;

        m_HintArrow.SceneObject.SetActive(true);
        m_HintArrow.Position = bin.Position;
    }

    void _HideHint()
    {
        m_HintArrow.SceneObject.SetActive(false);
        m_HintTimer = HintCountdown;
    }

    /// <summary>
    /// None gives index -1, for which ElementAtOrDefault returns null instead of throwing.
    /// </summary>
    SelectableButton? _GetBinButtonFor(JunkType j) => m_BinButtons.ElementAtOrDefault((int)j - 1);

    Transform? _GetBinPositionFor(JunkType j) => m_BinEjectPosition.ElementAtOrDefault((int)j - 1);
}
