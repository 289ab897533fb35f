/*
 * Works through the pause menu, the option dialog and the key rebinding with keyboard, mouse and
 * gamepad, then checks the game state, the display and the save files. Lines are reached by a
 * counted number of taps, so adding or moving a line in a dialog changes what those taps select.
 * OpenRebinding brings the rebinding tests to the same starting entry, Line finds the row of an
 * option, and Duplicates reads which entries carry a warning.
 */
using Input;
using Pellimor.Content;
using Tobrel.Input;
using UI;
using static PlayerData.OptionKey;

namespace Pellimor.Tests;

public sealed class OptionTests : MenuTest
{
    /// <summary>
    /// Searches the disk on each read, so it shows what has been written up to that moment.
    /// </summary>
    string[] SavedFiles => [.. Directory.GetFiles(Platform.DataFolder, "*.sav", SearchOption.AllDirectories)];

    [Fact]
    public void ThePauseMenuAndAFoulEachKeepTimeStopped()
    {
        // The hold and the menu stop time independently. Closing the menu leaves the scale at 0
        // while the hold lasts, and ending the hold leaves it at 0 while the menu is open; it
        // returns to 1 once both are gone.
        SystemMenu.HoldGame(Screen, true);
        Pause.Open();
        Tap(Key.Escape);
        Assert.Equal((false, 0f, false), (Pause.IsShowing, Time.Scale, SystemMenu.AllowPauseMenu));

        Pause.Open();
        SystemMenu.HoldGame(Screen, false);
        Assert.Equal(0, Time.Scale);
        Tap(Devices.Add(new Gamepad()).Start);
        Assert.Equal((false, 1f, true), (Pause.IsShowing, Time.Scale, SystemMenu.AllowPauseMenu));
    }

    [Fact]
    public void EscapeClosesOneLayerAtATimeAndClicksBehindDoNothing()
    {
        Pause.Open();
        // Opens a further layer from the "exit" entry. The click aims at "return" in the menu
        // behind, which would close the menu if it got through.
        Tap(Key.S, Key.S, Key.Enter);
        Click(Find("SystemMenu/return"));
        Assert.True(Pause.IsShowing);

        Tap(Key.Escape);
        Assert.Equal("exit", Selected);
        // W moves up from "exit" to "option", Enter opens the options, and Escape closes them
        // alone, handing the selection back to the entry they were opened from.
        Tap(Key.W, Key.Enter, Key.Escape);
        Assert.Equal(("option", false, true), (Selected, Options.IsShowing, Pause.IsShowing));
    }

    [Fact]
    public void ChangesTakeEffectAndAreSavedWithoutTouchingTheProfile()
    {
        // Makes a slot profile current. If the option changes saved it as well, a second file
        // would break the check for a single global.sav.
        PlayerData.CreateProfileInSlot(1);
        var hud = Ui.Canvas("Hud", CanvasOrder.Hud).Get<Canvas>()!;
        Options.Open();
        Assert.Equal(("5", "7"), (Line(opt_AudioBgmLevel).currentChoiceText, Line(opt_AudioSeLevel).currentChoiceText));

        Click(Find("opt_AudioBgmLevel/RightArrow"));
        // The click raises the level from 5 to 6. Levels are measured against 9 and converted to
        // decibels: 20 * log10(6 / 9) is about -3.5.
        Assert.Equal(20 * MathF.Log10(6 / 9f), Mixer.Main.GetLevel("BgmVol"), 3);
        // S moves down a line and D raises its value. The canvas scale is checked before Escape,
        // so it has to change while the dialog is still open.
        Tap(Key.S, Key.S, Key.D, Key.S, Key.Enter, Key.S, Key.Enter, Key.S, Key.D, Key.S, Key.D);
        Assert.Equal(1.2f, hud.ScaleFactor, 3);
        Tap(Key.Escape);

        Assert.Equal((1600, WindowMode.FullScreenWindow), (Display.Width, Display.Mode));
        Assert.Equal(GameQualitySettings.Level.Fancy, GameQualitySettings.CurrentLevel);
        Assert.Equal("global.sav", Path.GetFileName(Assert.Single(SavedFiles)));
        Assert.Contains("opt_AudioBgmLevel: 6", File.ReadAllText(SavedFiles[0]));
    }

