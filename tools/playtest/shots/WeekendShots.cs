/*
 * Each tour puts the game into a chosen weekend, launches the weekend scene and steers it to the
 * moments that the run photographs. Prepare comes first, then changes to values such as money,
 * stress or experience, then the launch, so that the screen starts from them; a few values are
 * changed later, on the open screen. StoryReader presses named buttons and reads on until a
 * condition holds, and WeekendPlayer.Settle brings the tour back to the weekend screen between
 * steps. Tours that picture the profit report or the weekly messages prepare with reported: false,
 * the others with true.
 */
using Tobrel.UI;
using Tobrel.VN;
using UI;

namespace Pellimor.Playtest;

/// <summary>The weekend screen and everything that opens from it.</summary>
static class WeekendShots
{
    [Shots("weekend-first-opening", "weekend-first-lesson", "weekend-first-expense", "weekend-first-report", "weekend-first", "weekend-first-playground", "weekend-first-held",
        "weekend-first-goal-lesson", "weekend-first-stars", "weekend-first-skill", "weekend-first-spent")]
    static void FirstWeekend(ShotRun run)
    {
        var hands = new Hands(run);
        var (reader, player) = (new StoryReader(hands), new WeekendPlayer(hands));
        PreparedWeekend.Prepare(1, reported: false);
        // As stressed as a newcomer comes home from his first day, so that the stress advice shows beside the story.
        GameController.Stress = 42;
        // Both entries go in before the launch, under the same item, so that the profit report
        // awaited further down has sales and a loss to show.
        ProfitReport.Add("flower1", 260, 130);
        ProfitReport.Add("flower1", -130, 0);
        run.Launch(Game.SceneName.InterDayScene);
        var screen = Scenes.Find<InterDayScene>()!;

        // The story opens on its music, before its first line.
        run.WaitUntil(() => VNSystem.IsVnShowing);
        run.ShotAfter(0.1f, "weekend-first-opening");
        reader.ReadUntil(() => screen.m_TutorialHighlighter.SceneObject.ActiveSelf);
        run.ShotAfter(2f, "weekend-first-lesson");

        // Over the line that explains it, which no longer asks for a press.
        reader.ReadUntil(() => MsgBoxSystem.IsShowing);
        run.ShotAfter(0.5f, "weekend-first-expense");
        reader.ReadUntil(() => StoryReader.Front is ProfitReportDialog);
        run.ShotAfter(0.5f, "weekend-first-report");
        player.Settle();
        run.ShotAfter(2.5f, "weekend-first");

        reader.Press(InterDayScene.PlaygroundActivityId);
        reader.ReadUntil(() => StoryReader.Front is MessageBoxPopupBase);
        run.ShotAfter(0.5f, "weekend-first-playground");
        player.Settle();
        // Selecting the button without pressing it keeps the weekend screen in the picture, with
        // this activity in focus, instead of the message that the press above brought up.
        MinigamePlayer.ButtonOf(screen, InterDayScene.PlaygroundActivityId).Select();
        run.ShotAfter(0.5f, "weekend-first-held");
        reader.Press(InterDayScene.SelfStudyActivityId);
        reader.Await<PreMinigameDialog>();
        new MinigamePlayer(hands).Play();
        // The reader only moves forward, so the two lines must be awaited in the order in which
        // the story shows them, 0009 before 0010.
        reader.ReadUntil(() => StoryReader.Shows("VN/TXT.W1Ending.0009"));
        run.ShotAfter(2f, "weekend-first-goal-lesson");
        reader.ReadUntil(() => StoryReader.Shows("VN/TXT.W1Ending.0010"));
        run.ShotAfter(2f, "weekend-first-stars");
        player.Settle();
        reader.Press("SkillButton");
        run.ShotAfter(0.6f, "weekend-first-skill");
        // Leaves the skills and settles the screen again before the study button is selected; the
        // study was played above, so this picture shows its card after the activity has been used.
        hands.Cancel();
        player.Settle();
        MinigamePlayer.ButtonOf(screen, InterDayScene.SelfStudyActivityId).Select();
        run.ShotAfter(0.5f, "weekend-first-spent");
    }

