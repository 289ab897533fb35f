/*
 * Wraps one input action and turns its value into flags for the frame. EarlyUpdate reads the real
 * or simulated value and compares it with the last buttonState to find the edges. LateUpdate
 * clears the edges, so they can be read only between the two calls. The held state and lastControl
 * come from the action's events instead, except under simulation, when events are ignored and
 * state follows buttonState.
 */
namespace Tobrel.Input;

/// <summary>One named action, read once a frame into a held state, edges and an axis value. It can also be simulated.</summary>
public sealed partial class ActionProcessor
{
    public const float DigitalButtonPressPoint = 0.5f;

    public readonly string actionName;

    readonly InputAction m_InputAction;
    WInput.DriveType m_SimulatedState;
    float m_SimulatedAxisValue;
    bool m_SimulateTurningOff;

    public ActionProcessor(string name)
    {
        actionName = name;
        m_InputAction = new InputAction(name);
        m_InputAction.Performed += _OnPerformed;
        m_InputAction.Cancelled += _OnCancelled;
    }

    /// <summary>Held at all, however lightly.</summary>
    public bool state { get; private set; }

    /// <summary>Held past the press point.</summary>
    public bool buttonState { get; private set; }

    public bool isPressed { get; private set; }
    public bool isReleased { get; private set; }
    public float axisValue { get; private set; }

    /// <summary>The control that is holding the action.</summary>
    public InputControl? lastControl { get; private set; }

    public InputAction InternalInputAction => m_InputAction;
    public InputControl? FirstControl => m_InputAction.Controls.FirstOrDefault();

    bool IsSimulated => m_SimulatedState == WInput.DriveType.On;

    public void SetActive(bool active)
    {
        if (active)
        {
            m_InputAction.Enable();
        }
        else
        {
            m_InputAction.Disable();
        }
        m_BindingNameCache.Clear();
    }

    public void EarlyUpdate()
    {
        bool wasDown = buttonState;
        // Without focus the value reads 0, so a button held while focus is lost gives a release
        // edge. A simulated value does not depend on focus.
        axisValue = IsSimulated ? m_SimulatedAxisValue : Host.HasFocus ? m_InputAction.Value : 0;
        // The sign is dropped, so an axis at -0.8 counts as pressed. Exactly 0.5 does not.
        buttonState = MathF.Abs(axisValue) > DigitalButtonPressPoint;
        isPressed = buttonState && !wasDown;
        isReleased = wasDown && !buttonState;

        // The events that would lower state were ignored during the simulation, so one more pass
        // after it ends brings state into line.
        if (IsSimulated || m_SimulateTurningOff)
        {
            state = buttonState;
            m_SimulateTurningOff = false;
        }
    }

    public void LateUpdate()
    {
        isPressed = false;
        isReleased = false;
    }

    /// <summary>
    /// A control that is still held gives a new isPressed at the next EarlyUpdate, since
    /// buttonState is cleared here. A running simulation goes on.
    /// </summary>
    public void ResetState()
    {
        LateUpdate();
        state = false;
        buttonState = false;
        axisValue = 0;
    }

    public void SimulateInput(WInput.DriveType type) => _Simulate(type, type == WInput.DriveType.On ? 1 : 0);

    /// <summary>
    /// Any value but 0 keeps the simulation on. With 0.3 the axis reads 0.3, while buttonState and
    /// state stay false.
    /// </summary>
    public void SimualateAxis(float value) => _Simulate(value != 0 ? WInput.DriveType.On : WInput.DriveType.Off, value);

    public override string ToString() => $"{base.ToString()} {actionName}";

    void _Simulate(WInput.DriveType type, float value)
    {
        m_SimulatedState = type;
        m_SimulatedAxisValue = value;
        m_SimulateTurningOff |= type == WInput.DriveType.Off;
    }

    void _OnPerformed(InputControl control)
    {
        if (!IsSimulated && Host.HasFocus)
        {
            state = true;
            lastControl = control;
            WInput.NotifyLastUsedInputControl(this, control);
        }
    }

    void _OnCancelled(InputControl control)
    {
        // Focus is not asked for here, unlike in _OnPerformed, so a release that arrives without
        // focus still ends the held state.
        if (IsSimulated)
        {
            return;
        }

        state = false;
        if (lastControl == control)
        {
            lastControl = null;
        }
    }
}
