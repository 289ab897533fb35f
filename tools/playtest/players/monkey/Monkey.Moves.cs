/*
 * Works the keyboard, mouse, gamepads and window, one random move at a time. MakeMove draws a move
 * by weight and calls it, and Play may step some frames before the next. A move can leave
 * something behind for those that follow, such as a held button, a lost focus, a new size or no
 * gamepad; Play calls LetGo and restores the focus only at the end of a fit. Choices come from
 * m_Random, so one extra draw shifts the later ones of the same seed.
 */
using Actor;
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Playtest;

// The moves. They know where things are on the screen, and never whether pressing them makes sense.
sealed partial class Monkey
{
    static readonly Key[] s_AllKeys = Enum.GetValues<Key>()[1..];

    static readonly Key[] s_MenuKeys =
    [
        Key.Enter, Key.Enter, Key.Enter, Key.Enter, Key.Escape, Key.Backspace, Key.Space, Key.E, Key.Tab,
        Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
    ];

    static readonly Resolution[] s_Sizes =
        [new(640, 360), new(1024, 768), new(1280, 720), new(2560, 1080), new(700, 1200), new(3840, 2160)];

    static List<Gamepad> Pads => [.. Devices.All.OfType<Gamepad>()];

    /// <summary>
    /// Plugs one in if there is none, so moves that need a pad still work after ChangeGamepads has
    /// removed them.
    /// </summary>
    Gamepad Pad => Pads is { Count: > 0 } pads ? OneOf(pads) : PlugIn();

    /// <summary>
    /// Reaches 5% past each edge, so some points lie outside the screen.
    /// </summary>
    Vec2 AnyPoint => new Vec2(Between(-0.05f, 1.05f), Between(-0.05f, 1.05f)) * Display.Size;

    InputControl MenuKey => Devices.Keyboard[OneOf(s_MenuKeys)];

    /// <summary>
    /// South comes up one time in three; the rest is shared by 16 entries, of which East has two.
    /// </summary>
    InputControl PadButton => Pad is var pad && m_Random.Next(3) == 0
        ? pad.South
        : OneOf([
            pad.East, pad.East, pad.West, pad.North, pad.Start, pad.Select, pad.LeftShoulder, pad.RightShoulder, pad.LeftTrigger,
            pad.RightTrigger, pad.LeftStickPress, pad.RightStickPress, pad.Dpad.Up, pad.Dpad.Down, pad.Dpad.Left, pad.Dpad.Right,
        ]);

    InputControl AnyButton => m_Random.Next(5) switch
    {
        0 => Devices.Mouse.Left,
        1 => PadButton,
        _ => MenuKey,
    };

    void TapMenuKey() => Tap(MenuKey);

    void TapAnyKey()
    {
        Devices.Keyboard.Type(OneOf(["a", "7", "#", "<b>", "ก", "{0}"]));
        Tap(Devices.Keyboard[OneOf(s_AllKeys)]);
    }

    void TapPadButton() => Tap(PadButton);

    void Mash()
    {
        // AnyButton draws anew on each read, so it is read once to hit the same button 2 to 9
        // times.
        var button = AnyButton;
        for (int presses = m_Random.Next(2, 10); presses > 0; presses--)
        {
            Tap(button);
            m_Run.Step();
        }
    }

    void PressSeveralAtOnce() => Tap(AnyButton, AnyButton, AnyButton);

    /// <summary>
    /// Stays down through the moves that follow, until LetGo or a Tap of the same control releases
    /// it.
    /// </summary>
    void HoldSomething() => AnyButton.Press();

    void LetGo()
    {
        // Goes by the current values and not by a record of presses, so it frees a control
        // whichever move or player was holding it.
        foreach (var control in Devices.All.SelectMany(device => device.Controls).Where(control => !control.IsDerived).ToList())
        {
            if (control.Value != 0 && control.Parent?.Name != "scroll")
            {
                control.Release();
            }
        }
    }

    void PushStick()
    {
        var stick = m_Random.Next(5) == 0 ? Pad.RightStick : Pad.LeftStick;
        stick.Push(new Vec2(Between(-1f, 1f), Between(-1f, 1f)));
        m_Run.Step(m_Random.Next(60));
        stick.Push(Vec2.Zero);
    }

    void ClickWidget()
    {
        PointAtWidget();
        m_Run.Step(m_Random.Next(3));
        Tap(Devices.Mouse.Left);
    }

    /// <summary>A click counts when it is let go, so that is the frame to share with a key.</summary>
    void ClickAndPress()
    {
        PointAtWidget();
        Devices.Mouse.Left.Press();
        m_Run.Step(m_Random.Next(1, 20));
        if (m_Random.Next(2) == 0)
        {
            Tap(MenuKey);
        }

        Devices.Mouse.Left.Release();
        Tap(MenuKey);
    }

