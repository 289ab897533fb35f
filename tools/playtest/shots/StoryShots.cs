using Pellimor.Content;
using Tobrel.VN;

namespace Pellimor.Playtest;

/// <summary>The story player's screen in each of its arrangements.</summary>
static class StoryShots
{
    const string Sample = """
        Sample:
          - ".BG,bg-home"
          - ".ACTOR,gran-smile"
          - "Gran: One bud, then the next, and leave *room for the knot*. Anybody can hurry. It takes an artist to be finished by noon."
          - ".ACTOR,None"
          - ".IMAGE,tin"
          - "The tin lived under the bed. It had not held a biscuit in my lifetime."
          - ".IMAGE,None"
          - ".BG,bg-classroom"
          - ".ACTOR,dara-neutral"
          - "Ms. Dara: And how do you mean to spend your evening?"
          - ".PUSH,Stay behind and go through all the fractions one more time [>Sample]"
          - ".PUSH,Help Oat with the bicycle [>Sample]"
          - ".PUSH,Go home [>Sample]"
          - ".CHOICE,Sample"
        """;

    [Shots("story-line", "story-picture", "story-choice")]
    static void Tour(ShotRun run)
    {
        Scenes.LoadNow("Story", () => SchoolScene.BuildRehearsal("Sample"));
        VNSystem.AddData(VNData.Parse(Sample));

        run.Wait(2);
        run.Shot("story-line");
        TurnPage(run);
        run.Shot("story-picture");
        TurnPage(run);
        TurnPage(run);
        run.Shot("story-choice");
    }

    static void TurnPage(ShotRun run)
    {
        Devices.Keyboard[Key.Enter].Tap();
        run.Wait(1.5f);
    }
}
