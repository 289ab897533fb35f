using Tobrel.UI.SV2;

namespace Tobrel.Input;

/// <summary>The input hub: each frame it reads the actions, makes one UI signal of them and walks the input chain.</summary>
public abstract partial class WInput : Component
{
    /// <summary>Has the hub take in the devices' events itself, for a host that does not.</summary>
    public static bool manualInputSystemUpdate;

    static Singleton<WInput> s_Instance;

    readonly OrderedDictionary<string, List<ActionProcessor>> m_ControlGroups = [];
    readonly List<ActionProcessor> m_AllControls = [];
    int m_WillResetDevice;

    /// <summary>Whether an action is being simulated.</summary>
    public enum DriveType
    {
        Off,
        On,
    }

    /// <summary>The screen point that pointer-like UI follows: the mouse, or the selected widget while keys move the selection.</summary>
    public static Vec3 virtualPosition { get; private set; }

    /// <summary>Queues a UI signal as if the player had given it. One is used per frame.</summary>
    public static void DriveUiInput(Walker.Control control)
    {
        if (s_Instance.current != null)
        {
            s_SimulatedControls.Enqueue(new SourceSignal { signal = control });
        }
    }

    public static void DriveInput(string action, DriveType type)
    {
        if (s_Instance.current?.FindAction(action) is { } processor)
        {
            processor.SimulateInput(type);
        }
        else if (s_Instance.current != null)
        {
            Log.Warning($"DriveInput failed to find action {action} in preset {currentControlMethod}");
        }
    }

    public static void DriveAxis(string axis, float value)
    {
        if (s_Instance.current?.FindAction(axis) is { } processor)
        {
            processor.SimualateAxis(value);
        }
        else if (s_Instance.current != null)
        {
            Log.Warning($"DriveAxis failed to find axis {axis}");
        }
    }

    /// <summary>Lets go of everything that is held, late in this frame.</summary>
    public static void ResetInputState() => s_Instance.current?.ResetDevice();

    public void ResetDevice() => m_WillResetDevice = 1;

    /// <summary>Replaces the actions of a named group; null empties it.</summary>
    public void SetActionGroup(string? controlGroup, IEnumerable<ActionProcessor>? activeGroup)
    {
        if (string.IsNullOrEmpty(controlGroup))
        {
            Log.Error("Control group argument cannot be null.");
            return;
        }

        m_ControlGroups.GetValueOrDefault(controlGroup)?.ForEach(action => action.SetActive(false));
        m_ControlGroups[controlGroup] = [.. activeGroup ?? []];
        m_ControlGroups[controlGroup].ForEach(action => action.SetActive(true));
        m_AllControls.Clear();
        m_AllControls.AddRange(m_ControlGroups.Values.SelectMany(group => group));
    }

    public ActionProcessor? FindAction(string name) => m_AllControls.Find(action => action.actionName == name);

    /// <summary>Starts on the keyboard, with nothing of what an earlier hub saw but the chosen button pictures.</summary>
    protected override void OnCreate()
    {
        s_GlobalInputState = new GlobalInputState
        {
            controlMethod = ControlMethod.Keyboard,
            lastUiMoveMethod = SelectableV2.MoveMethod.Pointer,
            overrideGamepadLayout = s_GlobalInputState.overrideGamepadLayout,
        };
    }

    protected override void OnEnable()
    {
        s_Instance.OnAwake(this);
        Devices.Changed += _OnDeviceChange;
    }

    protected override void OnDisable()
    {
        s_Instance.OnDestroy(this);
        Devices.Changed -= _OnDeviceChange;
    }

    protected override void Update()
    {
        if (manualInputSystemUpdate)
        {
            Devices.Update();
        }

        float dt = Helper.UnscaledDeltaTimeWithClamp;
        foreach (var action in m_AllControls)
        {
            action.EarlyUpdate();
        }

        var selected = SelectableV2.currentSelected;
        bool followsSelection = SelectableV2.lastMoveMethod == SelectableV2.MoveMethod.UiMove;
        virtualPosition = followsSelection && selected.IsAlive() ? selected.GetGlobalPosition() : mousePosition;
        _UpdateControlMethod();

        var output = _TranslateUiSignal(dt);
        Helper.StepCountdownTimer(ref m_AcceptCancelGuardPeriod, dt);
        Helper.StepCountdownTimer(ref m_UiSignalGuardToLowerPriority, dt);
        StartChain(output);
    }

    protected override void LateUpdate()
    {
        s_LastSeenHardwarePointer = Devices.Mouse.Position;
        foreach (var action in m_AllControls)
        {
            action.LateUpdate();
        }

        if (Helper.StepCountdownFrame(ref m_WillResetDevice))
        {
            Devices.ResetAll();
            m_AllControls.ForEach(static action => action.ResetState());
        }
    }
}
