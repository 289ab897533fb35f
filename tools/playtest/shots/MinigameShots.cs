/*
 * Plays the minigames with a scripted player until the screen holds enough to be worth a picture.
 * Most runs go through Start, which launches free play, picks an activity and begins it; PlayUntil
 * then plays up to a condition, and Report plays out the rest for the score. Quiz does this for
 * games made of questions, with one picture for each kind asked for. AtTheWeekend instead enters a
 * game from the weekend scene, to show the dialogs that free play does not go through here.
 */
using Minigame;
using Tobrel.UI;
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>The free-play menu, every stage in play, and the dialogs round a game.</summary>
static class MinigameShots
{
    /// <summary>
    /// Launches and picks by itself instead of through Start, because it takes pictures between
    /// those steps.
    /// </summary>
    [Shots("free-play", "minigame-start", "minigame-ready", "minigame-garland", "minigame-time-up",
        "minigame-report-opening", "minigame-report", "minigame-high-score")]
    static void Garland(ShotRun run)
    {
        var (hands, player) = Launch(run);
        run.Wait(2f);
        run.Shot("free-play");
        player.Pick("makeGarland");
        run.Wait(3f);
        run.Shot("minigame-start");
        var game = (MakeGarlandMinigame)player.Start();
        run.Wait(1f);
        run.Shot("minigame-ready");
        player.PlayUntil(game, () => game.Score > 2500 && game.m_PlayGarland.AllNodes.Count == 3 && game.m_GoalGarland.AllNodes.Count == 6);
        run.Shot("minigame-garland");
        // Nobody plays from here on: the game's own clock runs out, within 200 seconds.
        run.WaitUntil(() => !game.IsPlaying, 200f);
        run.Wait(1f);
        run.Shot("minigame-time-up");

        // The results as they fade in, where nothing may lie over them.
        run.WaitUntil(() => MinigamePlayer.Showing<MessageBoxPopupBase>() != null, 5f);
        // The first picture catches the dialog 0.05 seconds after it appears, and the further 0.95
        // make it a full second for the second.
        run.ShotAfter(0.05f, "minigame-report-opening");
        run.Wait(0.95f);
        run.Shot("minigame-report");
        hands.Accept();
        run.Wait(0.65f);
        run.Shot("minigame-high-score");
    }

    [Shots("minigame-recycle", "minigame-report-recycle")]
    static void Recycle(ShotRun run)
    {
        var (player, game) = Start<RecycleMinigame>(run, "recycle");
        // The score lets the game get well under way, and the queue must hold at least two
        // different types of junk, so that the picture shows some variety.
        player.PlayUntil(game, () =>
            game.Score > 9000 && game.m_JunkQueueNode.GetAllInChildren<JunkNode>().DistinctBy(j => j.junkType).Count() > 1);
        run.Wait(1.6f);
        run.Shot("minigame-recycle");
        Report(run, player, game, "minigame-report-recycle");
    }

    [Shots("minigame-start-meatball", "minigame-meatball", "minigame-report-meatball")]
    static void Meatball(ShotRun run)
    {
        var (player, game) = Start<MeatballStallMinigame>(run, "foodStall", "minigame-start-meatball");
        // A negative seat number means that no seat is blank, so the picture has a full counter
        // with at least two oven slots in use.
        player.PlayUntil(game, () =>
            game.Score > 9000 && game.GetNextBlankCustomerSeat() < 0 && game.m_OvenSlots.Count(slot => !slot.IsEmpty) > 1);
        run.Wait(0.6f);
        run.Shot("minigame-meatball");
        Report(run, player, game, "minigame-report-meatball");
    }

    [Shots("minigame-start-store", "minigame-store", "minigame-report-store")]
    static void Store(ShotRun run)
    {
        var (player, game) = Start<StoreMinigame>(run, "storeSort", "minigame-start-store");
        // Waits for a moment that shows both halves of the game: something in hand and a shelf
        // already completed.
        player.PlayUntil(game, () =>
            game.Score > 17000 && game.CurrentHandItemCount > 0 && game.m_ShelfNodes.Any(shelf => shelf.IsCompleted));
        run.Wait(0.2f);
        run.Shot("minigame-store");
        Report(run, player, game, "minigame-report-store");
    }

    [Shots("minigame-start-study", "minigame-sum", "minigame-sequence", "minigame-report-study")]
    static void Arithmetic(ShotRun run) =>
        Quiz(run, "selfStudy", "study",
            new() { [typeof(QuestionMakerMath)] = "minigame-sum", [typeof(QuestionMakerNumberSequence)] = "minigame-sequence" });

    [Shots("minigame-hint")]
    static void WrongAnswer(ShotRun run)
    {
        var (player, game) = Start<SelfStudyMinigame>(run, "selfStudy");
        player.PlayUntil(game, () => game.Score > 100 && game.OpenQuestion is QuestionMakerMath);
        run.Wait(0.6f);
        // Turns the quiz reader's own test round to find the first button that does not fit, since
        // the scripted player would otherwise answer correctly. The question must still be the sum
        // that ended PlayUntil.
        var wrong = Array.Find(game.m_AllAnswerButtons, answer => !QuizReader.Fits(game.OpenQuestion!, answer))!;
        new Hands(run, Persona.Expert).Choose(wrong.m_ButtonPart);
        run.ShotAfter(0.8f, "minigame-hint");
    }