    [Shots("weekend-sinking", "weekend-stressed")]
    static void Sinking(ShotRun run)
    {
        PreparedWeekend.Prepare(3, reported: true);
        (GameController.Money, GameController.Stress) = (35, 40);
        run.Launch(Game.SceneName.InterDayScene);
        new WeekendPlayer(new Hands(run)).Settle();
        run.ShotAfter(1f, "weekend-sinking");
        // Stress goes from 40 to 85 while the screen is already open, with no second launch. The
        // second before the picture gives the screen time to follow the new value.
        GameController.Stress = 85;
        run.ShotAfter(1f, "weekend-stressed");
    }

    /// <summary>
    /// The second weekend's lesson holds the other activities back, which their cards say, and makes up the experience that its skill
    /// costs, and says so as it begins.
    /// </summary>
    [Shots("weekend-lesson-held", "weekend-lesson-gift")]
    static void LessonGift(ShotRun run)
    {
        var hands = new Hands(run);
        PreparedWeekend.Prepare(2, reported: true);
        (InterDayScene.TutorialLevel, GameController.Exp, GameController.Intelligence) = (InterDayScene.TutorialStep.MakeGarland, 119, 10);
        run.Launch(Game.SceneName.InterDayScene);
        new WeekendPlayer(hands).Settle();
        run.ShotAfter(0.5f, "weekend-lesson-held");
        // Reports the garland activity as finished without playing it, which takes the lesson
        // straight to its next step. The message box awaited next is the one that announces the
        // gift.
        Scenes.Find<InterDayScene>()!.OnAfterActivity(InterDayScene.MakeGarlandActivityId);
        new StoryReader(hands).Await<MessageBoxPopup>();
        run.ShotAfter(1.5f, "weekend-lesson-gift");
    }

    /// <summary>
    /// The second weekend's lesson, under the advice that names its skill: the skills open on that skill, and the question to buy it
    /// leaves the skill's description in sight.
    /// </summary>
    [Shots("weekend-lesson-skill", "weekend-lesson-skill-buy")]
    static void LessonSkill(ShotRun run)
    {
        var hands = new Hands(run);
        PreparedWeekend.Prepare(2, reported: true);
        (InterDayScene.TutorialLevel, GameController.Exp, GameController.Stress) = (InterDayScene.TutorialStep.BuyGarlandCraft, 233, 59);
        run.Launch(Game.SceneName.InterDayScene);
        new WeekendPlayer(hands).Settle();
        // The launch state puts the lesson at its BuyGarlandCraft step, so the skills open with
        // that skill in focus. The Accept below therefore needs no move first, and the tour stops
        // with the purchase question still unanswered.
        new StoryReader(hands).Press("SkillButton");
        run.ShotAfter(0.6f, "weekend-lesson-skill");
        hands.Accept();
        run.ShotAfter(0.6f, "weekend-lesson-skill-buy");
    }

    [Shots("weekend-rest", "weekend-study-score", "weekend-study-rank")]
    static void RestAndStudy(ShotRun run)
    {
        var hands = new Hands(run, Persona.Novice);
        var (reader, player) = (new StoryReader(hands), new MinigamePlayer(hands));
        PreparedWeekend.Prepare(3, reported: true);
        // Set after Prepare and before the launch, like the stress below, so that the prepared
        // state cannot overwrite it and the scene starts with it.
        PlayerData.CurrentData.gs.Difficulty = 1;
        GameController.Stress = 62;
        run.Launch(Game.SceneName.InterDayScene);
        new WeekendPlayer(hands).Settle();

        // Presses the two buttons in array order: the first opens the activity's dialog and "go"
        // starts it.
        Array.ForEach([InterDayScene.PlaygroundActivityId, "go"], reader.Press);
        reader.Await<MessageBoxPopupBase>();
        run.ShotAfter(0.6f, "weekend-rest");
        new WeekendPlayer(hands).Settle();

        Array.ForEach([InterDayScene.SelfStudyActivityId, "go"], reader.Press);
        // This stop condition never holds, so it cannot cut the play short. The score message
        // awaited next belongs to a minigame that has run its course.
        player.PlayUntil(player.Start(), () => false);
        reader.Await<MessageBoxPopupBase>();
        run.ShotAfter(0.6f, "weekend-study-score");
        // Accepts one message at a time, with 0.6 seconds for the next to appear, until the
        // experience dialog shows. The check on IsPlaying also ends the loop if the minigame
        // closes without that dialog, so the tour does not keep pressing on the weekend screen.
        while (MinigamePlayer.Showing<ActivityExpAddDialog>() == null && MinigameController.IsPlaying)
        {
            hands.Accept();
            run.Wait(0.6f);
        }

        run.ShotAfter(3f, "weekend-study-rank");
    }