    [Fact]
    public void TheSidePictureFollowsTheSelectedLineAndTheDisplayButton()
    {
        Options.Open();
        Image picture = Options.GetInChildren<SelectionPicture>(includeInactive: true)!.m_Image;
        // Compares the sprite object itself, so the dialog and this lookup must get the same
        // loaded instance.
        Assert.Same(Resources.Require<Sprite>("Option/language"), picture.Sprite);

        Tap(Key.S);
        Assert.Same(Resources.Require<Sprite>("Option/music"), picture.Sprite);

        Tap(Key.S, Key.S, Key.S, Key.S, Key.S, Key.S, Key.S, Key.S);
        Assert.Equal(("applyResolution", Resources.Require<Sprite>("Option/resolution")), (Selected, picture.Sprite));

        // Moving on to "save" leaves the last picture in place.
        Tap(Key.D);
        Assert.Equal(("save", Resources.Require<Sprite>("Option/resolution")), (Selected, picture.Sprite));
    }

    [Fact]
    public void TheLanguageChangesWhileTheDialogIsOpen()
    {
        Options.Open();

        // The language is the first line and is selected on opening, so one step to the right
        // changes it.
        Tap(Key.D);

        Assert.NotEqual(LocalizationService.LanguageCode.EN, LocalizationService.CurrentLanguageCode);
        Assert.Equal(Line(opt_DisplayLanguage).currentChoiceCode, LocalizationService.CurrentLanguageCode);
    }

    [Fact]
    public void JustLookingLeavesAResizedWindowAndTheFilesAlone()
    {
        // Cleared first, so any file found at the end was written by opening and closing the
        // dialog.
        Array.ForEach(SavedFiles, File.Delete);
        Display.Set(1111, 666, WindowMode.Windowed);

        Options.Open();
        Tap(Key.Escape);

        Assert.Equal(new Resolution(1111, 666), Display.Current);
        Assert.Empty(SavedFiles);
    }

    [Fact]
    public void AGamepadAloneCanSwapConfirmAndCancel()
    {
        var pad = Devices.Add(new Gamepad());
        Pause.Open();
        // Down and South open the options, seven more steps reach the line for the gamepad
        // buttons, and Right swaps them. From then on East confirms, which closes the options, and
        // South cancels, which closes the pause menu.
        Tap([pad.Dpad.Down, pad.South, .. Enumerable.Repeat(pad.Dpad.Down, 7), pad.Dpad.Right]);
        Assert.Equal(("gamepad-buttonEast", "gamepad-buttonSouth"), (Pictures(Find("Confirm button")), Pictures(Find("Cancel button"))));

        Tap(pad.East);
        Assert.Equal((false, true), (Options.IsShowing, Pause.IsShowing));
        Tap(pad.South);
        Assert.False(Pause.IsShowing);
    }

    [Fact]
    public void AReboundKeyWorksShowsInPromptsAndIsLoadedAgain()
    {
        var prompt = Screen.KeyClue(KeyWidgetGroup.Control.Move, "Walk");
        OpenRebinding();

        Tap(Key.Enter, Key.Space);
        Assert.Equal(["vertical positive", "guard"], Duplicates());
        Tap(Key.Enter, Key.I);
        Assert.Empty(Duplicates());
        Tap(Key.Escape, Key.Escape);
        Assert.Equal("i a s d", Pictures(prompt));
        Assert.Contains("<Keyboard>/i", File.ReadAllText(Assert.Single(SavedFiles)));

        RestoreDefaultKeys();
        InputService.ApplyControlPresetFromProfile();
        Devices.Keyboard[Key.I].Press();
        Step();
        Assert.Equal(1, InputService.currentControl!.GetVerticalAxis());
    }

