namespace Tobrel.Input;

// Direct questions to the mouse and the keyboard, which bypass the chain.
public abstract partial class WInput
{
    const float RestingPointerTolerance = 0.01f;

    static readonly Helper.SampleAvergeFloat s_MaxAverage = new(20);
    static ValueChangeMonitor<int> s_LastNormalizedFrame;
    static Vec2 s_LastSeenHardwarePointer;

    public static Vec3 mousePosition => new(Devices.Mouse.Position, 0);
    public static Vec2 mouseScrollDelta => Devices.Mouse.Scroll;

    public static bool IsMouseMovedFromLastFrame(Vec3 current)
    {
        return !V3.IsNearlyEqual(current, new Vec3(s_LastSeenHardwarePointer, 0), RestingPointerTolerance);
    }

    /// <summary>The wheel's movement measured against the steps seen so far, since wheels and touch pads differ widely.</summary>
    public static Vec2 GetMouseScrollNormalized()
    {
        var scroll = mouseScrollDelta;
        if (scroll.Y != 0 && s_LastNormalizedFrame.TrySetNewValue(Time.Frame))
        {
            s_MaxAverage.Add(MathF.Abs(scroll.Y));
        }

        float typicalStep = s_MaxAverage.GetAverageAllTimeMinMax();
        return scroll with { Y = typicalStep > 0 ? scroll.Y / typicalStep : 0 };
    }

    public static bool GetMouseButton(int button) => _MouseButton(button) is { IsPressed: true };

    public static bool GetMouseButtonDown(int button) => _MouseButton(button) is { WasPressed: true };

    public static bool GetMouseButtonUp(int button) => _MouseButton(button) is { WasReleased: true };

    public static bool GetKey(Key key) => _Key(key) is { Value: > 0 };

    public static bool GetKeyDown(Key key) => _Key(key) is { WasPressed: true };

    public static bool GetKeyUp(Key key) => _Key(key) is { WasReleased: true };

    static InputControl? _MouseButton(int button) => button is >= 0 and <= 2 ? Devices.Mouse.Button(button) : null;

    // Keys that steer the UI are left out: those are read through actions.
    static InputControl? _Key(Key key)
    {
        bool covered = key is Key.Space or (>= Key.A and <= Key.RightAlt) or (>= Key.Numpad0 and <= Key.NumpadPeriod);
        return covered ? Devices.Keyboard[key] : null;
    }
}
