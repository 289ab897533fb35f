/*
 * Takes the game from prepared saves through its title, extras, exam letters and credits, and
 * pictures the stops on the way. The methods with a Shots attribute are separate runs, and their
 * pictures come in the order the attribute lists them. State is written before the launch that
 * should show it, then a StoryReader reads on until a condition holds, and the picture follows
 * after a short wait. Both plain letters share one helper, while the long ending run times its
 * letter by itself.
 */
using UI;

namespace Pellimor.Playtest;

/// <summary>The title with its extras, and the way from the exam through the credits.</summary>
static class EndingShots
{
    [Shots("title", "opening")]
    static void Title(ShotRun run)
    {
        run.Launch();
        run.ShotAfter(3f, "title");
        new CampaignPlayer(new Hands(run)).Start(Difficulty.Normal);
        run.ShotAfter(3f, "opening");
    }

    [Shots("title-extra", "title-endings", "commentary", "commentary-portrait", "commentary-leave")]
    static void Extras(ShotRun run)
    {
        var hands = new Hands(run);
        var reader = new StoryReader(hands);
        PreparedWeekend.Prepare(14, reported: true);
        PlayerData.GlobalKey.HighestEnding.Int = 2;
        run.Launch();
        reader.Press("extra");
        run.ShotAfter(0.5f, "title-extra");
        reader.Press("endings");
        run.ShotAfter(0.5f, "title-endings");
        hands.Cancel();
        reader.Press("comment");
        reader.Await<CommentScene>();
        run.ShotAfter(0.5f, "commentary");
        // The loop presses for pages 1 to 11, so eleven presses lead from the first page to the
        // twelfth.
        for (int page = 1; page < 12; page++)
        {
            reader.Press("next");
        }

        run.ShotAfter(0.5f, "commentary-portrait");
        hands.Cancel();
        run.ShotAfter(0.5f, "commentary-leave");
    }

    [Shots("letter-1")]
    static void FirstLetter(ShotRun run) => Letter(run, 0, "letter-1");

    [Shots("letter-2")]
    static void SecondLetter(ShotRun run) => Letter(run, 3000, "letter-2");

    static void Letter(ShotRun run, int moneyAndIntelligence, string shot)
    {
        PreparedWeekend.Prepare(PrePlayScene.ExamWeek, reported: true);
        // Set between Prepare and Launch, so that the exam week opens with these values: 0 for the
        // first letter, 3000 for the second.
        GameController.Money = GameController.Intelligence = moneyAndIntelligence;
        run.Launch(Game.SceneName.PrePlayScene);
        new StoryReader(new Hands(run)).ReadUntil(() => Scenes.Find<EndingLetterDialog>() != null);
        run.ShotAfter(4.5f, shot);
    }

    [Shots("school", "letter-sealed", "letter-opening", "letter", "ending-replays", "ending-endless", "credits", "credits-late",
        "credits-foul", "credits-end")]
    static void Ending(ShotRun run)
    {
        var reader = new StoryReader(new Hands(run));
        PreparedWeekend.Prepare(9, reported: true);
        run.Launch(Game.SceneName.PrePlayScene);
        reader.ReadUntil(() => StoryReader.IsChoosing);
        run.ShotAfter(0.5f, "school");

        PreparedWeekend.Prepare(PrePlayScene.ExamWeek, reported: true);
        (GameController.Money, GameController.Intelligence) = (5000, 7000);
        run.Launch(Game.SceneName.PrePlayScene);
        reader.ReadUntil(() => Scenes.Find<EndingLetterDialog>() != null);
        // The waits add up from the moment the dialog is found: 0.9, 2.3 and 4.5 seconds. The last
        // equals the single wait in Letter, so the letters are pictured equally far into their
        // opening.
        run.ShotAfter(0.9f, "letter-sealed");
        run.ShotAfter(1.4f, "letter-opening");
        run.ShotAfter(2.2f, "letter");
        foreach (var (shot, term) in (ReadOnlySpan<(string, string)>)
        [
            ("ending-replays", ":$Screen/Ending.ReplayEnding$:You can now replay endings and minigames under the 'Extra' menu."),
            ("ending-endless", ":$Screen/Ending.EndlessMode$:Upon completing ending #3. This save data will become endless mode."),
        ])
        {
            reader.ReadUntil(() => StoryReader.Says(term));
            run.ShotAfter(0.5f, shot);
        }

        reader.ReadUntil(() => Scenes.Active.Name == Game.SceneName.CreditScene);
        run.ShotAfter(24f, "credits");
        run.ShotAfter(45f, "credits-late");
        // The picture waits on the animation itself and not on a longer delay, so the next two are
        // timed from its start, at 1 and 3.4 seconds.
        run.WaitUntil(() => FoulCardIntro.AnimationRunning, 60f);
        run.ShotAfter(1f, "credits-foul");
        run.ShotAfter(2.4f, "credits-end");
    }
}