    /// <summary>
    /// The keys are the exact question classes, and Quiz looks them up by GetType, so a subclass
    /// would need its own entry.
    /// </summary>
    [Shots("minigame-start-puzzles", "minigame-clock", "minigame-count", "minigame-tiles", "minigame-rows", "minigame-report-puzzles")]
    static void Puzzles(ShotRun run) => Quiz(run, "netCafeStudy", "puzzles", new()
    {
        [typeof(QuestionMakerClock)] = "minigame-clock",
        [typeof(QuestionMakerItemConsistency)] = "minigame-count",
        [typeof(QuestionMakerGeometryTile)] = "minigame-tiles",
        [typeof(QuestionMakerGeometrySequence)] = "minigame-rows",
    });

    [Shots("activity-start", "activity-bonuses", "activity-still", "activity-score", "activity-high-score", "activity-rewards",
        "activity-rank-opening", "activity-rank", "activity-paid", "activity-quick-play", "activity-no-quick-play")]
    static void AtTheWeekend(ShotRun run)
    {
        PreparedWeekend.Prepare(8, reported: true);
        GameController.Stress = 70;
        // These two scores and the one from the game played below make three, which is what lets
        // the later press on "quick" offer to skip the game.
        Array.ForEach([3200, 2500], score => PlayerData.ProfileKey.TryInsertActivityHighScore("recycle", score, false));
        run.Launch(Game.SceneName.InterDayScene);
        var hands = new Hands(run, Persona.Expert);
        var (reader, player) = (new StoryReader(hands), new MinigamePlayer(hands));

        reader.Press(InterDayScene.PlaygroundActivityId);
        run.ShotAfter(0.5f, "activity-still");
        hands.Cancel();
        reader.Press("recycle");
        run.ShotAfter(2f, "activity-start");
        reader.Press("levelInfo");
        run.ShotAfter(0.5f, "activity-bonuses");
        hands.Cancel();
        run.Wait(0.3f);

        // Two best scores are one too few to skip the game.
        reader.Press("quick");
        run.ShotAfter(0.5f, "activity-no-quick-play");
        hands.Accept();
        run.Wait(0.3f);
        // The condition is never met, so play goes on until the game is over and its score is
        // reported.
        player.PlayUntil(player.Start(), () => false);
        reader.Await<MessageBoxPopup>();
        run.ShotAfter(0.6f, "activity-score");
        reader.Press("Yes");
        reader.Await<HighScoreReportDialog>();

        // Where the new score's blink is on its off beat.
        run.ShotAfter(0.55f, "activity-high-score");
        reader.Press("close");
        run.ShotAfter(0.6f, "activity-rewards");
        reader.Press("Yes");
        run.ShotAfter(0.3f, "activity-rank-opening");
        run.ShotAfter(2.7f, "activity-rank");

        // The first ends the count, the second closes.
        reader.Press("close");
        // A pause keeps the two presses apart, so that the second finds the count already ended.
        run.Wait(0.3f);
        reader.Press("close");
        run.ShotAfter(0.5f, "activity-paid");

        // Sees the weekend through whatever follows the payout, until an activity can be pressed
        // again.
        new WeekendPlayer(hands).Settle();
        reader.Press("recycle");
        reader.Press("quick");
        run.ShotAfter(0.5f, "activity-quick-play");
        reader.Press("Yes");
        new WeekendPlayer(hands).Settle();
    }

    /// <summary>
    /// Plays until an open question is of a wanted kind, pictures it and strikes it off, and ends
    /// when none is left. With four kinds, a pictured clock leaves three, and later clocks no
    /// longer stop the play. The dictionary is emptied on the way, so callers hand over a fresh
    /// one.
    /// </summary>
    static void Quiz(ShotRun run, string activity, string shortName, Dictionary<Type, string> wanted)
    {
        var (player, game) = Start<SelfStudyMinigame>(run, activity, "minigame-start-" + shortName);
        while (wanted.Count > 0)
        {
            player.PlayUntil(game, () => game.Score > 100 && game.OpenQuestion is { } question && wanted.ContainsKey(question.GetType()));
            run.Wait(0.6f);
            // The question may have changed or the game ended during the 0.6 seconds, so both are
            // checked again. Remove yields the picture's name and strikes it off in one step.
            if (game.IsPlaying && wanted.Remove(game.OpenQuestion!.GetType(), out string? name))
            {
                run.Shot(name);
            }
        }

        Report(run, player, game, "minigame-report-" + shortName);
    }

    /// <summary>Plays on to the end, and pictures the score report that free play shows before the best scores.</summary>
    static void Report(ShotRun run, MinigamePlayer player, MinigameBase game, string shot)
    {
        // With a condition that cannot hold, this returns once the game is over.
        player.PlayUntil(game, () => false);
        run.WaitUntil(() => MinigamePlayer.Showing<MessageBoxPopupBase>() != null, 60f);
        run.ShotAfter(0.6f, shot);
    }

    static (Hands, MinigamePlayer) Launch(ShotRun run)
    {
        run.Launch(FreePlaySceneBuilder.Name);
        var hands = new Hands(run, Persona.Expert);
        return (hands, new MinigamePlayer(hands));
    }

    /// <summary>
    /// The activity must belong to the game type T, or the cast throws. Without a start picture the
    /// three seconds' wait is left out too.
    /// </summary>
    static (MinigamePlayer, T) Start<T>(ShotRun run, string activity, string? startShot = null)
        where T : MinigameBase
    {
        var (_, player) = Launch(run);
        player.Pick(activity);
        if (startShot != null)
        {
            run.ShotAfter(3f, startShot);
        }

        return (player, (T)player.Start());
    }
}
