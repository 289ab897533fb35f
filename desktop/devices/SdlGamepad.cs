/*
 * Mirrors one SDL gamepad in an engine device. Open gets the handle, and the constructor registers
 * a matching device at once, so a gamepad that fails to open never reaches the engine. From then
 * on SetButton and SetAxis translate SDL's events into changes of the device's controls. Dispose
 * takes the device out and closes the handle, after which the object must not be used.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_GamepadType;

namespace Pellimor.Desktop;

/// <summary>One plugged-in gamepad and the engine device that mirrors it.</summary>
internal sealed unsafe class SdlGamepad : IDisposable
{
    // Worn sticks and triggers never quite rest, and their drift must not pass for the player picking the gamepad up.
    const float DeadZone = 0.15f;

    readonly SDL_Gamepad* m_Handle;
    readonly Gamepad m_Device;
    /// <summary>
    /// SDL reports one stick axis per event, so the other axis has to be remembered here. The
    /// values are stored before the dead zone is applied.
    /// </summary>
    Vec2 m_LeftTilt;
    Vec2 m_RightTilt;

    SdlGamepad(SDL_Gamepad* handle)
    {
        m_Handle = handle;
        // The family is settled here, once, from the type SDL reports; a nameless gamepad is
        // called "Gamepad".
        m_Device = Devices.Add(new Gamepad(FamilyOf(SDL_GetGamepadType(handle)), SDL_GetGamepadName(handle) ?? "Gamepad"));
    }

    public static SdlGamepad? Open(SDL_JoystickID id)
    {
        var handle = SDL_OpenGamepad(id);
        if (handle == null)
        {
            Log.Warning($"A gamepad could not be opened: {SDL_GetError()}");
            return null;
        }
        return new SdlGamepad(handle);
    }

    public void SetButton(SDL_GamepadButton button, bool down)
    {
        // Buttons with no counterpart on the engine's device give null and are ignored.
        var control = button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => m_Device.South,
            SDL_GAMEPAD_BUTTON_EAST => m_Device.East,
            SDL_GAMEPAD_BUTTON_WEST => m_Device.West,
            SDL_GAMEPAD_BUTTON_NORTH => m_Device.North,
            SDL_GAMEPAD_BUTTON_BACK => m_Device.Select,
            SDL_GAMEPAD_BUTTON_START => m_Device.Start,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => m_Device.LeftStickPress,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => m_Device.RightStickPress,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => m_Device.LeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => m_Device.RightShoulder,
            SDL_GAMEPAD_BUTTON_DPAD_UP => m_Device.Dpad.Up,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => m_Device.Dpad.Down,
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => m_Device.Dpad.Left,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => m_Device.Dpad.Right,
            _ => null,
        };
        control?.Set(down ? 1 : 0);
    }

    public void SetAxis(SDL_GamepadAxis axis, short raw)
    {
        // A short reaches -32768 but only 32767, so full negative tilt would come out just beyond
        // -1 without the clamp.
        float value = Math.Max(raw / (float)short.MaxValue, -1);
        switch (axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX or SDL_GAMEPAD_AXIS_LEFTY:
                Tilt(m_Device.LeftStick, ref m_LeftTilt, axis == SDL_GAMEPAD_AXIS_LEFTX, value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHTX or SDL_GAMEPAD_AXIS_RIGHTY:
                Tilt(m_Device.RightStick, ref m_RightTilt, axis == SDL_GAMEPAD_AXIS_RIGHTX, value);
                break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                // Values from the dead zone up pass unscaled, so a trigger steps from 0 straight
                // to about 0.15.
                m_Device.LeftTrigger.Set(value < DeadZone ? 0 : value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                m_Device.RightTrigger.Set(value < DeadZone ? 0 : value);
                break;
        }
    }

    public void Dispose()
    {
        Devices.Remove(m_Device);
        SDL_CloseGamepad(m_Handle);
    }

    static void Tilt(Stick stick, ref Vec2 tilt, bool sideways, float value)
    {
        // SDL's y points down.
        tilt = sideways ? tilt with { X = value } : tilt with { Y = -value };
        // The dead zone is a circle around the whole stick, not a limit on each axis: X 0.1 with Y
        // 0.12 has length 0.156 and passes, though either alone would give zero.
        stick.Push(tilt.Length() < DeadZone ? Vec2.Zero : tilt);
    }

    /// <summary>
    /// The range relies on SDL numbering its Switch types in a row, which takes in the single
    /// Joy-Cons between the two ends. Unknown types fall back to XInput.
    /// </summary>
    static GamepadFamily FamilyOf(SDL_GamepadType type) => type switch
    {
        SDL_GAMEPAD_TYPE_PS3 or SDL_GAMEPAD_TYPE_PS4 or SDL_GAMEPAD_TYPE_PS5 => GamepadFamily.DualShock,
        >= SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO and <= SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR => GamepadFamily.Switch,
        _ => GamepadFamily.XInput,
    };
}
