/*
 * Works out whether the player is on keyboard and mouse or on a gamepad, and passes device changes
 * on as events. Performed actions report their control through NotifyLastUsedInputControl, which
 * stamps it with the frame. _UpdateControlMethod then has the shared state weigh that stamp
 * against the frame in which the way of moving the selection last changed. It raises
 * onCurrentControlMethodChanged when the outcome differs from before.
 */
using Tobrel.UI.SV2;

namespace Tobrel.Input;

// Which device the player is using, and devices that come and go.
public abstract partial class WInput
{
    static GlobalInputState s_GlobalInputState;

    public static event Action? onCurrentControlMethodChanged;
    public static event Action<DeviceChangeEvent>? onDeviceChanged;
    public static event Action? onGamepadDisconnected;

    public static ControlMethod currentControlMethod => s_GlobalInputState.controlMethod;
    public static bool IsUsingMouse => s_GlobalInputState.IsUsingMouse;

    public static GamepadLayout currentGamepadLayout =>
        OverrideGamepadLayout != GamepadLayout.Auto ? OverrideGamepadLayout : s_GlobalInputState.gamepadLayout;

    public static GamepadLayout OverrideGamepadLayout
    {
        get => s_GlobalInputState.overrideGamepadLayout;
        // Update compares the detected layout and not this one, so setting it does not by itself
        // raise onCurrentControlMethodChanged.
        set => s_GlobalInputState.overrideGamepadLayout = value;
    }

    public static void NotifyLastUsedInputControl(ActionProcessor action, InputControl control)
    {
        s_GlobalInputState.lastInput = action;
        s_GlobalInputState.lastInputControl = control;
        s_GlobalInputState.lastInputControlUpdatedAt = Time.Frame;
    }

    static void _UpdateControlMethod()
    {
        if (s_GlobalInputState.Update())
        {
            onCurrentControlMethodChanged?.Invoke();
        }
    }

    void _OnDeviceChange(InputDevice device, DeviceChange change)
    {
        // The mouse has a kind of its own here, while currentControlMethod counts it as Keyboard.
        var kind = device switch
        {
            Keyboard => ControlMethod.Keyboard,
            Mouse => ControlMethod.Mouse,
            Gamepad => ControlMethod.Gamepad,
            _ => ControlMethod.None,
        };
        // Arguments go by position: the device's layout name ends up in deviceShortDisplayName.
        onDeviceChanged?.Invoke(
            new DeviceChangeEvent(device.GetType().Name, device.Name, device.DisplayName, device.Layout, kind, change.ToString()));

        if (change == DeviceChange.Disconnected && kind == ControlMethod.Gamepad)
        {
            onGamepadDisconnected?.Invoke();
        }
    }

    /// <summary>A device that was plugged in or pulled out.</summary>
    public readonly record struct DeviceChangeEvent(
        string deviceType, string deviceName, string deviceDisplayName, string deviceShortDisplayName,
        ControlMethod deviceKind, string change);

    /// <summary>Follows the later of the last device used and the last way that the selection moved.</summary>
    struct GlobalInputState
    {
        public ControlMethod controlMethod;
        public GamepadLayout gamepadLayout;
        public GamepadLayout overrideGamepadLayout;
        public ActionProcessor? lastInput;
        public InputControl? lastInputControl;
        public int lastInputControlUpdatedAt;
        public SelectableV2.MoveMethod lastUiMoveMethod;
        public int lastUiMoveMethodUpdatedAt;

        /// <summary>
        /// What the last recognised device stands for. It is kept apart from controlMethod because
        /// a later pointer move can overrule it there without losing it.
        /// </summary>
        ControlMethod m_LastInputMethod;
        GamepadLayout m_LastGamepadLayout;
        InputDevice? m_LastDevice;

        public readonly bool IsUsingMouse => lastUiMoveMethod == SelectableV2.MoveMethod.Pointer;

        /// <summary>True when the control method, the layout or the way of moving the selection changed.</summary>
        public bool Update()
        {
            // Taken before anything changes, to be compared with the same three values at the end.
            var before = (lastUiMoveMethod, controlMethod, gamepadLayout);
            if (lastUiMoveMethod != SelectableV2.lastMoveMethod)
            {
                lastUiMoveMethod = SelectableV2.lastMoveMethod;
                lastUiMoveMethodUpdatedAt = Time.Frame;
            }
            // Only a change of device needs sorting. Further input from the same device just
            // renews the stamp in NotifyLastUsedInputControl.
            if (lastInputControl != null && lastInputControl.Device != m_LastDevice)
            {
                _Classify(lastInputControl.Device);
            }

            // On equal frames the selection wins: a gamepad press stamped 120 does not count
            // against a switch to the pointer at 120.
            if (lastInputControlUpdatedAt > lastUiMoveMethodUpdatedAt)
            {
                controlMethod = m_LastInputMethod;
                // Going back to the keyboard keeps the last gamepad layout.
                gamepadLayout = controlMethod == ControlMethod.Gamepad ? m_LastGamepadLayout : gamepadLayout;
            }
            else if (IsUsingMouse || m_LastInputMethod is ControlMethod.Keyboard or ControlMethod.Mouse)
            {
                // Pointer use counts as Keyboard whatever device was last. If the selection moves
                // in another way and the last device was a gamepad, neither branch runs and the
                // earlier result stands.
                controlMethod = ControlMethod.Keyboard;
            }
            return before != (lastUiMoveMethod, controlMethod, gamepadLayout);
        }

        void _Classify(InputDevice device)
        {
            // Remembered even for a device of another sort, which leaves the method as it was and
            // is not sorted again on the next update.
            m_LastDevice = device;
            lastInputControlUpdatedAt = Time.Frame;
            if (device is Keyboard or Mouse)
            {
                m_LastInputMethod = ControlMethod.Keyboard;
            }
            else if (device is Gamepad)
            {
                m_LastInputMethod = ControlMethod.Gamepad;
                // Every gamepad is taken for XInput here. The other layouts come in through
                // OverrideGamepadLayout.
                m_LastGamepadLayout = GamepadLayout.XInput;
            }
        }
    }
}
