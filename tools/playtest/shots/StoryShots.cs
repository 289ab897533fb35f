using Pellimor.Content;
using Tobrel.VN;

namespace Pellimor.Playtest;

/// <summary>The story player's screen in each of its arrangements.</summary>
static class StoryShots
{
    [Shots("story-line", "story-picture", "story-choice")]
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
    }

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
