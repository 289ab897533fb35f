/*
 * Pictures the outfit room in two runs, both driven by key taps from the weekend scene. Wardrobe
 * opens the lines of choices one after another in a late week. Tour dresses the vendor in an
 * earlier week, plays on to the street, then loads the save and shows the credits, looking for the
 * hat's mesh in both places. The key lists count steps from wherever the focus was left, so their
 * order matters.
 */
namespace Pellimor.Playtest;

/// <summary>The outfit room in the week of a new hat; then that hat on the street, and in the credits from the saved profile.</summary>
static class OutfitShots
{
    const int Week = 6;
    const string Hat = "strawHat";

    /// <summary>The last weeks, when everything is to be had: the choices of each line in turn, from the tops down.</summary>
    [Shots("outfit-tops", "outfit-bottoms", "outfit-shoes", "outfit-trims", "outfit-faces")]
    static void Wardrobe(ShotRun run)
    {
        var hands = new Hands(run, errs: false);
        PreparedWeekend.Prepare(14, reported: true);
        run.Launch(Game.SceneName.InterDayScene);
        new WeekendPlayer(hands).Settle();
        new StoryReader(hands).Press(InterDayScene.ClothRoomActivityId);
        run.Wait(1f);
        Open("outfit-tops", Key.S, Key.S, Key.S);
        foreach (var shot in (ReadOnlySpan<string>)["outfit-bottoms", "outfit-shoes", "outfit-trims"])
        {
            Open(shot, Key.Escape, Key.S);
        }

        // The tops lie three steps down and the trims six, so four steps up from the trims reach
        // the line just above the tops.
        Open("outfit-faces", Key.Escape, Key.W, Key.W, Key.W, Key.W);

        // Enter is added to the keys given, so callers list just the way to a line.
        void Open(string shot, params Key[] keys)
        {
            foreach (var key in keys.Append(Key.Enter))
            {
                Devices.Keyboard[key].Tap();
                run.Wait(0.2f);
            }

            run.ShotAfter(0.8f, shot);
        }
    }

    [Shots("outfit", "outfit-choices", "outfit-color", "outfit-zoom", "outfit-street", "outfit-credits")]
    static void Tour(ShotRun run)
    {
        var hands = new Hands(run, errs: false);
        var weekend = new WeekendPlayer(hands);
        PreparedWeekend.Prepare(Week, reported: false);
        run.Launch(Game.SceneName.InterDayScene);
        weekend.Settle();
        new StoryReader(hands).Press(InterDayScene.ClothRoomActivityId);

        Press("outfit");
        Press("outfit-choices", Key.S, Key.Enter, Key.S);
        Press("outfit-color", [Key.Enter, Key.S, Key.S, Key.D, Key.Enter, .. Enumerable.Repeat(Key.A, 9)]);
        // The key is held down while Escape is tapped and the picture waits, because the zoom is
        // to be seen with it pressed. The release comes before Cancel, so that it does not reach
        // into the steps after.
        Devices.Keyboard[Key.PageUp].Press();
        Press("outfit-zoom", Key.Escape);
        Devices.Keyboard[Key.PageUp].Release();
        hands.Cancel();

        weekend.SpendWeekend();
        weekend.Leave();
        new StoryReader(hands).ReadUntil(() => Scenes.Active.Name == Game.SceneName.PlayScene);
        ShowHat("outfit-street", 4f);

        // Back at the title, a default profile replaces the one in memory before slot 1 is loaded,
        // so a hat in the credits must have come from the save on disk.
        run.Launch();
        PlayerData.CreateDefaultProfile();
        PlayerData.LoadSlot(PlayerData.GetSaveFileEntryOnDisk(1));
        run.Launch(Game.SceneName.CreditScene);
        ShowHat("outfit-credits", 20f);

        void Press(string shot, params Key[] keys)
        {
            foreach (var key in keys)
            {
                Devices.Keyboard[key].Tap();
                run.Wait(0.2f);
            }

            run.ShotAfter(1.8f, shot);
        }

        // The picture is taken before the check, so there is something to look at even if no
        // skinned part with the hat's mesh turns up within the second.
        void ShowHat(string shot, float seconds)
        {
            run.ShotAfter(seconds, shot);
            run.WaitUntil(() => Scenes.FindAll<SkinnedRenderer>().Any(part => part.Mesh!.Name == Hat), 1f);
        }
    }
}
