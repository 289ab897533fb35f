/*
 * Plays the outfit room through simulated input and checks the figure, the camera and the code
 * saved in the profile. Open stores a code and opens the room; a test then taps keys, clicks or
 * uses Pick, and reads the result through Worn, ColorOf, Line and Cells. These search the scene
 * anew on each call, because choices and worn parts change as the room is used. Tests close the
 * room before they read SavedCode.
 */
using Avatar;
using Pellimor.Content;
using Tobrel;
using Tobrel.UI;
using UI;

namespace Pellimor.Tests;

/// <summary>The outfit room in week 3, worked by keyboard, gamepad and mouse.</summary>
public sealed class OutfitRoomTests : MenuTest
{
    readonly AvatarCustomizePanel m_Room;

    public OutfitRoomTests()
    {
        m_Room = OutfitRoom.Build();
        GameController.WeekNumber = 3;
    }

    static string? SavedCode => PlayerData.ProfileKey.AvatarCode.String;

    Vec3 CameraPosition => m_Room.m_TargetCamera.Transform.Position;

    float Facing => m_Room.m_EditingActor.Transform.Euler.Y;

    /// <summary>
    /// Enter opens the hair choices. The first one tried is locked, so tuft stays on and the
    /// choices stay open; picking bowl closes them and returns the selection to the hair line.
    /// </summary>
    [Fact]
    public void KeysChangeAPartAtOnceALockedOneRefusesAndTheLookIsKept()
    {
        Open();
        Tap(Key.Enter, Key.S, Key.Enter);
        Assert.NotNull(Worn("tuft"));
        Assert.True(m_Room.m_CellRoot.ActiveSelf);

        // Walking into the edge must not close the choices.
        Tap(Key.S, Key.A, Key.W, Key.W, Key.D, Key.Enter);
        Assert.Null(Worn("tuft"));
        Assert.NotNull(Worn("bowl"));
        Assert.True(Line("hair").m_MainCell.IsSelected);

        // Escape closes one layer at a time: first the choices, then the room.
        Tap(Key.Enter, Key.Escape);
        Assert.True(m_Room.IsShowing && Line("hair").m_MainCell.IsSelected);
        Tap(Key.Escape);
        Assert.False(m_Room.m_TargetCamera.SceneObject.ActiveSelf);
        Assert.Equal("pack=pellimor,hair=bowl", SavedCode);
        Open(SavedCode!);
        Assert.NotNull(Worn("bowl"));
    }

    [Fact]
    public void AGamepadChangesAColourLiveRevertsItAndReachesTheCloseButton()
    {
        var pad = Devices.Add(new Gamepad());
        Open();
        string before = ColorOf("tuft");
        // The taps walk the layout control by control, so moving a control in the room changes
        // what they reach. The colour has to differ here before anything is confirmed.
        Tap(pad.Dpad.Right, pad.South, pad.Dpad.Up, pad.Dpad.Down, pad.Dpad.Down, pad.Dpad.Right, pad.Dpad.Right);
        Assert.NotEqual(before, ColorOf("tuft"));
        Tap(pad.Dpad.Down, pad.Dpad.Down, pad.Dpad.Down, pad.South);
        Assert.Equal(before, ColorOf("tuft"));
        Assert.False(m_Room.m_ColorPicker.IsShowing);

        Tap(pad.Dpad.Right, pad.South);
        Assert.False(m_Room.IsShowing);
        Assert.Equal("pack=pellimor", SavedCode);
    }

    /// <summary>
    /// Hair and moustache draw on one colour, and so does tuftFlat, which replaces tuft under the
    /// cap.
    /// </summary>
    [Fact]
    public void AColourSharedByTwoLinesChangesBothAndStaysUnderAHat()
    {
        Open("pack=pellimor,face=moustache");
        string before = ColorOf("tuft");
        Click(Line("hair").m_Color);
        Click(m_Room.m_ColorPicker.m_SliderL);
        Click(m_Room.m_ColorPicker.m_ConfirmButton);
        string dyed = ColorOf("tuft");
        Assert.NotEqual(before, dyed);
        Assert.Equal(dyed, ColorOf("moustache"));

        Pick("hat", "cap");
        Assert.Equal(dyed, ColorOf("tuftFlat"));
        Pick("hat", "");
        Assert.Equal(dyed, ColorOf("tuft"));
    }

