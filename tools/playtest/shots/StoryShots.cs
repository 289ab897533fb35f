/*
 * Two tours drive the story player and photograph it. Each loads the Story scene with a rehearsal
 * of a chosen section, then moves on either by timed taps of Enter or with a reader that watches
 * for a state. Pages are counted in the first tour, so lines added to or cut from a section shift
 * what its pictures show.
 */
using Pellimor.Content;
using Tobrel.VN;
using Tobrel.UI;

namespace Pellimor.Playtest;

/// <summary>The story player's screen in each of its arrangements.</summary>
static class StoryShots
{
    [Shots("story-line", "story-picture", "story-choice", "story-message")]
    static void Tour(ShotRun run)
    {
        Scenes.LoadNow("Story", () => SchoolScene.BuildRehearsal("W1Ending"));
        TurnPages(run, 4);
        run.Shot("story-picture");

        // One of the longest lines, in any language.
        TurnPages(run, 1);
        VNSystem.StartSection("W6Weekend");
        TurnPages(run, 5);
        run.Shot("story-line");

        VNSystem.StartSection("W3School");
        TurnPages(run, 4);
        run.Shot("story-choice");

        // The choice pays once its scene is over, in the story's own message box.
        new StoryReader(new Hands(run)).ReadUntil(() => StoryReader.Front is MessageBoxPopupBase);
        run.ShotAfter(0.5f, "story-message");
    }

    [Shots("story-ending-1", "story-ending-2", "story-ending-3", "story-skip")]
    static void Endings(ShotRun run)
    {
        var hands = new Hands(run);
        for (int ending = 1; ending <= 3; ending++)
        {
            string picture = $"ending-{ending}";
            Scenes.LoadNow("Story", () => SchoolScene.BuildRehearsal($"W15Ending{ending}"));
            // A missing scene, sprite or name yields null, which does not equal true, so reading
            // goes on until the background sprite's name ends with, for example, "ending-1".
            new StoryReader(hands).ReadUntil(
                () => Scenes.Find<VNSystem>()?.m_BackgroundImage.Sprite?.Name.EndsWith(picture, StringComparison.Ordinal) == true);
            run.ShotAfter(4f, "story-" + picture);
        }

        hands.Cancel();
        run.ShotAfter(0.5f, "story-skip");
    }

    /// <summary>
    /// The first wait lets the line already on screen type out, so a count of 4 takes 4 + 4 × 4 =
    /// 20 seconds and ends on a fully typed page.
    /// </summary>
    static void TurnPages(ShotRun run, int count)
    {
        const float typingSeconds = 4;

        run.Wait(typingSeconds);
        for (int i = 0; i < count; i++)
        {
            Devices.Keyboard[Key.Enter].Tap();
            run.Wait(typingSeconds);
        }
    }
}