    [Shots("weekend-report", "weekend-treat", "weekend", "weekend-goals", "weekend-skills", "weekend-skills-buy", "weekend-cafe",
        "weekend-tutor", "weekend-actions-left", "weekend-stickers")]
    static void LateWeekend(ShotRun run)
    {
        var hands = new Hands(run);
        var reader = new StoryReader(hands);
        PreparedWeekend.Prepare(12, reported: false);
        // The index is counted after the filter, so the amounts climb without gaps: the first item
        // gets 40 and 20, the second 75 and 32, the third 110 and 44. The rows of the report thus
        // differ from one another.
        foreach (var (index, item) in Content.GoodsModels.ItemIds.Where(id => !id.EndsWith("Flower", StringComparison.Ordinal)).Index())
        {
            ProfitReport.Add(item, 40 + 35 * index, 20 + 12 * index);
        }

        ProfitReport.Add("flower1", -420, 0);
        run.Launch(Game.SceneName.InterDayScene);
        reader.ReadUntil(() => StoryReader.Front is ProfitReportDialog);
        run.ShotAfter(0.5f, "weekend-report");
        // Stops while the choice is still open, so that it can be photographed; Settle then
        // carries the tour past it.
        reader.ReadUntil(() => StoryReader.IsChoosing);
        run.ShotAfter(0.5f, "weekend-treat");
        new WeekendPlayer(hands).Settle();
        run.ShotAfter(2.5f, "weekend");

        Visit("GoalButton", "weekend-goals");
        // Pressed without Visit, because the skills must stay open for the next step. Visit then
        // opens the question on "charm" and cancels only that, and the extra Cancel after it
        // closes the skills themselves.
        reader.Press("SkillButton");
        run.ShotAfter(0.5f, "weekend-skills");
        Visit("charm", "weekend-skills-buy");
        hands.Cancel();
        Visit(InterDayScene.NetCafeActivityId, "weekend-cafe");
        Visit(InterDayScene.TutorActivityId, "weekend-tutor");
        reader.Press("next");
        run.ShotAfter(0.5f, "weekend-actions-left");
        // Answers the message about unused actions, and the short wait lets it close before the
        // playground is pressed.
        hands.Accept();
        run.Wait(0.3f);
        reader.Press(InterDayScene.PlaygroundActivityId);
        reader.Press("go");
        run.ShotAfter(1f, "weekend-stickers");

        // Opens one thing from the current screen, photographs it after half a second and cancels
        // it. The last wait gives it time to close, so that the next press finds the screen
        // underneath.
        void Visit(string button, string shot)
        {
            reader.Press(button);
            run.ShotAfter(0.5f, shot);
            hands.Cancel();
            run.Wait(0.3f);
        }
    }

