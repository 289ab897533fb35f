/*
 * Presses a simulated keyboard, mouse and gamepad and checks what the input service and the key
 * prompts make of them. Results are read only after frames have been advanced, by Step directly or
 * through Tap, because presses reach the service on a frame. Prompts are built on the Screen
 * canvas that MenuTest sets up, and its constructor also restores the key bindings, so the
 * expected keys are the default ones.
 */
using Input;
using Pellimor.Content;
using Tobrel.Input;
using UI;

namespace Pellimor.Tests;

public sealed class ControlTests : MenuTest
{
    /// <summary>
    /// Looked up on every use, because each test has its own input service and a stored reference
    /// would go on answering for an earlier one.
    /// </summary>
    static GameControlInput Control => InputService.currentControl!;

    [Fact]
    public void ActionsAnswerThroughAliasesMasksAndDirections()
    {
        Devices.Keyboard[Key.E].Press();
        Devices.Keyboard[Key.A].Press();
        Step();

        Assert.True(Control.GetInput(ActionCode.useItem, CheckType.On));
        // A pushes the horizontal action to its negative side, so the check without a direction
        // fails and only the one for -1 succeeds.
        Assert.False(Control.GetInput(ActionCode.horizontal, CheckType.On));
        Assert.True(Control.GetInput(ActionCode.horizontal, CheckType.On, direction: -1));
        Control.MaskInput(ActionCode.horizontal);
        // The mask lasts for the current frame only: the axis reads 0 at once and -1 after the
        // next step, with A held down throughout and not pressed again.
        Assert.Equal(0, Control.GetHorizontalAxis());
        Step();
        Assert.Equal(-1, Control.GetHorizontalAxis());
    }

    [Fact]
    public void LosingTheFocusLetsGoOfHeldKeysForGood()
    {
        Devices.Keyboard[Key.W].Press();
        Step();

        // The test never releases W. An axis of 0 after the focus returns therefore means that the
        // press was dropped, not merely suspended while the window was away.
        Host.SetFocus(false);
        Step();
        Host.SetFocus(true);
        Step();

        Assert.Equal(0, Control.GetVerticalAxis());
    }

    /// <summary>
    /// The rows cover text that does not parse, an empty list, a bad index or missing path, unknown
    /// and empty paths, wildcards, and a path on another kind of device. In each case the player's
    /// mapping must still serialise to the same text as the default one.
    /// </summary>
    [Theory]
    [InlineData("not: [yaml")]
    [InlineData("bindings:")]
    [InlineData("bindings: [{action: guard, bindingIndex: -1, path: x}, {action: guard}]")]
    [InlineData("bindings: [{action: uiAccept, bindingIndex: 0, path: <Keyboard>/nothing}, {action: systemMenu, path: ''}]")]
    [InlineData("bindings: [{action: uiAccept, bindingIndex: 0, path: <Keyboard>/*}, {action: systemMenu, path: <Keyboard>/<Key>}]")]
    [InlineData("bindings: [{action: uiAccept, bindingIndex: 0, path: <Gamepad>/buttonSouth}, {action: systemMenu, path: '*/escape'}]")]
    public void DamagedSavedBindingsChangeNothing(string text)
    {
        InputService.UserCustomKeyMapping.LoadFromString(text);

        Assert.Equal(InputService.CbKeyMapping.SaveToString(), InputService.UserCustomKeyMapping.SaveToString());
        TakeProblems();
    }

    [Fact]
    public void PromptsFollowTheDeviceAndTheButtonPictures()
    {
        var move = Screen.KeyClue(KeyWidgetGroup.Control.Move, "Walk");
        var accept = Screen.KeyClue(KeyWidgetGroup.Control.Decide, "Use");
        var beg = Screen.KeyClue(KeyWidgetGroup.Control.Beg, "Beg");
        Tap(Key.M);

        // Away from the gamepad, the mouse button that does the same stands beside the key.
        Assert.Equal(("w a s d", "enter mouse-leftButton", "space mouse-rightButton"), (Pictures(move), Pictures(accept), Pictures(beg)));

        // The override is static, and MenuTest sets it back to Auto afterwards. North is tapped
        // only to make the gamepad the device in use. The layout changes the picture of the south
        // button but not that of the stick.
        WInput.OverrideGamepadLayout = GamepadLayout.DualShock;
        Tap(Devices.Add(new Gamepad()).North);
        Assert.Equal(("gamepad-leftStick", "dsgamepad-buttonSouth"), (Pictures(move), Pictures(accept)));
        Assert.Equal(KeyPictures.Size, move.GetInChildren<KeyWidget>()!.PreferredWidth);
    }

    [Fact]
    public void OnlyTheKeyThatIsHeldLightsUp()
    {
        var left = Screen.KeyPicture(ActionCode._left);
        var right = Screen.KeyPicture(ActionCode._right);

        // The left arrow is tapped too, yet the left picture must stay dark: a picture answers to
        // the key it shows, not to another key for the same direction.
        Tap(Key.LeftArrow, Key.D);

        Assert.Equal((false, true), (left.IsPressedOnce, right.IsPressedOnce));
    }

    [Fact]
    public void AWorldObjectShowsOneLinePerEntryWhileItIsEnabled()
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vec3(0, 0, -10);
        var prompts = Screen.WorldKeyPrompts(Vec3.Zero);
        // Added disabled so that both entries are in place before it is first enabled below.
        var data = new SceneObject("Vendor").Add(new KeyWidgetData { Enabled = false });
        data.KeyData.AddRange([new() { key = ActionCode.uiAccept }, new() { key = ActionCode.guard }]);
        // Sorts the labels from top to bottom, so the joined text follows the screen and not the
        // order in the hierarchy.
        string Shown() =>
            string.Join(' ', prompts.GetAllInChildren<Label>().OrderByDescending(l => l.Transform.Position.Y).Select(l => l.Text));

        data.SetEnable(true);
        StepSeconds(0.5f);
        Assert.Equal("Enter Space", Shown());

        data.SetEnable(false);
        Step();
        Assert.Equal("", Shown());
    }
}