    void ClickAnywhere()
    {
        Devices.Mouse.MoveTo(AnyPoint);
        // Of the eight values from -3 to 4, four end up as 0, so button 0 gets half the clicks and
        // buttons 1 to 4 an eighth each.
        Tap(Devices.Mouse.Button(Math.Max(0, m_Random.Next(-3, 5))));
    }

    void Drag()
    {
        PointAtWidget();
        Devices.Mouse.Left.Press();
        for (int legs = m_Random.Next(1, 5); legs > 0; legs--)
        {
            m_Run.Step(2);
            Devices.Mouse.MoveTo(AnyPoint);
        }

        Devices.Mouse.Left.Release();
    }

    void RollWheel() => Devices.Mouse.Roll(m_Random.Next(-5, 6), m_Random.Next(-1, 2));

    /// <summary>Makes straight for a station or a car, traffic or no traffic, and presses the action button there.</summary>
    void UseStation()
    {
        if (Scenes.Find<PlayerActor>() is not { } vendor || Scenes.FindAll<Interactable>() is not { Count: > 0 } all)
        {
            return;
        }

        // The nearest of three random picks, which may repeat, so it tends to be close by without
        // being the same one each time.
        var target = m_Random.GetItems([.. all], 3).MinBy(one => Vec3.Distance(one.Transform.Position, vendor.Transform.Position))!;
        var pad = Pad;
        // Steers afresh each frame, as both ends may move, and gives up after 180 frames if the
        // target is not reached.
        for (int frame = 0; frame < 180 && vendor.IsAlive() && target.IsAlive() && vendor.CurrentInteractable != target; frame++)
        {
            pad.LeftStick.Push((target.Transform.Position - vendor.Transform.Position).XZ.Normalized);
            m_Run.Step();
        }

        pad.LeftStick.Push(Vec2.Zero);
        Tap(pad.South);
    }

    void ChangeFocus()
    {
        Host.SetFocus(!Host.HasFocus);
        m_Run.Step(m_Random.Next(30));
        // Three times in four the focus is back after this; otherwise the moves that follow run
        // without it.
        Host.SetFocus(m_Random.Next(4) > 0);
    }

    void ChangeGamepads()
    {
        // Pads builds a new list on each read, so removing devices does not disturb the loop.
        Pads.ForEach(Devices.Remove);
        if (m_Random.Next(2) == 0)
        {
            m_Run.Step(m_Random.Next(3));
            PlugIn();
        }
    }

    void Resize() => m_Run.Platform.ScreenSize = OneOf(s_Sizes);

    /// <summary>A minimised window has lost the focus, and the desktop reports its size as one pixel.</summary>
    void Minimise()
    {
        var size = m_Run.Platform.ScreenSize;
        Host.SetFocus(false);
        m_Run.Platform.ScreenSize = new Resolution(1, 1);
        m_Run.Step(m_Random.Next(1, 120));
        m_Run.Platform.ScreenSize = size;
        Host.SetFocus(true);
    }

    /// <summary>A lost focus opens the pause menu even where its key does not.</summary>
    void ExitToTitle()
    {
        LetGo();
        Host.SetFocus(false);
        Host.SetFocus(true);
        if (MinigamePlayer.Showing<SystemMenu>() == null)
        {
            Tap(Pad.Start);
        }

        m_Run.Wait(0.3f);
        // If neither the lost focus nor Start opened the menu, the move ends here and the game
        // goes on.
        if (MinigamePlayer.Showing<SystemMenu>() is { } menu)
        {
            Click(MinigamePlayer.ButtonOf(menu, "exit"));
            Click(menu.m_LeaveConfirmDialog.m_OkYesButton!);
        }

        void Click(SelectableV2 button)
        {
            Devices.Mouse.MoveTo(button.GetGlobalPosition().XY);
            Tap(Devices.Mouse.Left);
            m_Run.Wait(0.3f);
        }
    }

    Gamepad PlugIn() => Devices.Add(new Gamepad(OneOf(Enum.GetValues<GamepadFamily>())));

    /// <summary>Mostly a widget of the dialog in front, and sometimes one that the dialog ought to cover.</summary>
    void PointAtWidget()
    {
        var widgets = m_Random.Next(4) > 0 && StoryReader.Front is { } front
            ? front.GetAllInChildren<SelectableV2>()
            : Scenes.FindAll<SelectableV2>();
        widgets.RemoveAll(widget => widget is SelectableV2Group);
        Devices.Mouse.MoveTo(widgets.Count > 0 ? OneOf(widgets).GetGlobalPosition().XY : AnyPoint);
    }

    /// <summary>
    /// Everything goes down before any frame passes, so several controls overlap for 1 to 4 frames.
    /// No step follows the release, so a caller that taps the same control again must step in
    /// between, as Mash does.
    /// </summary>
    void Tap(params InputControl[] controls)
    {
        Array.ForEach(controls, control => control.Press());
        m_Run.Step(m_Random.Next(1, 5));
        Array.ForEach(controls, control => control.Release());
    }
}
