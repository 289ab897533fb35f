/*
 * Plays the gallery's dialog, options, list and question through the devices, and checks the
 * choices, the selection and the place of the highlighter's frame. The tests start from the state
 * that the GalleryTest constructor leaves, with the settings dialog still closed, so most of them
 * open it first by Enter or a click.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

public class WidgetKitTests : GalleryTest
{
    static UiTransform Frame => SelectableHighlighter.GetActiveHighlighter()!.InnerRectTransform;

    int Row => Gallery.List.currentChoiceIndex;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADialogWorksByKeyboardAloneAndByGamepadAlone(bool gamepad)
    {
        Keyboard keys = Devices.Keyboard;
        // Without a pad each control below falls back to its key, so both runs share one script.
        Gamepad? pad = gamepad ? Devices.Add(new Gamepad()) : null;
        (InputControl accept, InputControl cancel) = (pad?.South ?? keys[Key.Enter], pad?.East ?? keys[Key.Escape]);
        (InputControl down, InputControl right) = (pad?.Dpad.Down ?? keys[Key.DownArrow], pad?.Dpad.Right ?? keys[Key.RightArrow]);

        // One step to the right gives "1" in the mouse test, yet three end on "2" here: the last
        // press neither wraps round nor moves the selection away.
        Tap(accept, right, right, right);
        Assert.Equal(("2", Gallery.Volume), (Gallery.Volume.currentChoiceCode, Selected));

        Tap(down, accept, down, accept);
        Assert.Equal(("1", Gallery.Flower), (Gallery.Flower.currentChoiceCode, Selected));

        Tap(down, down, right);
        Assert.Equal(0.6f, Gallery.Slider.Value, 3);

        // The first accept opens the question and cancel answers false; the next two open it again
        // and answer true.
        Tap(down, accept, cancel, accept, accept);
        Assert.Equal([false, true], Gallery.Answers);
        Assert.Same(Gallery.Reset, Selected);

        Tap(cancel);
        Assert.False(Gallery.Settings.SceneObject.ActiveSelf);
        // Closing the dialog has to bring the frame back to the widget that opened it.
        Assert.Equal(0, Vec2.Distance(CentreOf(Gallery.Opener), Frame.Position.XY), 0.1f);
        if (pad != null)
        {
            Devices.Remove(pad);
        }
    }

    [Fact]
    public void ADialogWorksByMouseAndClicksBehindAModalDoNothing()
    {
        Click(Gallery.Opener);
        Click(Gallery.Volume.m_RightArrow!);
        Click(Gallery.List.AllWidgets[2]);
        Assert.Equal(("1", 2), (Gallery.Volume.currentChoiceCode, Row));

        // Reset puts up the question, so the next two clicks hit widgets behind it. The volume
        // must stay at "1" and the question must stay open.
        Click(Gallery.Reset);
        Click(Gallery.Volume.m_RightArrow!);
        Click(Gallery.Settings.Transform.Find("Stage/Panel/Close")!);
        Assert.Equal(("1", true), (Gallery.Volume.currentChoiceCode, Gallery.Question.IsShowing));

        Click(Gallery.Question.m_OkYesButton!);
        Click(Gallery.Settings.Transform.Find("Stage/Panel/Close")!);
        Assert.Equal([true], Gallery.Answers);
        Assert.False(Gallery.Settings.IsShowing);
    }

    [Fact]
    public void TypingChangesAnOptionWithoutMovingTheSelection()
    {
        // Backspace drops the last letter and the left arrow sets the caret before the one that
        // remains at the end, so "ar" lands inside the name and makes "Karl". The down arrow
        // pressed while typing must not leave the field.
        Tap(Key.Enter, Key.DownArrow, Key.DownArrow, Key.Enter, Key.Backspace, Key.LeftArrow);
        Devices.Keyboard.Type("ar");
        Tap(Key.DownArrow, Key.Enter);

        Assert.Equal(("Karl", Gallery.Nickname), (Gallery.Nickname.currentChoiceCode, Selected));
    }

    [Fact]
    public void TheFrameGlidesToTheNextWidget()
    {
        Tap(Key.Enter);
        // Tapped directly, because the Tap helper would step 0.3 seconds and the glide would be
        // over.
        Devices.Keyboard[Key.DownArrow].Tap();
        Step(2);
        Assert.InRange(Frame.Position.Y, CentreOf(Gallery.Flower).Y + 1, CentreOf(Gallery.Volume).Y - 1);

        StepSeconds(0.2f);
        Assert.Equal(CentreOf(Gallery.Flower).Y, Frame.Position.Y, 0.1f);
    }

    [Fact]
    public void AHeldKeyRunsDownAListThatScrollsUnderARestingMouse()
    {
        Tap(Key.Enter);
        Click(Gallery.List.AllWidgets[0]);

        Devices.Keyboard[Key.DownArrow].Press();
        // After 0.25 seconds only the first press has counted; the repeats come within the next
        // 0.6.
        StepSeconds(0.25f);
        Assert.Equal(1, Row);
        StepSeconds(0.6f);
        Assert.InRange(Row, 7, 10);

        // The key is still down, but losing focus must end its repeats, so the row may not change
        // during the next second.
        Host.SetFocus(false);
        Step();
        int reached = Row;
        StepSeconds(1);
        Host.SetFocus(true);
        Assert.Equal(reached, Row);
        Assert.Equal(CentreOf(Gallery.List).Y, CentreOf(Selected!).Y, 1f);
    }

    [Fact]
    public void AListThatOpensUnderTheMouseStaysOnItsChoice()
    {
        Devices.Mouse.MoveTo(Display.Size / 2 - new Vec2(0, 90));
        // Makes the pointer count as the last thing used, the case in which the row under the
        // mouse could take the selection from "8".
        SelectableV2.lastMoveMethod = SelectableV2.MoveMethod.Pointer;
        Step();

        ChoiceBrowser.StartBrowse(Gallery.List.DataList, "8", null);
        StepSeconds(1);

        ListBox list = Scenes.Find<ChoiceBrowser>()!.m_ListBox;
        Assert.Equal(CentreOf(list).Y, CentreOf(list.GetWidgetByCode("8")!).Y, 1f);
    }

    [Fact]
    public void ARestingScreenAllocatesNothing()
    {
        Tap(Key.Enter);
        // Lets the opening finish, so that only the resting frames are counted.
        StepSeconds(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
