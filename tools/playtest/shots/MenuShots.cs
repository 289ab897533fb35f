/*
 * Walks through the pause menu, the options, the save profiles and the key pictures by tapping
 * keys. Options and KeyPictures build their menus through Show, in a bare scene with a backdrop,
 * while Profiles writes two saves and opens them over the real title. Shot taps its keys and then
 * takes the picture. The focus and the open dialogs carry over from one picture to the next, so
 * adding, dropping or moving a Shot call changes where the later keys land.
 */
using Input;
using Pellimor.Content;
using UI;

namespace Pellimor.Playtest;

/// <summary>The shared menus and the key prompts, on a plain backdrop.</summary>
static class MenuShots
{
    [Shots("pause", "pause-leave", "options", "options-gamepad", "options-keys", "options-resolution", "rebind", "rebind-prompt")]
    static void Options(ShotRun run)
    {
        Show(run, canvas =>
        {
            var pause = Menus.Pause(canvas);
            var options = Menus.Options(canvas);
            pause.onOpenOption = () => options.Open();
        });
        // A menu that has not been opened yet may be inactive, and a plain search could pass over
        // it.
        Scenes.Find<SystemMenu>(includeInactive: true)!.Open();

        Shot(run, "pause");
        // Two steps down and Enter ask about leaving. The next call's Escape backs out with the
        // focus still there, so a single W reaches the options one entry above.
        Shot(run, "pause-leave", Key.S, Key.S, Key.Enter);
        Shot(run, "options", Key.Escape, Key.W, Key.Enter);
        Shot(run, "options-resolution", Key.S, Key.S, Key.S, Key.S, Key.Enter);
        Shot(run, "options-gamepad", Key.Escape, Key.S, Key.S, Key.S, Key.S, Key.D, Key.D);
        Shot(run, "options-keys", Key.S, Key.A, Key.A);
        Shot(run, "rebind-prompt", Key.Enter, Key.Enter);
        Shot(run, "rebind", Key.Space);
    }

    [Shots("profiles", "profiles-erase", "profiles-erase-confirm", "profiles-difficulty")]
    static void Profiles(ShotRun run)
    {
        // Over the title, as a player sees them.
        Scenes.LoadNow("Preparation", static () => SceneServices.Build());
        // Slot 2 stays empty between the two saves, and choosing it with one step down and Enter
        // is what brings up the difficulty.
        SaveGame(slot: 1, week: 4, ProfileDialogDifficultySelect.Relaxed);
        SaveGame(slot: 3, week: 12, ProfileDialogDifficultySelect.Normal);
        run.Launch();
        run.Wait(3);
        new StoryReader(new Hands(run)).Press("start");

        Shot(run, "profiles");
        Shot(run, "profiles-difficulty", Key.S, Key.Enter);
        Shot(run, "profiles-erase", Key.Escape, Key.S, Key.S, Key.S, Key.D, Key.Enter);

        // Up from the buttons to the lowest save, the one of week 12.
        Shot(run, "profiles-erase-confirm", Key.W, Key.W, Key.Enter);
    }

    [Shots("key-pictures", "key-pictures-gamepad")]
    static void KeyPictures(ShotRun run)
    {
        Show(run, canvas =>
        {
            var clues = canvas.Row(24f).At(Align.Top, 0f, 16f);
            clues.KeyClue(KeyWidgetGroup.Control.Move, "Walk");
            clues.KeyClue(KeyWidgetGroup.Control.Beg, "Beg");
            clues.KeyClue(KeyWidgetGroup.Control.Decide, "Use");
            clues.KeyPrompt(ActionCode.systemMenu, "Pause", outlined: true);
        });
        // Every picture at its own size takes two sheets: the keyboard's, then the rest.
        var templates = KeyWidget.FindKeyWidgetTemplateForIcon("custom")!.Parent!.Children.ToList();
        // The templates must keep the keyboard's keys before the first mouse picture, as this
        // index cuts the list in two. At least one name has to start with "mouse", because -1
        // cannot end a range.
        int half = templates.FindIndex(template => template.Name.StartsWith("mouse", StringComparison.Ordinal));
        var sheet = KeySheet(templates[..half]);
        Shot(run, "key-pictures");
        // Both sheets stand at the bottom of the screen, so the first has to go before the second
        // is built.
        sheet.Destroy();
        KeySheet(templates[half..]);
        Devices.Add(new Gamepad()).RightTrigger.Press();
        Shot(run, "key-pictures-gamepad");
    }

    /// <summary>
    /// Adds keys to a row until it grows wider than the room, then moves the last key to a new row.
    /// The layout is rebuilt after each key because the row's size is out of date until then. A key
    /// that is alone in its row stays even if it is too wide, or an empty row would be left behind.
    /// Returns the canvas root, so that destroying it clears the whole sheet.
    /// </summary>
    static SceneObject KeySheet(IEnumerable<Transform> templates)
    {
        // Rows as full as the narrowest canvas allows, so that the wide keys sit apart even on a 4:3 screen.
        const float room = Ui.NarrowestWidth - 2f * 24f;
        var sheet = Ui.Canvas("Sheet").Column(8f, Align.Center).At(Align.Bottom, 0f, 10f);
        var row = sheet.Row(10f);
        foreach (var template in templates)
        {
            var key = KeyWidget.CloneKeyUiToLocation(row.Transform, template.Name)!;
            Layout.RebuildNow(row.UiTransform);
            if (row.UiTransform.Size.X > room && row.Transform.Children.Count > 1)
            {
                row = sheet.Row(10f);
                key.Transform.SetParent(row.Transform);
            }
        }

        return sheet.Transform.Root.SceneObject;
    }

    static void Show(ShotRun run, Action<UiTransform> build)
    {
        Scenes.LoadNow("Menus", () =>
        {
            SceneServices.Build();
            Ui.Canvas("Backdrop").Wash(Palette.Sky, Palette.Sand);
            build(Ui.Canvas("Menus", CanvasOrder.SystemMenu));
        });
        run.Wait(2);
    }

    /// <summary>
    /// The pause before the first key and after each one lets the menu catch up. Seven keys, as for
    /// "options-gamepad", take 0.3 + 7 × 0.3 = 2.4 seconds.
    /// </summary>
    static void Shot(ShotRun run, string name, params Key[] keys)
    {
        run.Wait(0.3f);
        foreach (var key in keys)
        {
            Devices.Keyboard[key].Tap();
            run.Wait(0.3f);
        }
        run.Shot(name);
    }

    /// <summary>
    /// Starts from a default profile, so the second save carries nothing over from the first. The
    /// figures grow with the week: week 12 gives 3780 money, 504 experience and 3360 intelligence.
    /// </summary>
    static void SaveGame(int slot, int week, int difficulty)
    {
        PlayerData.CreateDefaultProfile();
        PlayerData.LastUsedSaveFileSlotIndex = slot;
        var state = PlayerData.CurrentData.gs;
        (state.WeekNumber, state.Difficulty) = (week, difficulty);
        (state.Money, state.Exp, state.Intelligence) = (week * 315, week * 42, week * 280);
        PlayerData.SaveIfRequired(false);
    }
}