    [Fact]
    public void AMaterialNeverGetsASwatchAndIsSavedByName()
    {
        // trim holds a material and not a colour, so pointing the shoes at it must hide their
        // swatch.
        Line("shoes").m_ColorTargetOverride = "trim";
        Open();
        Pick("trim", "trimRose");

        Assert.False(Line("shoes").m_ColorRoot.ActiveSelf);
        Assert.Equal("trimRose", Worn("tShirt")!.SharedMaterials[Figure.TrimSlot]!.Name);
        Click(m_Room.Transform.FindTransformRecursive("close")!);
        Assert.Equal("pack=pellimor,var.trim=trimRose", SavedCode);
    }

    [Fact]
    public void EveryChoiceButOffIsDrawnInTheColoursItWouldBeWornIn()
    {
        Open("pack=pellimor,var.trim=trimRose");
        Click(Line("body").m_Color);
        Click(m_Room.m_ColorPicker.m_SliderL);
        Click(m_Room.m_ColorPicker.m_ConfirmButton);
        Click(Line("hat").m_MainCell);
        var cells = Cells();
        // The first cell is the off choice, which shows a caption and no picture; the others must
        // show the newly dyed body.
        Assert.All(cells.Skip(1), cell => Assert.InRange(Shows(cell, Line("body").CurrentColor), 100, int.MaxValue));
        Assert.All(cells, cell => Assert.Equal(cell.Data.code != "", cell.m_Picture!.SceneObject.ActiveSelf));
        Assert.All(cells, cell => Assert.Equal(cell.Data.code == "", cell.TextCaption!.SceneObject.ActiveSelf));
        // A sprite shared by two cells would lower the distinct count.
        Assert.Equal(cells.Count - 1, cells.Select(cell => cell.m_Picture!.Sprite).OfType<Sprite>().Distinct().Count());
        Assert.True(Shows(Line("hat").m_MainCell, Line("hat").CurrentColor) == 0, "The hat is off, so its line shows no picture");

        var top = Line("top");
        Assert.InRange(Shows(top.m_MainCell, top.CurrentColor), 200, int.MaxValue);
        Assert.InRange(Shows(top.m_MainCell, Palette.Rose), 20, int.MaxValue);
        Click(top.m_Color);
        // No confirm here: the line's picture has to follow the slider while the picker is still
        // open.
        Click(m_Room.m_ColorPicker.m_SliderL);
        Assert.InRange(Shows(top.m_MainCell, top.CurrentColor), 200, int.MaxValue);
        Assert.InRange(Shows(Line("trim").m_MainCell, Palette.Rose), 200, int.MaxValue);
    }

    /// <summary>How many pixels of the cell's picture are of that colour, where the light falls on it.</summary>
    static int Shows(AvatarSlotCell cell, Rgba color)
    {
        if (cell.m_Picture is not { SceneObject.ActiveSelf: true, Sprite.Texture: { } texture })
            return 0;
        var pixels = texture.Pixels;
        int count = 0;
        // Four bytes a pixel, in the order red, green, blue, alpha. Only fully opaque pixels
        // count, so blended edges drop out.
        for (int i = 0; i + 3 < pixels.Length; i += 4)
        {
            if (pixels[i + 3] == 255 && Near(pixels[i], color.R) && Near(pixels[i + 1], color.G) && Near(pixels[i + 2], color.B))
                count++;
        }

        return count;

        // Allows for rounding: 0.5 becomes 127.5, which accepts 125 to 130.
        static bool Near(byte channel, float value) => Math.Abs(channel - value * 255f) < 3f;
    }

    [Fact]
    public void TheWeeksNewThingIsMarkedUntilItsLineIsOpened()
    {
        Open();
        m_Room.SetNewItemNotification(3);
        Assert.Equal("hat", m_Room.GetAllInChildren<AvatarSlotLine>().Single(line => line.m_MainCell.IsNewItem).SlotTarget);

        Click(Line("hat").m_MainCell);
        Assert.False(Line("hat").m_MainCell.IsNewItem);
        Assert.Equal("bucketHat", Cells().Single(cell => cell.IsNewItem && !cell.Locked).Data.code);
    }

