namespace Tobrel.Engine;

/// <summary>The input devices, and the queue through which the window, the tests and the scripted player all feed them.</summary>
public static class Devices
{
    static readonly Queue<InputEvent> s_Events = new();
    static readonly List<InputDevice> s_All = [];

    static Devices()
    {
        s_All.AddRange([Keyboard, Mouse, Touchscreen]);
    }

    /// <summary>Raised when a device is plugged in or pulled out.</summary>
    public static event Action<InputDevice, DeviceChange>? Changed;

    public static Keyboard Keyboard { get; } = new();
    public static Mouse Mouse { get; } = new();
    public static Touchscreen Touchscreen { get; } = new();
    public static IReadOnlyList<InputDevice> All => s_All;

    /// <summary>Rises whenever the set of devices changes, so that actions know to look their controls up again.</summary>
    internal static int Revision { get; private set; }

    public static Gamepad Add(Gamepad gamepad)
    {
        if (!s_All.Contains(gamepad))
        {
            s_All.Add(gamepad);
            Revision++;
            Changed?.Invoke(gamepad, DeviceChange.Added);
        }
        return gamepad;
    }

    public static void Remove(Gamepad gamepad)
    {
        if (s_All.Remove(gamepad))
        {
            gamepad.Reset();
            Revision++;
            Changed?.Invoke(gamepad, DeviceChange.Disconnected);
        }
    }

    /// <summary>Lets go of everything that is held. The pointer keeps its place.</summary>
    public static void ResetAll()
    {
        foreach (var device in s_All)
        {
            device.Reset();
        }
    }

    /// <summary>Opens a frame: takes in the queued events, then runs rebinding and the actions' callbacks.</summary>
    public static void Update()
    {
        foreach (var device in s_All)
        {
            device.BeginFrame();
        }

        // An event that would hide one of this frame waits for the next, with all behind it, so a quick tap is never lost.
        while (s_Events.TryPeek(out var next))
        {
            // An unplugged device begins no more frames, so an event that waited for one would hold up all input for good.
            if (s_All.Contains(next.Device))
            {
                if (next.Device.MustWait(next))
                {
                    break;
                }
                next.Device.Apply(next);
            }
            s_Events.Dequeue();
        }

        Rebinding.UpdateRunning();
        InputAction.UpdateEnabled();
    }

    /// <summary>Back to how a process starts: nothing queued or held, no gamepad, and the pointer in the corner.</summary>
    internal static void Clear()
    {
        s_Events.Clear();
        s_All.OfType<Gamepad>().ToList().ForEach(Remove);
        ResetAll();
        Mouse.Apply(new InputEvent(Mouse, InputEventKind.Move));
    }

    internal static void Queue(in InputEvent inputEvent)
    {
        s_Events.Enqueue(inputEvent);
    }
}
