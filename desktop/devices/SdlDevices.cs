/*
 * Routes SDL events to the engine's input devices. Handle sorts each event by type, and pointer
 * positions pass through the two conversion methods to become pixels counted from the bottom left.
 * Gamepads are kept by joystick id from the event that adds them until they are removed or this
 * object is disposed. Update runs apart from the events and switches the window's text input to
 * follow the keyboard's wish.
 */
using SDL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>Feeds the window's keyboard, mouse, touch and gamepad events to the engine's devices.</summary>
public sealed unsafe class SdlDevices : IDisposable
{
    readonly SDL_Window* m_Window;
    /// <summary>
    /// Owns its gamepads: whatever leaves this table must also be disposed, or its SDL handle stays
    /// open.
    /// </summary>
    readonly Dictionary<SDL_JoystickID, SdlGamepad> m_Gamepads = [];
    readonly bool m_HasGamepadSupport;
    /// <summary>
    /// The state last asked of SDL, so that Update calls it only on a change.
    /// </summary>
    bool m_TextInputOn;

    public SdlDevices(SDL_Window* window)
    {
        m_Window = window;

        // Gamepads that are already plugged in announce themselves like those that come later.
        m_HasGamepadSupport = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        if (!m_HasGamepadSupport)
        {
            Log.Info($"Gamepads are not available: {SDL_GetError()}");
        }
    }

    /// <summary>Takes one event; those that are not about input are ignored.</summary>
    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Devices.Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Devices.Mouse.MoveTo(PointToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // The pointer moves before the button changes, so that the press or release counts
                // at the event's own position, even if no motion event came first.
                Devices.Mouse.MoveTo(PointToPixels(e.button.x, e.button.y));
                MouseButton(e.button.Button)?.Set(e.button.down ? 1 : 0);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Devices.Mouse.Roll(e.wheel.y, e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                // SDL gives finger positions as fractions of the window, so they skip the step
                // from points.
                Devices.Touchscreen.Place((long)e.tfinger.fingerID, FractionToPixels(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Devices.Touchscreen.Lift((long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Connect(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                // An id whose gamepad failed to open is not in the table; removed is then null and
                // nothing is disposed.
                m_Gamepads.Remove(e.gdevice.which, out var removed);
                removed?.Dispose();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                m_Gamepads.GetValueOrDefault(e.gbutton.which)?.SetButton(e.gbutton.Button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                m_Gamepads.GetValueOrDefault(e.gaxis.which)?.SetAxis(e.gaxis.Axis, e.gaxis.value);
                break;
        }
    }

    /// <summary>Once a frame: text input is on only while a field wants it, or an input method would eat the keys.</summary>
    public void Update()
    {
        if (m_TextInputOn != Devices.Keyboard.WantsText)
        {
            m_TextInputOn = Devices.Keyboard.WantsText;
            _ = m_TextInputOn ? SDL_StartTextInput(m_Window) : SDL_StopTextInput(m_Window);
        }
    }

    public void Dispose()
    {
        // Gamepads are closed while their subsystem is still running, so this loop must stay ahead
        // of the quit below.
        foreach (var gamepad in m_Gamepads.Values)
        {
            gamepad.Dispose();
        }
        m_Gamepads.Clear();

        if (m_HasGamepadSupport)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        }
    }

    static void HandleKey(in SDL_KeyboardEvent e)
    {
        // A scancode names the key's physical place, whatever the keyboard layout. Keys without a
        // mapping are dropped.
        if (!SdlKeys.TryMap(e.scancode, out var key))
        {
            return;
        }

        // While a key is held, SDL sends more key-down events marked as repeats. They go to
        // Repeat, so Set sees only real presses and releases.
        if (e.repeat)
        {
            Devices.Keyboard[key].Repeat();
        }
        else
        {
            Devices.Keyboard[key].Set(e.down ? 1 : 0);
        }
    }

    static InputControl? MouseButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Devices.Mouse.Left,
        SDLButton.SDL_BUTTON_RIGHT => Devices.Mouse.Right,
        SDLButton.SDL_BUTTON_MIDDLE => Devices.Mouse.Middle,
        SDLButton.SDL_BUTTON_X1 => Devices.Mouse.Back,
        SDLButton.SDL_BUTTON_X2 => Devices.Mouse.Forward,
        _ => null,
    };

    void Connect(SDL_JoystickID id)
    {
        // The id is checked first so that a repeated announcement does not open a second handle.
        // After a failed open nothing is stored, and later events for that id are ignored.
        if (!m_Gamepads.ContainsKey(id) && SdlGamepad.Open(id) is { } gamepad)
        {
            m_Gamepads.Add(id, gamepad);
        }
    }

    // The window counts in points from its top left; on a dense display a point is several pixels.
    Vec2 PointToPixels(float x, float y)
    {
        int width;
        int height;
        SDL_GetWindowSize(m_Window, &width, &height);
        // In a window 800 points and 1600 pixels wide, x = 200 becomes 0.25 and then pixel 400.
        // The lower bound of 1 prevents division by zero.
        return FractionToPixels(x / Math.Max(width, 1), y / Math.Max(height, 1));
    }

    Vec2 FractionToPixels(float x, float y)
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(m_Window, &width, &height);
        // SDL counts y down from the top and the engine counts it up from the bottom: a fraction
        // of 0.25 in a height of 1000 gives 750.
        return new Vec2(x * width, (1 - y) * height);
    }
}
