namespace Tobrel.Engine;

/// <summary>One key, button or axis of a device, or a stick that groups several.</summary>
public class InputControl
{
    const float PressPoint = 0.5f;

    readonly Func<float>? m_Derive;
    bool m_Repeated;

    internal InputControl(
        InputDevice device, InputControl? parent, string name, string displayName, ControlKind kind, Func<float>? derive = null)
    {
        Device = device;
        Parent = parent;
        Name = name;
        DisplayName = parent == null ? displayName : $"{parent.DisplayName} {displayName}";
        Kind = kind;
        LocalPath = parent == null ? name : $"{parent.LocalPath}/{name}";
        Path = $"<{device.Layout}>/{LocalPath}";
        m_Derive = derive;
        device.Register(this);
    }

    public InputDevice Device { get; }
    public InputControl? Parent { get; }
    public string Name { get; }
    public string DisplayName { get; }
    public ControlKind Kind { get; }

    /// <summary>The path within the device, such as "dpad/left".</summary>
    public string LocalPath { get; }

    /// <summary>The path that binds this control on any device of its layout.</summary>
    public string Path { get; }

    public float Value { get; private set; }
    public bool IsPressed => MathF.Abs(Value) > PressPoint;
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }

    /// <summary>Pressed this frame, or repeated by the system while held: what text editing listens to.</summary>
    public bool WasPressedOrRepeated => WasPressed || m_Repeated;

    /// <summary>Whether the value is worked out from other controls, as either-side Shift is.</summary>
    public bool IsDerived => m_Derive != null;

    /// <summary>Queues a new value for the next frame.</summary>
    public void Set(float value)
    {
        if (IsDerived)
        {
            throw new InvalidOperationException($"{Path} follows other controls and cannot be set.");
        }
        Devices.Queue(new InputEvent(Device, InputEventKind.Value, this, new Vec2(value, 0)));
    }

    public void Press() => Set(1);

    public void Release() => Set(0);

    /// <summary>Queues a press and a release, which take two frames to arrive.</summary>
    public void Tap()
    {
        Press();
        Release();
    }

    /// <summary>Queues the system's auto-repeat of a held key.</summary>
    public void Repeat() => Devices.Queue(new InputEvent(Device, InputEventKind.Repeat, this));

    public override string ToString() => Path;

    internal bool WouldFlipTwice(float value) => (WasPressed || WasReleased) && MathF.Abs(value) > PressPoint != IsPressed;

    internal void BeginFrame()
    {
        WasPressed = false;
        WasReleased = false;
        m_Repeated = false;
    }

    internal void Store(float value)
    {
        bool before = IsPressed;
        Value = value;
        WasPressed |= IsPressed && !before;
        WasReleased |= before && !IsPressed;
    }

    internal void MarkRepeated() => m_Repeated = true;

    internal void Refresh()
    {
        if (m_Derive != null)
        {
            Store(m_Derive());
        }
    }
}
