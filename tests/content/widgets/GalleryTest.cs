/*
 * Builds the widget gallery in its own scene for each derived test and gives the test helpers for
 * input. The constructor parks the mouse, applies the control presets, loads the scene and opens
 * the home page. Tap and Click then drive the devices and step the engine after each input, so
 * that a test can assert on Gallery and Selected straight away.
 */
using Input;
using Pellimor.Content;
using Pellimor.Playtest;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

/// <summary>The widget gallery under the real overlay and the game's own controls, with game time stopped.</summary>
public abstract class GalleryTest : EngineTest
{
    protected GalleryTest()
    {
        Devices.Mouse.MoveTo(Vec2.One);
        new SceneObject("Input").Add<InputService>().SceneObject.KeepAcrossScenes();
        InputService.ApplyControlPresetCode(InputService.MappingSlot.Gamepad, InputService.PresetNames.Gamepad_TypeA, flush: false);
        InputService.ApplyControlPresetCode(InputService.MappingSlot.GamepadUi, InputService.PresetNames.GamepadUiStandard, flush: true);
        Scenes.LoadNow("Gallery", () =>
        {
            Overlay.Build();
            Gallery = new WidgetGallery();
        });
        Gallery.Home.Open(false);
        // Stopped before the opening is stepped, so that its 0.6 seconds pass without any game
        // time.
        Time.Scale = 0;
        StepSeconds(0.6f);
    }

    private protected WidgetGallery Gallery { get; private set; } = null!;

    protected static SelectableV2? Selected => SelectableV2.currentSelected;

    /// <summary>Taps each control and lets what it started come to rest.</summary>
    protected static void Tap(params InputControl[] controls)
    {
        foreach (InputControl control in controls)
        {
            control.Tap();
            StepSeconds(0.3f);
        }
    }

    protected static void Tap(params Key[] keys) => Tap(Array.ConvertAll(keys, key => Devices.Keyboard[key]));

    protected static Vec2 CentreOf(Component widget) => Helper.GetRectTransformSize(widget.UiTransform).center.XY;

    /// <summary>
    /// The step between move and press gives the pointer a frame to reach the widget first.
    /// </summary>
    protected static void Click(Component widget)
    {
        Devices.Mouse.MoveTo(CentreOf(widget));
        Step();
        Tap(Devices.Mouse.Left);
    }
}
