/*
 * Puts the pause, option and profile menus on one canvas before each test and offers helpers to
 * tap, click and read them. The constructor loads the scene, resets the stored options, creates a
 * temporary profile and then applies the options, so the reset values are the ones in force.
 * Dispose resets again, because the options are static and would reach the next test. Tap and
 * Click advance time themselves, so a test can assert straight after them.
 */
using Input;
using Pellimor.Content;
using Tobrel.Input;
using Tobrel.UI.SV2;
using UI;
using static PlayerData.OptionKey;

namespace Pellimor.Tests;

/// <summary>The booted game with the shared menus on an empty screen, and options as on a first run.</summary>
public abstract class MenuTest : EngineTest
{
    protected MenuTest()
    {
        Scenes.LoadNow("Menus", () =>
        {
            SceneServices.Build();
            Screen = Ui.Canvas("Menus", CanvasOrder.SystemMenu);
            (Pause, Options, Profiles) = (Menus.Pause(Screen), Menus.Options(Screen), Menus.Profiles(Screen));
            Pause.onOpenOption = () => Options.Open();
        });
        ResetOptions();
        PlayerData.CreateDefaultProfile();
        PlayerData.SetTempProfile(true);

        // The game boots once per process, but each test has a new input service.
        GameInit.ApplyOptions();
        Tap(Key.M);
    }

    protected UiTransform Screen { get; private set; } = null!;
    protected SystemMenu Pause { get; private set; } = null!;
    protected OptionDialog Options { get; private set; } = null!;
    protected ProfileDialog Profiles { get; private set; } = null!;

    protected static string? Selected => SelectableV2.currentSelected?.Name;

    public override void Dispose()
    {
        // Closed before the reset, so whatever the dialog stores on closing is overwritten by the
        // defaults.
        Options.Close(force: true);
        ResetOptions();
        base.Dispose();
    }

    /// <summary>
    /// Copies the default mapping into the player's mapping by way of its saved text, which leaves
    /// the two equal when serialised.
    /// </summary>
    protected static void RestoreDefaultKeys() =>
        InputService.UserCustomKeyMapping.LoadFromString(InputService.CbKeyMapping.SaveToString());

    protected static void Tap(params Key[] keys) => Tap([.. keys.Select(key => Devices.Keyboard[key])]);

    /// <summary>
    /// Waits a quarter of a second before the first control and after each one, so three keys take
    /// one second. Tests that measure time have to count this in.
    /// </summary>
    protected static void Tap(params InputControl[] controls)
    {
        StepSeconds(0.25f);
        foreach (var control in controls)
        {
            control.Tap();
            StepSeconds(0.25f);
        }
    }

    protected static void Click(Component widget)
    {
        StepSeconds(0.25f);
        // The centre of the rectangle is local to the widget and is converted to screen space
        // first. The pointer stays there after the click and may go on hovering over the widget.
        Devices.Mouse.MoveTo(widget.Transform.TransformPoint(widget.UiTransform.Rect.Center.ToVec3()).XY);
        Tap(Devices.Mouse.Left);
    }

    /// <summary>The names of the pictures that a prompt shows.</summary>
    protected static string Pictures(Component prompt)
    {
        // Takes only images that sit directly under a KeyWidget, which leaves out other pictures
        // in the prompt.
        var caps = prompt.GetAllInChildren<Image>().Where(image => image.Transform.Parent!.Get<KeyWidget>() != null);
        return string.Join(' ', caps.Select(cap => cap.Name));
    }

    protected Transform Find(string path) => Screen.FindTransformRecursive(path)!;

    /// <summary>
    /// Called before and after each test. The music level of 5 is the starting value that
    /// OptionTests expects.
    /// </summary>
    static void ResetOptions()
    {
        foreach (var key in new[] { opt_CustomPcBinding, opt_GamepadUiControl, opt_GamepadSpriteOverride, opt_DisplayLanguage })
        {
            PlayerData.SetGameOptionString(key, null);
        }
        PlayerData.SetGameOptionInt(opt_AudioBgmLevel, 5);
        PlayerData.SetGameOptionInt(msk_UiScaling, 0);
        PlayerData.SetGameOptionInt(msk_GfxQualityLevel, 0);
        LocalizationService.CurrentLanguageCode = LocalizationService.LanguageCode.EN;
        WInput.OverrideGamepadLayout = GamepadLayout.Auto;
        RestoreDefaultKeys();
    }
}
