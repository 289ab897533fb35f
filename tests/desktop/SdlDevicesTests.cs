/*
 * Feeds SDL events to SdlDevices and checks what the engine's keyboard and gamepads make of them.
 * Key events are built by hand, while the gamepad is a virtual SDL joystick whose events Pump
 * takes from SDL's queue.
 */
using Pellimor.Desktop;
using SDL;
using static SDL.SDL3;

namespace Pellimor.Tests;

public sealed unsafe class SdlDevicesTests : EngineTest
{
    readonly SdlDevices m_Devices = new(null);

    public override void Dispose()
    {
        m_Devices.Dispose();
        base.Dispose();
    }

    [Fact]
    public void EveryKeyHasAScanCode()
    {
        // Sends every scan code without naming its key, so a keyboard control that no code reaches
        // stays up and fails the check.
        foreach (var code in Enum.GetValues<SDL_Scancode>())
        {
            var press = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, scancode = code, down = true };
            m_Devices.Handle(new SDL_Event { key = press });
        }
        Step();

        Assert.All(Devices.Keyboard.Controls, key => Assert.True(key.IsPressed, key.Path));
    }

    [Fact]
    public void AGamepadIsPluggedInPlayedAndPulledOut()
    {
        // SDL otherwise drops joystick input while no window of the program has focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        // SDL takes the version field as the size of the struct. Six axes cover two sticks and two
        // triggers.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        var joystick = SDL_OpenJoystick(id);
        Pump();
        // The new pad is taken as the last, in case others are connected.
        var pad = Devices.All.OfType<Gamepad>().Last();

        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST, true);
        // SDL counts a stick's Y downwards, so the lowest value must read as 1, fully up. On the
        // right stick 3000 of 32767, about 0.09, has to read as no movement at all.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 3000);
        Pump();
        Assert.Equal((true, 1f, 0f), (pad.East.IsPressed, pad.LeftStick.Y.Value, pad.RightStick.X.Value));

        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        Pump();
        Assert.DoesNotContain(pad, Devices.All);
    }

    /// <summary>
    /// Empties the queue before it steps once, so that the controls take on all waiting events
    /// together.
    /// </summary>
    void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            m_Devices.Handle(next);
        }
        Step();
    }
}