    [Shots("weekend-cafe-stickers", "weekend-tutor-stickers", "weekend-endless")]
    static void EndlessWeekend(ShotRun run)
    {
        var hands = new Hands(run);
        var reader = new StoryReader(hands);
        Visit(InterDayScene.NetCafeActivityId, "play", "weekend-cafe-stickers");
        Visit(InterDayScene.TutorActivityId, "tutorStudy", "weekend-tutor-stickers");

        PreparedWeekend.Prepare(14, reported: true);
        PlayerData.ProfileKey.IsEndlessMode.Bool = true;
        // With no turns left, "next" leads to the endless mode's picture; LateWeekend presses the
        // same button with turns unspent and gets the message about them instead.
        GameController.InterDayTurnLeft = 0;
        run.Launch(Game.SceneName.InterDayScene);
        reader.Press("next");
        run.ShotAfter(0.5f, "weekend-endless");

        // Prepares and launches week 12 afresh on each call, so what the first visit spends does
        // not carry over to the second. The presses go from the place to the activity in it and
        // then to "go".
        void Visit(string place, string activity, string shot)
        {
            PreparedWeekend.Prepare(12, reported: true);
            run.Launch(Game.SceneName.InterDayScene);
            Array.ForEach([place, activity, "go"], reader.Press);
            run.ShotAfter(1f, shot);
            new WeekendPlayer(hands).Settle();
        }
    }

    [Shots("weekend-expense", "weekend-weekly-stress", "weekend-cards", "weekend-blessing-expired", "weekend-no-action")]
    static void Messages(ShotRun run)
    {
        var hands = new Hands(run);
        var reader = new StoryReader(hands);
        PreparedWeekend.Prepare(8, reported: false);
        // Added before the launch so that the weekend has a blessing to expire, which the last of
        // the four messages below reports.
        GameController.ActiveBlessings.Add(new BlessingInstance("wiseOwl", 1));
        (GameController.Stress, GameController.FoulCount, GameController.PendingFoulStress) = (38, 3, 14);
        run.Launch(Game.SceneName.InterDayScene);
        // The rows must stand in the order in which the game shows the messages: the reader reads
        // past whatever does not match, so a row out of place would wait for a message already
        // gone.
        foreach (var (shot, term) in (ReadOnlySpan<(string, string)>)
        [
            ("weekend-expense", ":$Screen/InterDay.WeeklyExpense$:Weekly living expense"),
            ("weekend-weekly-stress", ":$Screen/InterDay.WeeklyStress$:Weekly stress"),
            ("weekend-cards", ":$Screen/InterDay.ViolateTrafficRule$:Cards for blocking traffic!"),
            ("weekend-blessing-expired", ":$Screen/Blessing.ExpiredPopup$:Blessing expired:\n{0}"),
        ])
        {
            reader.ReadUntil(() => StoryReader.Says(term));
            run.ShotAfter(0.5f, shot);
        }

        new WeekendPlayer(hands).Settle();
        // Cleared only once the screen has settled, so that the press on the playground is
        // answered with the refusal for want of actions.
        GameController.InterDayTurnLeft = 0;
        reader.Press(InterDayScene.PlaygroundActivityId);
        run.ShotAfter(0.5f, "weekend-no-action");
    }

    [Shots("shrine", "shrine-offer", "shrine-hint", "shrine-cards", "shrine-pick", "shrine-result")]
    static void Shrine(ShotRun run)
    {
        var reader = new StoryReader(new Hands(run));
        PreparedWeekend.Prepare(8, reported: true);
        GameController.ActiveBlessings.Add(new BlessingInstance("wiseOwl", 1));
        run.Launch(Game.SceneName.InterDayScene);
        reader.Press(InterDayScene.SpiritHouseActivityId);
        run.ShotAfter(2f, "shrine");
        // Each button's name also completes its picture's name, so "offer" gives "shrine-offer";
        // renaming a button here means renaming the picture in the attribute too. The "Yes" after
        // each picture closes its question, and the one after "hint" leads on to the cards.
        foreach (string button in (string[])["offer", "hint"])
        {
            reader.Press(button);
            run.ShotAfter(0.5f, "shrine-" + button);
            reader.Press("Yes");
        }

        run.ShotAfter(1f, "shrine-cards");
        reader.Press("Blessing");
        run.ShotAfter(0.5f, "shrine-pick");
        reader.Press("Yes");
        run.ShotAfter(1.2f, "shrine-result");
    }
}
