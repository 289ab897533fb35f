/*
 * Holds the controls of one device and carries queued events into them frame by frame. Controls
 * enter the list through Register while they are constructed. Devices.Update first calls
 * BeginFrame, then asks MustWait about each event before passing it to Apply.
 */
namespace Tobrel.Engine;

/// <summary>A set of named controls that queued events keep up to date.</summary>
public abstract class InputDevice
{
    readonly List<InputControl> m_Controls = [];

    private protected InputDevice(string layout, string name, string displayName)
    {
        Layout = layout;
        Name = name;
        DisplayName = displayName;
    }

    /// <summary>The name by which paths address devices of this sort: "Keyboard", "Mouse", "Gamepad" or "Touchscreen".</summary>
    public string Layout { get; }

    public string Name { get; }
    public string DisplayName { get; }
    public IReadOnlyList<InputControl> Controls => m_Controls;

    public override string ToString() => Name;

    internal virtual bool HasLayout(ReadOnlySpan<char> layout) => layout.Equals(Layout, StringComparison.OrdinalIgnoreCase);

    internal void Register(InputControl control) => m_Controls.Add(control);

    internal virtual void BeginFrame()
    {
        foreach (var control in m_Controls)
        {
            control.BeginFrame();
        }
    }

    /// <summary>
    /// After a tap, the press (1) is applied and the release (0) would flip the control back in the
    /// same frame, so it waits. A change from 1 to 0.8 flips nothing and passes.
    /// </summary>
    internal virtual bool MustWait(in InputEvent next) => next.Kind == InputEventKind.Value && next.Control!.WouldFlipTwice(next.Value.X);

    internal virtual void Apply(in InputEvent next)
    {
        if (next.Kind == InputEventKind.Repeat)
        {
            next.Control!.MarkRepeated();
            return;
        }

        next.Control!.Store(next.Value.X);
        // Derived controls refresh in the order they were registered, so one that reads another
        // must be registered after it.
        foreach (var control in m_Controls)
        {
            control.Refresh();
        }
    }

    internal virtual void Reset()
    {
        foreach (var control in m_Controls)
        {
            // Going through Store makes a held control report WasReleased until the next
            // BeginFrame.
            control.Store(0);
        }
    }

    private protected InputControl AddButton(string name, string displayName) => new(this, null, name, displayName, ControlKind.Button);
}
