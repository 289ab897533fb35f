/*
 * Chooses the next press in five minigames from what the board shows. PlayUntil calls the method
 * for the running game again and again, and steps one frame whenever it returns false. Presses go
 * through Hit, which is also false once the time is up, and OrSlip may swap the meant choice for
 * its neighbour. Sorting remembers the last type and stocking keeps a queue of clicks between
 * calls; the others look at the board afresh.
 */
using Minigame;
using Tobrel.UI;
using Flower = MakeGarlandMinigame.Flower;

namespace Pellimor.Playtest;

// One decision in each game. Each returns false when there is nothing to do but wait.
sealed partial class MinigamePlayer
{
    /// <summary>
    /// Shelf indices still to be clicked, in order. Stock takes one per call, so a plan outlives
    /// the call that made it.
    /// </summary>
    readonly Queue<int> m_ShelfPlan = [];
    RecycleMinigame.JunkType m_LastBin;
    /// <summary>
    /// The item that stood for the board when the plan was made. Once it is no longer alive, Stock
    /// drops the plan and solves again.
    /// </summary>
    StoreShelfItem? m_PlannedBoard;

    bool Thread(MakeGarlandMinigame game)
    {
        var goal = game.m_GoalGarland.AllNodes;
        int done = game.m_PlayGarland.AllNodes.Count;
        if (done >= goal.Count)
        {
            return false;
        }

        if (done == 0)
        {
            hands.React();
        }

        // Nobody misses a basket that their hand is already in.
        Flower[] flowers = [Flower.Jasmine, Flower.Rak, Flower.Rose, Flower.Marigold, Flower.Jumpy];
        Flower next = goal[done].type;
        bool isRepeat = done > 0 && goal[done - 1].type == next;
        return Hit(game, ButtonOf(game, (isRepeat ? next : OrSlip(flowers, Array.IndexOf(flowers, next))).ToString()));
    }

    bool Sort(RecycleMinigame game)
    {
        // Slips happen where a run of like junk ends.
        int bin = (int)game.HeadType - 1;
        var button = game.HeadType == m_LastBin ? game.m_BinButtons[bin] : OrSlip(game.m_BinButtons, bin);
        m_LastBin = game.HeadType;
        return Hit(game, button);
    }

    bool Grill(MeatballStallMinigame game)
    {
        var slots = game.m_OvenSlots;
        if (Array.Find(slots, slot => slot.m_FlipClue.ActiveSelf) is { } oneSideDone)
        {
            return Hit(game, oneSideDone);
        }

        var waiting = game.Seats.Index().Where(seat => seat.Item is { node.IsMoving: false }).OrderBy(seat => seat.Item!.patience).ToList();
        foreach (var (seat, customer) in waiting)
        {
            if (Array.Find(slots, slot => slot.IsDone && customer!.wantItem.Contains(slot.CurrentFood!)) is { } ready)
            {
                // The food is selected first, unless its clue shows that it already is, and the
                // customer second. If the time runs out on the first press, the second is not
                // tried.
                return (ready.m_SelectClue.ActiveSelf || Hit(game, ready)) && Hit(game, OrSlip(game.m_CustomerSlots, seat));
            }
        }

        var missing = waiting.SelectMany(seat => seat.Item!.wantItem).ToList();
        // Each slot strikes off one order only: if two customers want the same food and one piece
        // is on the grill, one is still missing.
        Array.ForEach(slots, slot => missing.Remove(slot.CurrentFood!));

        // More than two at once would burn on anyone who has to walk the selection to them.
        if (missing.Count == 0 || slots.Count(slot => !slot.IsEmpty && !slot.IsDone) >= 2 || !Array.Exists(slots, slot => slot.IsEmpty))
        {
            return false;
        }

        hands.React();
        // The customers are sorted by rising patience, so the first missing food belongs to the
        // least patient one.
        return Hit(game, ButtonOf(game, "Tray" + missing[0]));
    }

    bool Stock(StoreMinigame game)
    {
        var shelves = game.m_ShelfNodes;
        if (game.CurrentHandItemCount == 0 && Array.TrueForAll(shelves, shelf => shelf.IsEmpty || shelf.IsCompleted))
        {
            return false;
        }

        if (m_ShelfPlan.Count == 0 || !m_PlannedBoard.IsAlive())
        {
            m_PlannedBoard = shelves.Select(shelf => shelf.TopItem).First(item => item != null);
            m_ShelfPlan.Clear();
            (ShelfSolver.Solve(game) ?? throw new PlaytestFailure("The shelves cannot be sorted.")).ForEach(m_ShelfPlan.Enqueue);
            hands.React();
        }

        int next = m_ShelfPlan.Dequeue();
        if (game.CurrentHandItemCount == 0)
        {
            hands.React();
        }
        else if (hands.Errs())
        {
            // The wrong click leaves a board that the plan was not made for, so the rest is
            // dropped and the next call solves anew. Shelf 3 becomes 2, and shelf 0 becomes 1.
            m_ShelfPlan.Clear();
            next = next > 0 ? next - 1 : 1;
        }

        return Hit(game, shelves[next]);
    }

    bool Answer(SelfStudyMinigame game)
    {
        if (game.OpenQuestion is not { } question)
        {
            return false;
        }

        SelectableButton[] buttons = Array.ConvertAll(game.m_AllAnswerButtons, answer => answer.m_ButtonPart);
        int hinted = Array.FindIndex(game.m_AllAnswerButtons, answer => answer.m_HintPart.SceneObject.ActiveSelf);
        if (hinted >= 0)
        {
            hands.React();
            return Hit(game, buttons[hinted]);
        }

        int right = Array.FindIndex(game.m_AllAnswerButtons, answer => QuizReader.Fits(question, answer));
        if (right < 0)
        {
            throw new PlaytestFailure($"No answer fits the question of {question.GetType().Name}.");
        }

        // Counted in reaction times: a sum of difficulty 2 takes 1.2 + 0.7 * 2 = 2.6 of them.
        float effort = question switch
        {
            QuestionMakerMath => 1.2f + 0.7f * question.difficulty,
            QuestionMakerNumberSequence or QuestionMakerClock => 3f + 0.4f * question.difficulty,
            _ => 4.5f + 0.5f * question.difficulty,
        };
        Run.TryWaitUntil(() => !game.IsPlaying, effort * hands.ReactionSeconds);
        return game.IsPlaying && Hit(game, OrSlip(buttons, right));
    }
}
