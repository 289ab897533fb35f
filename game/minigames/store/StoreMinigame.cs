/*
 * Handles the clicks on shelves and the passage from board to board. A click reaches
 * NotifyShelfSelected, which lifts the top run into an empty hand or puts the held items down.
 * _PutDown scores a completed shelf and, once the board is sorted, calls _FinishBoard, which
 * raises the difficulty and starts a short delay. When the delay ends, the "NextPage" animation
 * starts; the new board is dealt in ANIM_NextPage, not by the timer.
 */
using Tobrel.UI;

namespace Minigame;

/// <summary>Move runs of goods between shelves until every shelf is empty or full of one kind.</summary>
public sealed partial class StoreMinigame : MinigameBase
{
    const float NextBoardDelaySec = 0.5f;

    /// <summary>The first boards leave the last ones empty. With fewer than five, four kinds of goods cannot be sorted.</summary>
    internal StoreShelfNode[] m_ShelfNodes = [];
    internal Sprite[] m_ItemSprites = [];

    /// <summary>The parent of the items in the hand.</summary>
    internal Transform m_ItemRoot = null!;
    internal StoreShelfItem m_ItemTemplate = null!;

    /// <summary>At least three: a run of four is a completed shelf, which cannot be lifted.</summary>
    internal Transform[] m_HandPositions = [];
    internal int m_ScorePerBoard = 2500;
    internal int m_ScorePerCompletedShelf = 500;

    readonly List<Sprite> m_RandomizedSprites = [];
    readonly List<StoreShelfItem> m_CurrentItem = [];
    readonly List<StoreShelfItem> m_Items = [];
    /// <summary>
    /// Goes up by one for each completed shelf, not for each item.
    /// </summary>
    int m_StatItemArranged;
    /// <summary>
    /// Counts finished boards.
    /// </summary>
    int m_StatShelfDone;
    float m_Difficulty;
    float m_NextOneDelay;

    public int CurrentHandItemCount => m_CurrentItem.Count;

    /// <summary>The type of the items in the hand, or -1.</summary>
    internal int HandItemType => m_CurrentItem.Count > 0 ? m_CurrentItem[0].ItemType : -1;

    public override void NewGame()
    {
        base.NewGame();
        m_NextOneDelay = 0;
        // Goes up by one per board and must be set before _BuildBoard, which chooses the number of
        // kinds by it.
        m_Difficulty = 1;
        m_StatItemArranged = 0;
        m_StatShelfDone = 0;
        m_RandomizedSprites.Clear();
        m_RandomizedSprites.AddRange(m_ItemSprites);
        FixedRandomTable.Instance.ShuffleList(m_RandomizedSprites);
        _BuildBoard();
    }

    public override string GetScoreReport() => LocalizationService.TransformStringFormattable(
        ":$Screen/Minigame.StoreSort.ScoreReport$:{0} shelf slot arranged. {1} sets completed.", m_StatItemArranged, m_StatShelfDone);

    public void ANIM_NextPage() => _BuildBoard();

    public void NotifyShelfSelected(StoreShelfNode s)
    {
        // Clicks are dropped without a sound during the delay. Afterwards the sorted board has
        // only empty and completed shelves and the hand is empty, so a click can only give the
        // warning.
        if (m_NextOneDelay > 0)
            return;

        bool isOpen = IsPlaying && !s.IsCompleted;
        if (isOpen && m_CurrentItem.Count == 0 && !s.IsEmpty)
            _Lift(s);
        else if (isOpen && m_CurrentItem.Count > 0 && s.HasEmptySlot)
            _PutDown(s);
        else
            UiAudio.Play(UiAudio.Event.Warning);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Helper.HideTemplateIfInternal(m_ItemTemplate, this);
        foreach (var shelf in m_ShelfNodes)
            shelf.Setup(this);
    }

    protected override void _UpdateGameLogic(float dt)
    {
        if (Helper.StepCountdownTimer(ref m_NextOneDelay, dt))
            m_StageAnimator.Restart("NextPage");
    }

    void _Lift(StoreShelfNode shelf)
    {
        int run = shelf.GetConsecutiveTopItemCount();
        for (int i = 0; i < run; i++)
        {
            // Read before the pop, which changes what is on top.
            var item = shelf.TopItem!;
            shelf.PopItem();
            m_CurrentItem.Add(item);
            item.Transform.SetParent(m_ItemRoot, keepWorld: true);
            item.MoveTo(m_HandPositions[i].Position);
        }
    }

    void _PutDown(StoreShelfNode shelf)
    {
        // What does not fit stays in the hand: three items on a shelf with two free slots leave
        // one.
        while (m_CurrentItem.Count > 0 && shelf.HasEmptySlot)
        {
            shelf.PushItem(m_CurrentItem[^1], initialSet: false);
            m_CurrentItem.RemoveAt(m_CurrentItem.Count - 1);
        }

        // Counted once per shelf, because a completed shelf is not open to clicks.
        if (shelf.IsCompleted)
        {
            m_StatItemArranged++;
            _AddScore(m_ScorePerCompletedShelf, shelf.Transform.Position);
        }

        // The hand needs no test of its own: it holds at most three of a kind's four, so the rest
        // keep some shelf unfinished.
        if (Array.TrueForAll(m_ShelfNodes, static other => other.IsEmpty || other.IsCompleted))
            _FinishBoard();
    }

    void _FinishBoard()
    {
        m_StatShelfDone++;
        m_ShowCorrect.ShowCorrect();
        AudioManager.Play("QuizCorrect");
        _AddScore(m_ScorePerBoard, Vec3.Zero);
        _AddCombo();
        m_NextOneDelay = NextBoardDelaySec;
        m_Difficulty++;
    }
}