    [Fact]
    public void TheCameraGlidesInAndEveryDeviceTurnsAndZooms()
    {
        var anchor = m_Room.m_AvatarCameraPosition.Position;
        // Opened directly, because the helper Open would step two frames of the glide first.
        m_Room.Open();
        StepSeconds(0.1f);
        Assert.InRange(Vec3.Distance(CameraPosition, anchor), 0.1f, 1.7f);
        StepSeconds(0.5f);
        Assert.InRange(Vec3.Distance(CameraPosition, anchor), 0, 0.01f);

        var view = m_Room.m_ModelViewController.Transform.Position.XY;
        Changes(() => Facing, () => Hold(Devices.Keyboard[Key.Home]));
        Changes(() => CameraPosition.Z, () => Hold(Devices.Keyboard[Key.PageUp]));
        Changes(() => Facing, () => Drag(view, view + new Vec2(100, 0)));
        Changes(() => CameraPosition.Z, () => Devices.Mouse.Roll(2));

        var pad = Devices.Add(new Gamepad());
        Changes(() => Facing, () => Flick(Vec2.UnitX));
        Changes(() => CameraPosition.Z, () => Flick(Vec2.UnitY));
        // Held far longer than a flick, so that the zoom runs into its limit.
        pad.RightStick.Push(Vec2.UnitY);
        StepSeconds(3);
        Assert.Equal(anchor.Z + AvatarCustomizePanel.MaxZoom, CameraPosition.Z, 0.01f);

        void Flick(Vec2 direction)
        {
            pad.RightStick.Push(direction);
            StepSeconds(0.2f);
            // Centred again, or the stick would still be pushed during the two seconds that
            // Changes waits.
            pad.RightStick.Push(Vec2.Zero);
        }
    }

    /// <summary>
    /// Acts, waits two seconds for the movement to settle and asks for a change above 0.1 in either
    /// direction.
    /// </summary>
    static void Changes(Func<float> value, Action input)
    {
        float before = value();
        input();
        StepSeconds(2);
        Assert.True(MathF.Abs(value() - before) > 0.1f, $"Stayed at {before}");
    }

    static void Hold(InputControl control)
    {
        control.Press();
        StepSeconds(0.2f);
        control.Release();
    }

    /// <summary>
    /// Steps a frame between moves, so the press is seen before the pointer leaves. A drag of 100
    /// goes by 20 at a time; the last move and the release wait for the caller's next step.
    /// </summary>
    static void Drag(Vec2 from, Vec2 to)
    {
        Devices.Mouse.MoveTo(from);
        Devices.Mouse.Left.Press();
        for (int i = 0; i <= 5; i++)
        {
            Step();
            Devices.Mouse.MoveTo(Vec2.Lerp(from, to, i / 5f));
        }

        Devices.Mouse.Left.Release();
    }

    void Open(string code = "")
    {
        PlayerData.ProfileKey.AvatarCode.String = code;
        m_Room.Open();
        Step(2);
    }

    /// <summary>
    /// Cells is read after the click, as the click brings up that line's choices.
    /// </summary>
    void Pick(string line, string choice)
    {
        Click(Line(line).m_MainCell);
        Click(Cells().Single(cell => cell.Data.code == choice));
    }

    /// <summary>
    /// Includes inactive lines, so a test can set one up before the room opens.
    /// </summary>
    AvatarSlotLine Line(string target) =>
        m_Room.GetAllInChildren<AvatarSlotLine>(includeInactive: true).Single(line => line.SlotTarget == target);

    List<AvatarSlotCell> Cells() => m_Room.m_CellRoot.GetAllInChildren<AvatarSlotCell>();

    /// <summary>
    /// Null when no worn part has a mesh of that name; ColorOf relies on the part being worn.
    /// </summary>
    SkinnedRenderer? Worn(string part) => m_Room.m_EditingActor.GetAllInChildren<SkinnedRenderer>().Find(skin => skin.Mesh!.Name == part);

    string ColorOf(string part) => Helper.PrintColor(Worn(part)!.SharedMaterials[0]!.Color);
}