    [Theory]
    [InlineData("<Keyboard>/escape")]
    [InlineData("<Keyboard>/backspace")]
    [InlineData("<Gamepad>/buttonEast")]
    public void CancellingARebindKeepsTheKeyAndTheDialog(string cancel)
    {
        // Connected before the path is resolved, so the gamepad row has a device to find its
        // button on.
        Devices.Add(new Gamepad());
        OpenRebinding();
        Tap(Key.Enter);

        Tap(ControlPath.Resolve(cancel));
        // The selection moves to the next entry only if the cancel key ended the rebind and left
        // the dialog open.
        Tap(Key.S);

        Assert.Equal(("w", "vertical negative"), (Pictures(Find("vertical positive")), Selected));
    }

    [Fact]
    public void ANewConfirmKeyThatIsStillHeldDoesNotStartAnotherRebind()
    {
        OpenRebinding();
        Click(Find("KeyRebind/uiAccept"));

        // F becomes the confirm key while it is still down. If the hold counted as a new confirm,
        // the prompt would be showing again after this second.
        Devices.Keyboard[Key.F].Press();
        StepSeconds(1);

        Assert.Equal(("f", false), (Pictures(Find("KeyRebind/uiAccept")), Options.m_RebindDialogPc.m_RebindPrompt.IsShowing));
    }

    [Fact]
    public void ClosingInTheMiddleOfARebindLeavesTheActionWorking()
    {
        OpenRebinding();
        Tap(Key.Enter);

        // Closes the dialog while it is still waiting for a key. W must work afterwards, so the
        // interrupted rebind may not leave the action switched off.
        Options.m_RebindDialogPc.Close(force: true);
        Devices.Keyboard[Key.W].Press();
        Step();

        Assert.True(InputService.currentControl!.GetInput(ActionCode.vertical, CheckType.On));
    }

    [Fact]
    public void TheKeyListPutsBackTheDefaultKeys()
    {
        var prompt = Screen.KeyClue(KeyWidgetGroup.Control.Move, "Walk");
        OpenRebinding();
        Tap(Key.Enter, Key.I);

        // Eight steps lead from the first entry past the key list to the "defaults" button.
        Tap(Key.S, Key.S, Key.S, Key.S, Key.S, Key.S, Key.S, Key.S);
        Assert.Equal("defaults", Selected);
        Tap(Key.Enter);
        Assert.Equal("w", Pictures(Find("vertical positive")));
        Tap(Key.Escape, Key.Escape);

        Assert.Equal("w a s d", Pictures(prompt));
        Assert.DoesNotContain("<Keyboard>/i", File.ReadAllText(Assert.Single(SavedFiles)));
    }

    [Fact]
    public void QuittingFromTheKeyListKeepsTheNewKey()
    {
        OpenRebinding();
        Tap(Key.Enter, Key.I);

        // Switches the whole canvas off without closing any dialog, so the new key has to be saved
        // on deactivation.
        Screen.SceneObject.SetActive(false);

        Assert.Contains("<Keyboard>/i", File.ReadAllText(Assert.Single(SavedFiles)));
    }

    GameOptionLineWidget Line(PlayerData.OptionKey key) => Find(key.ToString()).Get<GameOptionLineWidget>()!;

    IEnumerable<string> Duplicates()
    {
        return Options.m_RebindDialogPc.AllEditingEntries
            .Where(entry => entry.m_WarningIcon.SceneObject.ActiveSelf).Select(entry => entry.Name);
    }

    void OpenRebinding()
    {
        Options.Open();
        Click(Options.m_RebindButtonPc);
        // Moves the pointer off the button first, so that hovering does not compete with the entry
        // selected next.
        Devices.Mouse.MoveTo(Vec2.One);
        Find("vertical positive").Get<Tobrel.UI.SelectableButton>()!.Select();
    }
}
